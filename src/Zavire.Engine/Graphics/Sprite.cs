using System.Numerics;

namespace Zavire.Engine;

/// <summary>A rectangle of a texture with a pivot, a density and a nine-slice border, all in texture pixels (y up).</summary>
public sealed class Sprite : EngineObject
{
    private Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border) : base(name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public Texture2D Texture { get; }

    /// <summary>Where the sprite lies in its texture, in pixels from the lower-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Makes a sprite; the rectangle is clamped into the texture.</summary>
    /// <exception cref="ArgumentNullException">No texture.</exception>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var clamped = Rect.Intersect(rect, new Rect(0, 0, texture.Width, texture.Height));
        if (pixelsPerUnit <= 0f)
            pixelsPerUnit = 100f;
        return new Sprite(name ?? texture.Name, texture, clamped, pivot, pixelsPerUnit, border);
    }

    /// <summary>A sprite covering the whole texture with its pivot at the lower-left corner.</summary>
    public static Sprite FromTexture(Texture2D texture, string? name = null) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, name: name);
}
