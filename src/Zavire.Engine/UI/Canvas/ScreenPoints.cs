using System.Numerics;

namespace Zavire.Engine;

/// <summary>Where UI objects are on the screen, for input that is aimed at an object rather than a point.</summary>
public static class ScreenPoints
{
    /// <summary>
    /// The screen point (pixels, y up) at the centre of the object's rectangle; null with the reason when the object has
    /// no rectangle transform or is not under a canvas.
    /// </summary>
    public static Vector2? CenterOf(SceneObject obj, out string? problem)
    {
        problem = null;
        if (obj.Transform is not RectTransform rt)
        {
            problem = $"'{obj.Name}' has no rectangle transform";
            return null;
        }
        if (obj.GetComponentInParent<Canvas>() is not { } canvas)
        {
            problem = $"'{obj.Name}' is not under a canvas";
            return null;
        }
        return canvas.WorldToScreen(rt.TransformPoint(new Vector3(rt.Rect.Center, 0f)));
    }
}
