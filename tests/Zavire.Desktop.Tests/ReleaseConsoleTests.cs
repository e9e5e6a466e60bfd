using Zavire.NativeDesktop;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The console of a Release build in the real window: closed at start, and five taps in the top band open it exactly
/// when the permission rule allows, here decided by the online parameter "gm_tool_param"; and a player's Release run,
/// with the log switch off, prints warnings and errors only.
/// </summary>
public sealed class ReleaseConsoleTests : IDisposable
{
    private const string Home = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void Five_taps_in_the_top_band_open_the_console_as_the_online_parameter_allows(string gmParam, bool opens)
    {
        Directory.CreateDirectory(Screenshots.Path("console"));
        var before = Screenshots.Fresh("console/release-gm" + gmParam + "-before");
        var after = Screenshots.Fresh("console/release-gm" + gmParam + "-after");
        var script = System.IO.Path.Combine(_temp, "gesture.txt");
        File.WriteAllLines(script,
        [
            $"wait {Home} 900", "frames 30", .. Screenshots.Steps(before),
            .. Enumerable.Repeat("tap 270 30", 5), "frames 30", .. Screenshots.Steps(after),
        ]);
        var data = System.IO.Path.Combine(_temp, "data");
        Directory.CreateDirectory(data);
        // The log switch on, so that the Release build prints the lines that show the gesture's path.
        NativeSide.WriteSettings(data, new NativeDesktopSettings
        {
            OnlineParams = { ["gm_tool_param"] = gmParam },
            Switches = { ["isSupportLogStatic"] = System.Text.Json.JsonSerializer.SerializeToElement(true) },
        });

        var run = ProgramRun.Start(["--script", script, "--data-dir", data], program: ReleaseProgram.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("收到消息改变APP测试模式:1", run.Output);
        Assert.Contains("GM在线参数值为" + gmParam, run.Output);
        // The console's floating icon, a dark box, sits at a quarter of the height on the left.
        Assert.False(IsIconDrawn(Screenshots.Median(before)), "the console shows before the gesture: " + before[0]);
        Assert.Equal(opens, IsIconDrawn(Screenshots.Median(after)));
    }

    [Fact]
    public void A_players_release_run_to_the_home_screen_prints_no_information_and_no_mark_up()
    {
        var run = ProgramRun.Start(["--frames", "300", "--data-dir", System.IO.Path.Combine(_temp, "data")], program: ReleaseProgram.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Output.Trim().Length == 0, run.ToString());
        Assert.DoesNotContain("<color", run.Errors);
    }

    private static bool IsIconDrawn(StbImageSharp.ImageResult image)
    {
        var dark = 0;
        for (var y = 250; y < 330; y += 4)
        {
            for (var x = 15; x < 105; x += 4)
            {
                var (r, g, b) = Screenshots.Pixel(image, x, y);
                if (r < 60 && g < 60 && b < 60)
                    dark++;
            }
        }
        return dark > 200;
    }
}
