using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// An orthographic camera for UI: maps world points to screen pixels (y up from the bottom edge) and back.
/// <see cref="OrthographicSize"/> is half the visible height in world units; 0 means one unit per pixel.
/// </summary>
public sealed class UICamera : Component
{
    public float OrthographicSize { get; set; }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize > 0f ? 2f * OrthographicSize / MathF.Max(1, ScreenHeight) : 1f;

    private int ScreenWidth => SceneObject.Host.Screen.Width;

    private int ScreenHeight => SceneObject.Host.Screen.Height;

    /// <summary>With no orthographic size the camera's position is the screen's lower-left corner, otherwise its centre.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        var rel = new Vector2(world.X - p.X, world.Y - p.Y) / UnitsPerPixel;
        return OrthographicSize > 0f ? rel + new Vector2(ScreenWidth, ScreenHeight) * 0.5f : rel;
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = Transform.Position;
        var rel = OrthographicSize > 0f ? screen - new Vector2(ScreenWidth, ScreenHeight) * 0.5f : screen;
        return new Vector3(p.X + rel.X * UnitsPerPixel, p.Y + rel.Y * UnitsPerPixel, 0f);
    }

    /// <summary>Screen point of a world point for a camera, or for an overlay canvas (no camera: world units are pixels).</summary>
    public static Vector2 WorldToScreen(UICamera? camera, Vector3 world) =>
        camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreenPoint(world);

    /// <summary>The point of <paramref name="rect"/>'s local space under a screen position.</summary>
    /// <returns>False when the rectangle's plane cannot be inverted (zero scale).</returns>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, UICamera? camera, out Vector2 local)
    {
        var world = camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(screen);
        if (!Matrix4x4.Invert(rect.LocalToWorld, out var inv))
        {
            local = Vector2.Zero;
            return false;
        }
        var l = Vector3.Transform(world, inv);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, UICamera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>World point on the rectangle's plane under a screen position.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, UICamera? camera, out Vector3 world)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local))
        {
            world = Vector3.Zero;
            return false;
        }
        world = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }
}
