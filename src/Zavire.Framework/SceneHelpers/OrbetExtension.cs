using Zavire.Engine;

namespace Zavire.Framework.SceneHelpers;

/// <summary>Component and layer helpers on scene objects.</summary>
public static class OrbetExtension
{
    /// <summary>The component <typeparamref name="T"/> of <paramref name="o"/>, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject o) where T : Component, new() => o.GetComponent<T>() ?? o.AddComponent<T>();

    /// <summary>Sets the layer of <paramref name="t"/>'s object and of every descendant, inactive ones included.</summary>
    public static void SetLayerRecursively(this Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children)
            child.SetLayerRecursively(layer);
    }
}
