using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zavire.Engine;

/// <summary>
/// Outline shapes of pictures: the alpha of a rectangle of a texture dilated by a radius of whole texels, as a white
/// texture of its own (the rectangle grown by the radius on every side). Kept per texture, rectangle and radius, and made
/// anew once the texture's pixels change.
/// </summary>
public static class ImageOutlines
{
    /// <summary>Radii beyond this many texels are drawn at it: the dilation costs the square of the radius per texel.</summary>
    public const int MaxRadius = 24;

    private static readonly ConditionalWeakTable<Texture2D, Dictionary<(Vector2 UvMin, Vector2 UvMax, int Radius), (Texture2D Shape, int Version)>> s_shapes = new();

    static ImageOutlines() => StaticResets.Register(s_shapes.Clear);

    /// <summary>
    /// The outline shape of the texels of <paramref name="texture"/> from <paramref name="uvMin"/> to <paramref name="uvMax"/>,
    /// grown by <paramref name="radius"/> texels (at most <see cref="MaxRadius"/>); null for an empty rectangle or radius.
    /// </summary>
    public static Texture2D? Get(Texture2D texture, Vector2 uvMin, Vector2 uvMax, int radius)
    {
        radius = Math.Min(radius, MaxRadius);
        if (radius <= 0)
            return null;
        var shapes = s_shapes.GetOrCreateValue(texture);
        var key = (uvMin, uvMax, radius);
        if (shapes.TryGetValue(key, out var known) && known.Version == texture.Version)
            return known.Shape;
        var x0 = Math.Clamp((int)MathF.Floor(uvMin.X * texture.Width), 0, texture.Width);
        var x1 = Math.Clamp((int)MathF.Ceiling(uvMax.X * texture.Width), 0, texture.Width);
        var y0 = Math.Clamp((int)MathF.Floor(uvMin.Y * texture.Height), 0, texture.Height);
        var y1 = Math.Clamp((int)MathF.Ceiling(uvMax.Y * texture.Height), 0, texture.Height);
        if (x1 <= x0 || y1 <= y0)
            return null;
        int w = x1 - x0, h = y1 - y0;
        // Rows from the top, as the texture holds them: texel row y (from the bottom) is pixel row Height - 1 - y.
        var alpha = new byte[w * h];
        var pixels = texture.Pixels;
        for (var r = 0; r < h; r++)
            for (var c = 0; c < w; c++)
                alpha[r * w + c] = pixels[((texture.Height - y1 + r) * texture.Width + x0 + c) * 4 + 3];
        var dilated = GlyphOutlines.Dilate(alpha, w, h, radius, out var dw, out var dh);
        var shape = new Texture2D(dw, dh, texture.Name + " outline");
        var target = shape.Pixels;
        for (var i = 0; i < dilated.Length; i++)
        {
            target[i * 4] = target[i * 4 + 1] = target[i * 4 + 2] = 255;
            target[i * 4 + 3] = dilated[i];
        }
        shapes[key] = (shape, texture.Version);
        return shape;
    }
}
