using System.Globalization;
using System.Text.RegularExpressions;
using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>Opens the real window in a child process and looks at what it drew.</summary>
public sealed partial class DesktopSmokeTests : IDisposable
{
    private readonly string _temp = TempFolder.Create();

    private const string HomeStart = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";

    /// <summary>Kept after the run so a developer can look at it when the test fails.</summary>
    private static readonly string s_capture = Screenshots.Path("desktop-smoke.png");

    // The start chain loads on worker threads: how many frames it takes depends on the machine, so the scripts wait
    // for what they need to see rather than count frames.
    private string Script(string name, params string[] steps)
    {
        var path = Path.Combine(_temp, name + ".txt");
        File.WriteAllLines(path, steps);
        return path;
    }

    [Fact]
    public void The_window_boots_the_game_to_its_first_window_and_quits_through_the_save_points()
    {
        var dataDir = Path.Combine(_temp, "data");
        if (File.Exists(s_capture))
            File.Delete(s_capture);
        var toast = Screenshots.Fresh("desktop-smoke-toast");
        List<string> steps = [];
#if DEBUG
        // A Debug build says so at start with the test-package toast: taken once it has faded in.
        steps.AddRange(["wait NativeOverlay/Toast 1200", "frames 20", .. Screenshots.Steps(toast)]);
#endif
        steps.AddRange([$"wait {HomeStart} 1200", "frames 10"]);

        var run = ProgramRun.Start(["--script", Script("boot", [.. steps]), "--screenshot", s_capture, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Window closing: focus lost, then quit.", run.Output);
        AssertSavedAndReadsBack(dataDir, run);
        var image = Screenshots.Load(s_capture);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var ink = PixelsAwayFromBackground(image);
        Assert.True(ink > 0.001, $"The screenshot is one flat colour ({ink:P3} of pixels differ from the background): {s_capture}\n{run}");
#if DEBUG
        // The toast is a dark pill near the bottom centre.
        var (r, g, b) = Screenshots.Pixel(Screenshots.Median(toast), 150, 783);
        Assert.True(g < 60 && b < 80, $"No dark toast pill at (150, 783): ({r}, {g}, {b}) in {toast[0]}\n{run}");
#endif
    }

    [Fact]
    public void The_ui_demo_scales_its_reference_canvas_into_the_window_and_draws_panel_bar_mask_list_texts_and_button()
    {
        var shots = Screenshots.Fresh("ui-demo");
        var capture = shots[0];

        var run = ProgramRun.Start(["--scene", "ui-demo", "--script", Script("ui-demo", ["frames 30", .. Screenshots.Steps(shots)]),
            "--data-dir", Path.Combine(_temp, "data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Screenshots.Median(shots);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Places of the 1080x1920 layout at half scale, each with the colour it must have (tolerant of anti-aliasing).
        AssertNear(image, 10, 10, (28, 38, 61), "background");
        AssertNear(image, 50, 560, (237, 232, 217), "nine-sliced panel");
        AssertNear(image, 100, 160, (242, 140, 46), "filled part of the bar");
        AssertNear(image, 420, 160, (89, 84, 77), "empty part of the bar");
        AssertNear(image, 160, 320, (82, 115, 179), "a row of the scroll view");
        AssertNear(image, 160, 255, (51, 56, 77), "the scroll view's frame, where the clipped row must not show");
        AssertNear(image, 160, 830, (242, 140, 46), "the button");
        AssertNear(image, 244, 192, (237, 232, 217), "a corner of the disc mask, where the masked picture must not show");
        Assert.True(PixelsAwayFromBackground(image) > 0.3, capture);
    }

    private static void AssertNear(ImageResult image, int x, int y, (int R, int G, int B) expected, string what)
    {
        var (r, g, b) = Screenshots.Pixel(image, x, y);
        var near = Math.Abs(r - expected.R) <= 12 && Math.Abs(g - expected.G) <= 12 && Math.Abs(b - expected.B) <= 12;
        Assert.True(near, $"{what} at ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}");
    }

    [Fact]
    public void A_termination_request_closes_the_window_through_the_save_points()
    {
        var dataDir = Path.Combine(_temp, "data");
        // Once the home window is shown the data models are live, so the quit saves them.
        var run = ProgramRun.Start(["--data-dir", dataDir], terminateAfter: "显示主UI");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("SIGTERM received: closing the window.", run.Output);
        Assert.Contains("Window closing: focus lost, then quit.", run.Output);
        AssertSavedAndReadsBack(dataDir, run);
    }

    /// <summary>The level model is on disk after the quit, and the next start reads it without a read error.</summary>
    private void AssertSavedAndReadsBack(string dataDir, ProgramRun run)
    {
        var saved = Path.Combine(dataDir, "LocalFile", "Zavire", "LevelManager.txt");
        Assert.True(File.Exists(saved), $"the quit saved no level model\n{run}");
        var next = ProgramRun.Start(["--script", Script("again", $"wait {HomeStart} 1200", "frames 2"), "--data-dir", dataDir]);
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Contains("显示主UI", next.Output);
        Assert.DoesNotContain("读取本地文件[", next.Output + next.Errors);
    }

    [Fact]
    public void A_fast_run_hands_every_frame_one_sixtieth_of_a_second_and_its_clock_follows_the_frames()
    {
        var run = ProgramRun.Start(["--frames", "400", "--data-dir", Path.Combine(_temp, "data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Lines logged on the main thread carry the wall clock and the frame: "[hh:mm:ss:fff-FRAME]".
        var stamps = LogStamp().Matches(run.Output)
            .Select(m => (Time: TimeSpan.ParseExact(m.Groups[1].Value, @"hh\:mm\:ss\:fff", CultureInfo.InvariantCulture), Frame: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .Where(s => s.Frame > 0)
            .ToList();
        var (first, last) = (stamps[0], stamps[^1]);
        Assert.True(last.Frame - first.Frame > 300, run.ToString());
        var clock = last.Time - first.Time;
        if (clock < TimeSpan.Zero)
            clock += TimeSpan.FromDays(1); // the run went past midnight
        Assert.Equal((last.Frame - first.Frame) * 1000.0 / 60, clock.TotalMilliseconds, 2.0);
    }

    [GeneratedRegex(@"^\[(\d\d:\d\d:\d\d:\d\d\d)-(\d+)\]", RegexOptions.Multiline)]
    private static partial Regex LogStamp();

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
