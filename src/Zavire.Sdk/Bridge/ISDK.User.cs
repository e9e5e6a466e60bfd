/*
 * Supplies the operations for sharing, login, rating, certification, achievements and policy
 * pages, each overridable alone. By default nothing is opened or sent, the yes/no queries answer
 * false and the user and link queries answer null. No login state is held here, so a state query
 * does not change after a login or exit call; a platform that serves login has to keep that state
 * and override the related methods together.
 */
namespace Zavire.Sdk.Bridge;

// User, login, sharing, rating and policies.
public abstract partial class ISDK
{
    public virtual bool IsShowShare() => false;

    public virtual int GetShareMode() => 0;

    public virtual void ShareImage(string? title, string? content, string? url, string? imgFile)
    {
    }

    public virtual void ShareText(string? title, string? content, string? url)
    {
    }

    public virtual string? GetShareUrl() => null;

    /// <summary>
    /// Nothing here compares count with the length of Args, which may itself be null, so an
    /// override has to bound its loop by the array as well as by count.
    /// </summary>
    public virtual void ShareApp(int Sharetype, string? title, string? content, string? imgFile, string[]? Args, int count)
    {
    }

    /// <summary>
    /// Returns a bool at once, so false here says only that no login was shown, not that a user
    /// declined one.
    /// </summary>
    public virtual bool ShowLogin() => false;

    public virtual void LoginComStatic(int inOrOut)
    {
    }

    public virtual bool IsShowFeedback() => false;

    public virtual void ShowFeedback()
    {
    }

    public virtual void ShowUpdateDalogStatic()
    {
    }

    public virtual bool IsRequestLocationInEeaOrUnknownStatic() => false;

    public virtual void ShowGDPRDialogStatic()
    {
    }

    public virtual bool IsShowEvaluate() => false;

    public virtual int GetEvaluateMode() => 0;

    public virtual void ShowEvaluate()
    {
    }

    public virtual void CheckNeedCertification()
    {
    }

    public virtual void ShowCertification()
    {
    }

    /// <summary>
    /// Returns the state directly, while ServerLoginStateStatic returns nothing; overriding one
    /// does not serve callers of the other.
    /// </summary>
    public virtual int LoginServerStateStatic() => 0;

    public virtual void LoginAppServerStatic()
    {
    }

    public virtual void LoginUploadUserDataStatic(string? keyInfo, string? valueInfo)
    {
    }

    public virtual void LoginGetUserDataStatic(string? keyInfo)
    {
    }

    /// <summary>
    /// Null stands for no user information, so callers have to test it before parsing.
    /// ServerLoginGetUserInfoStatic is a separate query with the same default.
    /// </summary>
    public virtual string? LoginGetCurrentUserInfo() => null;

    public virtual void LoginDismissDialog()
    {
    }

    public virtual int GetUnderAgeLimitLevelStatic() => 0;

    public virtual void ShowEligibleAgeAlertStatic()
    {
    }

    public virtual int GetOrganicInstallStatic() => 0;

    public virtual void GameServiceUnlockAchievements(int atype, string? achievementId, int increment)
    {
    }

    public virtual void GameServiceShowAchievements()
    {
    }

    public virtual bool GameServiceIsShowAchievements() => false;

    public virtual void GameShareDynamicLinks(string? aJson)
    {
    }

    public virtual string? GameGetCurDynamicLinks() => null;

    public virtual bool IsShowForeignPolicy() => false;

    public virtual void GotoPrivacyPolicyForeignStatic()
    {
    }

    public virtual void GotoTermsServiceForeignStatic()
    {
    }

    public virtual void DoAccountLoginOffStatic()
    {
    }

    public virtual void DoAccountLoginOffSuccessStatic()
    {
    }

    public virtual void ServerLoginShowUserCenterStatic()
    {
    }

    /// <summary>
    /// The empty body produces no login result message, so a caller cannot treat its return as a
    /// completed login.
    /// </summary>
    public virtual void ServerLoginAppStatic()
    {
    }

    public virtual void ServerLoginAppOtherTypeStatic(int atype)
    {
    }

    public virtual void ServerLoginSupportItemInfoStatic()
    {
    }

    public virtual void ServerNoUiLoginAppStatic(string? atype, string? openId, string? unionPassword)
    {
    }

    public virtual void ServerLoginGetUnionCodeStatic(string? atype, string? enumber)
    {
    }

    public virtual void ServerLoginExitStatic()
    {
    }

    public virtual void ServerLoginStateStatic()
    {
    }

    public virtual string? ServerLoginGetUserInfoStatic() => null;

    public virtual void SetFirebaseUserPropertyStatic(string? key, string? value)
    {
    }

    /// <summary>
    /// Independent of SetFirebaseUserPropertyStatic: a property passed to one is not forwarded to
    /// the other.
    /// </summary>
    public virtual void SetUserPropertyStatic(string? ekey, string? evalue)
    {
    }
}
