using System.Globalization;
using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>The compass, with buttons to switch it; its readings show only while it is on.</summary>
public sealed class InputCompassInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var sensors = Sensors.For(EngineHost.RequireCurrent());
        BeginSection("<b>Input Compass Information</b>");
        if (SwitchButtons() is { } on)
            sensors.SetCompassEnabled(on);
        DrawItem("Enabled", Flag(sensors.CompassEnabled));
        // A desktop has no compass: it never reads as on, so there it shows no reading rows.
        if (sensors.CompassEnabled)
        {
            var c = CultureInfo.CurrentCulture;
            var compass = sensors.Compass;
            DrawItem("Heading Accuracy", compass.HeadingAccuracy.ToString(c));
            DrawItem("Magnetic Heading", compass.MagneticHeading.ToString(c));
            DrawItem("Raw Vector", VectorText(compass.RawVector));
            DrawItem("Timestamp", compass.Timestamp.ToString(c));
            DrawItem("True Heading", compass.TrueHeading.ToString(c));
        }
        EndSection();
    }
}
