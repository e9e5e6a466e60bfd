using System.Text.Json;
using Zavire.Framework.Settings;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.User;

// Sharing, dynamic links and the switches built on the pass-throughs.
public sealed partial class AppUserManager
{
    /// <summary>The online parameter that holds the share text.</summary>
    public const string ShareTextParam = "EnShare";

    private static readonly JsonSerializerOptions s_linkJson = new()
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Sharing is never offered in a version-package build.</summary>
    public static bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    /// <summary>Login is never offered in a version-package build.</summary>
    public static bool ShowLogin_Override() => !AppSetting.IsVersionPackage && ShowLogin();

    /// <summary>
    /// Shares the online share text (or <paramref name="DefaultTitle"/> when it is empty) followed by the native share
    /// URL, as title and content, with that URL. <paramref name="Url"/> is not used: the native side's URL wins.
    /// </summary>
    public static void ShowShare(string DefaultTitle, string? Url)
    {
        var text = AppInfoManager.GetOnlineConfigParams(ShareTextParam);
        if (string.IsNullOrEmpty(text))
            text = DefaultTitle;
        var url = GetShareUrl();
        ShareText(text + url, text + url, url);
    }

    /// <summary>Shares the app; the settings panel of the home screen calls it with (0, "", "").</summary>
    public static void ShowShareApp(int ShareType, string Title, string DefaulContent) =>
        ShareApp(ShareType, Title, DefaulContent, "", [], 0);

    public static void ShowShareApp(int ShareType, string Title, string DefaulContent, string ShareImg, string[] Args) =>
        ShareApp(ShareType, Title, DefaulContent, ShareImg, Args, 0);

    public static void ShowShareApp(int ShareType, string Title, string DefaulContent, string[] Args) =>
        ShareApp(ShareType, Title, DefaulContent, "", Args, 0);

    /// <summary>The mini-game host's share of the app with a picture.</summary>
    public static void WXShareAppMessage(string title, string imgURL) => ShareApp(0, title, "", imgURL, null, 0);

    /// <summary>Shares a dynamic link made of the three texts.</summary>
    public static void FirebaseDynamicLinks(string Title, string DefaulContent, string urlparam) =>
        GameShareDynamicLinks(JsonSerializer.Serialize(new DynamicLinksData { title = Title, content = DefaulContent, urlparam = urlparam }, s_linkJson));

    /// <summary>The dynamic link the app was opened with.</summary>
    public static string? FirebaseGetDynamicLinks() => GameGetCurDynamicLinks();

    public static bool IsShowGameCollection() => AppInfoManager.ShowMoreGameStatic();
}
