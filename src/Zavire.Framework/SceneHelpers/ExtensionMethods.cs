using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.SceneHelpers;

/// <summary>Showing and hiding objects by scale, so that their components keep running.</summary>
public static class ExtensionMethods
{
    /// <summary>Activates <paramref name="o"/> when inactive, then scales it to one (<paramref name="visible"/>) or zero.</summary>
    public static void SetVisible(this SceneObject o, bool visible)
    {
        if (!o.IsActiveSelf)
            o.SetActive(true);
        o.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
    }

    /// <summary>True when the local scale is not zero.</summary>
    public static bool IsVisible(this SceneObject o) => o.Transform.LocalScale != Vector3.Zero;

    /// <summary>World position zero, local rotation none, local scale one.</summary>
    public static void ResetTransformation(this Transform t)
    {
        t.Position = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }
}
