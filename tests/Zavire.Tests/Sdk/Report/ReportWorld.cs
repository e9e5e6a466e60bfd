using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Report;
using Zavire.Tests.Sdk.Bridge;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Report;

/// <summary>The analytics facade of the game "cups" on a host with the desktop native side recording what reaches it.</summary>
internal sealed class ReportWorld : IDisposable
{
    private readonly List<SdkWorld> _worlds = [];

    public ReportWorld(NativeDesktopSettings? settings = null) => Start(new SdkWorld(settings));

    public SdkWorld Sdk => _worlds[^1];

    public TestHost Test => Sdk.Test;

    public NativeSide Native => Sdk.Native;

    public static ReportManager Reports => ReportManager.Instance;

    public static LevelReporter Level => Reports.LevelReport;

    /// <summary>The new-scheme events so far, oldest first.</summary>
    public IReadOnlyList<ReportedEvent> Events => Native.Reports;

    public IEnumerable<string> Keys => Events.Select(e => e.Key);

    /// <summary>The old-scheme calls so far as "method id label [n]".</summary>
    public IEnumerable<string> OldEvents => Native.Calls.Where(c => c.MethodName.StartsWith("onEvent", StringComparison.Ordinal))
        .Select(c => c.MethodName + " " + string.Join(" ", c.Args));

    /// <summary>Runs <paramref name="seconds"/> of 1/60-s frames.</summary>
    public void Play(double seconds) => Test.Step((int)Math.Round(seconds * 60));

    /// <summary>Quits the host and starts another over the same data folder, as when the app is opened again.</summary>
    public void Restart() => Start(new SdkWorld(test: Test.Restart()));

    public void Dispose()
    {
        // The first host owns the data folder: it goes last.
        for (var i = _worlds.Count - 1; i >= 0; i--)
            _worlds[i].Dispose();
    }

    private void Start(SdkWorld world)
    {
        _worlds.Add(world);
        AppSetting.MineGameName = "cups";
        GameFrameWorkMono.Init();
        _ = Reports;
    }
}
