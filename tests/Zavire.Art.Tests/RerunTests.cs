/*
 * Redraws the art into a temporary folder with Catalogue.WriteAll and compares it with the
 * committed UIAtlas and Textures folders. The file lists must agree first; then pictures are
 * compared by decoded pixels and other files by exact text. xUnit creates an instance per test, so
 * each run gets its own folder, which Dispose removes.
 */
using SkiaSharp;

namespace Zavire.Art.Tests;

/// <summary>The committed pictures are what the tool draws: a rerun matches them within 2 levels per channel.</summary>
public sealed class RerunTests : IDisposable
{
    private readonly string _out = Path.Combine(Path.GetTempPath(), "zavire-art-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_rerun_redraws_every_committed_atlas_and_picture()
    {
        Catalogue.WriteAll(_out, sheetDir: null, Path.Combine(RepoPaths.Content, "fonts"));
        foreach (var folder in new[] { "UIAtlas", "Textures" })
        {
            var committed = Files(Path.Combine(RepoPaths.Content, folder));
            var drawn = Files(Path.Combine(_out, folder));
            // Equal lists rule out a missing or an extra file on either side, so the loop can open
            // both paths for every entry.
            Assert.Equal(committed, drawn);
            foreach (var rel in committed)
            {
                var a = Path.Combine(RepoPaths.Content, folder, rel);
                var b = Path.Combine(_out, folder, rel);
                if (rel.EndsWith(".png", StringComparison.Ordinal))
                    AssertSamePixels(a, b);
                else
                    Assert.True(File.ReadAllText(a) == File.ReadAllText(b), $"{folder}/{rel} differs from a rerun of the art tool.");
            }
        }
    }

    /// <summary>
    /// Forward slashes and ordinal order make the lists comparable whatever the platform's
    /// separator or culture.
    /// </summary>
    private static List<string> Files(string dir) =>
        Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();

    private static void AssertSamePixels(string committed, string drawn)
    {
        using var a = Decode(committed);
        using var b = Decode(drawn);
        // Must come before the loop, which indexes both spans with one counter and needs them
        // equally long.
        Assert.True(a.Width == b.Width && a.Height == b.Height, $"{committed}: {a.Width}x{a.Height}, a rerun draws {b.Width}x{b.Height}.");
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        // Each pixel takes four bytes: at a width of 100, byte 1234 belongs to pixel 308, which
        // the message reports as 8,3.
        for (var i = 0; i < pa.Length; i++)
            if (Math.Abs(pa[i] - pb[i]) > 2)
                Assert.Fail($"{committed}: byte {i} (pixel {i / 4 % a.Width},{i / 4 / a.Width}) is {pa[i]}, a rerun draws {pb[i]}.");
    }

    internal static SKBitmap Decode(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{path} is not a picture.");
        // Requesting one fixed layout gives AssertSamePixels comparable bytes whatever format the
        // file stores. The caller owns the returned bitmap and disposes it.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        return bitmap;
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is the case when the drawing failed
        // before creating it.
        if (Directory.Exists(_out))
            Directory.Delete(_out, recursive: true);
    }
}
