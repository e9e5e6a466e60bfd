/*
 * Walks the menus in one program run per theory case and captures four screens. Saved progress
 * carrying the background skin is written first, then a script waits for a control, lets frames
 * pass, captures and clicks on to the next screen. The test checks the exit code and the size of
 * the pictures; how they look is left to a person. The order of the steps matters, since each
 * screen is reached from the one before it.
 */
using StbImageSharp;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The home screen, the home settings, the in-level settings and the level-select page in the real window on a
/// background skin written into the data folder, reached by clicks; the captures are kept under screenshots/ to be looked at.
/// </summary>
public sealed class MenuScreenshotTests : IDisposable
{
    private const string Root = "GFUICanvas/UIRoot/";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    /// <summary>
    /// Kept outside the temporary folder, so the pictures outlive Dispose.
    /// </summary>
    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [Theory]
    [InlineData(17, 540)]
    [InlineData(19, 540)]
    [InlineData(22, 540)]
    [InlineData(22, 1080)]
    public void Home_settings_and_level_select_on_a_background(int bgSkin, int width)
    {
        // Width alone picks the window size: 540 gives 540x960, and the other value in use, 1080,
        // gives the taller 1080x2400.
        var (w, h) = width == 540 ? (540, 960) : (1080, 2400);
        var data = Path.Combine(_temp, "data");
        // Must be written before the program starts, into the same folder that is passed as
        // --data-dir below.
        SavedProgress.Write(data, 23, bgSkin);
        // Skin and size are part of the name so that the cases don't overwrite each other, as in
        // menu-home-bg22-540x960.png and menu-home-bg22-1080x2400.png. The script refers to these
        // entries by index, so their order is that of the visits.
        var shots = new[] { "home", "home-settings", "settings", "level-select" }
            .Select(screen => Shot($"menu-{screen}-bg{bgSkin}-{w}x{h}.png")).ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(shots[0])!);
        var script = Path.Combine(_temp, "menus.txt");
        // The home settings are closed before Start is clicked, and the level is waited for by a
        // prop item in its bottom bar before its own settings button is used.
        File.WriteAllLines(script,
        [
            $"wait {Root}UIMain/HomeUI/Mid/btnStart 2000", "frames 60", $"screenshot {shots[0]}",
            $"click {Root}UIMain/HomeUI/Top/btnSetting", $"wait {Root}UIStory/HomeSettingUI/Panel/btnClose", "frames 20",
            $"screenshot {shots[1]}",
            $"click {Root}UIStory/HomeSettingUI/Panel/btnClose", "frames 20",
            $"click {Root}UIMain/HomeUI/Mid/btnStart", $"wait {Root}UIWindow/MainFunUI/objBottom/objDownTempRect/MainFunPropItem_Revoca",
            "frames 60", $"click {Root}UIWindow/MainFunUI/objTop/btnSetting", $"wait {Root}UIStory/SettingUI/Panel/btnSelectLevel",
            "frames 20", $"screenshot {shots[2]}",
            $"click {Root}UIStory/SettingUI/Panel/btnSelectLevel", $"wait {Root}UIStory/LevelSelectUI/LevelItemScrollView/itemContent",
            "frames 60", $"screenshot {shots[3]}",
        ]);

        var run = SavedProgress.RunSilent(_temp, ["--script", script, "--size", $"{w}x{h}", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var shot in shots)
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            // A picture of another size means that --size did not reach the captured frame.
            Assert.Equal((w, h), (image.Width, image.Height));
        }
    }
}
