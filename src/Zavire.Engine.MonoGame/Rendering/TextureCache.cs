using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Zavire.Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// GPU copies of the engine's CPU textures, uploaded on first draw and again when the texture's version changes.
/// The grey and bright looks are drawn from CPU-made variants of the same pixels.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<(EngineTexture Texture, MaterialLook Look, int Brightness), (XnaTexture Gpu, int Version)> _uploaded = new();

    /// <summary>Percent of the grey value the mark-grey look keeps.</summary>
    public const int MarkGreyShade = 60;

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
    }

    public int Count => _uploaded.Count;

    /// <summary>The GPU texture for a draw with that look; <paramref name="brightness"/> matters only to the bright look.</summary>
    public XnaTexture Get(EngineTexture texture, MaterialLook look, float brightness)
    {
        if (look is not (MaterialLook.Grey or MaterialLook.MarkGrey or MaterialLook.Bright))
            look = MaterialLook.Normal;
        var key = (texture, look, look == MaterialLook.Bright ? (int)MathF.Round(brightness * 100f) : 0);
        if (_uploaded.TryGetValue(key, out var entry) && entry.Version == texture.Version && !entry.Gpu.IsDisposed)
            return entry.Gpu;
        entry.Gpu?.Dispose();
        var gpu = new XnaTexture(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        gpu.SetData(Pixels(texture, look, key.Item3 / 100f));
        _uploaded[key] = (gpu, texture.Version);
        return gpu;
    }

    private static byte[] Pixels(EngineTexture texture, MaterialLook look, float brightness)
    {
        var source = texture.Pixels;
        if (look == MaterialLook.Normal)
            return source;
        var pixels = new byte[source.Length];
        for (var i = 0; i < source.Length; i += 4)
        {
            if (look is MaterialLook.Grey or MaterialLook.MarkGrey)
            {
                var grey = (source[i] * 299 + source[i + 1] * 587 + source[i + 2] * 114) / 1000;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(look == MaterialLook.MarkGrey ? grey * MarkGreyShade / 100 : grey);
            }
            else
            {
                pixels[i] = (byte)Math.Min(255, (int)(source[i] * brightness));
                pixels[i + 1] = (byte)Math.Min(255, (int)(source[i + 1] * brightness));
                pixels[i + 2] = (byte)Math.Min(255, (int)(source[i + 2] * brightness));
            }
            pixels[i + 3] = source[i + 3];
        }
        return pixels;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
            gpu.Dispose();
        _uploaded.Clear();
    }
}
