namespace Zavire.Sdk;

/// <summary>The user facade: account, rating prompt and native dialogs.</summary>
// Incomplete: filled in when the platform services land; no dialog is shown yet.
public sealed class AppUserManager
{
    /// <summary>Asks the native side to show its app-update dialog.</summary>
    public static void ShowUpdateDalogStatic()
    {
    }
}
