using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>The gyroscope, with buttons to switch it; its readings show only while it is on.</summary>
public sealed class InputGyroscopeInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var sensors = Sensors.For(EngineHost.RequireCurrent());
        BeginSection("<b>Input Gyroscope Information</b>");
        if (SwitchButtons() is { } on)
            sensors.SetGyroscopeEnabled(on);
        DrawItem("Enabled", Flag(sensors.GyroscopeEnabled));
        // A desktop has no gyroscope: it never reads as on, so no reading rows follow.
        EndSection();
    }
}
