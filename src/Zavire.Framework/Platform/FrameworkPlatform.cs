namespace Zavire.Framework.Platform;

/// <summary>
/// The platform services the framework calls, installed once per process by the SDK layer at start-up. They hold no
/// state of their own (the SDK's state resets with it), so a reset keeps them. Until installed each answers as a
/// machine without an SDK does: empty facts, no sound, no events, toasts only logged.
/// </summary>
public static class FrameworkPlatform
{
    public static IAppFacts AppFacts { get; private set; } = NoPlatform.Instance;

    public static IPlatformTools Tools { get; private set; } = NoPlatform.Instance;

    public static INativeSoundPool SoundPool { get; private set; } = NoPlatform.Instance;

    public static IFrameworkReports Reports { get; private set; } = NoPlatform.Instance;

    public static IAppShell Shell { get; private set; } = NoPlatform.Instance;

    /// <summary>True once a platform is installed.</summary>
    public static bool IsInstalled => !ReferenceEquals(Shell, NoPlatform.Instance);

    public static void Install(IAppFacts appFacts, IPlatformTools tools, INativeSoundPool soundPool, IFrameworkReports reports, IAppShell shell)
    {
        AppFacts = appFacts;
        Tools = tools;
        SoundPool = soundPool;
        Reports = reports;
        Shell = shell;
    }
}
