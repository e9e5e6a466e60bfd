using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zavire.Engine;

/// <summary>Facts about the machine, read from the operating system on each call (cheap ones) or once (the processor).</summary>
public static class SystemInfo
{
    private static readonly Lazy<(string Model, int Mhz)> s_cpu = new(ReadProcessor);

    /// <summary>A stable identifier of this machine and user account, derived (hashed) so it reveals neither.</summary>
    public static string DeviceUniqueIdentifier =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName)))[..32];

    public static string DeviceName => Environment.MachineName;

    public static DeviceKind DeviceType => DeviceKind.Desktop;

    /// <summary>The machine's product name when the system tells it, else "PC".</summary>
    public static string DeviceModel => ReadFirstLine("/sys/devices/virtual/dmi/id/product_name") ?? "PC";

    public static string ProcessorType => s_cpu.Value.Model;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>MHz; 0 when the system does not tell.</summary>
    public static int ProcessorFrequency => s_cpu.Value.Mhz;

    /// <summary>Memory available to the process in MB (the machine's, unless a container limits it).</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static OperatingSystemFamily OperatingSystemFamily =>
        OperatingSystem.IsWindows() ? OperatingSystemFamily.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemFamily.MacOSX
        : OperatingSystem.IsLinux() ? OperatingSystemFamily.Linux
        : OperatingSystemFamily.Other;

    public static string OperatingSystemName => RuntimeInformation.OSDescription;

    public static BatteryStatus BatteryStatus => ReadFirstLine("/sys/class/power_supply/BAT0/status") switch
    {
        "Charging" => BatteryStatus.Charging,
        "Discharging" => BatteryStatus.Discharging,
        "Not charging" => BatteryStatus.NotCharging,
        "Full" => BatteryStatus.Full,
        _ => BatteryStatus.Unknown,
    };

    /// <summary>0 to 1, or -1 when the machine has no battery it reports.</summary>
    public static float BatteryLevel =>
        int.TryParse(ReadFirstLine("/sys/class/power_supply/BAT0/capacity"), out var percent) ? percent / 100f : -1f;

    // A desktop has none of the phone's sensors.
    public static bool SupportsLocationService => false;

    public static bool SupportsAccelerometer => false;

    public static bool SupportsGyroscope => false;

    public static bool SupportsVibration => false;

    private static (string, int) ReadProcessor()
    {
        string? model = null;
        var mhz = 0;
        try
        {
            if (File.Exists("/proc/cpuinfo"))
            {
                foreach (var line in File.ReadLines("/proc/cpuinfo"))
                {
                    var colon = line.IndexOf(':');
                    if (colon < 0)
                        continue;
                    var key = line[..colon].Trim();
                    var value = line[(colon + 1)..].Trim();
                    if (key == "model name")
                        model ??= value;
                    else if (key == "cpu MHz" && mhz == 0 && double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var m))
                        mhz = (int)m;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return (model ?? RuntimeInformation.ProcessArchitecture.ToString(), mhz);
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).FirstOrDefault()?.Trim() : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
