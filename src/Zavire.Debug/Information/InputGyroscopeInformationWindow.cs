using System.Globalization;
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
        // A desktop has no gyroscope: it never reads as on, so there it shows no reading rows.
        if (sensors.GyroscopeEnabled)
        {
            var gyro = sensors.Gyroscope;
            DrawItem("Update Interval", gyro.UpdateInterval.ToString(CultureInfo.CurrentCulture));
            DrawItem("Attitude", VectorText(Transform.ToEuler(gyro.Attitude)));
            DrawItem("Gravity", VectorText(gyro.Gravity));
            DrawItem("Rotation Rate", VectorText(gyro.RotationRate));
            DrawItem("Rotation Rate Unbiased", VectorText(gyro.RotationRateUnbiased));
            DrawItem("User Acceleration", VectorText(gyro.UserAcceleration));
        }
        EndSection();
    }
}
