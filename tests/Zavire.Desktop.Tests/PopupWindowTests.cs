/*
 * Drives the guide, the unlock popup and the tutorial by script in the program's window, then
 * tests single pixels of the captures. The tests share Run, which adds a data folder and a silent
 * audio configuration, and thin wrappers over Screenshots for loading and reading pictures. Pixel
 * positions are fixed coordinates for a window 540 wide, so a change of layout or default size
 * means measuring them again. Where a state is captured as a set of shots, their median is what
 * gets tested.
 */
using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The guide and the unlock popup in the real window, with their screenshots kept under screenshots/ to be looked at:
/// level 1's hand over cup 0 on a fresh data folder, moved on and ended by clicks, and the unlock popup of a head.
/// </summary>
public sealed class PopupWindowTests : IDisposable
{
    /// <summary>
    /// Ends in a slash so that a cup's name can be appended directly, as in Cup0.
    /// </summary>
    private const string Row = "GFUICanvas/UIRoot/UIWindow/MainFunUI/objMid/CupPlatformItem0/";
    private const string Hand = "GFUICanvas/UIRoot/UITip/GuideUI/imgCupHand";
    private const string HomeStart = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// folder and no saved progress from another.
    /// </summary>
    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private static string Shot(string name) => Screenshots.Path(name);

    [Fact]
    public void Level_one_shows_the_hand_over_cup_zero_dims_the_board_and_the_guide_ends_by_clicks()
    {
        var first = Shot("guide-step1.png");
        var done = Screenshots.Fresh("guide-done");
        var script = Path.Combine(_temp, "guide.txt");
        // The second wait for the hand follows the click on cup 0, so cup 2 is clicked only while
        // the guide is still up. The 120 frames after that leave time for the guide to go before
        // the final shots.
        File.WriteAllLines(script,
        [
            $"wait {HomeStart}", $"click {HomeStart}",
            $"wait {Hand}", "frames 30", $"screenshot {first}",
            $"click {Row}Cup0", $"wait {Hand}", "frames 30", $"click {Row}Cup2", "frames 120", .. Screenshots.Steps(done),
        ]);

        var run = Run(["--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("guideui  canvas.sortingOrder 时机: 0", run.Output);
        Assert.Contains("guideui  canvas.sortingOrder 时机: 2", run.Output);
        // The hand's finger over cup 0's top (its left cup at x 140 of 540, the board's row in the upper half), the
        // board dimmed while the guide shows.
        var guided = Load(first);
        // Scans the column x = 140 from y = 250 to 449 and needs just one pixel of the hand's pale
        // skin tone, so the hand may move up and down. The upper bound on blue keeps pure white
        // from matching.
        Assert.True(Enumerable.Range(250, 200).Any(y => Pixel(guided, 140, y) is { R: > 230, G: > 200, B: > 170 and < 235 }),
            $"no hand over cup 0: {first}");
        // Compares one board pixel with itself in the two states, so no absolute brightness is
        // assumed: with 60 under the guide, 81 or more is needed after it.
        var (dimmed, after) = (Brightness(Pixel(guided, 270, 620)), Brightness(Pixel(Screenshots.Median(done), 270, 620)));
        Assert.True(dimmed + 20 < after, $"the board under the guide ({dimmed}) is not darker than after it ({after}): {first}, {done[0]}");
    }

    [Fact]
    public void The_unlock_popup_shows_a_head_over_the_home_window()
    {
        var shots = Screenshots.Fresh("unlock-head");
        var shot = shots[0];
        var script = Path.Combine(_temp, "unlock.txt");
        File.WriteAllLines(script, ["wait GFUICanvas/UIRoot/UIStory/UnlockUI/Panel/btnGet", "frames 40", .. Screenshots.Steps(shots)]);

        var run = Run(["--scene", "unlock-head", "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Screenshots.Median(shots);
        // Green is tested by a high G with a low R, which a white or grey pixel cannot meet.
        Assert.True(Pixel(image, 270, 660) is { G: > 160, R: < 130 }, $"no green take button: {shot}");
        Assert.True(Pixel(image, 100, 600) is { R: > 235, G: > 235, B: > 215 }, $"no light panel: {shot}");
    }

    [Fact]
    public void The_tutorial_shows_its_demo_board_and_buttons_over_the_level()
    {
        var pouring = Shot("tutorial-pouring.png");
        var script = Path.Combine(_temp, "tutorial.txt");
        File.WriteAllLines(script,
        [
            $"wait {HomeStart}", $"click {HomeStart}",
            "wait GFUICanvas/UIRoot/UITip/PropUseGuideUI/Panel/Btn_UseItem", "frames 25", $"screenshot {pouring}",
        ]);

        var run = Run(["--scene", "tutorial", "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("加载完成", run.Output);
        var during = Load(pouring);
        Assert.True(Pixel(during, 310, 752) is { G: > 160, R: < 130 }, $"no green use button: {pouring}");
        // Counts pixels, not balls: at least two strongly coloured ones between y = 440 and 559 on
        // the middle cup's column.
        Assert.True(Enumerable.Range(440, 120).Count(y => IsBall(Pixel(during, 270, y))) >= 2, $"no demo balls on the middle cup: {pouring}");
    }

    /// <summary>
    /// The spread between the strongest and weakest channel stands for colourfulness: (200, 60, 80)
    /// gives 140 and passes, while a greyish (200, 190, 180) gives 20 and fails.
    /// </summary>
    private static bool IsBall((int R, int G, int B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 90;

    private ProgramRun Run(string[] args)
    {
        var mixer = Path.Combine(_temp, "silent.conf");
        // OpenAL Soft reads the file named by ALSOFT_CONF; naming a driver that does not exist
        // keeps it from opening a real sound device.
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return ProgramRun.Start([.. args, "--data-dir", Path.Combine(_temp, "data")], new Dictionary<string, string?> { ["ALSOFT_CONF"] = mixer });
    }

    private static ImageResult Load(string path) => Screenshots.Load(path);

    private static int Brightness((int R, int G, int B) p) => (p.R + p.G + p.B) / 3;

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y) => Screenshots.Pixel(image, x, y);
}
