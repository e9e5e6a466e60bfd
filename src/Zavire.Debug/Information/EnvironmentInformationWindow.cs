/*
 * Draws one section of name and value rows about the running program. The values are read again at
 * each draw from the entry assembly's metadata, the current engine host, the app settings and the
 * system, so nothing is kept between draws. Rows with literal values are fixed answers that no
 * query backs. LanguageName reduces the system's culture to a plain language name.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using Zavire.Engine;
using Zavire.Framework.Settings;

namespace Zavire.Debug.Information;

/// <summary>The running app: its names and versions, the build's kind and release channel, and the app's state.</summary>
public sealed class EnvironmentInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// Nothing to prepare and no arguments used, as the draw method fetches all it shows.
    /// </summary>
    public override void Initialize(params object[] args)
    {
    }

    protected override void OnDrawScrollableWindow()
    {
        var host = EngineHost.RequireCurrent();
        // GetEntryAssembly can return null, for instance when native code hosts the runtime; this
        // window's own assembly then supplies the names and version.
        var app = Assembly.GetEntryAssembly() ?? typeof(EnvironmentInformationWindow).Assembly;
        BeginSection("<b>Environment Information</b>");
        DrawItem("Product Name", app.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? app.GetName().Name ?? "");
        DrawItem("Company Name", app.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? "");
        DrawItem("Game Identifier", app.GetName().Name ?? "");
        DrawItem("正式包：", Flag(GlobalData.IsReleaseVersion));
        DrawItem("资源是否加密：", "是");
        DrawItem("发布渠道：", AppSetting.EPlatformType.ToString());
        DrawItem("Application Version", app.GetName().Version?.ToString() ?? "");
        DrawItem("Orbet Version", typeof(EngineHost).Assembly.GetName().Version?.ToString() ?? "");
        DrawItem("Platform", SystemInfo.OperatingSystemFamily + "Player");
        DrawItem("System Language", LanguageName(CultureInfo.InstalledUICulture));
        DrawItem("Cloud Project Id", "");
        DrawItem("Build Guid", app.ManifestModule.ModuleVersionId.ToString("N"));
        DrawItem("Target Frame Rate", host.Clock.TargetFrameRate.ToString(CultureInfo.CurrentCulture));
        // This tells only whether some network interface is up, not whether the internet can be
        // reached.
        DrawItem("Internet Reachability", NetworkInterface.GetIsNetworkAvailable() ? "ReachableViaLocalAreaNetwork" : "NotReachable");
        DrawItem("Background Loading Priority", "Normal");
        DrawItem("Is Playing", Flag(!host.HasQuit));
        DrawItem("Splash Screen Is Finished", Flag(true));
        DrawItem("Run In Background", Flag(true));
        DrawItem("Install Name", "");
        DrawItem("Install Mode", "Unknown");
        DrawItem("Sandbox Type", "NotSandboxed");
        DrawItem("Is Mobile Platform", Flag(false));
        DrawItem("Is Console Platform", Flag(false));
        DrawItem("Is Editor", Flag(false));
        DrawItem("Is Focused", Flag(host.HasFocus));
        // Compares identity, not contents: batch mode means that the lookup returned the shared
        // Headless instance itself.
        DrawItem("Is Batch Mode", Flag(ReferenceEquals(GraphicsDeviceInfo.For(host), GraphicsDeviceInfo.Headless)));
        EndSection();
    }

    /// <summary>The language's English name without its region; "Unknown" when the system names none.</summary>
    internal static string LanguageName(CultureInfo culture)
    {
        // Climbs from a regional culture to its neutral parent: "en-US" becomes "en", shown as
        // "English". It stops below the invariant culture, so a culture with no other parent keeps
        // its own name.
        while (!culture.IsNeutralCulture && !Equals(culture.Parent, CultureInfo.InvariantCulture) && !Equals(culture, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return Equals(culture, CultureInfo.InvariantCulture) ? "Unknown" : culture.EnglishName;
    }
}
