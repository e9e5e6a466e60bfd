using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Services;

/// <summary>
/// The component of the loader scene "GameFrameworkLoad", through which the app passes on every game switch: it shuts
/// the running game's modules down, then starts the chosen game's module chain (one module per frame at most, each
/// after the previous one completed) and loads its scene "MineGameMain", returns to the menu, or hands over to the hub.
/// </summary>
public sealed class GameFrameworkLoad : Component
{
    public const string SceneName = GameFrameEntry.LoaderSceneName;
    public const string MainSceneName = "MineGameMain";

    /// <summary>Seconds a module may take to complete before an error line names it; the chain waits on.</summary>
    public const double SlowModuleSeconds = 10;

    private static bool firstHubVisit = true;

    private Queue<GameFrameModule> moduleQueue = new();
    private GameFrameModule? current;
    private double currentStarted;
    private long currentFrame = -1;
    private bool currentReported;
    private bool moduleDone;
    private bool loading;

    static GameFrameworkLoad() => StaticResets.Register(() => firstHubVisit = true);

    /// <summary>Registers the loader scene: one object with this component.</summary>
    public static void RegisterScene(SceneManager scenes) =>
        scenes.Register(SceneName, static _ => new SceneObject(SceneName).AddComponent<GameFrameworkLoad>());

    /// <summary>The module chain is running.</summary>
    public bool IsLoading => loading;

    /// <summary>The module initialised last; null before the chain starts.</summary>
    internal GameFrameModule? CurrentModule => current;

    // The previous game's windows go at once, before its modules shut down.
    protected override void Awake() => GameFrameEntry.HaveModule<UIModule>()?.CloseAllNow();

    protected override void Start()
    {
        ZVKSDKManager.Instance.AdddStartGameAction(OnStartGame);
        EngineLog.Info("进入到GameFrameworkLoad场景");
        GameFrameEntry.Shutdown();
        if (GameFrameEntry.IsGoGameMenu)
        {
            if (GlobalData.MineAppName == "-1")
                SDKToolManager.GoUnionGameHomeStatic();
            else if (!string.IsNullOrEmpty(GameFrameEntry.GameMenuSceneName))
                SceneObject.Host.Scenes.Load(GameFrameEntry.GameMenuSceneName);
            else
                EngineLog.Error("游戏菜单场景是空的");
            return;
        }
        if (GlobalData.MineAppName != "-1")
        {
            StartModuleChain(GlobalData.MineAppName);
            return;
        }
        if (firstHubVisit)
        {
            firstHubVisit = false;
            return;
        }
        SDKToolManager.ShowUnionGameStatic(GlobalData.EngineType, GlobalData.GameName);
    }

    private void OnStartGame(string gameName)
    {
        GlobalData.MineAppName = gameName;
        StartModuleChain(gameName);
    }

    private void StartModuleChain(string gameName)
    {
        loading = false;
        // The name becomes folder and file names: only a plain one starts a game.
        if (!ZVKSDKManager.IsPlainGameName(gameName))
        {
            EngineLog.Error("GameFrameworkLoad: 游戏名不可用，不启动模块: [" + gameName + "]");
            return;
        }
        AppSetting.MineGameName = gameName;
        GameFrameEntry.GetModule<VersionMondule>();
        GameFrameEntry.GetModule<AssetbundleModule>();
        GameFrameEntry.GetModule<ResourcesModule>();
        moduleQueue = GameFrameEntry.GetAllModule();
        loading = true;
        InitNext();
    }

    protected override void Update()
    {
        if (!loading)
            return;
        if (!moduleDone)
        {
            WarnIfSlow();
            return;
        }
        // A module that completed at once waits for the next frame: one module per frame at most.
        if (SceneObject.Host.Clock.FrameCount == currentFrame)
            return;
        moduleDone = false;
        if (moduleQueue.Count == 0)
        {
            loading = false;
            Finish();
            return;
        }
        InitNext();
    }

    private void InitNext()
    {
        var module = moduleQueue.Dequeue();
        current = module;
        currentStarted = SceneObject.Host.Clock.UnscaledTime;
        currentFrame = SceneObject.Host.Clock.FrameCount;
        currentReported = false;
        GameFrameEntry.Initialize(module, () =>
        {
            if (ReferenceEquals(current, module))
                moduleDone = true;
        }, null);
    }

    private void WarnIfSlow()
    {
        if (current is null || currentReported || SceneObject.Host.Clock.UnscaledTime - currentStarted < SlowModuleSeconds)
            return;
        currentReported = true;
        EngineLog.Error("GameFrameworkLoad: 模块[" + current.GetType().Name + "]" + SlowModuleSeconds + "秒内没有完成Initialize，继续等待");
    }

    private static void Finish()
    {
        EngineLog.Info("模块Initialize完成");
        GameFrameEntry.Start();
        GameFrameEntry.GetModule<ResourcesModule>().LoadScene(MainSceneName, null, false, null);
        GameFrameEntry.ResourcesModuleUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
