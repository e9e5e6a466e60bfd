namespace Zavire.Framework.Pools;

/// <summary>
/// The counters of one class's reference collection at one moment, for display: free objects, objects out, and the
/// acquires, releases, objects built and free objects dropped so far.
/// </summary>
public readonly record struct ReferencePoolInfo(Type Type, int UnusedReferenceCount, int UsingReferenceCount, int AcquireReferenceCount,
    int ReleaseReferenceCount, int AddReferenceCount, int RemoveReferenceCount);
