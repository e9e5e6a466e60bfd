/*
 * Measures a single headless frame of a 12-cup board in two states that last for the whole run.
 * Before each benchmark its own setup calls Start, which builds an engine host, fills the static
 * config and level singletons and loads the cups, then puts the balls in motion. The benchmark
 * methods only advance that host, so state carries over from one invocation to the next. Cleanup
 * tears down the host, the statics and the data directory.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Pour;
using Zavire.Game.Tables;

namespace Zavire.Benchmarks;

/// <summary>
/// One headless frame of a loaded board of 12 cups: with all 48 balls following a path, and with a pour on its way
/// (the run lifted from one cup flies to an empty one while the other cups stand idle).
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmark
{
    /// <summary>
    /// One string per cup, one number per ball: 12 cups of 4 make 48 balls. No two neighbours in a
    /// cup are equal, so a lifted run is a single ball.
    /// </summary>
    private static readonly string[] s_waters =
        ["1/2/3/4", "2/3/4/1", "3/4/1/2", "4/1/2/3", "1/2/3/4", "2/3/4/1", "3/4/1/2", "4/1/2/3", "1/2/3/4", "2/3/4/1", "3/4/1/2", "4/1/2/3"];

    /// <summary>The tap's opening time (ms) of the benchmark boards.</summary>
    internal int TapOpenMs { get; set; } = 200;

    private string _dataDir = string.Empty;
    private EngineHost _host = null!;

    private static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupMoving()
    {
        Start(s_waters, ballSpeed: 2400);
        // Every ball starts a path it will not finish during the run.
        foreach (var cup in Board.cupItemCtrls)
        {
            var balls = cup!.m_BallItems!;
            for (var i = 0; i < balls.Count; i++)
            {
                balls[i].moveReader.AddMoveDatas(new Vector2(0, 1_000_000), false, false);
                balls[i].moveReader.StartReadMove(1f);
            }
        }
        _host.Step();
    }

    [GlobalSetup(Target = nameof(PouringFrame))]
    public void SetupPouring()
    {
        // The first eleven cups keep their balls and "#" takes the twelfth place, so index 11 is
        // the empty cup that the second click pours into.
        Start([.. s_waters[..11], "#"], ballSpeed: 1);
        Click(0);
        _host.Step(60);
        Click(11);
        _host.Step(10);
        var target = Board.cupItemCtrls[11]!;
        // Exactly one ball is expected because cup 0 holds 1/2/3/4, whose runs are one ball long.
        // Without this check a failed pour would silently measure an idle board.
        if (!target.CurCupIsReceivingState || target.m_BallItems is not { Count: 1 } balls)
            throw new InvalidOperationException("the pour did not start");
        // The poured ball is sent far away, so the pour is still on its way when the run ends.
        var reader = balls[0].moveReader;
        reader.ClearAllMoveDatas();
        reader.AddMoveDatas(new Vector2(0, 1_000_000), false, false);
        reader.StartReadMove(1f);
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);

    [Benchmark]
    public void PouringFrame() => _host.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // The config, level and board singletons are static and outlive the host, so they are
        // reset separately.
        StaticResets.ResetAll();
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// Calls the cup's current state directly, without input events, so the outcome depends on the
    /// state reached by earlier steps.
    /// </summary>
    private static void Click(int cup) => ((CupStateBase)Board.cupItemCtrls[cup]!.cupFsm!.GetCurState()!).OnCupClicked();

    internal void Start(string[] waters, int ballSpeed) => Start(waters, ballSpeed, [4, 4, 4]);

    internal EngineHost Host => _host;

    internal void Start(string[] waters, int ballSpeed, int[] rows)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir, ScreenWidth = 540, ScreenHeight = 960 });
        var config = ConfigMgr.Instance;
        // TapOpenMs is read here, so a caller must set it before Start.
        config.settingConfig = new SettingConfig
        {
            BalldownBoundT = 120, BallBoundUpParam = 12, BallDownSpParam = 3000, CupDownSpParam = 1500, BallupSpParam = 3000,
            CupUpSpParam = 1500, BallMoveSpParam = ballSpeed, CupMoveSpParam = 1800, CupUpH = 12, CupMoveCupH = 20, BallUpH = 15,
            TapOpenT = TapOpenMs, TapCloseT = 200, CapDownT = 250, CupMaxHeight = 700, CupTopGaps = [100, 100, 60, 40],
        };
        // The key matches CurLevelIndex below, and the rows must add up to the number of waters,
        // as 4 + 4 + 4 does for 12.
        config.dicLevel[1] = new LevelConfig { id = 1, cups = rows, cupWaterNum = 4, waters = waters };
        SingleClass<ProcessControl>.Instance.curProcrssConfig = new ProcessConfig { IsCanAllSameBall = 1 };
        LevelControl.I.CurLevelIndex = 1;
        LevelControl.I.screenW = 1080;
        var fsm = GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.Initialize(fsm, null, null);
        GameFrameEntry.Start();
        // This callback ties the framework's update to the host's frames, so RunFrame and Step
        // also drive the state machines.
        _host.AddFrameCallback(FramePhase.Update, () => GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime));

        BoardTemplates.UsePool();
        var root = RectTransform.Create("Canvas");
        root.SceneObject.AddComponent<Canvas>();
        root.SceneObject.AddComponent<CanvasScaler>();
        var board = RectTransform.Create("Board", root);
        board.SizeDelta = new Vector2(1080, 1600);
        Board.LoadLevelCups(board, null);
        LevelControl.I.levelLoadCom = true;
        _host.Step(10);
    }
}
