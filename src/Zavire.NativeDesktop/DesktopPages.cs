using System.ComponentModel;
using System.Diagnostics;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The pages a phone opens in its browser: feedback, the publication approval number, the policies and links. A page
/// opens in the system's browser when it has an https address (the settings' "Pages" by native method, or the link's
/// own) and a browser opener is found; the opener is started directly with the address as its one argument, never
/// through a shell. Otherwise a toast tells the player the page is not available on this PC.
/// </summary>
internal sealed class DesktopPages(DesktopNativePlatform native)
{
    /// <summary>The program that opens an https address given as its one argument; the system's opener when unset.</summary>
    public const string BrowserSetting = "ZAVIRE_BROWSER";

    public const string NotAvailable = "This page is not available on this PC.";

    private static readonly (string Method, string Page)[] s_pages =
    [
        ("showFeedback", "feedback page"), ("showGameBanHao", "publication approval number"),
        ("gotoPrivacyPolicyStatic", "privacy policy"), ("gotoTermsServiceStatic", "terms of service"),
        ("gotoPrivacyPolicyForeignStatic", "privacy policy"), ("gotoTermsServiceForeignStatic", "terms of service"),
    ];

    public void Register(Dictionary<string, Func<NativeCall, object?>> methods)
    {
        foreach (var (method, page) in s_pages)
            methods[method] = _ => Open(page, native.Settings.Pages.GetValueOrDefault(method));
        methods["openUrl"] = call => Open("link", CallArgs.Text(call, 0));
    }

    /// <summary>The address when it is an absolute https address with a host; anything else (a path, another scheme, a command) is null.</summary>
    public static Uri? HttpsAddress(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
            && uri.UserInfo.Length == 0 ? uri : null;

    private object? Open(string page, string? address)
    {
        var log = native.Host.Log;
        if (HttpsAddress(address) is not { } uri)
        {
            log.Info($"Native desktop: {page} (no https address is set for it here).");
            native.Toast(NotAvailable);
            return null;
        }
        if (Opener(log) is not { } opener)
        {
            log.Info($"Native desktop: {page} at {uri.Host} (no browser opener on this PC).");
            native.Toast(NotAvailable);
            return null;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            log.Info($"Native desktop: {page} at {uri.Host} opens in the browser.");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Native desktop: the browser opener {opener} could not be started ({ex.Message}).");
            native.Toast(NotAvailable);
        }
        return null;
    }

    // The setting names a program file; else the system's own opener where it is installed.
    private static string? Opener(LogSink log)
    {
        if (EngineEnvironment.Read(BrowserSetting) is { } set)
        {
            if (Path.IsPathFullyQualified(set) && File.Exists(set))
                return set;
            log.Error($"Native desktop: {BrowserSetting} must name a program file by its full path; \"{set}\" is not one, so no page opens.");
            return null;
        }
        if (OperatingSystem.IsWindows())
            return Existing(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe"));
        if (OperatingSystem.IsMacOS())
            return Existing("/usr/bin/open");
        return (EngineEnvironment.Read("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathFullyQualified).Select(dir => Existing(Path.Combine(dir, "xdg-open"))).FirstOrDefault(p => p is not null);
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;
}
