using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Solver;
using Zavire.Game.Tables;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;

namespace Zavire.Game.Start;

/// <summary>
/// The component of the start scene: drives the framework's start-up chain module by module, loads the configuration,
/// registers the procedures and logic controls, then pumps the framework every frame and turns focus changes and
/// quitting into save points. A step that cannot go on shows <see cref="StartErrorScreen"/>. Main thread only.
/// </summary>
public sealed class MineGameMain : Component
{
    public bool isShowInitGameLog = true;

    public string AppName = "";

    public int gameId;

    public LocalELangLibrary langLibrary = LocalELangLibrary.ZH_CN;

    public ELangType appDefaultLangType = ELangType.ZH_CN;

    /// <summary>True while the player is in the game proper; focus changes are ignored before.</summary>
    public static bool EnterGame;

    private readonly StartLoop _loop = new();
    private readonly StartWatch _watch = new();
    private StartLoadingScreen? _loading;

    static MineGameMain() => StaticResets.Register(() => EnterGame = false);

    public bool isResourcesUpdate => _loop.isResourcesUpdate;

    public bool isGameStarted => _loop.isGameStarted;

    public bool isExiting => _loop.isExiting;

    protected override void Awake()
    {
        _loop.ShowTrace = isShowInitGameLog;
        AppSetting.MineGameName = AppName;
        SceneObject.KeepAcrossLoads(SceneObject);
        UserDataPrefs.OnInit();
        // A damaged bundle or a window that cannot load leaves nothing to play: say so rather than show a blank screen.
        AssetBundleManager.BundleLoadFailed -= OnBundleDamaged;
        AssetBundleManager.BundleLoadFailed += OnBundleDamaged;
        _loading = StartLoadingScreen.Show();
        _watch.Begin("VersionMondule");
        var version = GameFrameEntry.GetModule<VersionMondule>();
        GameFrameEntry.Initialize(version, OnVersionModuleReady, []);
    }

    protected override void Update()
    {
        if (_watch.Check() is { } failure)
            StartErrorScreen.Show(failure);
        _loop.Update();
    }

    protected override void OnApplicationFocus(bool hasFocus) => _loop.OnFocus(hasFocus, EnterGame);

    // A closed window goes as a lost focus first, so what pauses on it (the gift's countdown) writes its stamp before the save.
    protected override void OnApplicationQuit()
    {
        if (SceneObject.Host.HasFocus)
            _loop.OnFocus(false, EnterGame);
        _loop.OnQuit();
    }

    private void OnVersionModuleReady()
    {
        _loop.Trace("VersionMondule初始化完成");
        _loading?.Advance();
        _watch.Begin("AssetbundleModule");
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), InitSecondaryModules, []);
    }

    private void InitSecondaryModules()
    {
        _loop.Trace("资源模块初始化完成，开始初始化其他次级模块");
        try
        {
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null, []);
            var ui = GameFrameEntry.GetModule<UIModule>();
            ui.WindowLoadFailed -= OnWindowNotLoaded;
            ui.WindowLoadFailed += OnWindowNotLoaded;
            GameFrameEntry.Initialize(ui, null, []);
        }
        catch (GameFrameworkException ex)
        {
            _watch.End();
            StartErrorScreen.Show(ex.Message);
            return;
        }
        _loading?.Advance();
        _watch.Begin("ProcedureManager");
        StartLoop.InitSecondaryModules(OnCoreModulesReady);
    }

    private static void OnBundleDamaged(string bundleName) => StartErrorScreen.Show($"the bundle \"{bundleName}\" could not be opened");

    private static void OnWindowNotLoaded(string templatePath) => StartErrorScreen.Show($"the window \"{templatePath}\" could not be loaded");

    private void OnCoreModulesReady()
    {
        _loop.OnCoreModulesReady(langLibrary, appDefaultLangType);
        _loading?.Advance();
        _watch.Begin("OpenLoadingUI");
        StartRoutine(OpenLoadingRoutine());
    }

    private System.Collections.IEnumerator OpenLoadingRoutine()
    {
        EngineLog.Info("OpenLoadingUI");
        yield return null;
        OnLoadingUIOpened();
    }

    private void OnLoadingUIOpened()
    {
        _loop.Trace("LoadingUIOpen");
        SDKToolManager.O3DGameStart_Override();
        _loading?.Advance();
        _watch.Begin("data/config");
        ResLoadHelper.LoadAsset("data/config", OnConfigLoaded);
    }

    private void OnConfigLoaded(ResourcesInfo? info)
    {
        _watch.End();
        _loop.Trace("ConfigLoadOver");
        if (info?.MyAssetBundle is not { } bundle)
        {
            StartErrorScreen.Show("the configuration bundle \"data/config\" did not load");
            return;
        }
        ConfigMgr.Instance.SetConfigABRes(new BundleTextAssetSource(bundle));
        StartRoutine(StartGameRoutine());
    }

    // The tables are parsed on a worker thread while the loading screen goes on drawing, and the game logic starts
    // over the next frames, so that no start-up frame is long.
    private System.Collections.IEnumerator StartGameRoutine()
    {
        var reading = ConfigMgr.Instance.InitializeOffMainThread();
        // The home window's template loads while the tables are parsed, instead of after the game logic started.
        GameFrameEntry.GetModule<UIModule>().LoadAhead<HomeUI>();
        yield return reading;
        reading.GetAwaiter().GetResult();
        _loading?.Advance();
        _loop.Trace("开始初始化进游戏前的逻辑");
        ApplyAppSettings();
        // Off the frame path, long before the first hint can be asked for.
        _ = SolverWarmUp.Start();
        GameFrameEntry.GetModule<ProcedureManager>().Register(new ProcedurePreLoad(), new ProcedureStarGame(), new ProcedureExitGame());
        RegisterLogicControls();
        yield return _loop.StartGameLogicSteps(gameId, fullInit: true);
        // The remote log collects only when its server is configured; otherwise nothing creates it.
        if (RemoteLogManager.ServerAddress.Length > 0)
            _ = RemoteLogManager.Instance;
        ReportManager.Instance.StartMineGame();
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, OnExitGame);
        GameSounds.ClickOnPresses();
        _loading?.Advance();
        GameFrameEntry.GetModule<ProcedureManager>().StartProcedure<ProcedurePreLoad>();
    }

    private static void ApplyAppSettings()
    {
        ReportManager.useReportType = UseReportType.ALL;
        EngineHost.RequireCurrent().Clock.TargetFrameRate = 60;
        EngineHost.RequireCurrent().Input.MultiTouchEnabled = false;
    }

    private static void RegisterLogicControls()
    {
        var logic = GameFrameEntry.GetModule<MineGameLogicModule>();
        logic.RegisterLogicCtr(ControlBase<NewSkinUIControl>.I, false);
        logic.RegisterLogicCtr(ControlBase<StepNodeControl>.I, false);
        logic.RegisterLogicCtr(ControlBase<RankControl>.I, false);
        logic.RegisterLogicCtr(ControlBase<LevelControl>.I, false);
        logic.RegisterLogicCtr(ControlBase<SpecialGiftUIControl>.I, false);
        logic.RegisterLogicCtr(ControlBase<GuideControl>.I, false);
    }

    private void OnExitGame(object?[]? args)
    {
        _loop.TearDown(SceneObject);
        EnterGame = false;
    }
}
