/*
 * Captures the level screen at several levels, background skins and window sizes. Each case writes
 * saved progress, plays a script that clicks from the home into the level, and then checks the
 * exit code, the logged level start and the size of the captured image. What the picture shows is
 * not compared with anything.
 */
using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The in-level screen in the real window, reached by clicking the home's start button, on saved progress and
/// background skins written into the data folder; the captures are kept under screenshots/ to be looked at.
/// </summary>
public sealed class InGameScreenshotTests : IDisposable
{
    private const string Window = "GFUICanvas/UIRoot/UIWindow/";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    /// <summary>
    /// Captures go beside the test binaries, not into the temp folder, so they outlive Dispose.
    /// </summary>
    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>
    /// Each row is level, background skin, window width and file name.
    /// </summary>
    public static TheoryData<int, int, int, string> Screens() => new()
    {
        { 1, 17, 540, "ingame-level1-540x960.png" },
        { 1, 17, 1080, "ingame-level1-1080x2400.png" },
        { 12, 17, 540, "ingame-four-props-540x960.png" },
        { 12, 22, 1080, "ingame-four-props-bg6-1080x2400.png" },
        { 162, 19, 540, "ingame-14-cups-bg3-540x960.png" },
        { 162, 19, 1080, "ingame-14-cups-bg3-1080x2400.png" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_level_opens_from_the_home_with_its_board_and_prop_bar(int level, int bgSkin, int width, string name)
    {
        // The width alone picks the window: 540 gives 540x960, any other value gives 1080x2400.
        var (w, h) = width == 540 ? (540, 960) : (1080, 2400);
        var data = Path.Combine(_temp, "data");
        SavedProgress.Write(data, level, bgSkin);
        var shot = Shot(name);
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        var script = Path.Combine(_temp, "ingame.txt");
        // The script waits for a prop bar item and then 60 more frames before it captures the
        // level.
        File.WriteAllLines(script,
        [
            $"wait GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart", $"click GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart",
            $"wait {Window}MainFunUI/objBottom/objDownTempRect/MainFunPropItem_Revoca", "frames 60", $"screenshot {shot}",
        ]);

        var run = SavedProgress.RunSilent(_temp, ["--script", script, "--size", $"{w}x{h}", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("上报关卡开始：" + level, run.Output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The capture must have exactly the size asked for with --size.
        Assert.Equal((w, h), (image.Width, image.Height));
    }
}
