namespace Zavire.Sdk;

/// <summary>App and device information from the native side.</summary>
// Incomplete: filled in when the SDK bridge lands; until then it answers as when the SDK is ignored (code 0).
public static class AppInfoManager
{
    /// <summary>The device's locale language code (0 English, 1 Simplified Chinese, ...).</summary>
    public static int GetLocaleLanguageCode() => 0;

    /// <summary>The device's system language code; 1 is the Simplified-Chinese region.</summary>
    public static int GetSystemLanguage() => 0;
}
