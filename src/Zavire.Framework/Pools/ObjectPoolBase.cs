using Zavire.Framework.Kernel;

namespace Zavire.Framework.Pools;

/// <summary>The untyped face of an object pool, as the manager keeps it. Main thread only.</summary>
public abstract class ObjectPoolBase
{
    private string? _fullName;

    protected ObjectPoolBase(string? name) => Name = name ?? "";

    public string Name { get; }

    /// <summary>"{class full name}.{name}", or the class full name alone for an unnamed pool; made once, as the pool's log lines at every sweep ask for it.</summary>
    public string FullName => _fullName ??= TypeFullName.Of(ObjectType, Name);

    public abstract Type ObjectType { get; }

    public abstract int Count { get; }

    /// <summary>Objects neither in use nor locked.</summary>
    public abstract int CanReleaseCount { get; }

    public abstract bool AllowMultiSpawn { get; }

    /// <summary>Real-time seconds between automatic release passes.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    public abstract int Capacity { get; set; }

    /// <summary>Seconds a free object may stay unused before a release pass disposes of it.</summary>
    public abstract float ExpireTime { get; set; }

    /// <summary>The manager's release order: lowest first.</summary>
    public abstract int Priority { get; set; }

    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    public abstract ObjectInfo[] GetAllObjectInfos();

    /// <param name="elapse">Game-time seconds of this frame.</param>
    /// <param name="realElapse">Real-time seconds of this frame.</param>
    internal abstract void Update(float elapse, float realElapse);

    /// <summary>Releases every object, in use or not.</summary>
    internal abstract void Shutdown();
}
