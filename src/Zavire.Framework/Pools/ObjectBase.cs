using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Pools;

/// <summary>
/// Base of objects kept by an <see cref="IObjectPool{T}"/>: wraps the real object (the target) with the name it is asked
/// for by, a lock flag, a release priority and the wall-clock time it was last used. Main thread only.
/// </summary>
public abstract class ObjectBase
{
    private int _hashCode;

    protected ObjectBase(object target) : this("", target, false, 0)
    {
    }

    protected ObjectBase(string? name, object target) : this(name, target, false, 0)
    {
    }

    protected ObjectBase(string? name, object target, bool locked) : this(name, target, locked, 0)
    {
    }

    protected ObjectBase(string? name, object target, int priority) : this(name, target, false, priority)
    {
    }

    protected ObjectBase(string? name, object target, bool locked, int priority)
    {
        Name = name ?? "";
        Target = target ?? throw new GameFrameworkException($"Target '{Name}' is invalid.");
        Locked = locked;
        Priority = priority;
        LastUseTime = Time.WallNow;
    }

    /// <summary>The name the pool matches on, exactly; empty when none was given.</summary>
    public string Name { get; }

    public object Target { get; }

    /// <summary>The target's own hash code, read once and kept.</summary>
    public virtual int HashCode
    {
        get
        {
            if (_hashCode == 0)
                _hashCode = Target.GetHashCode();
            return _hashCode;
        }
        set => _hashCode = value;
    }

    /// <summary>A locked object is never released while the pool runs.</summary>
    public bool Locked { get; set; }

    /// <summary>Among free objects beyond the capacity, the lowest priority goes first.</summary>
    public int Priority { get; set; }

    /// <summary>Local wall-clock time of the last spawn or unspawn.</summary>
    public DateTime LastUseTime { get; set; }

    /// <summary>Called when the pool hands the object out.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>Called when the object comes back to the pool.</summary>
    public virtual void OnUnspawn()
    {
    }

    /// <summary>Disposes of the target for good; the pool has already dropped the object.</summary>
    public abstract void Release();
}
