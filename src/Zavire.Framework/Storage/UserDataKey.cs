/*
 * Names entries of the UserDataPrefs table, which matches keys by exact, case-sensitive text and
 * reloads them from the preferences file, so changing a string here makes a value already saved
 * under the old one read as its default.
 */
namespace Zavire.Framework.Storage;

/// <summary>The framework's preference keys.</summary>
public static class UserDataKey
{
    public const string MusicGameVolume = "MusicGameVolume";
    public const string SoundGameVolume = "SoundGameVolume";
    public const string Vibration = "GF_Vibration";
    public const string MineGameMainGame = "GF_MineGameMainGame";
    public const string FirstStart = "GF_FirstStart";
    public const string Day = "Day";
    public const string CommonGold = "GF_CommonGold";
    public const string IsShowEvaluate = "GF_IsShowEvaluate";
    public const string LastShowEvaluateUIDay = "GF_LastShowEvaluateUIDay";
    public const string ShowEvaluateUICount = "GF_ShowEvaluateUICount";
    public const string ClickUserProtocol = "GF_ClickUserProtocol";
    public const string IDFA_Touchtime = "GF_IDFATouchtime";
    public const string Notice_Touchtime = "GF_NoticeTouchtime";
    public const string NoticeCount = "GF_NoticeCount";
    public const string IDFAIsOpen = "GF_IDFAIsOpen";
    public const string IDFAReceiveAward = "GF_ReceiveAward";
    /// <summary>
    /// After a successful write, UserDataPrefs.OnSave passes this entry's text slot to the save
    /// report; a missing entry and an empty text yield different placeholders.
    /// </summary>
    public const string LoginUserID = "GF_LoginUserID";
}
