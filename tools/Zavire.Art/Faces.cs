using SkiaSharp;

namespace Zavire.Art;

/// <summary>The committed fonts the pictures with lettering use (the logo, rank numbers), never the machine's own.</summary>
public sealed class Faces : IDisposable
{
    public Faces(string fontDir)
    {
        Bold = Load(fontDir, "DejaVuSans-Bold.ttf");
        Cjk = Load(fontDir, "DroidSansFallbackFull.ttf");
    }

    public SKTypeface Bold { get; }

    public SKTypeface Cjk { get; }

    private static SKTypeface Load(string dir, string file)
    {
        var path = Path.Combine(dir, file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Font {file} is missing from {dir}.", path);
    }

    public void Dispose()
    {
        Bold.Dispose();
        Cjk.Dispose();
    }
}
