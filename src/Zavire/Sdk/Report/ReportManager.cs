using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Report;

/// <summary>The analytics facade: a component on the SDK root's object.</summary>
// Incomplete: filled in when the analytics layer lands. Until then no event is sent anywhere: the level-flow events are
// kept in Calls, in the order they were asked for, with the record's values at that moment.
public sealed class ReportManager : Component
{
    private static ReportManager? s_instance;
    private readonly Dictionary<string, NewReportJsonPropertiesBase> _records = new(StringComparer.Ordinal);
    private readonly List<ReportCall> _calls = [];

    static ReportManager() => StaticResets.Register(() => s_instance = null);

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

    /// <summary>How often the reporter was (re-)initialised: once when made, again at every repeated SDK start.</summary>
    public int InitCount { get; private set; }

    protected override void Awake()
    {
        s_instance = this;
        InitReportManager();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>Sets the reporter up; the SDK start calls it again on every repeated start.</summary>
    // Incomplete: the reporter's message listeners land with the analytics layer.
    public void InitReportManager() => InitCount++;

    /// <summary>What the facade was asked to send, oldest first.</summary>
    public IReadOnlyList<ReportCall> Calls => _calls;

    /// <summary>The reusable record of event class <typeparamref name="T"/> (one per class), or a fresh one when
    /// <paramref name="isNew"/>; its properties are emptied when <paramref name="clearProperties"/>.</summary>
    public T GetNewReportJsonData<T>(bool clearProperties, bool isNew) where T : NewReportJsonPropertiesBase, new()
    {
        var key = typeof(T).Name;
        T record;
        if (!_records.TryGetValue(key, out var stored))
            _records[key] = record = new T();
        else
            record = isNew ? new T() : (T)stored;
        record.game_name = AdsManager.GameName;
        if (clearProperties)
            record.ClearProperties();
        return record;
    }

    /// <summary>Starts the level in the level reporter, which sends "game_start".</summary>
    public void NewReportGameStart(game_start record, int level) => Record(nameof(NewReportGameStart), record, level);

    /// <summary>Sends the level's end events and "game_complete".</summary>
    public void NewReportGameComplete(game_complete record, int level) => Record(nameof(NewReportGameComplete), record, level);

    /// <summary>Marks the running or paused level quit; a later resume reports no continue.</summary>
    public void NewReportGameQuit() => _calls.Add(new ReportCall(nameof(NewReportGameQuit), "", new Dictionary<string, object?>()));

    public void NewReport_item_get(item_get record) => Record(nameof(NewReport_item_get), record, null);

    public void NewReport_item_cost(item_cost record) => Record(nameof(NewReport_item_cost), record, null);

    public void NewReport_item_use(item_use record) => Record(nameof(NewReport_item_use), record, null);

    /// <summary>Reports a client-side data fault by error id (1001 user data, 1003 language set empty, 1004 language row empty).</summary>
    public void Reportclient_error(int errorId, string message) => CLog.ReportLog("client_error", errorId, message);

    /// <summary>Reports that the preferences were saved, with the user id, "空" or "userId空".</summary>
    public void ReportSaveUserData(string info) => CLog.ReportLog("save_user_data", info);

    /// <summary>Reports a change of the logged-in user; skipped when a previous id equals the new one.</summary>
    public void ReportLoginUserIDChange(string previousId, string newId)
    {
        if (!string.IsNullOrEmpty(previousId) && previousId == newId)
            return;
        CLog.ReportLog("login_user_change", previousId, newId);
    }

    /// <summary>Reports one outcome of a web request as "login_ReportGameNetInfo": result "1" or "0", error code, error text, time in ms.</summary>
    // Incomplete: the analytics layer adds the address checks, the 10-s spacing between reports and the sending; until
    // then every call is kept in Calls with its values.
    public void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time) =>
        _calls.Add(new ReportCall(nameof(ReportGameNetInfo), "login_ReportGameNetInfo", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["login_nettype"] = netType,
            ["login_url"] = url,
            ["login_result"] = result,
            ["login_errorcode"] = errorCode,
            ["login_errormsg"] = errorMsg,
            ["login_time"] = time,
        }));

    /// <summary>Reports that logging was switched on in a release build.</summary>
    public void ReportGMLogOpen()
    {
    }

    private void Record(string operation, NewReportJsonPropertiesBase record, int? level)
    {
        var values = new Dictionary<string, object?>(record.Snapshot(), StringComparer.Ordinal);
        if (level is int n)
            values["level"] = n;
        _calls.Add(new ReportCall(operation, record.GetEventKey(), values));
    }
}
