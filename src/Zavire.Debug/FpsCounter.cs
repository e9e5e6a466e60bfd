/*
 * Counts frames and sums their real time until the interval runs out, then publishes frames
 * divided by seconds as CurrentFps, which holds until the next interval ends.
 */
using Zavire.Framework.Logging;

namespace Zavire.Debug;

/// <summary>Frame rate over intervals of real time; the overshoot of an interval is carried into the next.</summary>
public sealed class FpsCounter
{
    private float m_UpdateInterval;
    private int m_Frames;
    private float m_Accumulator;
    private float m_TimeLeft;

    public FpsCounter(float updateInterval) => UpdateInterval = updateInterval;

    public float UpdateInterval
    {
        get => m_UpdateInterval;
        set
        {
            // A rejected value leaves the old interval and the running count untouched; an
            // accepted one restarts the measurement.
            if (value <= 0f)
            {
                CLog.Error("FpsCounter:Update interval is invalid.");
                return;
            }
            m_UpdateInterval = value;
            CurrentFps = 0f;
            m_Frames = 0;
            m_Accumulator = 0f;
            m_TimeLeft = 0f;
        }
    }

    public float CurrentFps { get; private set; }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_Frames++;
        m_Accumulator += realElapseSeconds;
        m_TimeLeft -= realElapseSeconds;
        if (m_TimeLeft > 0f)
            return;
        // The countdown starts at 0, so the first update publishes at once: with interval 0.5 and
        // a 0.02 s frame, the rate is 50 and 0.48 s remain. The test avoids dividing by zero when
        // no real time has passed.
        CurrentFps = m_Accumulator > 0f ? m_Frames / m_Accumulator : 0f;
        m_Frames = 0;
        m_Accumulator = 0f;
        m_TimeLeft += m_UpdateInterval;
    }
}
