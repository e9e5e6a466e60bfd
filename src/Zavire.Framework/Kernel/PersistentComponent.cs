using Zavire.Engine;

namespace Zavire.Framework.Kernel;

/// <summary>Finds or makes the single component of a persistent, named scene object. Main thread only.</summary>
public static class PersistentComponent
{
    /// <summary>
    /// <paramref name="cached"/> while it lives; else the <typeparamref name="T"/> of the object named
    /// <paramref name="objectName"/> (both made when missing), kept across scene loads and stored in <paramref name="cached"/>.
    /// </summary>
    public static T Get<T>(ref T? cached, string objectName) where T : Component, new()
    {
        if (cached.IsAlive() && !cached.SceneObject.IsDestroyed)
            return cached;
        var owner = SceneObject.Find(objectName) ?? new SceneObject(objectName);
        cached = owner.GetComponent<T>() ?? owner.AddComponent<T>();
        SceneObject.KeepAcrossLoads(owner);
        return cached;
    }
}
