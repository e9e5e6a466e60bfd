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
        // A desktop has no compass: it never reads as on, so no reading rows follow.
        EndSection();
    }
}
