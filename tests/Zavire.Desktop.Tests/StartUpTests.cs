/*
 * Starts the desktop program with command-line arguments and judges each run by its exit code, its
 * log text, its screenshot and the files it leaves in the data folder. The boot tests run the
 * program as built, some of them twice over the same data folder so that the second run meets what
 * the first one saved. The failure tests first damage a copy of the program, then expect the
 * start-failure exit code, a logged reason and a picture. Paths handed to a run lie under one
 * temporary folder per test, apart from the one screenshot that is kept.
 */
using StbImageSharp;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>The real program boots the game through its start-up chain; broken installations show the error screen.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so no run sees progress
    /// saved by another test.
    /// </summary>
    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    /// <summary>
    /// Nothing is written here before the first run of a test, so that run boots as a new player;
    /// later runs in the same test share the folder.
    /// </summary>
    private string DataDir => Path.Combine(_temp, "data");

    /// <summary>
    /// The order of the entries is part of the check: each must be found in the log at or after the
    /// place where the one before it was found.
    /// </summary>
    private static readonly string[] s_chain =
    [
        "VersionMondule初始化完成", "资源模块初始化完成，开始初始化其他次级模块", "核心模块初始化完成", "OpenLoadingUI", "LoadingUIOpen",
        "ConfigLoadOver", "开始初始化进游戏前的逻辑", "开始游戏", "预加载完成", "显示主UI",
    ];

    [Fact]
    public void A_fresh_data_folder_boots_through_the_chain_to_the_home_window_and_a_second_run_keeps_the_progress()
    {
        // Kept beside the test binaries rather than in the temporary folder, so that the picture
        // outlasts Dispose.
        var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "first-window.png");
        var run = ProgramRun.Start(["--frames", "120", "--screenshot", shot, "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var at = 0;
        foreach (var line in s_chain)
        {
            // The search starts at the previous match, so a message logged only before that point
            // gives -1 and fails as out of order.
            var next = run.Output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(next >= 0, $"'{line}' is missing or out of order\n{run}");
            at = next;
        }
        Assert.Contains("LoadPrefabMainMenu/HomeUI完成", run.Output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));

        var saved = Path.Combine(DataDir, "LocalFile", "Zavire", "LevelManager.txt");
        Assert.True(File.Exists(saved), run.ToString());
        var second = ProgramRun.Start(["--frames", "120", "--data-dir", DataDir]);
        Assert.True(second.ExitCode == 0, second.ToString());
        // The file names are joined into one string, so a name with something more after
        // ".corrupt" is caught too.
        Assert.DoesNotContain("LevelManager.txt.corrupt", string.Join(",", Directory.GetFiles(Path.GetDirectoryName(saved)!)));
    }

    [Fact]
    public void The_first_drawn_frame_is_the_loading_screen_with_its_bar()
    {
        var shot = Path.Combine(_temp, "first-frame.png");

        var run = ProgramRun.Start(["--frames", "1", "--screenshot", shot, "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Screenshots.Load(shot);
        // With a picture 540 wide, x = 270 is the middle column, and y = 5 lies just under the top
        // edge.
        var (r, g, b) = Screenshots.Pixel(image, 270, 5);
        Assert.True(g > 120 && b > 120 && r < 90, $"the top is {(r, g, b)}, not the home screen's teal");
        // The bar runs across the middle of the lower half: the fill's round start, then the darker track.
        var fill = Screenshots.Pixel(image, 119, 690);
        // Green must lead both other channels by more than 80: (60, 200, 90) passes, while (60,
        // 200, 130) fails because 200 is not above 210.
        Assert.True(fill.G > fill.R + 80 && fill.G > fill.B + 80, $"the fill is {fill}");
        var track = Screenshots.Pixel(image, 350, 690);
        var beside = Screenshots.Pixel(image, 350, 660);
        // Brightness is compared as the sum of the three channels, taken 30 pixels apart in the
        // same column. If the screen beside the bar sums to 500, the track must stay below 470.
        Assert.True(track.R + track.G + track.B + 30 < beside.R + beside.G + beside.B, $"the track {track} is not darker than the screen {beside}");
    }

    [Fact]
    public void A_quit_during_loading_leaves_the_saved_files_as_they_were()
    {
        // This full run creates the saved files that the short run below must leave alone.
        Assert.True(ProgramRun.Start(["--frames", "120", "--data-dir", DataDir]).ExitCode == 0);
        // The player's files: the preferences and the data models (the native side keeps its own launch record beside them).
        var files = Directory.GetFiles(Path.Combine(DataDir, "LocalFile"), "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        // With no files the comparison loop at the end would pass without checking anything.
        Assert.NotEmpty(files);

        var run = ProgramRun.Start(["--frames", "1", "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Shows that the single frame ended before the game began; otherwise the unchanged files
        // would say nothing about a quit during loading.
        Assert.DoesNotContain("开始游戏", run.Output);
        foreach (var (path, bytes) in files)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(path)), $"{path} changed\n{run}");
    }

    /// <summary>
    /// Each row names a file to remove from the built-in resource folder and the text the program
    /// must report for it.
    /// </summary>
    public static TheoryData<string, string> Breakages() => new()
    {
        { "ABFiles.txt", "加载ABFileStreaming错误" },
        { "data/config.orbet3d", "the configuration bundle \"data/config\" did not load" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_start_up_that_cannot_go_on_shows_the_error_screen_and_a_scripted_run_exits_3(string removed, string reason)
    {
        // The file is removed from a copy, so the program that the other tests start keeps its
        // resources.
        var copy = new ProgramCopy(Path.Combine(_temp, "program"));
        copy.Delete(Path.Combine(AppPaths.BuiltInFolderName, Utility.GetPlatformName()!, "zavire", removed));
        var shot = Path.Combine(_temp, "error.png");

        var run = ProgramRun.Start(["--frames", "60", "--screenshot", shot, "--data-dir", DataDir], program: copy.ProgramPath);

        Assert.True(run.ExitCode == Program.StartFailed, run.ToString());
        // Both output streams are joined, so the message may arrive on either one.
        Assert.Contains("启动失败：", run.Errors + run.Output);
        Assert.Contains(reason, run.Errors + run.Output);
        Assert.True(File.Exists(shot), run.ToString());
    }

    /// <summary>
    /// Each row names a bundle to cut short and the reasons that must all be reported. The first
    /// row expects two: the bundle that does not open, and the window that could not be loaded.
    /// </summary>
    public static TheoryData<string, string[]> Damages() => new()
    {
        { "ui/mainmenu/homeui.prefab.orbet3d", ["the bundle \"ui/mainmenu/homeui.prefab.orbet3d\" could not be opened", "the window \"UI/MainMenu/HomeUI\" could not be loaded"] },
        { "uiatlas/publickbk.spriteatlas.orbet3d", ["the bundle \"uiatlas/publickbk.spriteatlas.orbet3d\" could not be opened"] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_bundle_of_the_built_in_folder_shows_the_error_screen_and_a_scripted_run_exits_3(string bundle, string[] reasons)
    {
        var copy = new ProgramCopy(Path.Combine(_temp, "program"));
        var relative = Path.Combine(AppPaths.BuiltInFolderName, Utility.GetPlatformName()!, "zavire", bundle);
        // Half the length, rounded down, is kept: 1001 bytes become 500. The file still exists
        // under its own name, so this exercises a damaged bundle and not a missing one.
        copy.Truncate(relative, (int)new FileInfo(copy[relative]).Length / 2);
        var shot = Path.Combine(_temp, "damaged.png");

        var run = ProgramRun.Start(["--frames", "400", "--screenshot", shot, "--data-dir", DataDir], program: copy.ProgramPath);

        Assert.True(run.ExitCode == Program.StartFailed, run.ToString());
        Assert.Contains("本地资源包与清单不符，已拒绝", run.Errors + run.Output);
        // The reason must directly follow the failure prefix, so the same words elsewhere in the
        // log do not count.
        foreach (var reason in reasons)
            Assert.True((run.Errors + run.Output).Contains("启动失败：" + reason, StringComparison.Ordinal), run.ToString());
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
    }

    [Fact]
    public void A_script_waits_for_the_home_window_clicks_its_button_and_saves_a_screenshot()
    {
        var shot = Path.Combine(_temp, "home.png");
        var script = Path.Combine(_temp, "home.txt");
        // The wait comes first because the button does not exist until loading has reached the
        // home window. No frame count is passed to this run.
        File.WriteAllText(script, $"wait GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart\nclick GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart\nscreenshot {shot}\nframes 2\n");

        var run = ProgramRun.Start(["--script", script, "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("LoadPrefabMainMenu/MainFunUI完成", run.Output);
        Assert.True(File.Exists(shot), run.ToString());
    }
}
