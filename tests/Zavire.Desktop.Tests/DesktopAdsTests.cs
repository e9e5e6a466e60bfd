/*
 * Starts the program in a child process with a script that opens the simulated ads one after
 * another, takes pictures of each and dismisses the cards. The test then checks the exit code, two
 * lines of the output and the colour of chosen pixels. Run supplies the silent sound set-up, and
 * AssertNear compares the median of a set of shots with an expected colour.
 */
using Zavire.NativeDesktop;
using Zavire.NativeDesktop.Ads;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The ad simulator in the real window over a level (<c>--scene ads</c>): the banner strip below the board, the
/// interstitial card and the rewarded-video card, clicked through the script; screenshots are kept under screenshots/.
/// </summary>
public sealed class DesktopAdsTests : IDisposable
{
    /// <summary>
    /// Both prefixes are built from the program's own constants, so the script's paths follow a
    /// rename there.
    /// </summary>
    private const string Buttons = AdsDemoScene.ButtonsPath + "/";
    private const string Simulator = AdSimulator.ObjectName + "/";

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    [Fact]
    public void The_banner_the_interstitial_and_a_claimed_video_draw_over_a_level()
    {
        var banner = Screenshots.Fresh("ads-banner");
        var interstitial = Screenshots.Fresh("ads-interstitial");
        var video = Screenshots.Fresh("ads-video");
        var claim = Screenshots.Fresh("ads-video-claim");
        var drawVideo = Screenshots.Fresh("ads-draw-video");
        var script = Path.Combine(_temp, "ads.txt");
        // Each card is waited for by its object path before it is pictured, and dismissed before
        // the next button is clicked. The two videos end differently: the first through Claim, for
        // the "watched" line, the draw video through Close, for the "closed" line.
        File.WriteAllLines(script,
        [
            $"wait {Buttons}Video 600", "frames 30", $"click {Buttons}Banner", "frames 20", .. Screenshots.Steps(banner),
            $"click {Buttons}Interstitial", $"wait {Simulator}Interstitial/Panel/Close 600", "frames 5", .. Screenshots.Steps(interstitial),
            $"click {Simulator}Interstitial/Panel/Close", "frames 20",
            $"click {Buttons}Video", $"wait {Simulator}Video/Close 120", "frames 30", .. Screenshots.Steps(video),
            $"wait {Simulator}Video/Claim 600", "frames 5", .. Screenshots.Steps(claim), $"click {Simulator}Video/Claim", "frames 20",
            $"click {Buttons}DrawVideo", $"wait {Simulator}Video/Close 120", "frames 30", .. Screenshots.Steps(drawVideo),
            $"click {Simulator}Video/Close", "frames 20",
        ]);
        var data = Path.Combine(_temp, "data");
        // The folder must exist before the settings are written into it, and both must be in place
        // before the program starts.
        Directory.CreateDirectory(data);
        // No test-package toast over the pictures.
        NativeSide.WriteSettings(data, new NativeDesktopSettings { DebugVersion = false });

        var run = Run(["--scene", "ads", "--level", "5", "--script", script, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Ads demo: the rewarded video was watched on level 5", run.Output);
        // The banner is a light strip of 8 % of the window height at the bottom, its yellow badge on the left.
        AssertNear(banner, 300, 945, (247, 245, 235), "the banner strip");
        // Points are pixels of the default 540 by 960 window, since no --size is passed. The strip
        // is 960 × 0.08 ≈ 77 pixels high and begins near y 883, so 945 and 921 fall inside it and
        // 540 lies above.
        AssertNear(banner, 270, 540, (40, 69, 115), "the board's background");
        AssertNear(banner, 40, 921, (255, 204, 51), "the banner's AD badge");
        AssertNear(interstitial, 120, 300, (92, 107, 219), "the interstitial's picture");
        AssertNear(interstitial, 200, 720, (128, 133, 148), "the interstitial's close button");
        AssertNear(video, 100, 300, (38, 133, 143), "the video card");
        AssertNear(claim, 440, 870, (77, 189, 77), "the Claim button");
        AssertNear(drawVideo, 100, 300, (38, 133, 143), "the draw video's card");
        Assert.Contains("Native desktop: draw video closed.", run.Output);
    }

    /// <summary>
    /// The mixer file names a driver that does not exist, so OpenAL Soft opens no sound device and
    /// the result does not hang on the machine's audio. The variable is handed to the child alone.
    /// </summary>
    private ProgramRun Run(string[] args)
    {
        var mixer = Path.Combine(_temp, "silent.conf");
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        return ProgramRun.Start(args, new Dictionary<string, string?> { ["ALSOFT_CONF"] = mixer });
    }

    /// <summary>
    /// Each channel may be off by up to 20: for the Claim button's red of 77, values from 57 to 97
    /// pass. The failure message names the first shot as the picture to look at.
    /// </summary>
    private static void AssertNear(string[] shots, int x, int y, (int R, int G, int B) expected, string what)
    {
        var (r, g, b) = Screenshots.Pixel(Screenshots.Median(shots), x, y);
        Assert.True(Math.Abs(r - expected.R) <= 20 && Math.Abs(g - expected.G) <= 20 && Math.Abs(b - expected.B) <= 20,
            $"{what} at ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}: {shots[0]}");
    }
}
