using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// Every page of the art view drawn in the real window (one child process per page, a few side by side), saved under
/// screenshots/ to be looked at, with a pixel check of the stencil hole on the first.
/// </summary>
public sealed class ArtScreenshotTests : IDisposable
{
    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private static string Capture(int page) => Path.Combine(AppContext.BaseDirectory, "screenshots", $"art-{page:00}.png");

    // Programs of this test at once: as many as the test classes that start theirs beside them.
    private static readonly int s_runsAtOnce = Math.Max(2, Environment.ProcessorCount / 2);

    // The pages are drawn in two halves, one test each, so neither waits on all the programs.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_page_of_the_art_view_draws_in_the_window_and_the_first_has_its_dim_band_with_a_clear_hole(int half)
    {
        var pages = ArtPage.Build(ArtLibrary.Load(ArtLibrary.DefaultFolder)).Count;
        Assert.True(pages >= 11, $"only {pages} pages");
        var (first, end) = half == 0 ? (0, pages / 2) : (pages / 2, pages);
        var results = new ProgramRun[pages];
        Parallel.For(first, end, new ParallelOptions { MaxDegreeOfParallelism = s_runsAtOnce }, p =>
        {
            if (File.Exists(Capture(p)))
                File.Delete(Capture(p));
            results[p] = ProgramRun.Start(["--scene", $"art:{p}", "--frames", "6", "--screenshot", Capture(p), "--data-dir", Path.Combine(_temp, $"data{p}")]);
        });
        for (var p = first; p < end; p++)
        {
            Assert.True(results[p].ExitCode == 0, results[p].ToString());
            var image = ImageResult.FromMemory(File.ReadAllBytes(Capture(p)), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
        }
        if (half == 0)
            AssertTheDimBandLeavesItsHoleClear();
    }

    private static void AssertTheDimBandLeavesItsHoleClear()
    {
        // The board background, stretched over the window, shows unchanged inside the hole and darkened around it.
        var shot = ImageResult.FromMemory(File.ReadAllBytes(Capture(0)), ColorComponents.RedGreenBlue);
        var bg = ImageResult.FromMemory(File.ReadAllBytes(RepoFolder.Combine("content", "Textures", "SkinImgs", "bg_01.png")), ColorComponents.RedGreenBlue);
        var (hx, hy) = (270, 826); // inside the pill-shaped hole, above the caption's letters
        var (dx, dy) = (270, 796); // in the dim band, just above the hole
        var inHole = Pixel(shot, hx, hy);
        var underHole = Pixel(bg, hx * bg.Width / 540, hy * bg.Height / 960);
        Assert.True(Close(inHole, underHole, 14), $"inside the hole {inHole}, the background there {underHole}: {Capture(0)}");
        var dimmed = Pixel(shot, dx, dy);
        var underDim = Pixel(bg, dx * bg.Width / 540, dy * bg.Height / 960);
        Assert.True(Grey(dimmed) < 0.6 * Grey(underDim), $"the dim band {dimmed} over the background {underDim}: {Capture(0)}");
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Close((int R, int G, int B) a, (int R, int G, int B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    private static double Grey((int R, int G, int B) c) => 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
}
