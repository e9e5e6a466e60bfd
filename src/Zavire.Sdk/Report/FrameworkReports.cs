/*
 * Carries the framework's analytics calls over to ReportManager through the IFrameworkReports
 * interface. The first methods pass their arguments straight on. The login and sync methods work
 * in three steps: they get a typed record from the manager, fill its login fields, and hand it to
 * the NewReport method of the same event. The class keeps no state of its own, so calls do not
 * depend on one another here.
 */
using Zavire.Framework.Platform;
using Zavire.Sdk.Report.Records.Login;
using Zavire.Sdk.Report.Records.Sync;

namespace Zavire.Sdk.Report;

/// <summary>The framework's analytics events as the report manager's records.</summary>
public sealed class FrameworkReports : IFrameworkReports
{
    /// <summary>
    /// The private constructor makes this the one instance, and creating it does not touch
    /// ReportManager.
    /// </summary>
    public static readonly FrameworkReports Instance = new();

    private FrameworkReports()
    {
    }

    /// <summary>
    /// Looked up on each call instead of being held in a field, so this object never keeps a
    /// manager of its own.
    /// </summary>
    private static ReportManager Reports => ReportManager.Instance;

    public void StartMineGame() => Reports.StartMineGame();

    public void ReportGMLogOpen() => Reports.ReportGMLogOpen();

    public void Reportclient_error(int errorId, string errorMsg) => Reports.Reportclient_error(errorId, errorMsg);

    public void ReportSaveUserData(string Info) => Reports.ReportSaveUserData(Info);

    public void ReportLoginUserIDChange(string preUserId, string userId) => Reports.ReportLoginUserIDChange(preUserId, userId);

    public void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time) =>
        Reports.ReportGameNetInfo(netType, url, result, errorCode, errorMsg, time);

    /// <summary>
    /// LevelReporter sends its wrong-order violations with this same record type, putting the
    /// message in login_uid and setting no error code, so the event's data can hold both kinds.
    /// </summary>
    public void ReportLoginNetHttpError(int errorCode, string uid)
    {
        var record = Reports.GetNewReportJsonData<login_nethttperror>(true, false);
        record.login_errorcode = errorCode;
        record.login_uid = uid;
        Reports.NewReport_login_nethttperror(record);
    }

    public void ReportLoginStartSynData(string uid, bool isNewPlayer, bool forceDownload)
    {
        var record = Reports.GetNewReportJsonData<login_startsyndata>(true, false);
        record.login_uid = uid;
        // Flags travel as numbers: a new player without a forced download gives login_isnewplayer
        // 1 and login_isfocusupdate 0.
        record.login_isnewplayer = isNewPlayer ? 1 : 0;
        record.login_isfocusupdate = forceDownload ? 1 : 0;
        Reports.NewReport_login_startsyndata(record);
    }

    public void ReportLoginSynDataChangeUser(string uid, string lastUid)
    {
        var record = Reports.GetNewReportJsonData<login_SynDatachangeuser>(true, false);
        record.login_uid = uid;
        record.login_lastuid = lastUid;
        Reports.NewReport_login_SynDatachangeuser(record);
    }

    public void ReportLoginFocusUpdate(string uid)
    {
        var record = Reports.GetNewReportJsonData<login_focusupdate>(true, false);
        record.login_uid = uid;
        Reports.NewReport_login_focusupdate(record);
    }

    public void ReportLoginFocusUpload(string uid)
    {
        var record = Reports.GetNewReportJsonData<login_focusupload>(true, false);
        record.login_uid = uid;
        Reports.NewReport_login_focusupload(record);
    }

    public void ReportLoginSynDataNeedUpdateData(string uid, string keys)
    {
        // The record type and the NewReport method must name the same event; the casing here
        // differs from the upload counterpart's all-lowercase name.
        var record = Reports.GetNewReportJsonData<login_synData_needUpdateData>(true, false);
        record.login_uid = uid;
        // The keys go out as the caller's single string, neither split nor checked.
        record.login_keys = keys;
        Reports.NewReport_login_synData_needUpdateData(record);
    }

    public void ReportLoginSynDataNeedUploadData(string uid, string keys)
    {
        var record = Reports.GetNewReportJsonData<login_syndata_needuploaddata>(true, false);
        record.login_uid = uid;
        record.login_keys = keys;
        Reports.NewReport_login_syndata_needuploaddata(record);
    }

    public void ReportLoginSynDataActionSucess(string uid)
    {
        var record = Reports.GetNewReportJsonData<login_syndata_actionsuccess>(true, false);
        record.login_uid = uid;
        Reports.NewReport_login_syndata_actionsuccess(record);
    }
}
