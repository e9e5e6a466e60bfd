using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.UI.Input;

/// <summary>
/// A flat click area in the object's local plane: a box around <see cref="Offset"/>, or a polygon when it has three or more points.
/// The engine has no colliders; this is only a point test, with no physics.
/// </summary>
public sealed class ClickShape2D : Component
{
    public Vector2 Offset;

    public Vector2 Size = new(1f, 1f);

    /// <summary>Polygon corners in local units, in order; fewer than three means the box is used.</summary>
    public Vector2[] Points = [];

    public bool IsPolygon => Points.Length >= 3;

    public bool ContainsLocal(Vector2 p) => IsPolygon ? PolygonContains(Points, p) : BoxContains(p);

    public bool ContainsWorld(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return ContainsLocal(new Vector2(local.X, local.Y));
    }

    /// <summary>Whether the screen point falls on the shape as the camera sees it (pixels as world units with no camera).</summary>
    public bool ContainsScreen(Vector2 screen, UICamera? camera) =>
        ContainsWorld(camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(screen));

    private bool BoxContains(Vector2 p)
    {
        var half = Size * 0.5f;
        var d = p - Offset;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    /// <summary>Even-odd rule; a point on an edge may fall either way.</summary>
    public static bool PolygonContains(IReadOnlyList<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
