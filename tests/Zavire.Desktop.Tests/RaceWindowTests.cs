/*
 * Opens the race windows through the program's race scenes and checks them by colour at fixed
 * points of the captures. Each test builds a list of script steps, and Run writes them to a file
 * and starts the program on the named scene with its own data folder and no sound device. The
 * pictures are then decoded to three bytes per pixel and sampled with Pixel. The coordinates fit a
 * window 540 wide, so layout changes move them.
 */
using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The race's progress, won and lost windows in the real window, reached by clicks from the program's race scenes,
/// with their screenshots kept under screenshots/ to be looked at.
/// </summary>
public sealed class RaceWindowTests : IDisposable
{
    private const string Root = "GFUICanvas/UIRoot/";
    private const string HomeStart = Root + "UIMain/HomeUI/Mid/btnStart";
    private const string HomeRace = Root + "UIMain/HomeUI/Top/objCompetition";
    private const string ProgressOK = Root + "UITip/RaceProShowUI/obj/btnOK";
    private const string Badge = Root + "UIWindow/MainFunUI/objTop/Btn_Race";

    // A prop button placed: the in-level buttons are bound once the prop bar is laid out.
    private const string PropBar = Root + "UIWindow/MainFunUI/objBottom/objDownTempRect/MainFunPropItem_Revoca";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [Fact]
    public void The_home_and_in_level_race_buttons_open_the_progress_window_with_the_player_row_second()
    {
        var (fromHome, fromLevel) = (Shot("race-progress-home.png"), Shot("race-progress-level.png"));
        // One run covers both ways in: the window opened from home has to be closed with OK before
        // Start can be clicked, and the level's badge then opens it a second time. The same OK
        // button path serves both visits.
        var run = Run("race",
        [
            $"wait {HomeStart}", $"wait {HomeRace}", $"click {HomeRace}", $"wait {ProgressOK}", "frames 50", $"screenshot {fromHome}",
            $"click {ProgressOK}", "frames 20", $"click {HomeStart}", $"wait {Badge}", $"wait {PropBar}", "frames 60", $"click {Badge}",
            $"wait {ProgressOK}", "frames 50", $"screenshot {fromLevel}",
        ]);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var shot in new[] { fromHome, fromLevel })
        {
            var image = Load(shot);
            // The player's yellow row is the second of five, about 71 pixels (142 units) below the first.
            var yellow = Enumerable.Range(250, 400).Where(y => IsRowYellow(Pixel(image, 460, y))).ToList();
            // More than ten matching pixels are needed on the column x = 460, so a few stray
            // yellow ones don't count as a row.
            Assert.True(yellow.Count > 10, $"no yellow player row: {shot}");
            // The mean height of the yellow pixels tells which row it is. Pixels from 380 to 419
            // average 399.5 and pass; the same band 71 pixels higher averages 328.5 and fails, as
            // it would for the first row.
            Assert.InRange(yellow.Average(), 360, 440);
            Assert.True(Pixel(image, 200, 712) is { G: > 160, R: < 130 }, $"no green OK button: {shot}");
        }
    }

    [Theory]
    [InlineData("race-won", "RaceCompleSucUI", true)]
    [InlineData("race-lost", "RaceCompleFailUI", false)]
    public void A_race_that_ended_shows_its_result_window_over_home_and_OK_closes_it(string scene, string window, bool won)
    {
        // Names are built from the scene, so the won and lost cases keep separate pictures.
        var (open, closed) = (Shot(scene + ".png"), Shot(scene + "-closed.png"));
        var ok = Root + "UIWindow/" + window + "/obj/btnOK";
        var run = Run(scene, [$"wait {ok}", "frames 40", $"screenshot {open}", $"click {ok}", "frames 30", $"screenshot {closed}"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Load(open);
        // The trophy's gold or the medal's blue-grey disc in the middle of the panel, above the tip.
        var art = Enumerable.Range(330, 120).Select(y => Pixel(image, 270, y)).ToList();
        // Needs one matching pixel between y = 330 and 449. The two colour tests exclude each
        // other through blue, below 90 for the trophy and above 170 for the medal, so showing the
        // wrong art fails.
        Assert.True(won ? art.Any(p => p is { R: > 230, G: > 170, B: < 90 }) : art.Any(p => p is { R: > 120 and < 190, B: > 170 }),
            $"no {(won ? "trophy" : "medal")}: {open}");
        // The var pattern matches whatever the pixel is and only names it; the brightness limit
        // decides. The point lies where the light panel was, so a dark value means home shows
        // through again.
        Assert.True(Pixel(Load(closed), 100, 500) is var after && Brightness(after) < 150, $"the panel stays after OK: {closed}");
    }

    /// <summary>
    /// Blue is bounded on both sides: the lower limit rejects a saturated gold such as (240, 225,
    /// 60), the upper one white.
    /// </summary>
    private static bool IsRowYellow((int R, int G, int B) p) => p.R > 230 && p.G > 220 && p.B is > 110 and < 190;

    private ProgramRun Run(string scene, string[] steps)
    {
        // The scene's name keys both the script file and the data folder, so runs of different
        // scenes don't share saved state.
        var script = Path.Combine(_temp, scene + ".txt");
        File.WriteAllLines(script, steps);
        var mixer = Path.Combine(_temp, "silent.conf");
        // A driver name that OpenAL Soft cannot find leaves it without a real output device, so
        // the run makes no sound.
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return ProgramRun.Start(["--scene", scene, "--script", script, "--data-dir", Path.Combine(_temp, "data-" + scene)],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = mixer });
    }

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    private static int Brightness((int R, int G, int B) p) => (p.R + p.G + p.B) / 3;

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows are stored one after another with three bytes per pixel, which holds only because
        // Load asks for RedGreenBlue. For x = 460, y = 250 at width 540 the index is (135000 +
        // 460) * 3 = 406380. An x beyond the width would read from the next row instead of
        // failing.
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
