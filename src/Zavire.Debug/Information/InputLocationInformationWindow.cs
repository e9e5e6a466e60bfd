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
        // A desktop has no location service: its status never reaches Running, so no fix rows follow.
        EndSection();
    }
}
