using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Fit;

public static class TransformTools
{
    /// <summary>The canvas of the nearest ancestor (the parent first) that has one; null when none has.</summary>
    public static Canvas? FindNearCanvas(Transform transform)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }
}
