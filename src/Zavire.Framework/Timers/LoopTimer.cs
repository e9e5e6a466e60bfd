namespace Zavire.Framework.Timers;

/// <summary>One loop timer of <see cref="TimeModule"/>: calls back every step of accumulated frame time (seconds).</summary>
internal sealed class LoopTimer
{
    public int id;

    /// <summary>The step in whole seconds, used when <see cref="IsFloatStep"/> is false.</summary>
    public int LoopSteepTime;

    /// <summary>The step in seconds, used when <see cref="IsFloatStep"/> is true.</summary>
    public float LoopSteepTimeFloat;

    public bool IsFloatStep;

    /// <summary>The timer reports and restarts its step when the game pauses.</summary>
    public bool UseGamePause;

    /// <summary>Counts scaled frame time; otherwise unscaled.</summary>
    public bool UseTimeScale;

    public Action<int>? IntCallback;

    public Action<float>? FloatCallback;

    /// <summary>Seconds accumulated in the current step.</summary>
    public float StepTime;

    public bool IsPause;

    /// <summary>Seconds accumulated since creation or the last full reset.</summary>
    public float TotalTime;

    /// <summary>Adds this frame's time, unless paused or out of focus; an unscaled frame over 1 s is skipped.</summary>
    public void Accumulate(float elapse, float realElapse, bool hasFocus)
    {
        if (IsPause || !hasFocus)
            return;
        float delta;
        if (UseTimeScale)
            delta = elapse;
        else if (realElapse > 1f)
            return;
        else
            delta = realElapse;
        StepTime += delta;
        TotalTime += delta;
    }

    /// <summary>Fires at most once: a full step restarts the step (the overshoot is dropped) and calls back with the step.</summary>
    public void CheckStep()
    {
        if (IsFloatStep)
        {
            if (StepTime < LoopSteepTimeFloat)
                return;
            StepTime = 0f;
            FloatCallback?.Invoke(LoopSteepTimeFloat);
        }
        else if (StepTime >= LoopSteepTime)
        {
            StepTime = 0f;
            IntCallback?.Invoke(LoopSteepTime);
        }
    }

    /// <summary>The game paused: report the time of the current step and restart it.</summary>
    public void ReportGamePause()
    {
        if (IsFloatStep)
            FloatCallback?.Invoke(StepTime);
        else
            IntCallback?.Invoke((int)StepTime);
        StepTime = 0f;
    }
}
