namespace Zavire.Framework.Resources.Packages;

/// <summary>Base of the package stack's asset providers; here only its status values, which the bundle manager's debug report shares.</summary>
// Incomplete: the providers themselves come with the package resource stack.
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
