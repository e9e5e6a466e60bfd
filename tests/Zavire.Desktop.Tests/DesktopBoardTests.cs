using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The board scene in the real window: level 1 played by clicks through the pointer driver, with screenshots before and
/// after a pour and of a completing cup kept under screenshots/ to be looked at, a 14-cup board of 12 colours drawn, and
/// level 1 in two ball and cup skins.
/// </summary>
public sealed class DesktopBoardTests : IDisposable
{
    private const string Row = BoardScene.BoardPath + "/CupPlatformItem0/";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private static string Shot(string name) => Screenshots.Path(name);

    [Fact]
    public void A_pour_by_clicks_moves_the_top_balls_into_the_empty_cup()
    {
        var before = Shot("board-before.png");
        var after = Shots("board-after");
        var glow = Shot("board-completing.png");
        var capped = Shots("board-complete");
        var script = Path.Combine(_temp, "pour.txt");
        // Waits on what the board shows rather than on frame counts; each resting state is taken twice, apart, so
        // one frame the offscreen driver hands back half drawn cannot fail the checks.
        File.WriteAllLines(script,
        [
            $"wait {Row}Cup2 600", "frames 20", $"screenshot {before}",
            $"click {Row}Cup0", "frames 30", $"click {Row}Cup2", $"wait {Row}Cup2/balls/BallItem 300", "frames 150",
            $"screenshot {after[0]}", "frames 10", $"screenshot {after[1]}",
            $"click {Row}Cup1", "frames 30", $"click {Row}Cup0", $"wait {Row}Cup0/imgCap 600", $"screenshot {glow}", "frames 120",
            $"screenshot {capped[0]}", "frames 10", $"screenshot {capped[1]}",
        ]);

        var run = Run(["--scene", "board", "--level", "1", "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(BoardScene.ReadyLine + " 1", run.Output);
        // Level 1: the left cup holds red over blue, the right one is empty; the pour leaves two blue balls on the right.
        var (r0, g0, b0) = Patch(Load(before), 400, 555);
        Assert.True(b0 - r0 < 80, $"a blue ball in the empty cup before the pour: {(r0, g0, b0)}; {before}");
        AssertInOne(after, 400, 555, p => p.B > 150 && p.B - p.R > 100, "no blue ball in the right cup after the pour");
        // The second pour fills the left cup with red: its cap lands on the rim.
        AssertInOne(capped, 139, 380, p => p.R > 200 && p.G < 180 && p.B < 120, "no cap on the completed cup");
    }

    private static string[] Shots(string name) => [Shot(name + ".png"), Shot(name + "-2.png")];

    // A resting board draws the same picture frame after frame: one of the two shots showing it is enough.
    private static void AssertInOne(string[] shots, int x, int y, Func<(int R, int G, int B), bool> holds, string what)
    {
        var seen = shots.Select(shot => Patch(Load(shot), x, y)).ToList();
        Assert.True(seen.Any(holds), $"{what}: {string.Join(", ", seen)}; {string.Join(", ", shots)}");
    }

    // The median of a 5×5 patch: a stray pixel of an edge or a highlight does not decide.
    private static (int R, int G, int B) Patch(ImageResult image, int x, int y)
    {
        var pixels = (from dy in Enumerable.Range(-2, 5) from dx in Enumerable.Range(-2, 5) select Pixel(image, x + dx, y + dy)).ToList();
        static int Median(IEnumerable<int> values) => values.Order().ElementAt(12);
        return (Median(pixels.Select(p => p.R)), Median(pixels.Select(p => p.G)), Median(pixels.Select(p => p.B)));
    }

    [Fact]
    public void A_board_of_fourteen_cups_draws_in_the_window()
    {
        var shots = Screenshots.Fresh("board-14-cups");
        var capture = shots[0];

        var run = Run(["--scene", "board", "--level", "162", "--script", SettledScript("fourteen", shots)]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(BoardScene.ReadyLine + " 162", run.Output);
        // Balls of many colours stand in the cups of the top row.
        var shot = Screenshots.Median(shots);
        var colours = Enumerable.Range(180, 150).Select(y => Pixel(shot, 75, y)).Select(p => (p.R / 64, p.G / 64, p.B / 64)).Distinct().Count();
        Assert.True(colours >= 4, $"the first cup shows {colours} shades; {capture}");
    }

    [Fact]
    public void Level_one_draws_the_ball_and_cup_skins_in_use()
    {
        var (plainShots, skinnedShots) = (Screenshots.Fresh("board-skins-1-9"), Screenshots.Fresh("board-skins-2-12"));
        var (plain, skinned) = (plainShots[0], skinnedShots[0]);

        var first = Run(["--scene", "board", "--level", "1", "--script", SettledScript("plain", plainShots)]);
        var second = Run(["--scene", "board", "--level", "1", "--skins", "2,12", "--script", SettledScript("skinned", skinnedShots)], "data2");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first + "\n" + second);
        var (a, b) = (Screenshots.Median(plainShots), Screenshots.Median(skinnedShots));
        // The rim of the first cup: pale blue glass by default, amber with cup skin 12.
        var (r0, _, b0) = Pixel(a, 139, 388);
        var (r1, _, b1) = Pixel(b, 139, 388);
        Assert.True(b0 > r0 && r1 > b1 + 60, $"rims {(r0, b0)} and {(r1, b1)}; {plain}, {skinned}");
        // The bottom ball of the first cup: a glossy sphere by default, a cut gem with ball skin 2.
        var changed = 0;
        for (var y = 495; y < 535; y++)
        {
            for (var x = 122; x < 157; x++)
            {
                var (p, q) = (Pixel(a, x, y), Pixel(b, x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    changed++;
            }
        }
        Assert.True(changed > 150, $"only {changed} pixels of the ball differ; {plain}, {skinned}");
        Assert.Equal(Pixel(a, 20, 20), Pixel(b, 20, 20));
    }

    // The board loads on worker threads: its pictures are taken once the first row's third cup shows and has had time to settle.
    private string SettledScript(string name, string[] shots)
    {
        var path = Path.Combine(_temp, name + ".txt");
        File.WriteAllLines(path, [$"wait {Row}Cup2 600", "frames 60", .. Screenshots.Steps(shots)]);
        return path;
    }

    private ProgramRun Run(string[] args, string data = "data")
    {
        // No sound device: the picture is what counts, and the process's own mixer setting stays out of the child.
        var mixer = Path.Combine(_temp, "silent.conf");
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return ProgramRun.Start([.. args, "--data-dir", Path.Combine(_temp, data)], new Dictionary<string, string?> { ["ALSOFT_CONF"] = mixer });
    }

    private static ImageResult Load(string path) => Screenshots.Load(path);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y) => Screenshots.Pixel(image, x, y);
}
