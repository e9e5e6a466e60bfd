using Zavire.Engine;
using Zavire.Engine.Animation;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>Plays its object's default clip on real time, so it runs while the game's time scale is 0 (under a paused popup).</summary>
public sealed class RealTimeAnimation : Component
{
    private float _elapsed;
    private double _lastRealTime;

    public AnimationPlayer? Animation { get; set; }

    public bool IsPlaying { get; set; }

    protected override void Awake()
    {
        Animation = GetComponent<AnimationPlayer>();
        IsPlaying = false;
    }

    protected override void OnEnable()
    {
        if (Animation is { PlayAutomatically: true })
            Play();
    }

    public void Play()
    {
        _elapsed = 0f;
        _lastRealTime = Time.RealtimeSinceStartup;
        IsPlaying = true;
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        if (Animation is null)
        {
            Animation = GetComponent<AnimationPlayer>();
            return;
        }
        if (Animation.Clip is not { } clip || Animation[clip.Name] is not { } state)
            return;
        var now = Time.RealtimeSinceStartup;
        _elapsed += (float)(now - _lastRealTime) * state.Speed;
        _lastRealTime = now;
        // A clip of no length has nothing to play: it counts as finished at once.
        state.NormalizedTime = clip.Length > 0f ? _elapsed / clip.Length : 1f;
        Animation.Sample();
        if (_elapsed >= clip.Length)
            IsPlaying = false;
    }
}
