using Zavire.Engine;

namespace Zavire.Framework.SceneHelpers;

/// <summary>Makes helper components on objects of their own.</summary>
public static class Helper
{
    /// <summary>A new scene object named after T's simple name, carrying a new T.</summary>
    public static T CreateHelper<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
