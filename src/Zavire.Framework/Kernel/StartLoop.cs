using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Effects;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Platform;
using Zavire.Framework.Pools;
using Zavire.Framework.Settings;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;

namespace Zavire.Framework.Kernel;

/// <summary>
/// What the start components share: the chain's common steps (the secondary modules, the core-ready step, the start
/// of the game logic), the frame pump (resources only while loading, every module and the batched
/// <see cref="SavePoint"/> once started, nothing while exiting), focus changes and quitting as save points, and the
/// tear-down on "ExitGame". Main thread only.
/// </summary>
public sealed class StartLoop
{
    /// <summary>While set, each frame updates only the resources module.</summary>
    public bool isResourcesUpdate;

    /// <summary>While set, each frame updates every module.</summary>
    public bool isGameStarted;

    /// <summary>Once set, the frame update does nothing.</summary>
    public bool isExiting;

    /// <summary>Whether start-up steps write their trace lines.</summary>
    public bool ShowTrace = true;

    /// <summary>Set once the saved data models were initialised; before that a save could only write defaults over the player's files.</summary>
    public bool DataReady { get; set; }

    public void Trace(string text)
    {
        if (ShowTrace)
            CLog.Log(text);
    }

    /// <summary>Initialises the secondary modules without waiting, then the procedure manager with <paramref name="onReady"/>.</summary>
    public static void InitSecondaryModules(Action onReady)
    {
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<LangModule>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<FsmManager>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<MineGameLogicModule>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<EffectModule>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ObjectPoolManager>(), null, []);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ProcedureManager>(), onReady, []);
    }

    /// <summary>The core modules are ready: the framework starts, the file locations and the language library are set, loading runs.</summary>
    public void OnCoreModulesReady(LocalELangLibrary langLibrary, ELangType defaultLang)
    {
        GameFrameEntry.Start();
        Trace("核心模块初始化完成");
        GamePath.Instance.FindMineGamePath();
        isResourcesUpdate = true;
        GameFrameEntry.GetModule<LangModule>().SetLocalLangLibrary(langLibrary, defaultLang);
    }

    /// <summary>
    /// The game logic starts once the game's procedures and controls are registered: the audio table, the controls
    /// (with their data models unless <paramref name="fullInit"/> is off), the full frame update, the common settings
    /// and the account login.
    /// </summary>
    public void StartGameLogic(int gameId, bool fullInit)
    {
        var steps = StartGameLogicSteps(gameId, fullInit);
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>
    /// <see cref="StartGameLogic"/> as a routine, a frame between its long steps (the audio table, the controls, each
    /// half of the data models taken as written) so that no start-up frame holds them all; the effects come in the
    /// same order.
    /// </summary>
    public IEnumerator StartGameLogicSteps(int gameId, bool fullInit)
    {
        AudioManager.Instance.InitAudioManager();
        yield return null;
        GameFrameEntry.GetModule<MineGameLogicModule>().InitCtrl(fullInit);
        yield return null;
        DataReady = fullInit;
        foreach (var _ in SavePoint.ActivateInSteps(fullInit))
            yield return null;
        yield return null;
        isGameStarted = true;
        isResourcesUpdate = false;
        Trace("开始游戏");
        FrameworkPlatform.AppFacts.SetGameId(gameId);
        GameFrameEntry.CommonSettings();
        TouristLogin.Run();
    }

    public void Update()
    {
        if (isExiting)
            return;
        if (isResourcesUpdate)
            GameFrameEntry.ResourcesModuleUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
        if (!isGameStarted)
            return;
        GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        SavePoint.Update(Time.UnscaledSeconds);
    }

    /// <summary>A focus change: "GamePause" (unless a rewarded video plays) and, on loss, a save; only in the game proper.</summary>
    public void OnFocus(bool hasFocus, bool enterGame)
    {
        Trace("OnApplicationFocus:" + (hasFocus ? "True" : "False"));
        if (!enterGame)
            return;
        if (!GlobalData.IsLookVideo)
            MsgDispatcher.SendMessage(GlobalEventType.GamePause, [!hasFocus]);
        if (hasFocus)
            return;
        Save();
        Trace("数据存储完成");
    }

    /// <summary>The last save point; its uploads leave before the program ends.</summary>
    public void OnQuit()
    {
        Save();
        HttpManager.SendPendingBeforeExit();
    }

    /// <summary>The tear-down on "ExitGame": audio, the frame pump, the owner's and the update service's objects, the listeners.</summary>
    public void TearDown(SceneObject owner)
    {
        Trace("客户端逻辑退出完成，开始释放资源");
        AudioManager.Instance.Destroy();
        isExiting = true;
        SavePoint.Active = false;
        SceneObject.Destroy(owner);
        SceneObject.Destroy(UpdateManager.Instance.SceneObject);
        if (DataReady)
            UserDataPrefs.OnSave();
        MsgDispatcher.ClearEvent();
    }

    private void Save()
    {
        if (!DataReady)
            return;
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData();
        SavePoint.Saved(Time.UnscaledSeconds);
    }
}
