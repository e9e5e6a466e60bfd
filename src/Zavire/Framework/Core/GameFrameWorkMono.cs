using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>
/// The framework's persistent component: records the main thread for logging, follows the app's focus and background
/// events and arbitrates pause requests by the rank of their source, announcing changes on the message bus. Main thread only.
/// </summary>
public sealed class GameFrameWorkMono : Component
{
    public const string ObjectName = "GameFrameWorkMono";

    private static GameFrameWorkMono? s_instance;
    private static volatile int s_mainThreadId;

    static GameFrameWorkMono() => StaticResets.Register(() =>
    {
        s_instance = null;
        s_mainThreadId = 0;
    });

    /// <summary>The component on the object "GameFrameWorkMono", made (and kept across scene loads) on first use.</summary>
    public static GameFrameWorkMono Instance
    {
        get
        {
            if (s_instance.IsAlive())
                return s_instance;
            var owner = SceneObject.Find(ObjectName);
            if (owner is null)
            {
                owner = new SceneObject(ObjectName);
                SceneObject.KeepAcrossLoads(owner);
            }
            s_instance = owner.GetComponent<GameFrameWorkMono>() ?? owner.AddComponent<GameFrameWorkMono>();
            return s_instance;
        }
    }

    /// <summary>Managed id of the thread that ran <see cref="Init"/>; 0 before. Readable from any thread.</summary>
    public static int MainThreadId => s_mainThreadId;

    public bool isInit { get; private set; }

    public bool hasFocus { get; private set; } = true;

    public PauseState pauseState { get; private set; } = PauseState.Normal;

    /// <summary>The source holding the current pause; kept after a resume.</summary>
    public PauseSource pauseSource { get; private set; } = PauseSource.AppFocus;

    /// <summary>Switches the host object on; before this, focus, background and pause requests are ignored.</summary>
    public static void Init()
    {
        EngineLog.Info("初始化GameFrameWorkMono");
        Instance.isInit = true;
        s_mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>A pause from the game itself, the highest-ranking source.</summary>
    public void TriggerPause(bool pause)
    {
        if (isInit)
            SetPause(pause, PauseSource.ActiveTriggerPause);
    }

    public void SetPause(bool pause, PauseSource source)
    {
        if (pause)
        {
            if (pauseState == PauseState.Normal)
            {
                pauseState = PauseState.Pause;
                pauseSource = source;
                MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [true, pauseSource]);
            }
            else if (source > pauseSource)
            {
                pauseSource = source;
            }
            return;
        }
        if (pauseState == PauseState.Normal || source < pauseSource)
            return;
        pauseState = PauseState.Normal;
        if (source == pauseSource)
            CLog.DefaultLog($"GamePause：游戏继续  来源[{source}]");
        else
            CLog.DefaultLog($"GamePause：被更高优先级来源解除暂停  来源[{source}]  当前状态来源[{pauseSource}]");
        MsgDispatcher.SendMessage(GlobalEventType.NewGamePause, [false, pauseSource]);
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!isInit)
            return;
        if (focus != hasFocus)
        {
            hasFocus = focus;
            MsgDispatcher.SendMessage(GlobalEventType.GameFocus, [focus]);
        }
        SetPause(!focus, PauseSource.AppFocus);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (isInit)
            SetPause(paused, PauseSource.AppPause);
    }
}
