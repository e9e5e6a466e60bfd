using System.Numerics;
using Zavire.Engine;

namespace Zavire.NativeDesktop.Overlay;

/// <summary>The overlay's pictures, drawn here so the native side needs no asset files.</summary>
internal static class OverlaySprites
{
    /// <summary>A white rounded square with a soft edge, nine-sliced so the corners keep their shape at any size.</summary>
    public static Sprite Rounded(int size, int radius)
    {
        var texture = new Texture2D(size, size, "NativeOverlayRounded");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) - radius;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }
        texture.Apply();
        var border = radius + 1f;
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border, border, border, border), "NativeOverlayRounded");
    }

    /// <summary>A white disc with a soft edge.</summary>
    public static Sprite Circle(int size) => Shape(size, "NativeOverlayCircle", (x, y) =>
    {
        var c = size / 2f;
        return c - 1f - Vector2.Distance(new Vector2(x, y), new Vector2(c, c));
    });

    /// <summary>A white "play" triangle pointing right, with a soft edge.</summary>
    public static Sprite Play(int size) => Shape(size, "NativeOverlayPlay", (x, y) =>
    {
        var p = new Vector2(x, y);
        var a = new Vector2(size * 0.2f, size * 0.12f);
        var b = new Vector2(size * 0.2f, size * 0.88f);
        var tip = new Vector2(size * 0.9f, size * 0.5f);
        return MathF.Min(EdgeDistance(a, b, p), MathF.Min(EdgeDistance(b, tip, p), EdgeDistance(tip, a, p)));
    });

    // Signed distance to the line through a and b, positive on its right: inside for a clockwise triangle.
    private static float EdgeDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var d = Vector2.Normalize(b - a);
        var rel = p - a;
        return d.Y * rel.X - d.X * rel.Y;
    }

    private static Sprite Shape(int size, string name, Func<float, float, float> inside)
    {
        var texture = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f)));
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, Vector4.Zero, name);
    }
}
