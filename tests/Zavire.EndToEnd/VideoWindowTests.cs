using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.NativeDesktop.Ads;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// A rewarded-video button authored in a window template, in the game started on the built content: the window opens
/// over the home window, the button reports itself, and a click plays the simulator's video to the reward, with every
/// report in the desktop's analytics file. The template's root is authored inactive: the window manager's load
/// activates a template and deactivates it again, which the button's half-second re-activation guard would take as a
/// second activation and so lose its availability reports.
/// </summary>
public sealed class VideoWindowTests : IDisposable
{
    private const string Button = GameWorld.Root + "UIWindow/VideoTestUI/Panel/BtnVideo";
    private const string Card = AdSimulator.ObjectName + "/Video/";

    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    private IReadOnlyList<string> Analytics(string? method = null) => AnalyticsLines.Events(_game.Test.DataDir, method);

    private IEnumerable<int> Tracked => AnalyticsLines.Read(_game.Test.DataDir)
        .Where(l => l.GetProperty("method").GetString() == "trackVideoStatic").Select(l => l.GetProperty("type").GetInt32());

    [Fact]
    public void A_templated_video_button_plays_the_simulated_video_to_its_reward()
    {
        WindowRegistry.Register<VideoTestUI>("Test");
        VideoBtnManager.SetVideoBtnData(new Dictionary<int, VideoBtnData>
        {
            [900] = new() { id = 900, VideFlag = VideFlag.Flag1, showType = BtnShowType.SingleShow, AudioId = 1001, ReportLable = "test_window" },
        });
        GameWorld.UI!.Show<VideoTestUI>();
        _game.StepUntil(() => GameWorld.Bound<VideoTestUI>() is not null, "the test window opens");
        var window = GameWorld.Bound<VideoTestUI>()!;
        _game.StepUntil(() => Tracked.Count() >= 2, "the button reports itself a second after it shows", 120);
        Assert.Equal([1, 2], Tracked);
        Assert.Equal(BtnState.Active, window.Video!.CurBtnState);

        _game.Click(Button);
        _game.Click(Card + "Close");
        _game.Step(3);
        Assert.Equal(["click True", "result False"], window.Events);
        _game.Step(400);
        _game.Click(Button);
        _game.StepUntil(() => GlobalData.IsLookVideo, "the video starts");
        _game.Click(Card + "Claim");
        _game.Step(3);

        Assert.Equal(["click True", "result False", "click True", "result True"], window.Events);
        Assert.False(GlobalData.IsLookVideo);
        Assert.Equal(["video_click", "video_play", "video_fail", "video_click", "video_play", "video_success"],
            Analytics("onNewEvent").Where(e => e.StartsWith("video_", StringComparison.Ordinal) && e is not "video_show" and not "video_noAds"));
        Assert.Contains("videoreward", Analytics("onEvent"));
        Assert.Contains("videoreward_" + AppSetting.MineGameName, Analytics("onEvent"));
    }
}
