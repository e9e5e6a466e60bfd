namespace Zavire.Engine.Animation;

/// <summary>The play state of one clip in an <see cref="AnimationPlayer"/>: time, speed and wrap. Times in seconds.</summary>
public sealed class AnimationState
{
    private float _time;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds of the clip.</summary>
    public float Length => Clip.Length;

    /// <summary>Playing time in seconds; past the length for looping clips (the pose wraps). A write is sampled by the next <see cref="AnimationPlayer.Sample"/>.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = float.IsFinite(value) ? value : 0f;
            TimeWritten = true;
            LastEventTime = _time;
        }
    }

    /// <summary>Time as a fraction of the length (1 = the end of one pass).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Rate factor; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>True while the state is advanced each frame.</summary>
    public bool Enabled { get; set; }

    internal bool TimeWritten { get; set; }

    /// <summary>The time up to which events have fired.</summary>
    internal float LastEventTime { get; set; } = -1f;

    /// <summary>The clip time to sample for the current <see cref="Time"/> under the wrap mode.</summary>
    internal float SampleTime()
    {
        var length = Length;
        if (length <= 0f)
            return 0f;
        return WrapMode switch
        {
            AnimationWrapMode.Loop => Mod(_time, length),
            AnimationWrapMode.PingPong => PingPong(_time, length),
            _ => Math.Clamp(_time, 0f, length),
        };
    }

    internal void Advance(float time) => _time = time;

    internal void Reset()
    {
        _time = 0f;
        LastEventTime = -1f;
        TimeWritten = false;
    }

    private static float Mod(float t, float length)
    {
        var m = t % length;
        return m < 0f ? m + length : m;
    }

    private static float PingPong(float t, float length)
    {
        var m = Mod(t, 2f * length);
        return m > length ? 2f * length - m : m;
    }
}
