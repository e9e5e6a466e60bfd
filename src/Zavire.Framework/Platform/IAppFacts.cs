namespace Zavire.Framework.Platform;

/// <summary>What the framework reads of the app and the device. The SDK layer answers it from the native side.</summary>
public interface IAppFacts
{
    string? GetPackageName();

    string? GetVersionName();

    string? GetInstallVersion();

    string? GetAppChannel();

    string? GetDeviceId();

    string? GetZvkId();

    int GetSystemLanguage();

    int GetLocaleLanguageCode();

    void SetGameId(int gameId);
}
