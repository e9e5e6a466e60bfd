/*
 * Runs the desktop program as a child process under a broken or restricted environment and checks
 * its exit code, its error lines and its output. Each case prepares environment variables, a sound
 * configuration or an altered copy of the program, starts it through ProgramRun and splits the
 * error text with Lines. Display and graphics failures must give one line with the program's
 * prefix, while a damaged installation must give one error line in total, which AssertRefused
 * checks. The runs that must succeed, such as the offscreen driver and the undamaged copy, show
 * that the refusals come from the fault each case introduces.
 */
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>The program as a user meets it when the machine or the installation cannot run it: one line, exit code 1.</summary>
public sealed class DesktopStartFailureTests : IDisposable
{
    // The manifest's path names the platform, so the cases name it by this word.
    private const string Manifest = "the manifest bundle";

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so every case starts
    /// with its own folder.
    /// </summary>
    private readonly string _temp = TempFolder.Create();

    private string DataDir => Path.Combine(_temp, "data");

    // No display of any kind, and no driver chosen: what a player gets in a bare terminal.
    private static Dictionary<string, string?> NoDisplay(string? display = null) => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["SDL_VIDEODRIVER"] = null,
    };

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4999", "no X server answers at DISPLAY=:4999")]
    public void Without_a_display_the_program_says_so_and_how_to_run_headless_instead_of_running_unseen(string? display, string why)
    {
        // No --frames: a program that ran invisibly would never end, and the run would time out.
        var run = ProgramRun.Start(["--data-dir", DataDir], NoDisplay(display));

        Assert.True(run.ExitCode == Program.Failed, run.ToString());
        // Other error lines are tolerated here: the predicate demands exactly one line with the
        // program's prefix and returns it for the checks below.
        var line = Assert.Single(Lines(run.Errors), l => l.StartsWith("Zavire.Desktop:", StringComparison.Ordinal));
        Assert.Contains("no display was found", line);
        Assert.Contains(why, line);
        Assert.Contains("SDL_VIDEODRIVER=offscreen", line);
        Assert.DoesNotContain("Window ", run.Output);
    }

    [Fact]
    public void The_offscreen_driver_chosen_by_name_runs_without_a_display()
    {
        var environment = NoDisplay();
        // NoDisplay returns a new dictionary on each call, so this entry stays within this test.
        environment["SDL_VIDEODRIVER"] = "offscreen";

        var run = ProgramRun.Start(["--frames", "2", "--data-dir", DataDir], environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Window closing: focus lost, then quit.", run.Output);
    }

    [Fact]
    public void A_graphics_device_that_cannot_be_created_is_named_with_its_likely_cause_without_a_trace_or_crash_report()
    {
        var environment = NoDisplay();
        environment["SDL_VIDEODRIVER"] = "offscreen";
        // The path lies in this test's own folder, where nothing creates such a file, so the
        // driver cannot load even though the offscreen choice is valid.
        environment["SDL_VIDEO_EGL_DRIVER"] = Path.Combine(_temp, "no-such-libEGL.so");

        var run = ProgramRun.Start(["--frames", "2", "--data-dir", DataDir], environment);

        Assert.True(run.ExitCode == Program.Failed, run.ToString());
        var line = Assert.Single(Lines(run.Errors), l => l.StartsWith("Zavire.Desktop:", StringComparison.Ordinal));
        Assert.Contains("the graphics device could not be created: no usable OpenGL driver", line);
        // Stack trace frames in .NET start with this indentation, so the raw error text is
        // searched; Lines would have trimmed it away.
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.False(Directory.Exists(Path.Combine(DataDir, CrashRecorder.FolderName)), run.ToString());
    }

    [Fact]
    public void Without_a_sound_card_the_sound_library_adds_no_lines_of_its_own()
    {
        var config = Path.Combine(_temp, "alsa-only.conf");
        File.WriteAllText(config, "[general]\ndrivers=alsa\n");
        // A card that no machine has sends the sound library down its error path even where a real card exists.
        var run = ProgramRun.Start(["--frames", "2", "--data-dir", DataDir],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = config, ["ALSA_CARD"] = "ZavireNoSuchCard" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Audio device: silent", run.Output);
        // Cutting at " (" drops the variable detail: "warning: No sound device (reason)" becomes
        // "warning: No sound device". Comparing the whole sequence makes any additional error line
        // fail the test.
        Assert.Equal(["warning: No sound device"], Lines(run.Errors).Select(l => l.Split(" (")[0]));
    }

    [Theory]
    [InlineData("fonts", "the fonts folder")]
    [InlineData("fonts/DroidSansFallbackFull.ttf", "DroidSansFallbackFull.ttf is missing")]
    [InlineData("BuiltInAssets", "the built-in asset folder")]
    [InlineData(Manifest, "it is missing")]
    public void A_missing_built_in_asset_is_named_in_one_line_and_the_program_does_not_start(string removed, string named)
    {
        // The damage is done to a copy under the temporary folder, so the build output that other
        // tests start stays whole.
        var copy = new ProgramCopy(Path.Combine(_temp, "program"));
        copy.Delete(removed == Manifest ? InstallCheck.ManifestPath : removed);

        AssertRefused(ProgramRun.Start(["--frames", "2", "--data-dir", DataDir], program: copy.ProgramPath), named);
    }

    [Theory]
    [InlineData("fonts/DejaVuSans.ttf", 4096, "DejaVuSans.ttf is damaged")]
    [InlineData("fonts/DroidSansFallbackFull.ttf", 6, "DroidSansFallbackFull.ttf is damaged")]
    [InlineData(Manifest, 40, "it is damaged")]
    public void A_truncated_built_in_asset_is_named_in_one_line_and_the_program_does_not_start(string truncated, int bytes, string named)
    {
        var copy = new ProgramCopy(Path.Combine(_temp, "program"));
        copy.Truncate(truncated == Manifest ? InstallCheck.ManifestPath : truncated, bytes);

        AssertRefused(ProgramRun.Start(["--frames", "2", "--data-dir", DataDir], program: copy.ProgramPath), named);
    }

    /// <summary>
    /// The control for the deleted and truncated cases: if copying alone broke the program, their
    /// refusals would prove nothing.
    /// </summary>
    [Fact]
    public void An_undamaged_copy_of_the_program_runs()
    {
        var copy = new ProgramCopy(Path.Combine(_temp, "program"));

        var run = ProgramRun.Start(["--frames", "2", "--data-dir", DataDir], program: copy.ProgramPath);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    private static void AssertRefused(ProgramRun run, string named)
    {
        Assert.True(run.ExitCode == Program.Failed, run.ToString());
        // Without a predicate, Single counts every non-empty error line, so a stack trace or a
        // second message fails the case.
        var line = Assert.Single(Lines(run.Errors));
        Assert.StartsWith("Zavire.Desktop: the installation is damaged:", line);
        Assert.Contains(named, line);
        Assert.DoesNotContain("Window ", run.Output);
    }

    /// <summary>
    /// Trimming also removes a trailing carriage return, and blank lines vanish: "a\r\n\n b" gives
    /// "a" and "b".
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public void Dispose() => TempFolder.Delete(_temp);
}
