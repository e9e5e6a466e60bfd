namespace Zavire.Engine;

/// <summary>Base of everything the engine can destroy: scene objects, components and loaded assets.</summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_nextId);
        LoadedObjects.Add(this);
    }

    public string Name { get; set; }

    /// <summary>Unique for the process; never reused.</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed; a destroyed object receives no further calls.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Bytes this object holds in memory, as the memory pages report it; 0 for kinds that hold no data.</summary>
    public virtual long MemorySize => 0;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
