namespace Zavire.Framework.Resources.Classic;

/// <summary>Where a loader stands: idle (never loaded, or its record was released), loading, failed, or complete.</summary>
public enum LoadState
{
    State_None = 0,
    State_Loading = 1,
    State_Error = 2,
    State_Complete = 3,
}
