using System.Globalization;
using System.Text.RegularExpressions;
using StbImageSharp;
using Zavire.NativeDesktop.Ads;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The settlement in the real window, reached by the script's clicks that win level 1: the multiplier bar mid-sweep,
/// then the video tapped and claimed; the captures are kept under screenshots/ to be looked at.
/// </summary>
public sealed partial class SettlementScreenshotTests : IDisposable
{
    private const string Window = "GFUICanvas/UIRoot/UIWindow/";
    private const string Row = Window + "MainFunUI/objMid/CupPlatformItem0/";
    private const string VideoButton = Window + "GameSettleUI/obj/objbtnRatioCoinAD/btnRatioCoinAD";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [GeneratedRegex(@"key\[item_get\]--JsonProperties\[\{[^\]]*""item_number"":(\d+)")]
    private static partial Regex CoinGain();

    [GeneratedRegex(@"curRatio : (\d+)")]
    private static partial Regex PaidRatio();

    [Fact]
    public void A_first_clear_shows_the_sweeping_bar_and_a_claimed_video_pays_the_pass_coins_times_the_multiplier()
    {
        var data = Path.Combine(_temp, "data");
        SavedProgress.Write(data, 1, 17);
        var shots = new[] { "settle-sweep-a-540x960.png", "settle-sweep-b-540x960.png", "settle-sweep-c-540x960.png" }.Select(Shot).ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(shots[0])!);
        var pours = new[] { (0, 2), (1, 0), (1, 2) }
            .SelectMany(p => new[] { $"click {Row}Cup{p.Item1}", "frames 20", $"click {Row}Cup{p.Item2}", "frames 90" });
        var script = Path.Combine(_temp, "settle.txt");
        File.WriteAllLines(script,
        [
            "wait GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart 2000", "click GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart",
            $"wait {Row}Cup2", "frames 30", .. pours,
            $"wait {VideoButton}", "frames 20", $"screenshot {shots[0]}", "frames 17", $"screenshot {shots[1]}", "frames 23", $"screenshot {shots[2]}",
            $"click {VideoButton}", $"wait {AdSimulator.ObjectName}/Video/Claim 1200", $"click {AdSimulator.ObjectName}/Video/Claim",
            $"wait {Window}MainFunUI/objBottom/objDownTempRect/MainFunPropItem_Revoca", "frames 30",
        ]);

        var run = SavedProgress.RunSilent(_temp, ["--script", script, "--size", "540x960", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("上报关卡开始：2", run.Output);
        // Where the pointer is at the tap differs a few frames from run to run in the real window; what it paid is read from
        // the log: level 1's 10 coins, then the rest of 10 × that multiplier, one of the bar's.
        var ratio = int.Parse(Assert.Single(PaidRatio().Matches(run.Output)).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(ratio, 2, 5);
        var gains = CoinGain().Matches(run.Output).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal([10, 10 * (ratio - 1)], gains.TakeLast(2));
        foreach (var shot in shots)
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
        }
    }
}
