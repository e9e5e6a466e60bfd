using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Platform;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Settings;

/// <summary>Run-time flags of the framework and typed accessors over the preferences (<see cref="UserDataPrefs"/>). Main thread.</summary>
public static class GlobalData
{
    private static bool s_jumpVideo;
    private static bool s_hideVideo;

    static GlobalData() => StaticResets.Register(() =>
    {
        MineAppName = "-1";
        EngineType = 0;
        GameName = "";
        appDefaultLangType = ELangType.ZH_CN;
        localELangLibrary = LocalELangLibrary.ZH_CN;
        IsLookVideo = false;
        s_jumpVideo = false;
        s_hideVideo = false;
        UseGameCollectionNetVersion = false;
        IsUseApplicationFocus = true;
        IsFirstStartGame = true;
    });

    /// <summary>A release build: a version package, or the SDK says this is not a debug version.</summary>
    public static bool IsReleaseVersion => AppSetting.IsVersionPackage || !FrameworkPlatform.Tools.IsDebugVer;

    /// <summary>The game the collection loader starts next: "-1" none, "0" the game home.</summary>
    public static string MineAppName { get; set; } = "-1";

    /// <summary>The other-engine game to start.</summary>
    public static int EngineType { get; set; }

    public static string GameName { get; set; } = "";

    /// <summary>The app's default language as last given to the language module.</summary>
    public static ELangType appDefaultLangType { get; set; } = ELangType.ZH_CN;

    /// <summary>The languages the build carries, as last given to the language module.</summary>
    public static LocalELangLibrary localELangLibrary { get; set; } = LocalELangLibrary.ZH_CN;

    /// <summary>True while a rewarded video plays; focus changes then send no pause.</summary>
    public static bool IsLookVideo { get; set; }

    /// <summary>Debug switch: skip rewarded videos. Reads true only outside release builds.</summary>
    public static bool JumpVideo
    {
        get => s_jumpVideo && !IsReleaseVersion;
        set => s_jumpVideo = value;
    }

    /// <summary>Debug switch without a reader. Reads true only outside release builds.</summary>
    public static bool HideVideo
    {
        get => s_hideVideo && !IsReleaseVersion;
        set => s_hideVideo = value;
    }

    public static bool UseGameCollectionNetVersion { get; set; }

    public static bool IsUseApplicationFocus { get; set; } = true;

    public static bool IsFirstStartGame { get; set; } = true;

    /// <summary>Days since the first launch, from the native side.</summary>
    public static int InstallDay => FrameworkPlatform.Tools.GetDaysByFirstLaunch();

    public static bool ActiveVideoBtn => FrameworkPlatform.Tools.IsVideoAdsOpen;

    public static bool IsGamePause => GameFrameEntry.IsPauseGame();

    public static void PauseGame(bool pause) => GameFrameEntry.PauseGame(pause, true);

    public static int IsFirstStart
    {
        get => UserDataPrefs.GetInt(UserDataKey.FirstStart, 0);
        set => UserDataPrefs.SetInt(UserDataKey.FirstStart, value);
    }

    public static int Day
    {
        get => UserDataPrefs.GetInt(UserDataKey.Day, 0);
        set => UserDataPrefs.SetInt(UserDataKey.Day, value);
    }

    public static int Vibration
    {
        get => UserDataPrefs.GetInt(UserDataKey.Vibration, 0);
        set => UserDataPrefs.SetInt(UserDataKey.Vibration, value);
    }

    public static float SoundGameVolume
    {
        get => UserDataPrefs.GetFloat(UserDataKey.SoundGameVolume, 1f);
        set => UserDataPrefs.SetFloat(UserDataKey.SoundGameVolume, value);
    }

    public static float MusicGameVolume
    {
        get => UserDataPrefs.GetFloat(UserDataKey.MusicGameVolume, 1f);
        set => UserDataPrefs.SetFloat(UserDataKey.MusicGameVolume, value);
    }

    public static int IsShowEvaluate
    {
        get => UserDataPrefs.GetInt(UserDataKey.IsShowEvaluate, 0);
        set => UserDataPrefs.SetInt(UserDataKey.IsShowEvaluate, value);
    }

    public static int LastShowEvaluateUIDay
    {
        get => UserDataPrefs.GetInt(UserDataKey.LastShowEvaluateUIDay, -1);
        set => UserDataPrefs.SetInt(UserDataKey.LastShowEvaluateUIDay, value);
    }

    public static int ShowEvaluateUICount
    {
        get => UserDataPrefs.GetInt(UserDataKey.ShowEvaluateUICount, 0);
        set => UserDataPrefs.SetInt(UserDataKey.ShowEvaluateUICount, value);
    }

    public static int NoticeCount
    {
        get => UserDataPrefs.GetInt(UserDataKey.NoticeCount, 0);
        set => UserDataPrefs.SetInt(UserDataKey.NoticeCount, value);
    }

    public static string NoticeTouchtime
    {
        get => UserDataPrefs.GetString(UserDataKey.Notice_Touchtime, "");
        set => UserDataPrefs.SetString(UserDataKey.Notice_Touchtime, value);
    }

    public static int IDFAIsOpen
    {
        get => UserDataPrefs.GetInt(UserDataKey.IDFAIsOpen, 0);
        set => UserDataPrefs.SetInt(UserDataKey.IDFAIsOpen, value);
    }

    public static int IDFAReceiveAward
    {
        get => UserDataPrefs.GetInt(UserDataKey.IDFAReceiveAward, 0);
        set => UserDataPrefs.SetInt(UserDataKey.IDFAReceiveAward, value);
    }

    public static string IDFATouchtime
    {
        get => UserDataPrefs.GetString(UserDataKey.IDFA_Touchtime, "");
        set => UserDataPrefs.SetString(UserDataKey.IDFA_Touchtime, value);
    }

    /// <summary>The logged-in user; a change is reported to the analytics facade before it is stored.</summary>
    public static string LoginUserID
    {
        get => UserDataPrefs.GetString(UserDataKey.LoginUserID, "");
        set
        {
            FrameworkPlatform.Reports.ReportLoginUserIDChange(LoginUserID, value);
            UserDataPrefs.SetString(UserDataKey.LoginUserID, value);
        }
    }

    /// <summary>The int slot of the login-user record; independent of its text slot <see cref="LoginUserID"/>.</summary>
    public static int IsSynLocalData
    {
        get => UserDataPrefs.GetInt(UserDataKey.LoginUserID, 0);
        set => UserDataPrefs.SetInt(UserDataKey.LoginUserID, value);
    }

    public static int CommonGold
    {
        get => UserDataPrefs.GetInt(UserDataKey.CommonGold, 0);
        set => UserDataPrefs.SetInt(UserDataKey.CommonGold, value);
    }

    public static int ClickUserProtocol
    {
        get => UserDataPrefs.GetInt(UserDataKey.ClickUserProtocol, 0);
        set => UserDataPrefs.SetInt(UserDataKey.ClickUserProtocol, value);
    }

    public static string MineGameMainGame
    {
        get => UserDataPrefs.GetString(UserDataKey.MineGameMainGame, "");
        set => UserDataPrefs.SetString(UserDataKey.MineGameMainGame, value);
    }

    /// <summary>On a new install day: stores it and sends "GameEnterNewDay" with [new day, previous day].</summary>
    public static void CheckNewDay()
    {
        var installDay = InstallDay;
        var previous = Day;
        if (previous == installDay)
            return;
        Day = installDay;
        MsgDispatcher.SendMessage(GlobalEventType.GameEnterNewDay, [installDay, previous]);
    }
}
