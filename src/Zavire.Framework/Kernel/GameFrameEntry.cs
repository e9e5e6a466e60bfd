using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Input;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Framework.Utilities;

namespace Zavire.Framework.Kernel;

/// <summary>
/// The framework's one entry point: creates each module on first request, keeps them ordered by descending priority,
/// initialises, starts, updates (highest first) and shuts them down (lowest first). Main thread only.
/// </summary>
public static class GameFrameEntry
{
    /// <summary>Every module type lives in a namespace below this one.</summary>
    public const string ModuleNamespace = "Zavire.Framework";

    /// <summary>The screen density assumed when the device reports none.</summary>
    public const int DefaultDpi = 96;

    /// <summary>The game collection's loader scene, which shuts the framework down and starts the next game.</summary>
    public const string LoaderSceneName = "GameFrameworkLoad";

    private static readonly Dictionary<Type, Type> s_resolved = new();

    static GameFrameEntry() => StaticResets.Register(Reset);

    /// <summary>The registered modules, highest priority at the head.</summary>
    public static LinkedList<GameFrameModule> Modules { get; } = new();

    /// <summary>Set by <see cref="Start"/> and never cleared.</summary>
    public static bool IsStarted { get; private set; }

    public static int HomeUIEnterCount { get; private set; }

    public static string GameMenuSceneName { get; set; } = "";

    public static bool IsGoGameMenu { get; set; }

    /// <summary>Invoked at the end of <see cref="Shutdown"/>.</summary>
    public static Action? disposableActions;

    /// <summary>The module of exactly type <typeparamref name="T"/>, created and inserted behind modules of equal priority when missing. Not initialised.</summary>
    public static T GetModule<T>() where T : GameFrameModule
    {
        var type = Resolve(typeof(T));
        for (var node = Modules.Last; node is not null; node = node.Previous)
        {
            if (node.Value.GetType() == type)
                return (T)node.Value;
        }
        GameFrameModule module;
        try
        {
            module = (GameFrameModule)Activator.CreateInstance(type)!;
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException($"Can not create module '{typeof(T).FullName}'.", ex);
        }
        CLog.DefaultLog("创建模块===" + type.Name);
        Insert(module);
        return (T)module;
    }

    /// <summary>The module of exactly type <typeparamref name="T"/>, or null; never creates one.</summary>
    public static T? HaveModule<T>() where T : GameFrameModule
    {
        var type = Resolve(typeof(T));
        foreach (var module in Modules)
        {
            if (module.GetType() == type)
                return (T)module;
        }
        return null;
    }

    /// <summary>Stores <paramref name="onReady"/> on the module, then calls its <see cref="GameFrameModule.Init"/>.</summary>
    public static void Initialize(GameFrameModule module, Action? onReady, object?[]? args)
    {
        module.initCallback = onReady;
        module.Init(args);
    }

    /// <summary>Starts every module, head first, then marks the framework started.</summary>
    public static void Start()
    {
        Culture.Apply();
        for (var node = Modules.First; node is not null; node = node.Next)
            node.Value.Start();
        IsStarted = true;
    }

    /// <param name="elapse">Game-time seconds of this frame.</param>
    /// <param name="realElapse">Real-time seconds of this frame.</param>
    public static void Update(float elapse, float realElapse)
    {
        if (!IsStarted)
            return;
        for (var node = Modules.First; node is not null; node = node.Next)
            node.Value.Update(elapse, realElapse);
    }

    public static void LateUpdate()
    {
        if (!IsStarted)
            return;
        for (var node = Modules.First; node is not null; node = node.Next)
            node.Value.LateUpdate();
    }

    /// <summary>Shuts every initialised module down, lowest priority first, and empties the list.</summary>
    public static void Shutdown()
    {
        for (var node = Modules.Last; node is not null; node = node.Previous)
            ShutdownOne(node.Value);
        Modules.Clear();
        InputManager.Instance.Shutdown();
        FrameworkPlatform.Shell.Shutdown();
        ConfigRead.IsUserJsonUtility = false;
        disposableActions?.Invoke();
    }

    /// <summary>Removes the module of exactly type <typeparamref name="T"/> and shuts it down; nothing when none is registered.</summary>
    public static void ShutdownModule<T>() where T : GameFrameModule
    {
        var type = Resolve(typeof(T));
        for (var node = Modules.First; node is not null; node = node.Next)
        {
            if (node.Value.GetType() != type)
                continue;
            Modules.Remove(node);
            ShutdownOne(node.Value);
            return;
        }
    }

    /// <summary>A new queue of every module, head first.</summary>
    public static Queue<GameFrameModule> GetAllModule() => new(Modules);

    /// <summary>A pause from the game; with <paramref name="setTimeScale"/> the time scale becomes 0 (pause) or 1 (resume).</summary>
    public static void PauseGame(bool pause, bool setTimeScale)
    {
        if (setTimeScale)
            Time.TimeScale = pause ? 0f : 1f;
        GameFrameWorkMono.Instance.TriggerPause(pause);
    }

    public static bool IsPauseGame() => GameFrameWorkMono.Instance.pauseState == PauseState.Pause;

    /// <summary>The start-up form of the frame update: only the classic resource module, once started.</summary>
    public static void ResourcesModuleUpdate(float elapse, float realElapse)
    {
        if (AppSetting.UseNewRes || !IsStarted)
            return;
        GetModule<ResourcesModule>().Update(elapse, realElapse);
    }

    /// <summary>Called on each entry to the home screen: counts it and lets the platform ask for permissions and updates.</summary>
    public static void EnterHomeUI()
    {
        HomeUIEnterCount++;
        FrameworkPlatform.Shell.EnterHomeUI(HomeUIEnterCount, (float)Time.RealtimeSinceStartup);
    }

    /// <summary>The common start-up settings: SDK, screen density, frame rate, screen sleep, culture, ads name and the log switch.</summary>
    public static void CommonSettings()
    {
        var host = EngineHost.RequireCurrent();
        FrameworkPlatform.Shell.InitSDK(AppSetting.MineGameName + "," + AppSetting.mineGameModelName);
        Utility.Converter.ScreenDpi = host.Screen.Dpi > 0f ? host.Screen.Dpi : DefaultDpi;
        host.Clock.TargetFrameRate = 60;
        host.Screen.SleepTimeout = -1;
        Culture.Apply();
        var release = GlobalData.IsReleaseVersion;
        var showLog = !release || FrameworkPlatform.Tools.IsSupportLogStatic();
        CLog.SetIsShowLog(showLog);
        if (release && showLog)
        {
            FrameworkPlatform.Tools.ShowToast("警告：正式包开启了日志");
            FrameworkPlatform.Reports.ReportGMLogOpen();
        }
    }

    /// <summary>After a fade, leaves this game for <paramref name="appName"/> through the collection's loader scene.</summary>
    public static void StartGame(string appName, string gameMenuScene) => TransitionAnima.I.Hide(() =>
    {
        if (!string.IsNullOrEmpty(gameMenuScene))
            GameMenuSceneName = gameMenuScene;
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        FrameworkPlatform.Shell.HideBanner();
        IsGoGameMenu = false;
        GlobalData.MineAppName = appName;
        LoadLoaderSceneAfterFade();
    });

    /// <summary>Leaves this game at once for a game of another engine; engine type 1 must go through <see cref="StartGame"/>.</summary>
    public static void StartOtherEngineGame(int engineType, string gameName)
    {
        if (engineType == 1)
        {
            CLog.Error("启动Orbet游戏 需要调用StartGame方法");
            return;
        }
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        IsGoGameMenu = false;
        GlobalData.MineAppName = "-1";
        GlobalData.EngineType = engineType;
        GlobalData.GameName = gameName;
        LoadLoaderScene();
    }

    /// <summary>After a fade, leaves this game for the collection's game menu.</summary>
    public static void BackToGameGameMenu() => TransitionAnima.I.Hide(() =>
    {
        FrameworkPlatform.Shell.HideBanner();
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        IsGoGameMenu = true;
        GlobalData.MineAppName = FrameworkPlatform.Tools.IsGameHomeOwnEngine ? "0" : "-1";
        LoadLoaderSceneAfterFade();
    });

    private static void LoadLoaderScene() => EngineHost.RequireCurrent().Scenes.Load(LoaderSceneName);

    // The fade to black that led here is lifted once the loader scene has started, so it neither stays black nor blocks input.
    private static void LoadLoaderSceneAfterFade()
    {
        LoadLoaderScene();
        EngineHost.RequireCurrent().RunNextFrame(() => TransitionAnima.I.Show(null));
    }

    private static void ShutdownOne(GameFrameModule module)
    {
        if (module.initialized)
            module.Shutdown();
        else
            EngineLog.Warning(module.GetType().Name + "模块没有初始化，不进行Shutdown操作");
    }

    private static void Insert(GameFrameModule module)
    {
        for (var node = Modules.First; node is not null; node = node.Next)
        {
            if (node.Value.Priority < module.Priority)
            {
                Modules.AddBefore(node, module);
                return;
            }
        }
        Modules.AddLast(module);
    }

    // Module types are found by the name made of their namespace and simple name: the framework's assembly first, then any loaded one.
    private static Type Resolve(Type requested) =>
        s_resolved.TryGetValue(requested, out var known) ? known : ResolveFirst(requested);

    // Apart from the lookup: the query's closure would otherwise be made on every call, found or not.
    private static Type ResolveFirst(Type requested)
    {
        if (requested.FullName is not { } fullName || !fullName.StartsWith(ModuleNamespace + ".", StringComparison.Ordinal))
            throw new InvalidOperationException($"You must get a Game Framework module, but '{requested.FullName}' is not.");
        var composed = $"{requested.Namespace}.{requested.Name}";
        var type = typeof(GameFrameEntry).Assembly.GetType(composed)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(composed)).FirstOrDefault(t => t is not null);
        if (type is null || !requested.IsAssignableFrom(type))
            throw new InvalidOperationException($"Can not find Game Framework module type '{composed}'.");
        s_resolved[requested] = type;
        return type;
    }

    private static void Reset()
    {
        Modules.Clear();
        IsStarted = false;
        HomeUIEnterCount = 0;
        GameMenuSceneName = "";
        IsGoGameMenu = false;
        disposableActions = null;
    }
}
