namespace Zavire.Framework.Localization;

/// <summary>Keys of the framework's built-in texts; the value is the row of the built-in table.</summary>
public enum GameFrameWorkLangKey
{
    VideoNoReady,
    AntiAddictionTips,
    True,
    Fasle,
    Evaluate_Title,
    Evaluate_unLike,
    Evaluate_wait,
    Evaluate_GoEvaluate,
    Login_Reconnect,
    Login_GoLogin,
    Login_LoginTimeOut,
}
