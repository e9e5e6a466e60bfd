using StbImageSharp;

namespace Zavire.Engine;

/// <summary>
/// A picture held on the CPU as RGBA bytes (non-premultiplied, first row at the top), readable in tests and tools.
/// The render backend uploads it on first draw and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private readonly byte[] _pixels;

    static Texture2D() => StaticResets.Register(() => s_white = null);

    public Texture2D(int width, int height, string name = "Texture") : base(name)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    private Texture2D(int width, int height, byte[] rgba, string name) : base(name)
    {
        Width = width;
        Height = height;
        _pixels = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public override long MemorySize => (long)Width * Height * 4;

    /// <summary>Raised by <see cref="Apply"/>; the backend compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>RGBA bytes, row by row from the top; write through <see cref="SetPixel"/> or directly, then <see cref="Apply"/>.</summary>
    public byte[] Pixels => _pixels;

    /// <summary>A white 4×4 texture that plain coloured images draw with.</summary>
    public static Texture2D White => s_white ??= Filled(4, 4, Color.White, "White");

    private static Texture2D? s_white;

    public static Texture2D Filled(int width, int height, Color color, string name = "Texture")
    {
        var t = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                t.SetPixel(x, y, color);
        return t;
    }

    /// <summary>Pictures larger than this (pixels per side, pixels in all) are refused before decoding.</summary>
    public const int MaxDecodedSide = 8192, MaxDecodedPixels = 4096 * 4096;

    private static readonly byte[] s_pngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] s_jpegSignature = [0xFF, 0xD8, 0xFF];

    /// <summary>Decodes a PNG or JPEG; null (and a log line) when the data is not a picture or is too large.</summary>
    public static Texture2D? Decode(byte[] data, string name)
    {
        if (DecodePixels(data, out var problem) is { } picture)
            return FromDecoded(picture, name);
        EngineLog.Warning($"Texture '{name}' could not be decoded: {problem}");
        return null;
    }

    /// <summary>The pixels of a PNG or JPEG, or null and why not. Touches no engine state, so any thread may call it.</summary>
    internal static DecodedPicture? DecodePixels(byte[] data, out string? problem)
    {
        problem = null;
        // Other formats, and a header claiming a huge size, would make a few bytes cost seconds and gigabytes.
        if (!data.AsSpan().StartsWith(s_pngSignature) && !data.AsSpan().StartsWith(s_jpegSignature))
        {
            problem = "neither PNG nor JPEG data.";
            return null;
        }
        try
        {
            using (var header = new MemoryStream(data, writable: false))
            {
                if (ImageInfo.FromStream(header) is { } info
                    && (info.Width > MaxDecodedSide || info.Height > MaxDecodedSide || (long)info.Width * info.Height > MaxDecodedPixels))
                {
                    problem = $"{info.Width}x{info.Height} is larger than allowed.";
                    return null;
                }
            }
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new DecodedPicture(image.Width, image.Height, image.Data);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            problem = ex.Message;
            return null;
        }
    }

    internal static Texture2D FromDecoded(DecodedPicture picture, string name) => new(picture.Width, picture.Height, picture.Rgba, name);

    /// <summary>Reads and decodes a picture file; null (and a log line) when missing or unreadable.</summary>
    public static Texture2D? Load(string path)
    {
        if (!File.Exists(path))
        {
            EngineLog.Warning($"Texture file not found: {path}");
            return null;
        }
        return Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Pixel at (x, y) with y up from the bottom row, as sprite rectangles count.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height)
            return Color.Clear;
        var i = Index(x, y);
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height)
            return;
        var i = Index(x, y);
        _pixels[i] = ToByte(c.R);
        _pixels[i + 1] = ToByte(c.G);
        _pixels[i + 2] = ToByte(c.B);
        _pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Copies a block (y up from the bottom) into a new texture.</summary>
    public Texture2D CopyRegion(int x, int y, int width, int height, string? name = null)
    {
        var copy = new Texture2D(width, height, name ?? Name);
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
                copy.SetPixel(col, row, GetPixel(x + col, y + row));
        return copy;
    }

    /// <summary>Marks the pixels as changed so the backend uploads them again.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y) => ((Height - 1 - y) * Width + x) * 4;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>A picture's decoded RGBA bytes, first row at the top, before it becomes a <see cref="Texture2D"/>.</summary>
internal sealed record DecodedPicture(int Width, int Height, byte[] Rgba);
