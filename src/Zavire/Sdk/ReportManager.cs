using Zavire.Engine;
using Zavire.Framework.Core;

namespace Zavire.Sdk;

/// <summary>The analytics facade.</summary>
// Incomplete: filled in when the analytics layer lands; until then no event is sent anywhere (some are only logged).
public sealed class ReportManager
{
    private static ReportManager? s_instance;

    static ReportManager() => StaticResets.Register(() => s_instance = null);

    public static ReportManager Instance => s_instance ??= new ReportManager();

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

    /// <summary>Reports that logging was switched on in a release build.</summary>
    public void ReportGMLogOpen()
    {
    }
}
