using Zavire.Engine;

namespace Zavire.Sdk.User;

/// <summary>The user facade: account, rating prompt and native dialogs.</summary>
// Incomplete: filled in when the platform services land; no dialog is shown yet, and the rating prompt opens only
// through RatingPrompt, which the platform side installs.
public sealed class AppUserManager
{
    static AppUserManager() => StaticResets.Register(() =>
    {
        LoginProcedure = null;
        RatingPrompt = null;
    });

    /// <summary>The installed login procedure; none in this game.</summary>
    public static ILoginProcedure? LoginProcedure { get; set; }

    /// <summary>The platform's rating prompt: applies its own rules and answers whether it opened; none until the platform side lands.</summary>
    public static Func<Action?, bool>? RatingPrompt { get; set; }

    /// <summary>True when an account type above <see cref="AccountType.None"/> is in use and the login is not invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && LoginProcedure?.IsLoginInvalid != true;

    /// <summary>Asks the native side to show its app-update dialog.</summary>
    public static void ShowUpdateDalogStatic()
    {
    }

    /// <summary>Asks for the rating prompt; true when it opened. <paramref name="closed"/> runs when the player leaves it.</summary>
    public static bool ShowEvaluate_M(Action? closed) => RatingPrompt?.Invoke(closed) ?? false;
}
