using System.Runtime;
using Zavire.Debug;
using Zavire.Debug.GameCommands;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Game.Start;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;

namespace Zavire.App;

/// <summary>
/// Builds and starts the game on a host, for the program, the end-to-end tests and the benchmarks alike: the layers
/// wired together, the desktop native side, the app-start hooks, the scenes and the start scene. What differs between
/// them (window or headless, clock, data folder) is the host they pass.
/// </summary>
public static class GameStartup
{
    /// <summary>The scene of the built-in resources that starts the game.</summary>
    public const string StartScene = "MineGameMain";

    /// <summary>True in a Release build, whose built-in version manifest and bundles are stored encrypted.</summary>
    // Read-only rather than const, so the code each build leaves out is not flagged as unreachable in the other.
#if DEBUG
    public static readonly bool IsReleaseBuild = false;
#else
    public static readonly bool IsReleaseBuild = true;
#endif

    /// <summary>The file, in the folder given to <see cref="StartJitProfile"/>, of the methods a start-up compiled.</summary>
    public const string JitProfileFile = "startup.jitprofile";

    /// <summary>
    /// Has the runtime compile on worker threads, from now on, the methods that the last start-up of this build
    /// compiled (kept in <paramref name="folder"/>), so that the main thread seldom waits for the compiler, and record
    /// this start-up's for the next. A first start of a build only records. The JSON code that the serializer makes
    /// at run time, which no start keeps, is made on a worker thread too (<see cref="JsonWarmUp"/>). Once per process,
    /// before the start-up.
    /// </summary>
    public static void StartJitProfile(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(JitProfileFile);
        JsonWarmUp.Start();
    }

    /// <summary>
    /// Everything before the first scene: the layers, the desktop native side (<paramref name="nativeInstalled"/> sees it
    /// before any native call; <paramref name="nativeFiles"/> are its files when they were read ahead, else it reads
    /// them here), the app-start hooks and the loader scene. <paramref name="releaseBundles"/> says which form of the
    /// built-in bundles the host reads: the encrypted one a Release build writes, or the plain one.
    /// </summary>
    public static DesktopNativePlatform Prepare(EngineHost host, bool releaseBundles, Action<DesktopNativePlatform>? nativeInstalled = null,
        NativeStartFiles? nativeFiles = null)
    {
        InstallLayers();
        var native = DesktopNativePlatform.Install(host, nativeFiles);
        nativeInstalled?.Invoke(native);
        // The app-start hooks, before the first scene: the SDK layer and the framework's host object start here.
        APPInfo.InitializeApp();
        AppBuildVersion.ShowAppBuildVersion();
        // The hook marks bundles as the phone's encrypted form; the host reads the form it was built with.
        AppSetting.IsReleaseAB = releaseBundles;
        GameFrameworkLoad.RegisterScene(host.Scenes);
        return native;
    }

    /// <summary>Loads the start scene; false when the built-in resources lack it. Every build gets the console.</summary>
    public static bool LoadStartScene(EngineHost host)
    {
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        if (!host.Scenes.IsRegistered(StartScene) || host.Scenes.Load(StartScene) is null)
            return false;
        // Every build carries the console: it opens itself in a debug build, and in a release build only on the
        // hidden gesture with the native side's permission.
        ConsoleTemplate.Instantiate();
        return true;
    }

    /// <summary>Wires the layers to one another: the SDK under the framework, the console's commands onto the game. Idempotent.</summary>
    public static void InstallLayers()
    {
        SdkPlatform.Install();
        ProcedureStarGame.HomeEntering -= DebugCommands.Register;
        ProcedureStarGame.HomeEntering += DebugCommands.Register;
    }
}
