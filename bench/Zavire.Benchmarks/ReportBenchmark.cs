using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Sdk.Report.Records.Level;

namespace Zavire.Benchmarks;

/// <summary>A resting frame in a level: the SDK root started on the desktop native side, the game, mode and level timers
/// of the analytics facade running; each 30 s of frames hands out one step of each.</summary>
[MemoryDiagnoser]
public class ReportBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticResets.ResetAll();
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        DesktopNativePlatform.Install(_host);
        AppSetting.MineGameName = "cups";
        ZVKSDKManager.InitSDK();
        var reports = ReportManager.Instance;
        reports.StartMineGame();
        reports.StartGameModel("LevelModel");
        var start = reports.GetNewReportJsonData<game_start>(true, false);
        start.mode_level = 1;
        reports.NewReportGameStart(start, 1);
        _host.Step(3);
    }

    [Benchmark]
    public long RestingFrame()
    {
        _host.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    /// <summary>The same frame with no time passing, so that no timer reaches a step: the cost between steps alone.</summary>
    [Benchmark]
    public long FrameBetweenSteps()
    {
        _host.RunFrame(0f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_dataDir, recursive: true);
    }
}
