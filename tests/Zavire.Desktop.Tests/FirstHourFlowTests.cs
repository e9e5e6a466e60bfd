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
    private const string HomeStart = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    /// <summary>From the home window: start level 1 of a saved level-1 progress and solve it.</summary>
    internal static IEnumerable<string> WinLevelOne() =>
    [
        $"wait {HomeStart} 2000", $"click {HomeStart}", $"wait {Row}Cup2", "frames 30",
        .. new[] { (0, 2), (1, 0), (1, 2) }.SelectMany(p => new[] { $"click {Row}Cup{p.Item1}", "frames 20", $"click {Row}Cup{p.Item2}", "frames 90" }),
    ];

    private ProgramRun Run(IEnumerable<string> steps, params string[] args)
    {
        var script = Path.Combine(_temp, "script.txt");
        File.WriteAllLines(script, steps);
        return SavedProgress.RunSilent(_temp, ["--script", script, "--size", "540x960", "--data-dir", Path.Combine(_temp, "data"), .. args]);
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
}
