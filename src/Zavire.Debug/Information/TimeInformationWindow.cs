/*
 * Prints the engine clock's values as rows of text under one heading, read afresh on each draw.
 * The rows take their values from the current host's clock, and the time since level load also
 * needs the last load time from the host's scenes. Numbers are written in the current culture, so
 * the decimal sign follows the user's settings, and TimeScaleText adds a word to the time scale.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Information;

/// <summary>The frame clock's values; the page only shows the time scale, it does not change it.</summary>
public sealed class TimeInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var host = EngineHost.RequireCurrent();
        var clock = host.Clock;
        var c = CultureInfo.CurrentCulture;
        BeginSection("<b>Time Information</b>");
        DrawItem("Time Scale", TimeScaleText(clock.TimeScale));
        DrawItem("Realtime Since Startup", ((float)clock.RealtimeSinceStartup).ToString(c));
        // The subtraction comes before the cast to float, so the small difference is not taken
        // between two already rounded numbers.
        DrawItem("Time Since Level Load", ((float)(clock.Time - host.Scenes.LastLoadTime)).ToString(c));
        DrawItem("Time", ((float)clock.Time).ToString(c));
        DrawItem("Fixed Time", ((float)clock.FixedTime).ToString(c));
        DrawItem("Unscaled Time", ((float)clock.UnscaledTime).ToString(c));
        DrawItem("Fixed Unscaled Time", ((float)clock.FixedUnscaledTime).ToString(c));
        DrawItem("Delta Time", clock.DeltaTime.ToString(c));
        DrawItem("Fixed Delta Time", clock.FixedDeltaTime.ToString(c));
        DrawItem("Unscaled Delta Time", clock.UnscaledDeltaTime.ToString(c));
        DrawItem("Fixed Unscaled Delta Time", clock.FixedUnscaledDeltaTime.ToString(c));
        DrawItem("Smooth Delta Time", clock.SmoothDeltaTime.ToString(c));
        DrawItem("Maximum Delta Time", clock.MaximumDeltaTime.ToString(c));
        DrawItem("Maximum Particle Delta Time", clock.MaximumParticleDeltaTime.ToString(c));
        DrawItem("Frame Count", clock.FrameCount.ToString(c));
        DrawItem("Rendered Frame Count", clock.RenderedFrameCount.ToString(c));
        DrawItem("Capture Framerate", clock.CaptureFramerate.ToString(c));
        DrawItem("Capture Delta Time", clock.CaptureDeltaTime.ToString(c));
        DrawItem("In Fixed Time Step", Flag(clock.InFixedStep));
        EndSection();
    }

    internal static string TimeScaleText(float scale)
    {
        // The tests run in order, so zero and below stop at Pause before Slower is tried; 0.5
        // gives Slower, 2 gives Faster and exactly 1 falls through to Normal.
        var word = scale <= 0f ? "Pause" : scale < 1f ? "Slower" : scale > 1f ? "Faster" : "Normal";
        return Utility.Text.Format("{0} [{1}]", scale.ToString(CultureInfo.CurrentCulture), word);
    }
}
