/*
 * Drives child tweens and callbacks from one timeline, on which Apply moves each child to its
 * local time while the manager skips it. Place takes a child over and stretches Duration to cover
 * it. Unless an ease is set, progress is linear, so timeline seconds pass evenly.
 */
namespace Zavire.Engine;

/// <summary>Tweens placed on one timeline: appended one after another, joined to the last one, or inserted at a time (seconds).</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = new();
    private readonly List<(float Time, Action Action)> _callbacks = new();
    private float _lastStart;
    /// <summary>
    /// Starts below zero so a callback at time 0 passes the strict comparison in the first Apply.
    /// </summary>
    private float _position = -1f;

    public Sequence() : base(0f)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween starting with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float time, Tween tween) => Place(MathF.Max(0f, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float time, Action action)
    {
        _callbacks.Add((time, action));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        if (tween.InSequence || tween.IsStarted)
            throw new InvalidOperationException("A tween can join one sequence, before it has started.");
        tween.InSequence = true;
        if (EngineHost.Current is { } host)
            TweenManager.Of(host).Remove(tween);
        _items.Add((start, tween));
        _lastStart = start;
        // Delay and loops are read now, so later changes don't lengthen the timeline. Start 1,
        // delay 0.5 and two 2-second loops end at 5.5; an endless child counts one loop, ending at
        // 3.5.
        Duration = MathF.Max(Duration, start + tween.Delay + (tween.Loops < 0 ? tween.Duration : tween.FullDuration));
        return this;
    }

    protected override Ease FallbackEase => Ease.Linear;

    protected override void Begin() { }

    protected override void Apply(float progress)
    {
        var time = progress * Duration;
        foreach (var (start, tween) in _items)
            tween.GotoLocal(time - start - tween.Delay);
        // A step from 0.9 to 1.1 runs a callback set at 1.0.
        foreach (var (at, action) in _callbacks)
            if (_position < at && time >= at)
                action();
        _position = time;
    }
}
