/*
 * Draws the window's facts from the current host's screen object, with fixed values for modes and
 * settings that aren't queried. Small static helpers turn lengths, modes, the sleep timeout and
 * rectangles into text. The lengths rely on the shared converter's dpi, which is separate from the
 * screen's own dpi shown on its row.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Information;

/// <summary>The window: its size in pixels and physical lengths, dpi, safe area and the modes it supports.</summary>
public sealed class ScreenInformationWindow : ScrollableDebuggerWindowBase
{
    // A desktop window refreshes with the display; the engine draws at this rate.
    private const int RefreshRate = 60;

    protected override void OnDrawScrollableWindow()
    {
        var screen = EngineHost.RequireCurrent().Screen;
        // The window's own size stands in as the current resolution and as the only supported one.
        var mode = new DisplayMode(screen.Width, screen.Height, RefreshRate);
        BeginSection("<b>Screen Information</b>");
        DrawItem("Current Resolution", ResolutionText(mode));
        DrawItem("Screen Width", LengthText(screen.Width));
        DrawItem("Screen Height", LengthText(screen.Height));
        DrawItem("Screen DPI", screen.Dpi.ToString("F2", CultureInfo.CurrentCulture));
        // A square window counts as portrait.
        DrawItem("Screen Orientation", screen.Height >= screen.Width ? "Portrait" : "LandscapeLeft");
        DrawItem("Is Full Screen", Flag(false));
        DrawItem("Full Screen Mode", "Windowed");
        DrawItem("Sleep Timeout", SleepTimeoutText(screen.SleepTimeout));
        DrawItem("Brightness", 1f.ToString("F2", CultureInfo.CurrentCulture));
        DrawItem("Cursor Visible", Flag(true));
        DrawItem("Cursor Lock State", "None");
        DrawItem("Auto Landscape Left", Flag(false));
        DrawItem("Auto Landscape Right", Flag(false));
        DrawItem("Auto Portrait", Flag(false));
        DrawItem("Auto Portrait Upside Down", Flag(false));
        // The safe area is the whole window from its origin, matching the empty list of cutouts
        // below.
        DrawItem("Safe Area", new Rect(0, 0, screen.Width, screen.Height).ToString());
        DrawItem("Cutouts", RectListText([]));
        DrawItem("Support Resolutions", ResolutionListText([mode]));
        EndSection();
    }

    /// <summary>"960 px / 10.00 in / 25.40 cm"; "Unavailable" before start-up has given the converter a dpi.</summary>
    internal static string LengthText(int pixels)
    {
        // Without a positive dpi there is no physical length to give, so the pixel count is left
        // out as well.
        if (Utility.Converter.ScreenDpi <= 0f)
            return "Unavailable";
        // At 96 dpi, 960 pixels are 960 / 96 = 10 inches, and 10 * 2.54 = 25.4 centimetres.
        return Utility.Text.Format("{0} px / {1} in / {2} cm", pixels.ToString(CultureInfo.CurrentCulture),
            Utility.Converter.GetInchesFromPixels(pixels).ToString("F2", CultureInfo.CurrentCulture),
            Utility.Converter.GetCentimetersFromPixels(pixels).ToString("F2", CultureInfo.CurrentCulture));
    }

    internal static string ResolutionText(DisplayMode mode) =>
        Utility.Text.Format("{0} x {1} @ {2}Hz", mode.Width, mode.Height, mode.RefreshRate);

    internal static string ResolutionListText(IEnumerable<DisplayMode> modes) => string.Join("; ", modes.Select(ResolutionText));

    /// <summary>
    /// Two negative values are markers, not durations; any other number is printed as it is, so 30
    /// gives "30".
    /// </summary>
    internal static string SleepTimeoutText(int timeout) => timeout switch
    {
        -1 => "Never Sleep",
        -2 => "System Setting",
        _ => timeout.ToString(CultureInfo.CurrentCulture),
    };

    /// <summary>
    /// An empty sequence gives an empty string, as the cutouts row relies on.
    /// </summary>
    internal static string RectListText(IEnumerable<Rect> rects) => string.Join("; ", rects.Select(r => r.ToString()));
}
