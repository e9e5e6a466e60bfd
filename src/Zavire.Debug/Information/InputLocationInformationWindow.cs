using System.Globalization;
using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>The location service, with buttons to start and stop it; the readings show only while it runs.</summary>
public sealed class InputLocationInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var sensors = Sensors.For(EngineHost.RequireCurrent());
        BeginSection("<b>Input Location Information</b>");
        switch (SwitchButtons())
        {
            case true:
                sensors.StartLocation();
                break;
            case false:
                sensors.StopLocation();
                break;
        }
        DrawItem("Is Enabled By User", Flag(sensors.LocationEnabledByUser));
        DrawItem("Status", sensors.LocationStatus.ToString());
        // A desktop has no location service: its status never reaches Running, so there it shows no fix rows.
        if (sensors.LocationStatus == LocationServiceStatus.Running)
        {
            var c = CultureInfo.CurrentCulture;
            DrawItem("Horizontal Accuracy", sensors.LastLocation.HorizontalAccuracy.ToString(c));
            DrawItem("Vertical Accuracy", sensors.LastLocation.VerticalAccuracy.ToString(c));
            DrawItem("Longitude", sensors.LastLocation.Longitude.ToString(c));
            DrawItem("Latitude", sensors.LastLocation.Latitude.ToString(c));
            DrawItem("Altitude", sensors.LastLocation.Altitude.ToString(c));
            DrawItem("Timestamp", sensors.LastLocation.Timestamp.ToString(c));
        }
        EndSection();
    }
}
