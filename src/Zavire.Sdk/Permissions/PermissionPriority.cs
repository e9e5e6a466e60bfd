namespace Zavire.Sdk.Permissions;

/// <summary>Priorities of the policies: when several are due on one home entry, the highest asks.</summary>
public static class PermissionPriority
{
    public const int PushPriority = 10;
    public const int IDFAPriority = 20;
}
