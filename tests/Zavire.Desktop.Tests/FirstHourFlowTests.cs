using Zavire.NativeDesktop;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// A new player's steps in the real window, each by the script's clicks on a saved data folder: the buttons a player
/// taps while a window pops in, and the notices and pages around the levels.
/// </summary>
public sealed class FirstHourFlowTests : IDisposable
{
    internal const string Window = "GFUICanvas/UIRoot/UIWindow/";
    private const string Row = Window + "MainFunUI/objMid/CupPlatformItem0/";
    private const string Home = "GFUICanvas/UIRoot/UIMain/HomeUI/";
    private const string HomeStart = Home + "Mid/btnStart";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    /// <summary>From the home window: start level 1 of a saved level-1 progress and solve it.</summary>
    internal static IEnumerable<string> WinLevelOne() =>
    [
        $"wait {HomeStart} 2000", $"click {HomeStart}", $"wait {Row}Cup2", "frames 30",
        .. new[] { (0, 2), (1, 0), (1, 2) }.SelectMany(p => new[] { $"click {Row}Cup{p.Item1}", "frames 20", $"click {Row}Cup{p.Item2}", "frames 90" }),
    ];

    private ProgramRun Run(IEnumerable<string> steps) => RunWith(null, steps);

    private ProgramRun RunWith(IReadOnlyDictionary<string, string?>? environment, IEnumerable<string> steps)
    {
        var script = Path.Combine(_temp, "script.txt");
        File.WriteAllLines(script, steps);
        return SavedProgress.RunSilent(_temp, ["--script", script, "--size", "540x960", "--data-dir", Path.Combine(_temp, "data")], environment);
    }

    [Fact]
    public void Next_tapped_while_the_settlement_still_pops_in_starts_the_next_level()
    {
        SavedProgress.Write(Path.Combine(_temp, "data"), 1, 17);

        // The wait ends on the first frame "Next" shows: the panel is then half grown.
        var run = Run([.. WinLevelOne(), $"wait {Window}GameSettleUI/obj/btnNext", $"click {Window}GameSettleUI/obj/btnNext", "frames 60"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("结算离开：进入下一关", run.Output);
        Assert.Contains("上报关卡开始：2", run.Output);
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")] // the stand-in browser is a shell script
    public void The_feedback_page_opens_in_the_browser_and_a_page_with_no_address_says_it_is_not_here()
    {
        var data = Path.Combine(_temp, "data");
        SavedProgress.Write(data, 1, 17);
        // A release build's answers: no test-package toast to stand in for the page's.
        var settings = new NativeDesktopSettings { DebugVersion = false };
        settings.Pages["showFeedback"] = "https://feedback.example/form?game=zavire&lang=en";
        NativeSide.WriteSettings(data, settings);
        // The browser stands in as a program that writes down what it was given.
        var opened = Path.Combine(_temp, "opened.txt");
        var browser = Path.Combine(_temp, "browser");
        File.WriteAllText(browser, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" >> '{opened}'\n");
        File.SetUnixFileMode(browser, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var run = RunWith(new Dictionary<string, string?> { ["ZAVIRE_BROWSER"] = browser },
        [
            $"wait {Home}Top/btnArticle 2000", $"click {Home}Top/btnArticle", "wait NativeOverlay/Toast 60", "screenshot " + Path.Combine(_temp, "toast.png"),
            $"click {Home}Top/btnSetting", "wait GFUICanvas/UIRoot/UIStory/HomeSettingUI/Panel/btnFeedBack", "frames 20",
            "click GFUICanvas/UIRoot/UIStory/HomeSettingUI/Panel/btnFeedBack", "frames 10",
        ]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Native desktop: publication approval number (no https address is set for it here).", run.Output);
        Assert.Contains("Native desktop: feedback page at feedback.example opens in the browser.", run.Output);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(opened) && File.ReadAllLines(opened).Length == 2, TimeSpan.FromSeconds(30)), "the browser was not started");
        Assert.Equal(["1", "https://feedback.example/form?game=zavire&lang=en"], File.ReadAllLines(opened));
    }
}
