using System.Text.Json;
using System.Text.Json.Serialization;
using Zavire.Engine;
using Zavire.NativeDesktop.Ads;

namespace Zavire.NativeDesktop;

/// <summary>
/// The desktop native side's settings, from "native-desktop.json" in the data folder: device overrides, online
/// parameters, switch answers by native method name and simulator timings. A missing file gives the defaults; a
/// malformed one is logged, left as it is, and the defaults are used.
/// </summary>
public sealed class NativeDesktopSettings
{
    public const string FileName = "native-desktop.json";

    public static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Answers that replace the machine's own: "packageName", "versionName", "deviceId", "zvkId".</summary>
    public Dictionary<string, string> Device { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Online parameters by name; an unknown one answers "".</summary>
    public Dictionary<string, string> OnlineParams { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Answers of the switch queries by native method name, over <see cref="DefaultSwitches"/>.</summary>
    public Dictionary<string, JsonElement> Switches { get; set; } = new(StringComparer.Ordinal);

    /// <summary>CDN domains by CDN key; an unknown key answers "" (there is no default CDN).</summary>
    public Dictionary<string, string> CdnDomains { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Business domains by game name, then business key; an unknown one answers "".</summary>
    public Dictionary<string, Dictionary<string, string>> BizDomains { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The https addresses of the pages a phone opens, by native method ("showFeedback", "showGameBanHao", ...); none by default.</summary>
    public Dictionary<string, string> Pages { get; set; } = new(StringComparer.Ordinal);

    public SimulatorTimings Timings { get; set; } = new();

    /// <summary>The ad simulator: banner height, card timings, fill and failures.</summary>
    public AdSimulatorSettings Ads { get; set; } = new();

    /// <summary>The code the intranet check answers (1 is the maker's network); 0 by default.</summary>
    public int IntranetCode { get; set; }

    /// <summary>Replaces the build's debug flag in a Debug build (false hides the test-package toast); ignored in a Release build.</summary>
    public bool? DebugVersion { get; set; }

    /// <summary>The switch answers that make every feature reachable: every entry shown, normal play (not review mode).</summary>
    public static IReadOnlyDictionary<string, object> DefaultSwitches { get; } = new Dictionary<string, object>(StringComparer.Ordinal)
    {
        ["showMoreGameStatic"] = true,
        ["getDesignModeStatic"] = 0,
        ["showPrivacyRecallStatic"] = true,
        ["isShowShare"] = true,
        ["showLogin"] = true,
        ["isShowFeedback"] = true,
        ["isRequestLocationInEeaOrUnknownStatic"] = true,
        ["isShowEvaluate"] = true,
        ["isShowPolicy"] = true,
        ["isShowRealNameRegistration"] = true,
        ["isShowContactInformation"] = true,
        ["getGameBanHaoType"] = 0,
        ["canShowOppoGameCenterStatic"] = true,
        ["getGameHomePageEngineStatic"] = 0,
        ["isSupportLogStatic"] = false,
        ["isShowMoreSettingStatic"] = true,
        ["isCurrentVersionOnlineParam"] = false,
        ["onlineResStatic"] = false,
        ["getAppInfoPageVersion"] = 2,
        ["isShowVideoStatic"] = true,
        ["getDrawVideoButtonStatusStatic"] = 1,
        ["getOrganicInstallStatic"] = -1,
        ["getUnderAgeLimitLevelStatic"] = 0,
    };

    /// <summary>The answer of a switch query: the file's, else the default; null for a method that is no switch.</summary>
    public object? SwitchAnswer(string method)
    {
        if (Switches.TryGetValue(method, out var value))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => value.TryGetInt64(out var n) ? n : value.GetDouble(),
                JsonValueKind.String => value.GetString(),
                _ => null,
            };
        }
        return DefaultSwitches.TryGetValue(method, out var fallback) ? fallback : null;
    }

    public static NativeDesktopSettings Load(string dataDir, LogSink log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
            return new NativeDesktopSettings();
        try
        {
            var settings = JsonSerializer.Deserialize<NativeDesktopSettings>(File.ReadAllText(path), Json)
                ?? throw new JsonException("the file holds null");
            settings.Device ??= new(StringComparer.Ordinal);
            settings.OnlineParams ??= new(StringComparer.Ordinal);
            settings.Switches ??= new(StringComparer.Ordinal);
            settings.CdnDomains ??= new(StringComparer.Ordinal);
            settings.BizDomains ??= new(StringComparer.Ordinal);
            settings.Pages ??= new(StringComparer.Ordinal);
            settings.Timings ??= new();
            settings.Ads ??= new();
            return settings;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"Native desktop: {FileName} cannot be read ({ex.Message}); the file is left as it is and the defaults are used.");
            return new NativeDesktopSettings();
        }
    }
}
