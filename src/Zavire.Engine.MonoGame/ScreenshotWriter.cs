using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Zavire.Engine.MonoGame;

/// <summary>Writes a render target as a PNG through a temporary file and a rename, so a reader never sees half a picture.</summary>
public static class ScreenshotWriter
{
    /// <exception cref="IOException">The file could not be written; an older file at <paramref name="path"/> is left as it was.</exception>
    public static void SavePng(RenderTarget2D target, string path)
    {
        var colors = new XnaColor[target.Width * target.Height];
        target.GetData(colors);
        AtomicFile.Write(path, stream => new ImageWriter().WritePng(ToOpaqueRgba(colors), target.Width, target.Height, ColorComponents.RedGreenBlueAlpha, stream));
    }

    /// <summary>RGBA bytes with alpha forced to opaque: the window shows no transparency, so the picture should not either.</summary>
    public static byte[] ToOpaqueRgba(ReadOnlySpan<XnaColor> colors)
    {
        var bytes = new byte[colors.Length * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }
}
