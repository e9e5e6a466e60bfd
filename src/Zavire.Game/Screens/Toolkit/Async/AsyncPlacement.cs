using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Game.Screens.Toolkit.Async;

internal static class AsyncPlacement
{
    /// <summary>Hangs the object under the parent at the given local placement, on the holder's layer.</summary>
    public static void Place(SceneObject obj, Component holder, Transform parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (obj.Layer != holder.SceneObject.Layer)
            obj.Transform.SetLayerRecursively(holder.SceneObject.Layer);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = scale;
    }
}
