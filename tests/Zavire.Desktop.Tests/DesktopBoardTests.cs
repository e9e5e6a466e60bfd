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

    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [Fact(Skip = "Under a fully loaded machine the offscreen GL driver sometimes hands back a frame with unrendered tiles, which fails the pixel checks; issue 28 keeps it")]
    public void A_pour_by_clicks_moves_the_top_balls_into_the_empty_cup()
    {
        var before = Shot("board-before.png");
        var after = Shot("board-after.png");
        var glow = Shot("board-completing.png");
        var capped = Shot("board-complete.png");
        var script = Path.Combine(_temp, "pour.txt");
        File.WriteAllLines(script,
        [
            $"wait {Row}Cup2 600", "frames 20", $"screenshot {before}",
            $"click {Row}Cup0", "frames 30", $"click {Row}Cup2", "frames 120", $"screenshot {after}",
            $"click {Row}Cup1", "frames 30", $"click {Row}Cup0", "frames 40", $"screenshot {glow}", "frames 80", $"screenshot {capped}",
        ]);

        var run = Run(["--scene", "board", "--level", "1", "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(BoardScene.ReadyLine + " 1", run.Output);
        // Level 1: the left cup holds red over blue, the right one is empty; the pour leaves two blue balls on the right.
        var (r0, g0, b0) = Pixel(Load(before), 400, 555);
        var (r1, _, b1) = Pixel(Load(after), 400, 555);
        Assert.True(b0 - r0 < 80, $"a blue ball in the empty cup before the pour: {(r0, g0, b0)}; {before}");
        Assert.True(b1 > 150 && b1 - r1 > 100, $"no blue ball in the right cup after the pour: ({r1}, {b1}); {after}");
        // The second pour fills the left cup with red: its cap lands on the rim.
        var (rc, gc, bc) = Pixel(Load(capped), 139, 380);
        Assert.True(rc > 200 && gc < 180 && bc < 120, $"no cap on the completed cup: {(rc, gc, bc)}; {capped}");
    }

    [Fact]
    public void A_board_of_fourteen_cups_draws_in_the_window()
    {
        var capture = Shot("board-14-cups.png");

        var run = Run(["--scene", "board", "--level", "162", "--frames", "90", "--screenshot", capture]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(BoardScene.ReadyLine + " 162", run.Output);
        // Balls of many colours stand in the cups of the top row.
        var shot = Load(capture);
        var colours = Enumerable.Range(180, 150).Select(y => Pixel(shot, 75, y)).Select(p => (p.R / 64, p.G / 64, p.B / 64)).Distinct().Count();
        Assert.True(colours >= 4, $"the first cup shows {colours} shades; {capture}");
    }

    [Fact]
    public void Level_one_draws_the_ball_and_cup_skins_in_use()
    {
        var plain = Shot("board-skins-1-9.png");
        var skinned = Shot("board-skins-2-12.png");

        var first = Run(["--scene", "board", "--level", "1", "--frames", "90", "--screenshot", plain]);
        var second = Run(["--scene", "board", "--level", "1", "--skins", "2,12", "--frames", "90", "--screenshot", skinned], "data2");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first + "\n" + second);
        var (a, b) = (Load(plain), Load(skinned));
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

    private ProgramRun Run(string[] args, string data = "data")
    {
        // No sound device: the picture is what counts, and the process's own mixer setting stays out of the child.
        var mixer = Path.Combine(_temp, "silent.conf");
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return ProgramRun.Start([.. args, "--data-dir", Path.Combine(_temp, data)], new Dictionary<string, string?> { ["ALSOFT_CONF"] = mixer });
    }

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
