using System.Globalization;
using System.Net.NetworkInformation;

namespace Zavire.NativeDesktop;

/// <summary>What the operating system tells about language, region and network, in the codes a phone's native side answers.</summary>
internal static class DesktopDevice
{
    /// <summary>The platform layer's language codes by language (and Chinese script).</summary>
    private static readonly Dictionary<string, int> s_languageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = 0, ["zh-Hans"] = 1, ["zh-Hant"] = 2, ["fr"] = 3, ["it"] = 4, ["de"] = 5, ["es"] = 6, ["nl"] = 8, ["ru"] = 9,
        ["ko"] = 10, ["ja"] = 11, ["hu"] = 12, ["pt"] = 13, ["ar"] = 14, ["nb"] = 15, ["no"] = 15, ["nn"] = 15, ["pl"] = 16,
        ["tr"] = 17, ["ro"] = 19, ["id"] = 22, ["vi"] = 23, ["ms"] = 25, ["th"] = 26, ["sv"] = 27, ["fi"] = 28, ["cs"] = 29,
    };

    /// <summary>The region code the native side uses for China; every other region answers 0.</summary>
    public const int ChinaCountryCode = 100;

    /// <summary>The OS's language and region (the process itself runs in "en-US"); the invariant culture when it tells none.</summary>
    public static CultureInfo OsCulture => CultureInfo.InstalledUICulture;

    /// <summary>The language code of a culture; -1 for a language the platform layer has no code for.</summary>
    public static int LanguageCode(CultureInfo culture)
    {
        var name = culture.TwoLetterISOLanguageName;
        if (name == "zh")
            return IsTraditional(culture) ? 2 : 1;
        return s_languageCodes.TryGetValue(name, out var code) ? code : -1;
    }

    /// <summary>The culture's region as two capital letters ("US"); "" when it names none.</summary>
    public static string RegionCode(CultureInfo culture)
    {
        if (culture.Name.Length == 0)
            return "";
        try
        {
            return new RegionInfo(culture.Name).TwoLetterISORegionName.ToUpperInvariant();
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    public static int CountryCode(CultureInfo culture) => RegionCode(culture) == "CN" ? ChinaCountryCode : 0;

    /// <summary>The kind of the first working network connection: "wifi", "ethernet", "other" or "none".</summary>
    public static string NetworkType()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                    continue;
                return nic.NetworkInterfaceType switch
                {
                    NetworkInterfaceType.Wireless80211 => "wifi",
                    NetworkInterfaceType.Ethernet or NetworkInterfaceType.GigabitEthernet or NetworkInterfaceType.FastEthernetT => "ethernet",
                    _ => "other",
                };
            }
        }
        catch (NetworkInformationException)
        {
        }
        return "none";
    }

    /// <summary>Free space of the data folder's drive in MB.</summary>
    public static int FreeMegabytes(string dataDir)
    {
        try
        {
            return (int)Math.Min(int.MaxValue, new DriveInfo(Path.GetPathRoot(Path.GetFullPath(dataDir)) ?? "/").AvailableFreeSpace / (1024 * 1024));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }

    private static bool IsTraditional(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            if (c.Name.Equals("zh-Hant", StringComparison.OrdinalIgnoreCase))
                return true;
            if (c.Name.Equals("zh-Hans", StringComparison.OrdinalIgnoreCase))
                return false;
        }
        return RegionCode(culture) is "TW" or "HK" or "MO";
    }
}
