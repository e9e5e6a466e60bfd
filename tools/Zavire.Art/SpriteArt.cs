using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// One drawn picture: its name in the atlas (or its path under the textures folder), the pixels, the nine-slice border
/// (left, bottom, right, top, in pixels) and the pivot as a fraction of its size (y up).
/// </summary>
public sealed record SpriteArt(string Name, SKBitmap Bitmap, int[] Border, float PivotX = 0.5f, float PivotY = 0.5f)
{
    public SpriteArt(string name, SKBitmap bitmap) : this(name, bitmap, new int[4])
    {
    }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;
}
