/*
 * Draws one section about the machine, read at each draw from the static SystemInfo, so it needs
 * no running engine host. Numbers are formatted in the user's culture with their unit added. Only
 * the battery level goes through a helper, since it may have no value.
 */
using System.Globalization;
using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>The machine: device, processor, memory, operating system, battery and the sensors it has.</summary>
public sealed class SystemInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        BeginSection("<b>System Information</b>");
        DrawItem("Device Unique ID", SystemInfo.DeviceUniqueIdentifier);
        DrawItem("Device Name", SystemInfo.DeviceName);
        DrawItem("Device Type", SystemInfo.DeviceType.ToString());
        DrawItem("Device Model", SystemInfo.DeviceModel);
        DrawItem("Processor Type", SystemInfo.ProcessorType);
        DrawItem("Processor Count", SystemInfo.ProcessorCount.ToString(CultureInfo.CurrentCulture));
        DrawItem("Processor Frequency", SystemInfo.ProcessorFrequency.ToString(CultureInfo.CurrentCulture) + " MHz");
        DrawItem("System Memory Size", SystemInfo.SystemMemorySize.ToString(CultureInfo.CurrentCulture) + " MB");
        DrawItem("Operating System Family", SystemInfo.OperatingSystemFamily.ToString());
        DrawItem("Operating System", SystemInfo.OperatingSystemName);
        DrawItem("Battery Status", SystemInfo.BatteryStatus.ToString());
        DrawItem("Battery Level", BatteryLevelText(SystemInfo.BatteryLevel));
        DrawItem("Supports Audio", Flag(true));
        // This row and the three below ask the system, while audio above is a fixed yes.
        DrawItem("Supports Location Service", Flag(SystemInfo.SupportsLocationService));
        DrawItem("Supports Accelerometer", Flag(SystemInfo.SupportsAccelerometer));
        DrawItem("Supports Gyroscope", Flag(SystemInfo.SupportsGyroscope));
        DrawItem("Supports Vibration", Flag(SystemInfo.SupportsVibration));
        EndSection();
    }

    /// <summary>
    /// A negative level means that there is no reading. Otherwise it is a fraction, which "P0"
    /// multiplies by 100 and rounds to a whole percentage: 0.5 shows as 50 percent, and 0 is a real
    /// reading.
    /// </summary>
    internal static string BatteryLevelText(float level) =>
        level < 0f ? "Unavailable" : level.ToString("P0", CultureInfo.CurrentCulture);
}
