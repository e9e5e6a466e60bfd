using Zavire.Engine;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Net.Sync;

/// <summary>Reports the steps of the saved-data sync; every event carries the user id of the sync that runs.</summary>
public static class LoginSyncReporter
{
    static LoginSyncReporter() => StaticResets.Register(() => currentUid = null);

    /// <summary>The running sync's user id in decimal; null before the first sync.</summary>
    public static string? currentUid { get; private set; }

    private static IFrameworkReports Reports => FrameworkPlatform.Reports;

    public static void ReportLoginStartSynData(long uid, bool forceDownload, bool isNewPlayer)
    {
        currentUid = uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Reports.ReportLoginStartSynData(currentUid, isNewPlayer, forceDownload);
    }

    public static void ReportLoginSynDataChangeUser(string? lastUid)
    {
        Reports.ReportLoginSynDataChangeUser(currentUid ?? "", lastUid ?? "");
    }

    public static void ReportLoginFocusUpdate()
    {
        Reports.ReportLoginFocusUpdate(currentUid ?? "");
    }

    public static void ReportLoginFocusUpload()
    {
        Reports.ReportLoginFocusUpload(currentUid ?? "");
    }

    public static void ReportLoginSynDataNeedUpdateData(IEnumerable<string>? keys)
    {
        Reports.ReportLoginSynDataNeedUpdateData(currentUid ?? "", JoinKeys(keys));
    }

    public static void ReportLoginSynDataNeedUploadData(IEnumerable<string>? keys)
    {
        Reports.ReportLoginSynDataNeedUploadData(currentUid ?? "", JoinKeys(keys));
    }

    public static void ReportLoginSynDataActionSucess()
    {
        Reports.ReportLoginSynDataActionSucess(currentUid ?? "");
    }

    /// <summary>Each key followed by "*": A and B give "A*B*".</summary>
    public static string JoinKeys(IEnumerable<string>? keys) => keys is null ? "" : string.Concat(keys.Select(k => k + "*"));
}
