using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>Opens the real window in a child process and looks at what it drew.</summary>
public sealed class DesktopSmokeTests : IDisposable
{
    private readonly string _temp = TempFolder.Create();

    /// <summary>Kept after the run so a developer can look at it when the test fails.</summary>
    private static readonly string s_capture = Path.Combine(AppContext.BaseDirectory, "screenshots", "desktop-smoke.png");

    [Fact]
    public void The_window_draws_the_start_banner_and_quits_through_the_save_points()
    {
        var dataDir = Path.Combine(_temp, "data");
        if (File.Exists(s_capture))
            File.Delete(s_capture);

        var run = ProgramRun.Start(["--frames", "30", "--screenshot", s_capture, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Window closing: focus lost, then quit.", run.Output);
        Assert.True(Directory.Exists(dataDir), $"--data-dir was not used.\n{run}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(s_capture), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var ink = PixelsAwayFromBackground(image);
        Assert.True(ink > 0.001, $"The screenshot is one flat colour ({ink:P3} of pixels differ from the background): {s_capture}\n{run}");
    }

    [Fact]
    public void A_termination_request_closes_the_window_through_the_save_points()
    {
        var run = ProgramRun.Start(["--data-dir", Path.Combine(_temp, "data")], terminateAfter: "Window ");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("SIGTERM received: closing the window.", run.Output);
        Assert.Contains("Window closing: focus lost, then quit.", run.Output);
    }

    [Fact]
    public void The_data_folder_variable_stands_in_for_the_option()
    {
        var dataDir = Path.Combine(_temp, "from-variable");

        var run = ProgramRun.Start(["--frames", "1"], new Dictionary<string, string?> { ["ZAVIRE_DATA_DIR"] = dataDir });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(Directory.Exists(dataDir), $"ZAVIRE_DATA_DIR was not used.\n{run}");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        var blocker = Path.Combine(_temp, "not-a-folder");
        File.WriteAllText(blocker, "a file where a folder should be");

        var run = ProgramRun.Start(["--frames", "1", "--screenshot", Path.Combine(blocker, "shot.png"), "--data-dir", Path.Combine(_temp, "data")]);

        Assert.True(run.ExitCode == Program.Failed, run.ToString());
        Assert.Contains("Screenshot could not be written", run.Errors);
    }

    /// <summary>Share of pixels whose grey level is more than a small tolerance away from the most common grey.</summary>
    private static double PixelsAwayFromBackground(ImageResult image)
    {
        const int tolerance = 24;
        var greys = new byte[image.Width * image.Height];
        var histogram = new int[256];
        for (var i = 0; i < greys.Length; i++)
        {
            var p = i * 3;
            greys[i] = (byte)((image.Data[p] * 299 + image.Data[p + 1] * 587 + image.Data[p + 2] * 114) / 1000);
            histogram[greys[i]]++;
        }
        var background = Array.IndexOf(histogram, histogram.Max());
        return (double)greys.Count(g => Math.Abs(g - background) > tolerance) / greys.Length;
    }

    public void Dispose() => TempFolder.Delete(_temp);
}
