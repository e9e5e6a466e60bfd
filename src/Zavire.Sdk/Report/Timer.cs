using Zavire.Framework.Logging;

namespace Zavire.Sdk.Report;

/// <summary>
/// Play time for the reporter on the unscaled frame time (it counts on while the time scale is 0), handed out in steps
/// of 30 s to the callback given at construction (step seconds, total seconds). The owner calls <see cref="Update"/> once
/// per frame. Main thread.
/// </summary>
public sealed class Timer
{
    public const float StepSeconds = 30f;

    // Longer frames (the first after the app comes back from the background) are not play time.
    private const float LongestFrame = 1f;

    // Sums in double so that thousands of small frames do not lose whole seconds.
    private double m_totalTime;
    private double m_StepTime;
    private bool m_IsPause;
    private bool m_IsStart;
    private readonly Action<int, int> TriggerTimerStep;

    public Timer(Action<int, int> triggerTimerStep) => TriggerTimerStep = triggerTimerStep;

    /// <summary>Seconds counted since <see cref="Start"/>, whole.</summary>
    public int TotalTime => (int)m_totalTime;

    /// <summary>Seconds counted since the last step, whole.</summary>
    public int StepTime => (int)m_StepTime;

    public bool IsStart => m_IsStart;

    public bool IsPause => m_IsPause;

    public void Start()
    {
        m_totalTime = 0;
        m_StepTime = 0;
        m_IsPause = false;
        m_IsStart = true;
    }

    /// <param name="unscaledDeltaTime">This frame's unscaled duration in seconds.</param>
    public void Update(float unscaledDeltaTime)
    {
        if (!m_IsStart || m_IsPause || unscaledDeltaTime > LongestFrame)
            return;
        m_StepTime += unscaledDeltaTime;
        m_totalTime += unscaledDeltaTime;
        if (m_StepTime >= StepSeconds)
            Step();
    }

    /// <summary>Suspends counting and hands out the partial step.</summary>
    public void Pause()
    {
        if (!m_IsStart)
            return;
        m_IsPause = true;
        Step();
    }

    public void Continue()
    {
        if (m_IsStart)
            m_IsPause = false;
    }

    /// <summary>Hands out the last step and ends counting; the total goes back to 0.</summary>
    public void Stop()
    {
        if (!m_IsStart)
            return;
        Step();
        m_IsPause = false;
        m_IsStart = false;
        m_totalTime = 0;
    }

    public void Reset()
    {
        m_totalTime = 0;
        m_StepTime = 0;
    }

    private void Step()
    {
        var seconds = (int)m_StepTime;
        m_StepTime = 0;
        if (seconds == 0)
        {
            CLog.Warning("上报：计时器步长为0，不触发回调");
            return;
        }
        TriggerTimerStep(seconds, (int)m_totalTime);
    }
}
