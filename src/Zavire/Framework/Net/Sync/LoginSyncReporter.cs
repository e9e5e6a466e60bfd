/*
 * Builds one report record for each step of the saved-data sync and hands it to the report
 * manager. ReportLoginStartSynData has to come first, because it stores the user id that the other
 * methods copy into their records. The id stays until the next start or an engine reset, so events
 * sent after a sync has ended still carry it.
 */
using Zavire.Engine;
using Zavire.Sdk.Report;
using Zavire.Sdk.Report.Records.Sync;

namespace Zavire.Framework.Net.Sync;

/// <summary>Reports the steps of the saved-data sync; every event carries the user id of the sync that runs.</summary>
public static class LoginSyncReporter
{
    /// <summary>
    /// An engine reset forgets the user id, so events before the next start carry an empty one.
    /// </summary>
    static LoginSyncReporter() => StaticResets.Register(() => currentUid = null);

    /// <summary>The running sync's user id in decimal; null before the first sync.</summary>
    public static string? currentUid { get; private set; }

    /// <summary>
    /// Looked up on each use and not kept in a field, so a replaced manager instance is picked up.
    /// </summary>
    private static ReportManager Reports => ReportManager.Instance;

    /// <summary>
    /// User 42 with a forced download and an existing account gives login_uid "42",
    /// login_isfocusupdate 1 and login_isnewplayer 0.
    /// </summary>
    public static void ReportLoginStartSynData(long uid, bool forceDownload, bool isNewPlayer)
    {
        // Set before the record is filled, which reads it back. The invariant culture keeps the
        // text the same whatever the device's language.
        currentUid = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var record = Reports.GetNewReportJsonData<login_startsyndata>(true, false);
        record.login_uid = currentUid;
        record.login_isnewplayer = isNewPlayer ? 1 : 0;
        record.login_isfocusupdate = forceDownload ? 1 : 0;
        Reports.NewReport_login_startsyndata(record);
    }

    /// <summary>
    /// The previous id comes from the caller, while the new one is the stored id, so the start must
    /// already have been reported for the new user.
    /// </summary>
    public static void ReportLoginSynDataChangeUser(string? lastUid)
    {
        var record = Reports.GetNewReportJsonData<login_SynDatachangeuser>(true, false);
        record.login_uid = currentUid ?? "";
        record.login_lastuid = lastUid ?? "";
        Reports.NewReport_login_SynDatachangeuser(record);
    }

    public static void ReportLoginFocusUpdate()
    {
        var record = Reports.GetNewReportJsonData<login_focusupdate>(true, false);
        record.login_uid = currentUid ?? "";
        Reports.NewReport_login_focusupdate(record);
    }

    public static void ReportLoginFocusUpload()
    {
        var record = Reports.GetNewReportJsonData<login_focusupload>(true, false);
        record.login_uid = currentUid ?? "";
        Reports.NewReport_login_focusupload(record);
    }

    public static void ReportLoginSynDataNeedUpdateData(IEnumerable<string>? keys)
    {
        var record = Reports.GetNewReportJsonData<login_synData_needUpdateData>(true, false);
        record.login_uid = currentUid ?? "";
        // Null and an empty sequence both give an empty text, so the report does not tell them
        // apart.
        record.login_keys = JoinKeys(keys);
        Reports.NewReport_login_synData_needUpdateData(record);
    }

    public static void ReportLoginSynDataNeedUploadData(IEnumerable<string>? keys)
    {
        var record = Reports.GetNewReportJsonData<login_syndata_needuploaddata>(true, false);
        record.login_uid = currentUid ?? "";
        record.login_keys = JoinKeys(keys);
        Reports.NewReport_login_syndata_needuploaddata(record);
    }

    /// <summary>
    /// Leaves the stored id in place, so this can be followed by further events for the same user.
    /// </summary>
    public static void ReportLoginSynDataActionSucess()
    {
        var record = Reports.GetNewReportJsonData<login_syndata_actionsuccess>(true, false);
        record.login_uid = currentUid ?? "";
        Reports.NewReport_login_syndata_actionsuccess(record);
    }

    /// <summary>Each key followed by "*": A and B give "A*B*".</summary>
    public static string JoinKeys(IEnumerable<string>? keys) => keys is null ? "" : string.Concat(keys.Select(k => k + "*"));
}
