using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Zavire.Engine.Texture2D;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// GPU copies of the engine's CPU textures, uploaded on first draw and again when the texture's version changes.
/// The grey and bright looks are drawn from CPU-made variants of the same pixels. The copies of destroyed textures (an
/// unloaded bundle's, a replaced glyph page) are given back once a frame has passed without drawing them.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<(EngineTexture Texture, MaterialLook Look, int Brightness), Entry> _uploaded = new();
    private readonly List<(EngineTexture, MaterialLook, int)> _released = new();
    private long _frame;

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
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_uploaded, key);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastFrame = _frame;
            if (entry.Version == texture.Version && !entry.Gpu.IsDisposed)
                return entry.Gpu;
            entry.Gpu.Dispose();
        }
        var gpu = new XnaTexture(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        gpu.SetData(Pixels(texture, look, key.Item3 / 100f));
        _uploaded[key] = new Entry { Gpu = gpu, Version = texture.Version, LastFrame = _frame };
        return gpu;
    }

    /// <summary>
    /// Starts a frame: disposes the copies of destroyed textures that the last frame did not draw (one still drawn
    /// keeps its copy, so it is not uploaded again every frame).
    /// </summary>
    public void NextFrame()
    {
        foreach (var (key, entry) in _uploaded)
        {
            if (!key.Texture.IsDestroyed || entry.LastFrame >= _frame)
                continue;
            entry.Gpu.Dispose();
            _released.Add(key);
        }
        foreach (var key in _released)
            _uploaded.Remove(key);
        _released.Clear();
        _frame++;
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

    private struct Entry
    {
        public XnaTexture Gpu;
        public int Version;
        public long LastFrame;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
            entry.Gpu.Dispose();
        _uploaded.Clear();
    }
}
