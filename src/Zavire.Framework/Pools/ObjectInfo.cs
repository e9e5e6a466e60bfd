namespace Zavire.Framework.Pools;

/// <summary>One pooled object's state at one moment, for display.</summary>
public readonly record struct ObjectInfo(string Name, bool Locked, int Priority, DateTime LastUseTime, int SpawnCount)
{
    public bool IsInUse => SpawnCount > 0;
}
