namespace Zavire.Framework.Resources.Packages;

/// <summary>The package stack's provider status values, which the bundle manager's debug report shares; it has no subclass.</summary>
public abstract class ProviderBase
{
    public enum EStatus
    {
        None = 0,
        CheckBundle = 1,
        Loading = 2,
        Checking = 3,
        Success = 4,
        Fail = 5,
    }
}
