namespace Zavire.Sdk.Services;

/// <summary>The registry of permission policies and their requests.</summary>
// Incomplete: filled in when the platform services land; no policy is defined yet.
public static class PermissionMgr
{
    /// <summary>Asks each defined policy whether its request is due on this entry to the home screen.</summary>
    /// <param name="homeOpenCount">How often the home screen was entered.</param>
    /// <param name="gameSeconds">Seconds since start-up.</param>
    public static void TriggerRequestPermission(int homeOpenCount, float gameSeconds)
    {
    }

    public static void ClearDefinedPermissions()
    {
    }
}
