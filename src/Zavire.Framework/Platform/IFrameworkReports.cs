namespace Zavire.Framework.Platform;

/// <summary>The analytics events the framework raises; the SDK layer turns them into its records.</summary>
public interface IFrameworkReports
{
    void StartMineGame();

    void ReportGMLogOpen();

    void Reportclient_error(int errorId, string errorMsg);

    void ReportSaveUserData(string Info);

    void ReportLoginUserIDChange(string preUserId, string userId);

    void ReportGameNetInfo(int netType, string url, string result, int errorCode, string errorMsg, int time);

    void ReportLoginNetHttpError(int errorCode, string uid);

    void ReportLoginStartSynData(string uid, bool isNewPlayer, bool forceDownload);

    void ReportLoginSynDataChangeUser(string uid, string lastUid);

    void ReportLoginFocusUpdate(string uid);

    void ReportLoginFocusUpload(string uid);

    /// <summary><paramref name="keys"/> are the model keys joined as "A*B*".</summary>
    void ReportLoginSynDataNeedUpdateData(string uid, string keys);

    /// <summary><paramref name="keys"/> are the model keys joined as "A*B*".</summary>
    void ReportLoginSynDataNeedUploadData(string uid, string keys);

    void ReportLoginSynDataActionSucess(string uid);
}
