using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Kernel;

/// <summary>
/// What the start components share once their chain has run: the frame pump (resources only while loading, every
/// module once started, nothing while exiting), focus changes and quitting as save points, and the tear-down on
/// "ExitGame". Main thread only.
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

    public void Update()
    {
        if (isExiting)
            return;
        if (isResourcesUpdate)
            GameFrameEntry.ResourcesModuleUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
        if (isGameStarted)
            GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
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

    public void OnQuit() => Save();

    /// <summary>The tear-down on "ExitGame": audio, the frame pump, the owner's and the update service's objects, the listeners.</summary>
    public void TearDown(SceneObject owner)
    {
        Trace("客户端逻辑退出完成，开始释放资源");
        AudioManager.Instance.Destroy();
        isExiting = true;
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
    }
}
