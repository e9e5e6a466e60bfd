namespace Zavire.NativeDesktop;

/// <summary>How the desktop native side paces its answers.</summary>
public sealed class SimulatorTimings
{
    /// <summary>Frames between a call and its callback; at least 1, since an answer never arrives inside the call.</summary>
    public int AnswerFrames { get; set; } = 1;

    /// <summary>Seconds a simulated ad stays on screen before it can be closed.</summary>
    public float AdSeconds { get; set; } = 5;
}
