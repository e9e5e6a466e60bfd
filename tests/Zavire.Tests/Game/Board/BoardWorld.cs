using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Framework.StateMachines;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Props;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Pour;
using Zavire.Game.Start;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Board;

/// <summary>
/// A headless host with the state-machine module running every frame, a 1080×1920 reference canvas holding a board
/// area, the board's tables set in memory, and taps on cups through the real event system.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public const int Capacity = 4;

    /// <param name="wholeRun">A move carries the whole top run (else one ball).</param>
    /// <param name="tune">Changes the in-memory settings record.</param>
    /// <param name="shippedTables">Reads the committed tables of content/config instead of the in-memory ones.</param>
    /// <param name="host">A host already running (the world then leaves it to its owner); a new one when none.</param>
    /// <param name="screenParent">Where the board's screen goes, as a window-layer canvas of its own; a new root canvas when none.</param>
    public BoardWorld(bool wholeRun = true, Action<SettingConfig>? tune = null, bool shippedTables = false, TestHost? host = null, Transform? screenParent = null)
    {
        _ownsHost = host is null;
        Host = host ?? new TestHost();
        LevelControl.I.CurLevelIndex = 1;
        LevelControl.I.screenW = 1080;
        LevelControl.I.screenH = 1920;
        if (shippedTables)
        {
            ConfigMgr.Instance.SetConfigABRes(new FolderTextAssetSource(RepoFolder.Combine("content", "config")));
            ConfigMgr.Instance.Initialize();
        }
        else
        {
            UseMemoryTables(wholeRun, tune);
        }

        var fsm = GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.Initialize(fsm, null, null);
        GameFrameEntry.Start();
        Host.Host.AddFrameCallback(FramePhase.Update, () => GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime));

        UseBoardTemplates();

        var root = RectTransform.Create(screenParent is null ? "Canvas" : "Screen", screenParent);
        Canvas = root.SceneObject.AddComponent<Canvas>();
        if (screenParent is null)
        {
            root.SceneObject.AddComponent<CanvasScaler>();
        }
        else
        {
            root.Stretch();
            Canvas.OverrideSorting = true;
            Canvas.SortingLayerName = "UIWindow";
            Canvas.SortingOrder = 100;
        }
        root.SceneObject.AddComponent<GraphicRaycaster>();
        BoardRect = RectTransform.Create("Board", root);
        BoardRect.SizeDelta = new Vector2(1080, 1400);
        Pointer = new PointerDriver(Host.Host);
    }

    /// <summary>The level's pool over the committed cup, ball and platform templates, each load answering a frame later as resources do.</summary>
    public static NormalPool UseBoardTemplates()
    {
        GameRegistrations.EnsureRegistered();
        var templates = new MemoryTemplateSource();
        foreach (var (name, file) in new[] { (UtilityConst.ABPATH.CupItem, "NewCupItem"), (UtilityConst.ABPATH.BallItem, "BallItem"), (UtilityConst.ABPATH.CupPlatformItem, "CupPlatformItem") })
            templates.Add(name, TemplateLoader.FromFile(RepoFolder.Combine("content", "UI", "MainMenu", "items", file + ".prefab"))!);
        var pool = new NormalPool(templates);
        pool.CreateObjectPool("NormalPool", 50, 10f, RectTransform.Create("NormalPool"), false);
        LevelControl.I.normalPool = pool;
        return pool;
    }

    private static void UseMemoryTables(bool wholeRun, Action<SettingConfig>? tune)
    {
        var config = ConfigMgr.Instance;
        var setting = ShippedSettings();
        tune?.Invoke(setting);
        config.settingConfig = setting;
        config.dicCupSizeV[5] = CupSkin();
        config.cupSkinConfig[5] = new NewSkinConfig { id = 5, skinType = 2, unlockType = 1, unlockParam = 1 };
        for (var id = 1; id <= 8; id++)
            config.dicWaterColor[id] = new WaterColorConfig { id = id, colorName = "#" + (id * 0x151515).ToString("X6") };
        SingleClass<ProcessControl>.Instance.curProcrssConfig = new ProcessConfig { ProcessID = 1, IsCanAllSameBall = wholeRun ? 1 : 0 };
    }

    private readonly bool _ownsHost;

    public TestHost Host { get; }

    public PointerDriver Pointer { get; }

    public LogRecorder Lines() => Host.Lines;

    public Canvas Canvas { get; }

    public RectTransform BoardRect { get; }

    public CupCtrl Board => SingleClass<CupCtrl>.Instance;

    public RevoItemControl Undo => SingleClass<MainFunUICtrl>.Instance.revoItemControl;

    public int LoadedCalls { get; private set; }

    public CupItemCtrl Cup(int index) => Board.cupItemCtrls[index]!;

    public int CupCount => Board.cupItemCtrls.Count;

    /// <summary>Loads the level control's current level from the tables, and marks it ready.</summary>
    public void LoadCurrentLevel()
    {
        var loads = LoadedCalls;
        Board.LoadLevelCups(BoardRect, () => LoadedCalls++);
        // New pieces arrive a frame after they are asked for: platforms and cups, then the cups' balls. A level that
        // does not load leaves the wait at its end.
        for (var i = 0; i < 5 && LoadedCalls == loads; i++)
            Host.Step();
        Host.Step();
        LevelControl.I.levelLoadCom = true;
        Host.Step();
    }

    /// <summary>Loads a level of one capacity whose rows are given by <paramref name="rows"/>, and marks it ready.</summary>
    public void Load(int[] rows, params string[] waters)
    {
        ConfigMgr.Instance.dicLevel[1] = new LevelConfig { id = 1, cups = rows, cupWaterNum = Capacity, waters = waters };
        LoadCurrentLevel();
    }

    /// <summary>One row holding every cup.</summary>
    public void Load(params string[] waters) => Load([waters.Length], waters);

    /// <summary>A pointer click over the cup's glass (three frames).</summary>
    public void Tap(int index) => Pointer.Click(((NewCupItem)Cup(index).cupView!).SceneObject.Path);

    /// <summary>
    /// Plays a script of steps separated by blanks: a cup number taps that cup, "~" waits until the board settles,
    /// "2=CupUp" waits until cup 2 is in that state.
    /// </summary>
    public void Play(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "~")
            {
                Settle($"settle in '{script}'");
            }
            else if (step.Split('=') is [var cup, var state])
            {
                var wanted = Enum.Parse<CupState>(state);
                Host.StepUntil(() => Cup(int.Parse(cup)).CurCupState == wanted, 600, $"cup {cup} reaches {state} in '{script}'");
            }
            else
            {
                Tap(int.Parse(step));
            }
        }
    }

    /// <summary>Every cup gets the bottom-pour strategy, as the tap prop gives it.</summary>
    public void SetTapMode()
    {
        SingleClass<MainFunUICtrl>.Instance.tapItemControl.isStartUse = true;
        for (var i = 0; i < CupCount; i++)
            Cup(i).SetTapState();
    }

    public int SelectedIndex => Board.CurSelectCupItem?.cupItemData.index ?? -1;

    public bool Settled => Board.cupItemCtrls.All(cup => cup is not null && cup.CurCupState is CupState.CupIdel or CupState.WaitPush
        && cup.ballsMoveCom && !cup.moveReader.isStartRead && cup.curOperaBalls.Count == 0 && !cup.isCheckComing);

    public void Settle(string because = "the board settles") => Host.StepUntil(() => Settled, 900, because);

    /// <summary>The standing balls of a cup as a water string, bottom first.</summary>
    public string Contents(int index) => Cup(index).m_BallItems is { } balls
        ? WaterString.Format(Enumerable.Range(0, balls.Count).Reverse().Select(i => balls[i].ColorId).ToArray())
        : "";

    public string[] AllContents() => Enumerable.Range(0, CupCount).Select(Contents).ToArray();

    public CupState[] States() => Enumerable.Range(0, CupCount).Select(i => Cup(i).CurCupState).ToArray();

    /// <summary>Every ball of every resting cup in its slot; the lifted run of a waiting cup hangs below its hover point.</summary>
    public void AssertBallsPlaced()
    {
        var ballHeight = Board.ballHW_value.CurValue01;
        for (var c = 0; c < CupCount; c++)
        {
            var cup = Cup(c);
            var balls = cup.m_BallItems!;
            var lifted = cup.CurCupState == CupState.WaitPush ? cup.cupItemData.operateWaterNum : 0;
            for (var i = 0; i < balls.Count; i++)
            {
                var expected = i < lifted
                    ? cup.upInitPos - new Vector2(0, i * ballHeight)
                    : CupItemCtrl.SlotPosition(balls.Count - 1 - i);
                var actual = balls[i].AnchoredPosition;
                Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"cup {c} ball {i}: expected {expected}, was {actual}");
            }
        }
    }

    public void Dispose()
    {
        if (_ownsHost)
            Host.Dispose();
    }

    public static SettingConfig ShippedSettings() => new()
    {
        BalldownBoundT = 120, BallBoundUpParam = 12, BallDownSpParam = 3000, CupDownSpParam = 1500, BallupSpParam = 3000,
        CupUpSpParam = 1500, BallMoveSpParam = 2400, CupMoveSpParam = 1800, CupUpH = 12, CupMoveCupH = 20, BallUpH = 15,
        TapOpenT = 200, TapCloseT = 200, CapDownT = 250, CapDownH = 20, CupMaxHeight = 700, CupTopGaps = [100, 100, 60, 40],
    };

    public static CupSizeVConfig CupSkin() => new()
    {
        id = 5, cupPointSizeV = 100, ligCupW = 180, ligCupH = 400, ligFrameH = 424, ligFrameW = 192, cupBottomGap = 16,
        capTopDisGap = 30, capTopEmpGap = 10, capW = 200, capH = 48, tapH = 60, tapW = 40, tapTopGap = 12, tapTopInsideH = 24,
        tapTopInsideW = 20, tapTopInsideDownGap = 6, tapLeftGapW = 76, capInitPos = 30, cupRankGaps = [160, 120, 80, 50, 40, 20], cupSideGap = 40,
    };
}
