/*
 * Turns a bitmap into PNG bytes and saves them. Write calls Encode, which copies the pixels into
 * its own RGBA buffer, lets Bleed recolour the transparent ones there, and compresses the result.
 * The caller's bitmap is only read.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Writes straight-alpha PNGs. Fully transparent pixels take the colour of their nearest visible neighbours
/// (a few pixels deep), so linear filtering of non-premultiplied textures shows no dark fringe around soft edges.
/// </summary>
public static class PngOut
{
    /// <summary>
    /// Depth of the spread in pixels, since each pass reaches one pixel further.
    /// </summary>
    private const int BleedPasses = 4;

    /// <summary>
    /// The path needs a folder part, because CreateDirectory rejects an empty name. An existing
    /// file is overwritten.
    /// </summary>
    public static void Write(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(bitmap));
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        // Unpremul matters here: premultiplied storage would force the colour of a pixel with zero
        // alpha to black and lose what Bleed writes.
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            using var source = bitmap.PeekPixels();
            fixed (byte* p = pixels)
                source.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0);
        }
        Bleed(pixels, bitmap.Width, bitmap.Height);
        using var image = SKImage.FromPixelCopy(info, pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Spreads colour into transparent pixels from visible ones, one ring per pass; alpha is left untouched.</summary>
    public static void Bleed(byte[] rgba, int width, int height)
    {
        // Marks pixels whose colour may be copied: at first those with any alpha, later also the
        // ones already filled.
        var known = new bool[width * height];
        for (var i = 0; i < known.Length; i++)
            known[i] = rgba[i * 4 + 3] > 0;
        // Results wait here until the scan ends. Writing them at once would let a pixel filled in
        // this pass feed its neighbour, and colour would run along the scan direction.
        var next = new List<(int Index, int R, int G, int B)>();
        for (var pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var i = y * width + x;
                    if (known[i])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // The uint cast turns -1 into a huge number, so one comparison covers
                            // both edges.
                            if ((uint)nx >= width || (uint)ny >= height || !known[ny * width + nx])
                                continue;
                            var j = (ny * width + nx) * 4;
                            r += rgba[j];
                            g += rgba[j + 1];
                            b += rgba[j + 2];
                            n++;
                        }
                    // Plain average of the known neighbours, rounded down: reds of 200 and 101
                    // give 150.
                    if (n > 0)
                        next.Add((i, r / n, g / n, b / n));
                }
            // Nothing left to fill, as in a fully opaque or fully transparent image.
            if (next.Count == 0)
                break;
            foreach (var (i, r, g, b) in next)
            {
                rgba[i * 4] = (byte)r;
                rgba[i * 4 + 1] = (byte)g;
                rgba[i * 4 + 2] = (byte)b;
                known[i] = true;
            }
        }
    }
}
