namespace Zavire.Engine;

/// <summary>Base of everything the engine can destroy: scene objects, components and loaded assets.</summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    public string Name { get; set; }

    /// <summary>Unique for the process; never reused.</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed; a destroyed object receives no further calls.</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
