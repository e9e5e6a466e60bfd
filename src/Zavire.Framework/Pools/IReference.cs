namespace Zavire.Framework.Pools;

/// <summary>An object that <see cref="ReferencePool"/> can hand out again after it was released.</summary>
public interface IReference
{
    /// <summary>Resets the object to its just-built state; the pool calls it on every release.</summary>
    void Clear();
}
