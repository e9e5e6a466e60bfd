namespace Zavire.Sdk.Permissions;

/// <summary>The system permissions a policy can ask for.</summary>
public enum PermissionType
{
    Push = 0,
    IDFA = 1,
}
