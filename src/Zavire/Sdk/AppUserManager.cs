using Zavire.Engine;

namespace Zavire.Sdk;

/// <summary>The user facade: account, rating prompt and native dialogs.</summary>
// Incomplete: filled in when the platform services land; no dialog is shown yet.
public sealed class AppUserManager
{
    static AppUserManager() => StaticResets.Register(() => LoginProcedure = null);

    /// <summary>The installed login procedure; none in this game.</summary>
    public static ILoginProcedure? LoginProcedure { get; set; }

    /// <summary>True when an account type above <see cref="AccountType.None"/> is in use and the login is not invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && LoginProcedure?.IsLoginInvalid != true;

    /// <summary>Asks the native side to show its app-update dialog.</summary>
    public static void ShowUpdateDalogStatic()
    {
    }
}
