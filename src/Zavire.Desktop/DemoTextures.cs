using System.Numerics;

namespace Zavire.Desktop;

/// <summary>Pictures the demo scene draws itself, so it needs no asset files.</summary>
public static class DemoTextures
{
    /// <summary>A white rounded square with a darker rim, as a sprite whose nine-slice border keeps the corners.</summary>
    public static Sprite RoundedPanel(int size, int radius, int rim)
    {
        var texture = new Texture2D(size, size, "RoundedPanel");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance outside the rounded square, with a pixel of soft edge.
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) - radius;
                var alpha = Math.Clamp(0.5f - d, 0f, 1f);
                var shade = d > -rim ? 0.78f : 1f;
                texture.SetPixel(x, y, new Color(shade, shade, shade, alpha));
            }
        }
        texture.Apply();
        var border = radius + 2f;
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border, border, border, border), "RoundedPanel");
    }

    /// <summary>A white disc with a soft edge.</summary>
    public static Sprite Disc(int size)
    {
        var texture = new Texture2D(size, size, "Disc");
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) - (r - 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - d, 0f, 1f)));
            }
        texture.Apply();
        return Sprite.FromTexture(texture, "Disc");
    }

    /// <summary>Squares of two colours, <paramref name="cells"/> to a side.</summary>
    public static Sprite Checker(int size, int cells, Color a, Color b)
    {
        var texture = new Texture2D(size, size, "Checker");
        var cell = Math.Max(1, size / cells);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, (x / cell + y / cell) % 2 == 0 ? a : b);
        texture.Apply();
        return Sprite.FromTexture(texture, "Checker");
    }

    /// <summary>A white five-pointed star, its edge smoothed by sampling each pixel four by four.</summary>
    public static Sprite Star(int size)
    {
        var texture = new Texture2D(size, size, "Star");
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            var angle = MathF.PI / 2f + k * MathF.PI / 5f;
            var radius = (k % 2 == 0 ? 0.48f : 0.2f) * size;
            corners[k] = new Vector2(size / 2f + radius * MathF.Cos(angle), size / 2f + radius * MathF.Sin(angle));
        }
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < 4; sy++)
                    for (var sx = 0; sx < 4; sx++)
                        inside += Inside(corners, new Vector2(x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f)) ? 1 : 0;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, inside / 16f));
            }
        texture.Apply();
        return Sprite.FromTexture(texture, "Star");
    }

    /// <summary>Even-odd test of a point against a closed polygon.</summary>
    private static bool Inside(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < polygon[i].X + (p.Y - polygon[i].Y) * (polygon[j].X - polygon[i].X) / (polygon[j].Y - polygon[i].Y))
                inside = !inside;
        return inside;
    }
}
