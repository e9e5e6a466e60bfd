namespace Zavire.Engine.Animation;

/// <summary>One animation played (or queued) on a <see cref="SkeletonAnimation"/>, with its callbacks. Times in seconds.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(SkeletonData.AnimationData animation, bool loop, float delay)
    {
        Data = animation;
        Loop = loop;
        Delay = delay;
    }

    internal SkeletonData.AnimationData Data { get; }

    public string Animation => Data.Name;

    public float Duration => Data.Duration;

    public bool Loop { get; set; }

    /// <summary>Rate factor of this track on top of the component's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>For a queued track: seconds after the previous one completes before it starts.</summary>
    public float Delay { get; }

    /// <summary>Seconds played; past <see cref="Duration"/> for a looping track.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>True once a non-looping track has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Duration;

    /// <summary>When the track begins to play.</summary>
    public event Action<SkeletonTrack>? Start;

    /// <summary>Each time a pass reaches the end (every loop, or once).</summary>
    public event Action<SkeletonTrack>? Complete;

    /// <summary>When the track is replaced or cleared.</summary>
    public event Action<SkeletonTrack>? End;

    /// <summary>A keyed event was passed.</summary>
    public event Action<SkeletonTrack, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    /// <summary>The animation time to pose for the track time.</summary>
    internal float PoseTime()
    {
        if (Duration <= 0f)
            return 0f;
        return Loop ? TrackTime % Duration : Math.Min(TrackTime, Duration);
    }
}
