/*
 * Runs a game's start-up as a chain of callbacks, each stage beginning when the one before reports
 * ready. Awake finds the game's IGameStart and initialises the version module; resource, UI and
 * secondary modules follow, ending in the game's InitPatchManager. From there the chain continues
 * only through calls to LoadingUIShow, which gets the config loaded, and StartGameLogic, which
 * registers the game's content and starts it. AppSetting.UseNewRes picks the resource stack at
 * several stages, so it must not change on the way. The ExitGame message ends the run through
 * StartLoop's tear-down.
 */
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;

namespace Zavire.Framework.Kernel;

/// <summary>
/// The framework's reusable start component: the same start-up chain as a game's own, with the game-specific steps
/// handed to the <see cref="IGameStart"/> on the same object. Frame pump, save points and tear-down are
/// <see cref="StartLoop"/>'s. Main thread only.
/// </summary>
public sealed class GameStartEntry : Component
{
    public bool isShowInitGameLog = true;

    /// <summary>
    /// Inside a game collection Awake overwrites this and both language fields from GlobalData, so
    /// values set on the component count only for a standalone game.
    /// </summary>
    public string AppName = "";

    /// <summary>
    /// Unlike the name and languages, this is not replaced inside a collection.
    /// </summary>
    public int gameId;

    public LocalELangLibrary langLibrary = LocalELangLibrary.ZH_CN;

    public ELangType appDefaultLangType = ELangType.ZH_CN;

    /// <summary>When set, the logic controls start in fast mode (no data models, no control initialised).</summary>
    public bool m_Fastmode;

    /// <summary>Set by nobody in this system, so focus handling ends after its trace line.</summary>
    public static bool EnterGame;

    private readonly StartLoop _loop = new();
    private IGameStart? _game;

    static GameStartEntry() => StaticResets.Register(() => (EnterGame, AppliedCollectionSettings) = (false, null));

    /// <summary>Physics and quality values put back inside a game collection; recorded only, the desktop has neither.</summary>
    public static IReadOnlyDictionary<string, object>? AppliedCollectionSettings { get; private set; }

    /// <summary>
    /// A module may report ready from within its Init, so much of the chain can run before this
    /// method returns; the back reference, app name and user prefs are therefore set first.
    /// </summary>
    protected override void Awake()
    {
        // Copied once, so changing the field after Awake has no effect on tracing.
        _loop.ShowTrace = isShowInitGameLog;
        _game ??= GetComponent<IGameStart>();
        if (_game is null)
        {
            CLog.Error("游戏启动失败，缺少游戏启动入口脚本");
            return;
        }
        _game.gameStartEntry = this;
        Culture.Apply();
        if (AppSetting.IsGameColletion)
        {
            AppName = GlobalData.MineAppName;
            appDefaultLangType = GlobalData.appDefaultLangType;
            langLibrary = GlobalData.localELangLibrary;
        }
        AppSetting.MineGameName = AppName;
        SceneObject.KeepAcrossLoads(SceneObject);
        UserDataPrefs.OnInit();
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<VersionMondule>(), OnVersionModuleReady, []);
    }

    protected override void Update() => _loop.Update();

    protected override void OnApplicationFocus(bool hasFocus) => _loop.OnFocus(hasFocus, EnterGame);

    protected override void OnApplicationQuit() => _loop.OnQuit();

    private void OnVersionModuleReady()
    {
        _loop.Trace("VersionMondule初始化完成");
        if (AppSetting.UseNewRes)
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<YOResourcesModule>(), OnResourceModuleReady, [PackagePlayMode.Host, TeamType.Team3]);
        else
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), OnResourceModuleReady, []);
    }

    /// <summary>
    /// ResourcesModule gets no callback: the UI module's Init is called as soon as that module's
    /// Init returns, ready or not.
    /// </summary>
    private void OnResourceModuleReady()
    {
        _loop.Trace("资源模块初始化完成");
        // The classic load module belongs to the classic stack only.
        if (!AppSetting.UseNewRes)
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<UIModule>(), OnUIModuleReady, []);
    }

    private void OnUIModuleReady()
    {
        _loop.Trace("UI模块初始化完成，开始初始化其他次级模块");
        StartLoop.InitSecondaryModules(OnCoreModulesReady);
    }

    private void OnCoreModulesReady()
    {
        _loop.OnCoreModulesReady(langLibrary, appDefaultLangType);
        _game!.InitPatchManager();
    }

    /// <summary>
    /// Both branches hand over to the game: InitConfig_newRes at once, or InitConfig once
    /// "data/config" has loaded, where the info may be null.
    /// </summary>
    internal void LoadingUIShow()
    {
        _loop.Trace("LoadingUIOpen");
        FrameworkPlatform.Tools.O3DGameStart_Override();
        if (AppSetting.UseNewRes)
            _game!.InitConfig_newRes();
        else
            ResLoadHelper.LoadAsset("data/config", OnConfigLoaded);
    }

    private void OnConfigLoaded(ResourcesInfo? info)
    {
        _loop.Trace("ConfigLoadOver");
        _game!.InitConfig(info);
    }

    /// <summary>
    /// Procedures and logic controls are registered before the loop starts the logic, and the
    /// game's own StartGame comes last, when the exit listener is already in place.
    /// </summary>
    internal void StartGameLogic()
    {
        _loop.Trace("开始初始化进游戏前的逻辑");
        if (AppSetting.IsGameColletion)
            AppliedCollectionSettings = s_collectionSettings;
        _game!.SetLayerCollisionMatrix();
        _game.MnieGameProjectSetting();
        _game.RegisterProcedure();
        _game.RegisterLogicCtr();
        // With m_Fastmode true, fullInit is false.
        _loop.StartGameLogic(gameId, fullInit: !m_Fastmode);
        FrameworkPlatform.Reports.StartMineGame();
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, OnExitGame);
        _game.StartGame();
    }

    private static readonly Dictionary<string, object> s_collectionSettings = new(StringComparer.Ordinal)
    {
        ["gravity"] = -9.81f,
        ["sleepThreshold"] = 0.005f,
        ["fixedDeltaTime"] = 0.02f,
        ["qualityLevel"] = 0,
        ["pixelLightCount"] = 0,
        ["shadowmaskMode"] = "Shadowmask",
        ["shadows"] = "Disable",
        ["shadowResolution"] = "Low",
        ["shadowDistance"] = 50f,
        ["shadowNearPlaneOffset"] = 3f,
        ["vSyncCount"] = 0,
    };

    private void OnExitGame(object?[]? args)
    {
        _loop.TearDown(SceneObject);
        EnterGame = false;
    }
}
