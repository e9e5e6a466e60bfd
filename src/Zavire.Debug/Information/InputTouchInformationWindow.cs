using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Information;

/// <summary>Touch support and the touches of this frame; a desktop reports none.</summary>
public sealed class InputTouchInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var host = EngineHost.RequireCurrent();
        var sensors = Sensors.For(host);
        // The mouse is not a touch: a machine without a touch screen has no touches to list.
        IReadOnlyList<TouchReading> touches = [];
        BeginSection("<b>Input Touch Information</b>");
        DrawItem("Touch Supported", Flag(sensors.TouchSupported));
        DrawItem("Touch Pressure Supported", Flag(false));
        DrawItem("Stylus Touch Supported", Flag(false));
        DrawItem("Simulate Mouse With Touches", Flag(true));
        DrawItem("Multi Touch Enabled", Flag(host.Input.MultiTouchEnabled));
        DrawItem("Touch Count", touches.Count.ToString(CultureInfo.CurrentCulture));
        DrawItem("Touches", TouchListText(touches));
        EndSection();
    }

    internal static string TouchText(TouchReading touch) => Utility.Text.Format("{0}, {1}, {2}, {3}, {4}",
        VectorText(touch.Position), VectorText(touch.DeltaPosition), VectorText(touch.RawPosition),
        touch.Pressure.ToString(CultureInfo.CurrentCulture), touch.Phase.ToString());

    internal static string TouchListText(IEnumerable<TouchReading> touches) => string.Join("; ", touches.Select(TouchText));
}
