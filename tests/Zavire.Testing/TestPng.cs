using StbImageWriteSharp;

namespace Zavire.Testing;

/// <summary>PNG bytes drawn by a pixel function, for decoder fixtures.</summary>
public static class TestPng
{
    public static byte[] Encode(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var data = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (r, g, b, a) = pixel(x, y); // y from the top row, as image files store it
                var i = (y * w + x) * 4;
                (data[i], data[i + 1], data[i + 2], data[i + 3]) = (r, g, b, a);
            }
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(data, w, h, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    public static byte[] Filled(int w, int h, byte r, byte g, byte b) => Encode(w, h, (_, _) => (r, g, b, 255));
}
