using System.Globalization;
using System.Text.RegularExpressions;
using Zavire.NativeDesktop.Ads;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The classic settlement in the real window, opened from the console's GM page during level 5 with the gift bar half
/// full: the pass coins, the bar filling by the level's share, and the coin video that pays the gift rate and moves on.
/// The captures are kept under screenshots/ to be looked at.
/// </summary>
public sealed partial class ClassicSettlementWindowTests : IDisposable
{
    private const string Settle = "GFUICanvas/UIRoot/UITip/GameSettle_LumoUI/obj/";
    private const string Row = "GFUICanvas/UIRoot/UIWindow/MainFunUI/objMid/CupPlatformItem0/";

    // Where the GM page's third command and the console's close entry lie, in window pixels from the top.
    private const string OpenCommand = "tap 260 445";
    private const int CloseY = 58;

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    [GeneratedRegex(@"key\[item_get\]--JsonProperties\[\{[^\]]*""item_number"":(\d+)")]
    private static partial Regex CoinGain();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    public void The_debug_command_opens_it_and_its_coin_video_pays_the_gift_rate_then_starts_the_next_level(int width, int height)
    {
        var data = Path.Combine(_temp, "data");
        SavedProgress.Write(data, 5, 17, giftPro: 0.5);
        var shots = Screenshots.Fresh($"settle-classic-{width}x{height}");
        var script = Path.Combine(_temp, "classic.txt");
        File.WriteAllLines(script,
        [
            "wait GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart 2000", "click GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart",
            $"wait {Row}Cup2", "frames 30",
            "send DebuggerSystem ShowPage GM", "frames 5", OpenCommand, "frames 3", $"tap {width * 0.91:0} {CloseY}",
            $"wait {Settle}btnCoinAD", "frames 20", .. Screenshots.Steps(shots),
            $"click {Settle}btnCoinAD", $"wait {AdSimulator.ObjectName}/Video/Claim 1200", $"click {AdSimulator.ObjectName}/Video/Claim",
            $"wait {Row}Cup2", "frames 30",
        ]);

        var run = SavedProgress.RunSilent(_temp, ["--script", script, "--size", $"{width}x{height}", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("上报关卡结束：5", run.Output);
        Assert.Contains("上报关卡开始：6", run.Output);
        // Level 5's 12 coins, then 12 × (rate 3 − 1) for the gift.
        var gains = CoinGain().Matches(run.Output).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal([12, 24], gains.TakeLast(2));
        var image = Screenshots.Median(shots);
        Assert.Equal((width, height), (image.Width, image.Height));
        // 75 % of the bar is orange fill, its last quarter the dark track.
        var scale = Math.Min(width / 1080f, height / 1920f);
        var barY = (int)(height / 2f - scale * (-10 + 1100 / 2f - 500 - 34));
        AssertColour(image, (int)(width / 2f + scale * (80 - 220 + 6 + 0.6f * 428)), barY, r => r > 200, "the filled part of the gift bar", shots[0]);
        AssertColour(image, (int)(width / 2f + scale * (80 + 200)), barY, r => r < 120, "the empty part of the gift bar", shots[0]);
    }

    private static void AssertColour(StbImageSharp.ImageResult image, int x, int y, Func<int, bool> red, string what, string shot)
    {
        var (r, g, b) = Screenshots.Pixel(image, x, y);
        Assert.True(red(r), $"{what} at ({x}, {y}) is ({r}, {g}, {b}): {shot}");
    }
}
