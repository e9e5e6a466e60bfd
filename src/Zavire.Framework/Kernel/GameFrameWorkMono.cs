using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Kernel;

/// <summary>
/// The framework's persistent component: records the main thread for logging, follows the app's focus and background
/// events and arbitrates pause requests by the rank of their source, announcing changes on the message bus. Main thread only.
/// </summary>
public sealed class GameFrameWorkMono : Component
{
    public const string ObjectName = "GameFrameWorkMono";

    /// <summary>The environment variable that gives <see cref="DomainTableUrl"/> its start value.</summary>
    public const string DomainTableUrlVariable = "ZAVIRE_DOMAIN_TABLE_URL";

    private static GameFrameWorkMono? s_instance;
    private static volatile int s_mainThreadId;

    static GameFrameWorkMono() => StaticResets.Register(() =>
    {
        s_instance = null;
        s_mainThreadId = 0;
        DomainTableUrl = ConfiguredDomainTableUrl();
    });

    /// <summary>
    /// Address of the remote domain table; no default. While empty, <see cref="LoadDomainTable"/> only logs; an address
    /// that is neither https nor plain http to this machine is refused.
    /// </summary>
    public static string DomainTableUrl { get; set; } = ConfiguredDomainTableUrl();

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

    /// <summary>The remote domain table; empty until a load succeeds.</summary>
    public DomainData domainTable { get; private set; } = new();

    /// <summary>Switches the host object on; before this, focus, background and pause requests are ignored.</summary>
    public static void Init()
    {
        EngineLog.Info("初始化GameFrameWorkMono");
        Instance.isInit = true;
        s_mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Starts loading the remote domain table on the host object; a failed load keeps the previous table.</summary>
    public static void LoadDomainTable() => Instance.StartRoutine(Instance.ReadDomainConfig());

    /// <summary>The domain table's answer for the game, kind and business key ("" when it has none).</summary>
    public static string GetDomainValue(string gameName, DType kind, string businessName) =>
        Instance.domainTable.GetValue(gameName, kind, businessName);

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

    private static string ConfiguredDomainTableUrl() => EngineEnvironment.Read(DomainTableUrlVariable) ?? "";

    private IEnumerator ReadDomainConfig()
    {
        CLog.DefaultLog("加载域名表：ReadDomainConfig");
        if (string.IsNullOrEmpty(DomainTableUrl))
        {
            CLog.Warning("加载域名表：no address is set");
            yield break;
        }
        // The table chooses the servers the game talks to, so it comes only over https (plain http to this machine in tests).
        if (!WebOrigins.IsSecureOrLocal(DomainTableUrl))
        {
            EngineLog.Error("加载域名错误:refused address [" + DomainTableUrl + "]: the domain table is loaded over https only");
            yield break;
        }
        using var request = HttpRequest.Get(DomainTableUrl);
        yield return request.Send();
        if (request.IsNetworkError)
            yield break;
        if (request.IsHttpError)
        {
            // An error page is no table: keep the previous one instead of decoding the page.
            EngineLog.Error("加载域名错误:" + request.Error);
            yield break;
        }
        try
        {
            var text = EncryptedFileStore.DecryptToText(request.DownloadHandler.Data ?? []);
            CLog.DefaultLog("加载域名表成功");
            domainTable = DomainData.Parse(text);
        }
        catch (Exception ex)
        {
            EngineLog.Error("加载域名错误:" + ex.Message);
        }
    }
}
