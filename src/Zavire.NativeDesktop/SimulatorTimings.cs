namespace Zavire.NativeDesktop;

/// <summary>How the desktop native side paces its answers; the simulated services add their own timings here.</summary>
public sealed class SimulatorTimings
{
    /// <summary>Frames between a call and its callback; at least 1, since an answer never arrives inside the call.</summary>
    public int AnswerFrames { get; set; } = 1;
}
