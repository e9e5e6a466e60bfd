namespace Zavire.Framework.Timers;

/// <summary>One frame timer of <see cref="TimeModule"/>: fires after <see cref="Duration"/> seconds of accumulated frame time.</summary>
internal sealed class FrameTimer
{
    public int id;

    /// <summary>Seconds until the timer fires.</summary>
    public float Duration;

    /// <summary>Seconds accumulated so far.</summary>
    public float Elapsed;

    public bool UseTimeScale;

    /// <summary>Fires again every <see cref="Duration"/>, carrying the overshoot over.</summary>
    public bool IsLoop;

    public bool isComplete;

    public Action? OnComplete;

    /// <summary>Called every counted frame with <see cref="Elapsed"/>.</summary>
    public Action<float>? OnUpdate;

    /// <summary>One frame: counts scaled or unscaled time (an unscaled frame over 1 s is skipped) and fires at most once.</summary>
    public void Step(float elapse, float realElapse, bool hasFocus)
    {
        if (isComplete || !hasFocus)
            return;
        if (UseTimeScale)
            Elapsed += elapse;
        else if (realElapse > 1f)
            return;
        else
            Elapsed += realElapse;
        OnUpdate?.Invoke(Elapsed);
        if (Elapsed < Duration)
            return;
        OnComplete?.Invoke();
        if (IsLoop)
            Elapsed -= Duration;
        else
            isComplete = true;
    }
}
