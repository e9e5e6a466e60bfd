using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Report;

/// <summary>
/// The analytics facade, a component on the SDK root's object. Reports in the old scheme (event id, label, count or
/// duration) and the new one (event key = record class name, one JSON object of its non-empty properties), side by side
/// as <see cref="useReportType"/> says; keeps the level report states, the play-time timers of the game and of the mode,
/// and the SDK cache files. Events are fire-and-forget. Main thread.
/// </summary>
// The operations are split by family over the ReportManager.*.cs files.
public sealed partial class ReportManager : Component
{
    private static ReportManager? s_instance;

    private readonly Dictionary<string, NewReportJsonPropertiesBase> dicJsonData = new(StringComparer.Ordinal);
    private Dictionary<string, int> dicGameModelLoopTimer = new(StringComparer.Ordinal);
    private LevelReporter m_levelReport = null!;
    private Timer? gameTimer;
    private Timer? modeTimer;

    static ReportManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        useReportType = UseReportType.ALL;
        mode_Level = 0;
    });

    /// <summary>Which schemes are on; the game's start sets <see cref="UseReportType.ALL"/> again.</summary>
    public static UseReportType useReportType = UseReportType.ALL;

    /// <summary>The level id of the last new-scheme level start; written into the video events.</summary>
    public static int mode_Level;

    public static bool isUseOldReport => useReportType is UseReportType.OldReport or UseReportType.ALL;

    public static bool isUseNewReport => useReportType is UseReportType.NewReport or UseReportType.ALL;

    /// <summary>The reporter on the SDK root's object. Read before the SDK start (the preferences load first), it is
    /// added to the root then, so that no early report is lost.</summary>
    public static ReportManager Instance
    {
        get
        {
            if (s_instance.IsAlive())
                return s_instance;
            var root = ZVKSDKManager.Instance.m_SdkRootObject;
            return root.GetComponent<ReportManager>() ?? root.AddComponent<ReportManager>();
        }
    }

    /// <summary>The message listeners are registered.</summary>
    public bool IsalreadyAddListener { get; private set; }

    public LevelReporter LevelReport => m_levelReport;

    /// <summary>Play time of the whole game; none before <see cref="StartMineGame"/>.</summary>
    public Timer? GameTimer => gameTimer;

    /// <summary>Play time of the current mode; none before the first mode switch.</summary>
    public Timer? ModeTimer => modeTimer;

    protected override void Awake()
    {
        s_instance = this;
        dicGameModelLoopTimer = new Dictionary<string, int>(StringComparer.Ordinal);
        m_levelReport = new LevelReporter(this);
        InitReportManager();
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>Registers the message listeners unless they are; the SDK start calls it on every repeated start.</summary>
    public void InitReportManager()
    {
        if (IsalreadyAddListener)
            return;
        IsalreadyAddListener = true;
        MsgDispatcher.AddEventListener(GlobalEventType.NewGamePause, OnNewGamePause);
        MsgDispatcher.AddEventListener(GlobalEventType.GameFocus, OnGameFocus);
        MsgDispatcher.AddEventListener(GlobalEventType.MineGameExitLogic, OnMineGameExitLogic);
    }

    protected override void Update()
    {
        var dt = SceneObject.Host.Clock.UnscaledDeltaTime;
        gameTimer?.Update(dt);
        modeTimer?.Update(dt);
        m_levelReport.Update(dt);
    }

    /// <summary>
    /// The reusable record of event class <typeparamref name="T"/> (one per class, made on first use), or a fresh one
    /// when <paramref name="IsNew"/>; its game name is set, and its other properties emptied when <paramref name="ClearProperties"/>.
    /// A property no caller clears keeps the previous event's value.
    /// </summary>
    public T GetNewReportJsonData<T>(bool ClearProperties, bool IsNew) where T : NewReportJsonPropertiesBase, new()
    {
        var key = typeof(T).Name;
        T record;
        if (!dicJsonData.TryGetValue(key, out var stored))
            dicJsonData[key] = record = new T();
        else
            record = IsNew ? new T() : (T)stored;
        record.game_name = AppSetting.MineGameName;
        if (ClearProperties)
            record.ClearProperties();
        return record;
    }

    /// <summary>Sends a record in the new scheme; nothing while that scheme is off.</summary>
    public void OnNewEvent<T>(T record) where T : NewReportJsonPropertiesBase
    {
        if (!isUseNewReport)
            return;
        var key = record.GetEventKey();
        var text = record.ToJson();
        CLog.ReportLog("上报：OnNewEvent:key[<b>" + key + "</b>]--JsonProperties[" + text + "]");
        OnNewEvent(key, text);
    }

    /// <summary>Sends a record once per install in the new scheme; nothing while that scheme is off.</summary>
    public void OnNewEventOnlyOnce<T>(T record) where T : NewReportJsonPropertiesBase
    {
        if (!isUseNewReport)
            return;
        var key = record.GetEventKey();
        var text = record.ToJson();
        CLog.ReportLog("上报：OnNewEventOnlyOnce:key[<b>" + key + "</b>]--JsonProperties[" + text + "]");
        OnNewEventOnlyOnce(key, text);
    }

    public void NewReportCustomize<T>(T JsonData) where T : NewReportJsonPropertiesBase => OnNewEvent(JsonData);

    /// <summary>Sends an attribution record (every public property by name), whatever the scheme setting.</summary>
    public void ReportAttEvent<T>(T JsonData) where T : AFReportBaseData
    {
        var key = JsonData.GetType().Name;
        if (!AFReportBaseData.att)
        {
            AFReportBaseData.att = true;
            CLog.Warning("AF归因上报[" + key + "],att属性设置错误");
        }
        var text = System.Text.Json.JsonSerializer.Serialize(JsonData, JsonData.GetType());
        CLog.ReportLog("AF归因上报：key[" + key + "]--JsonProperties[" + text + "]");
        OnNewEvent(key, text);
    }

    private void OnNewGamePause(object?[]? args)
    {
        var pause = args is { Length: > 0 } && args[0] is true;
        if (pause)
        {
            gameTimer?.Pause();
            modeTimer?.Pause();
        }
        else
        {
            gameTimer?.Continue();
            modeTimer?.Continue();
        }
        if (m_levelReport.gamePausedLevel)
            CLog.ReportLog("游戏主动暂停了关卡，暂时屏蔽通用暂停功能");
        else
            m_levelReport.GeneralPause(pause);
    }

    private void OnGameFocus(object?[]? args) => m_levelReport.Focus(args is { Length: > 0 } && args[0] is true);

    private void OnMineGameExitLogic(object?[]? args)
    {
        gameTimer?.Stop();
        modeTimer?.Stop();
        m_levelReport.Stop();
        RemoveListeners();
        if (TimeModuleOrNull() is { } time)
        {
            foreach (var id in dicGameModelLoopTimer.Values)
                time.RemoveLoopTimer(id, null);
        }
        dicGameModelLoopTimer.Clear();
    }

    // The listeners go with the flag, so that the next SDK start adds them again exactly once.
    private void RemoveListeners()
    {
        if (!IsalreadyAddListener)
            return;
        IsalreadyAddListener = false;
        MsgDispatcher.RemoveEventListener(GlobalEventType.NewGamePause, OnNewGamePause);
        MsgDispatcher.RemoveEventListener(GlobalEventType.GameFocus, OnGameFocus);
        MsgDispatcher.RemoveEventListener(GlobalEventType.MineGameExitLogic, OnMineGameExitLogic);
    }
}
