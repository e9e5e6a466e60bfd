using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Animation;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// The vertex passes of the outline effects over a triangle stream (six vertices per glyph quad): growing each triangle
/// by the outline width with its texture rectangle kept in uv1 and uv2, letter spacing by alignment, the shadow's
/// style, the vertical gradient and the baseline curve. Colours are computed in whole 8-bit steps.
/// </summary>
public static class OutlineVertices
{
    /// <summary>Grows every whole triangle outward by <paramref name="width"/>, moving uv0 out in proportion.</summary>
    public static void ApplyOutlineExpand(List<UIVertex> vertices, float width)
    {
        for (var i = 0; i <= vertices.Count - 3; i += 3)
        {
            UIVertex v0 = vertices[i], v1 = vertices[i + 1], v2 = vertices[i + 2];
            Vector2 p0 = Xy(v0), p1 = Xy(v1), p2 = Xy(v2);
            var center = new Vector2((Min(p0.X, p1.X, p2.X) + Max(p0.X, p1.X, p2.X)) / 2f, (Min(p0.Y, p1.Y, p2.Y) + Max(p0.Y, p1.Y, p2.Y)) / 2f);
            var uvMin = Vector2.Min(Vector2.Min(v0.Uv0, v1.Uv0), v2.Uv0);
            var uvMax = Vector2.Max(Vector2.Max(v0.Uv0, v1.Uv0), v2.Uv0);
            Vector2 e1 = p1 - p0, e2 = p2 - p1;
            Vector2 t1 = v1.Uv0 - v0.Uv0, t2 = v2.Uv0 - v1.Uv0;
            var firstAlongX = MathF.Abs(Vector2.Dot(Normalized(e1), Vector2.UnitX)) > MathF.Abs(Vector2.Dot(Normalized(e2), Vector2.UnitX));
            var (xEdge, xUv, yEdge, yUv) = firstAlongX ? (e1, t1, e2, t2) : (e2, t2, e1, t1);
            var edges = new Edges(xEdge, xUv, yEdge, yUv, center, width, uvMin, uvMax);
            vertices[i] = edges.Expand(v0);
            vertices[i + 1] = edges.Expand(v1);
            vertices[i + 2] = edges.Expand(v2);
        }
    }

    /// <summary>Extra letter spacing: a shift per vertex by glyph number, measured from the alignment's side.</summary>
    public static void ApplySpacing(List<UIVertex> vertices, TextAnchor alignment, float spacing)
    {
        var n = vertices.Count;
        for (var k = 0; k < n; k++)
        {
            var shift = (((int)alignment % 3) switch
            {
                0 => k / 6,
                1 => (n / 6 % 2 == 0 ? 0.5f : 0f) + (k / 6 - n / 12),
                _ => ((n - k) % 6 == 0 ? 1 : 0) - (n - k) / 6,
            }) * spacing;
            var v = vertices[k];
            vertices[k] = v with { Position = v.Position + new Vector3(shift, 0f, 0f) };
        }
    }

    /// <summary>Moves the shadow copy by its offset, colours it with <paramref name="key"/> and marks it (uv3.x = -1).</summary>
    public static void ApplyShadowStyle(List<UIVertex> vertices, Vector2 offset, Color32 key, bool alphaStands)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var alpha = alphaStands ? key.A : (byte)(Color32.From(v.Color).A * key.A / 255);
            vertices[i] = v with
            {
                Position = v.Position + new Vector3(offset, 0f),
                Color = new Color32(key.R, key.G, key.B, alpha).ToColor(),
                Uv3 = v.Uv3 with { X = -1f },
            };
        }
    }

    /// <summary>Colours by height: the gradient's start at the highest vertex, its end at the lowest; alpha multiplies.</summary>
    public static void ApplyGradient(List<UIVertex> vertices, Gradient gradient)
    {
        if (vertices.Count == 0)
            return;
        float top = vertices[0].Position.Y, bottom = top;
        foreach (var v in vertices)
        {
            top = MathF.Max(top, v.Position.Y);
            bottom = MathF.Min(bottom, v.Position.Y);
        }
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var t = top > bottom ? (top - v.Position.Y) / (top - bottom) : 0f;
            var g = Color32.From(gradient.Evaluate(t));
            var own = Color32.From(v.Color);
            vertices[i] = v with { Color = new Color32(g.R, g.G, g.B, (byte)(g.A * own.A / 255)).ToColor() };
        }
    }

    /// <summary>Lifts each vertex by the curve at its distance from the rectangle's left edge.</summary>
    public static void ApplyCurve(List<UIVertex> vertices, AnimationCurve curve, float multiplier, float rectWidth, float pivotX)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var lift = curve.Evaluate(v.Position.X + rectWidth * pivotX) * multiplier;
            vertices[i] = v with { Position = v.Position + new Vector3(0f, lift, 0f) };
        }
    }

    private readonly record struct Edges(Vector2 XEdge, Vector2 XUv, Vector2 YEdge, Vector2 YUv, Vector2 Center, float Width, Vector2 UvMin, Vector2 UvMax)
    {
        public UIVertex Expand(UIVertex v)
        {
            var dx = v.Position.X > Center.X ? Width : -Width;
            var dy = v.Position.Y > Center.Y ? Width : -Width;
            var uv = Per(XUv, XEdge) * dx * (Vector2.Dot(XEdge, Vector2.UnitX) > 0f ? 1f : -1f)
                     + Per(YUv, YEdge) * dy * (Vector2.Dot(YEdge, Vector2.UnitY) > 0f ? 1f : -1f);
            return v with { Position = v.Position + new Vector3(dx, dy, 0f), Uv0 = v.Uv0 + uv, Uv1 = UvMin, Uv2 = UvMax };
        }

        private static Vector2 Per(Vector2 uvChange, Vector2 edge)
        {
            var length = edge.Length();
            return length > 0f ? uvChange / length : Vector2.Zero;
        }
    }

    private static Vector2 Xy(in UIVertex v) => new(v.Position.X, v.Position.Y);

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;

    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
}
