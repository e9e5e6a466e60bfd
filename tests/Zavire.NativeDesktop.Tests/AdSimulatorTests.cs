/*
 * Drives the simulated ads through the same static calls the game makes, then checks what is
 * drawn, which scene objects exist and which answers come back. xUnit builds a new instance for
 * each test case, so each starts with its own host, pointer, receiver and a platform installed
 * with default settings. A test makes a call, lets frames pass with Seconds or Step, and reads
 * Drawn, Simulator or the receiver's Answers. Tests that need other settings call Install again,
 * which also changes the platform that Simulator looks at.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.NativeDesktop.Ads;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class AdSimulatorTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly NativeClass _ads = new("com.common.game.GameActHelper");
    private readonly PointerDriver _pointer;
    private readonly Receiver _receiver;
    private DesktopNativePlatform _native = null!;

    public AdSimulatorTests()
    {
        _pointer = new PointerDriver(_test.Host);
        // The answers are addressed to the scene object of this name, so the receiver has to sit
        // on it.
        _receiver = new SceneObject(DesktopNativePlatform.SdkRootObject).AddComponent<Receiver>();
        Install(new NativeDesktopSettings());
    }

    public void Dispose() => _test.Dispose();

    private AdSimulator Simulator => _native.Ads;

    private void Install(NativeDesktopSettings settings)
    {
        // The settings travel through the real file, which must be in place before the platform is
        // installed and reads it.
        File.WriteAllText(Path.Combine(_test.DataDir, NativeDesktopSettings.FileName),
            System.Text.Json.JsonSerializer.Serialize(settings, NativeDesktopSettings.Json));
        _native = DesktopNativePlatform.Install(_test.Host);
    }

    /// <summary>
    /// Starts from the defaults and changes only what the test names, so the other ad settings keep
    /// their usual values.
    /// </summary>
    private static NativeDesktopSettings With(Action<AdSimulatorSettings> change)
    {
        var settings = new NativeDesktopSettings();
        change(settings.Ads);
        return settings;
    }

    // A label's lines may be drawn as several runs: they are joined per object.
    private bool Drawn(string text) =>
        UISystem.Of(_test.Host).RenderList.Commands
            .Where(c => c.Text is not null && c.SourcePath.StartsWith(AdSimulator.ObjectName, StringComparison.Ordinal))
            .GroupBy(c => c.SourcePath)
            .Any(g => string.Join(" ", g.Select(c => c.Text!.Trim())) == text);

    /// <summary>
    /// Time passes in frames of 0.05 s, so 1.1 s is 22 steps. Rounding matters because a product
    /// such as 1.1 * 20 is not exact in floating point, and a plain cast could drop a frame when it
    /// falls just short.
    /// </summary>
    private void Seconds(double seconds) => _test.Step((int)Math.Round(seconds * 20), 0.05f);

    /// <summary>The SDK root's side of the ad callbacks, as they arrive.</summary>
    private sealed class Receiver : Component
    {
        public List<string> Answers { get; } = [];

        public void afterVideo(string? data) => Answers.Add("afterVideo " + data);

        public void setVideoButtonStatus(string? data) => Answers.Add("setVideoButtonStatus " + data);

        public void showInterstitialResult(string? data) => Answers.Add("showInterstitialResult " + data);

        /// <summary>
        /// The data is left out here, so the tests pin that the close is answered and when, not the
        /// text it carries.
        /// </summary>
        public void showInterstitialClose(string? data) => Answers.Add("showInterstitialClose");

        public void requestGameOverBigAdsCallback(string? data) => Answers.Add("requestGameOverBigAdsCallback " + data);
    }

    /// <summary>
    /// With null the default settings from the constructor stay in use, which pins the default
    /// share; the other case installs its own.
    /// </summary>
    [Theory]
    [InlineData(null, 0.08f)]
    [InlineData(0.12f, 0.12f)]
    public void The_banner_is_a_labelled_strip_along_the_bottom_of_its_share_of_the_window_height(float? setting, float share)
    {
        if (setting is { } s)
            Install(With(a => a.BannerScale = s));

        Assert.Equal(share, _ads.CallStatic<float>("getBannerSizeScale", 1));
        _ads.CallStatic("showBannerStatic", 1, true);
        _test.Step(2);

        var banner = Simulator.Banner!;
        var canvasHeight = ((RectTransform)Simulator.Transform).Rect.Height;
        // On a canvas 1920 units high, a share of 0.08 is 153.6 units and 0.12 is 230.4; half a
        // unit of tolerance is allowed.
        Assert.Equal(share * canvasHeight, banner.Rect.Height, 0.5f);
        Assert.Equal(0f, banner.AnchorMin.Y);
        Assert.True(Drawn("AD"));
        Assert.True(Drawn("Simulated banner · no ad network on this PC"));

        _ads.CallStatic("hideBannerStatic");
        _test.Step();
        Assert.Null(Simulator.Banner);
    }

    [Fact]
    public void An_interstitial_answers_shown_counts_down_three_seconds_takes_every_click_and_answers_its_close()
    {
        // A game button covers the whole screen beneath the ad, so the counter tells whether a
        // click gets through. The same point is clicked while the ad is open and after it closes:
        // the count must be 0, then 1.
        var clicks = 0;
        var game = RectTransform.Create("Game");
        game.SceneObject.AddComponent<Canvas>();
        game.SceneObject.AddComponent<GraphicRaycaster>();
        var below = RectTransform.Create("Below", game);
        below.Stretch();
        below.SceneObject.AddComponent<Image>();
        below.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Assert.True(_ads.CallStatic<bool>("showInterstitialResult", "cups,None", "level_end", "0"));
        Seconds(0.5);
        Assert.Equal(["showInterstitialResult {\"result\":\"1\"}"], _receiver.Answers);
        Assert.True(Drawn("AD"));
        Assert.True(Drawn(AdSimulator.Disclaimer));
        Assert.True(Drawn("3"));
        // While one interstitial is on screen, no other is reported as ready.
        Assert.False(_ads.CallStatic<bool>("isInterstitialReadyStatic", "cups,None", "0"));
        _pointer.ClickAt(new Vector2(270, 100));
        Assert.Equal(0, clicks);

        // This makes 2.5 s since the call, still inside the countdown, so there is no close
        // button. The next 0.6 s brings it to 3.1 s, just past the end.
        Seconds(2);
        Assert.Null(Simulator.Interstitial!.Find("Panel/Close"));
        Seconds(0.6);
        _pointer.Click(AdSimulator.ObjectName + "/Interstitial/Panel/Close");
        _test.Step(2);

        Assert.Null(Simulator.Interstitial);
        Assert.Equal("showInterstitialClose", _receiver.Answers[^1]);
        _pointer.ClickAt(new Vector2(270, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_video_is_ready_a_second_after_start_and_a_second_after_each_video()
    {
        // No video is ready at the start. The 1.1 s that follow pass the one-second wait by two
        // frames, and the change is also announced by a status answer.
        Assert.False(_ads.CallStatic<bool>("isVideoReadyStatic"));
        Seconds(1.1);
        Assert.True(_ads.CallStatic<bool>("isVideoReadyStatic"));
        Assert.Equal(["setVideoButtonStatus {\"status\":\"2\"}"], _receiver.Answers);

        _ads.CallStatic("showVideoStatic", 2);
        Seconds(0.5);
        Assert.False(_ads.CallStatic<bool>("isCustomVideoReadyStatic", 2));
        Assert.True(Drawn("Rewarded video"));
        Assert.True(Drawn("Reward in 5 s"));
        // The claim button exists from the start but is inactive, so its active flag is checked,
        // not its presence.
        Assert.False(Simulator.Video!.Find("Claim")!.SceneObject.IsActiveSelf);
        _pointer.Click(AdSimulator.ObjectName + "/Video/Close");
        _test.Step(2);

        // Closing before the countdown ends answers result 1, and videoFlag repeats the 2 passed
        // to showVideoStatic. In the other tests result 0 follows a claim and result 2 a failed
        // request. Status 1 is sent when the video stops being ready, before the result.
        Assert.Equal(["setVideoButtonStatus {\"status\":\"2\"}", "setVideoButtonStatus {\"status\":\"1\"}", "afterVideo {\"videoFlag\":\"2\",\"result\":\"1\"}"], _receiver.Answers);
        // The one-second wait starts over after the video, so two frames after the close none is
        // ready yet.
        Assert.False(_ads.CallStatic<bool>("isVideoReadyStatic"));
        Seconds(1.1);
        Assert.Equal("setVideoButtonStatus {\"status\":\"2\"}", _receiver.Answers[^1]);
        Assert.Equal(2, _ads.CallStatic<int>("getVideoStatus"));
    }

    [Fact]
    public void Claim_appears_when_the_countdown_ends_and_answers_watched()
    {
        Seconds(1.1);
        _ads.CallStatic("showVideoStatic", 0);
        Seconds(4.5);
        // At 4.5 s the five-second countdown is still running; the next 0.6 s takes it to 5.1 s,
        // when the button must be there to click.
        Assert.False(Simulator.Video!.Find("Claim")!.SceneObject.IsActiveSelf);
        Seconds(0.6);
        Assert.True(Drawn("Reward earned"));

        _pointer.Click(AdSimulator.ObjectName + "/Video/Claim");
        _test.Step(2);

        Assert.Equal("afterVideo {\"videoFlag\":\"0\",\"result\":\"0\"}", _receiver.Answers[^1]);
        Assert.Null(Simulator.Video);
    }

    [Fact]
    public void The_draw_video_is_a_video_card_without_a_reward_that_closes_at_any_time_and_answers_nothing()
    {
        Seconds(1.1);
        // Counted after the first "ready" answer has arrived, so the comparison at the end covers
        // only what the draw video itself might send.
        var answers = _receiver.Answers.Count;

        _ads.CallStatic("showDrawVideoStatic");
        Seconds(1);

        Assert.True(Drawn("Draw video"));
        Assert.Null(Simulator.Video!.Find("Claim"));
        Assert.False(_ads.CallStatic<bool>("isVideoReadyStatic"));
        // With the second before it this makes 5.5 s, past the end of the video; the card still
        // stays until it is closed.
        Seconds(4.5);
        Assert.True(Drawn("Video ended"));
        _pointer.Click(AdSimulator.ObjectName + "/Video/Close");
        _test.Step(2);

        Assert.Null(Simulator.Video);
        Assert.Equal(answers, _receiver.Answers.Count);
        // Unlike a rewarded video, this one starts no new wait: two frames after the close a video
        // is ready again.
        Assert.True(_ads.CallStatic<bool>("isVideoReadyStatic"));
    }

    /// <summary>
    /// The first case has no ads at all, so the banner is missing too. The second has ads but
    /// failing videos: the banner appears, and only the video request fails.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_fill_or_with_failing_videos_a_video_request_fails_without_a_card(bool fill, bool fail)
    {
        Install(With(a => (a.Fill, a.VideosFail) = (fill, fail)));
        Seconds(1.1);

        _ads.CallStatic("showVideoStatic", 1);
        _ads.CallStatic("showBannerStatic", 1);
        _test.Step(2);

        Assert.Equal("afterVideo {\"videoFlag\":\"1\",\"result\":\"2\"}", _receiver.Answers[^1]);
        Assert.Null(Simulator.Video);
        Assert.Equal(fill, Simulator.Banner is not null);
        Assert.Equal(fill ? 2 : 0, _ads.CallStatic<int>("getAdsStatusStatic", 2, 99));
        // Readiness follows the fill setting alone. With failing videos the game is told that one
        // is ready and learns of the failure only from result 2.
        Assert.Equal(fill, _ads.CallStatic<bool>("isVideoReadyStatic"));
    }

    [Fact]
    public void A_feed_ad_card_fills_the_rectangle_it_is_given_until_removed()
    {
        // The first array is the card's x, y, width and height in window pixels. Doubled for the
        // canvas, 54, 96, 432, 270 becomes position (108, -192) and size (864, 540); y is negative
        // because canvas y points up.
        var id = _ads.CallStatic<int>("showAdsStatic", 2, 99, new[] { 54, 96, 432, 270 }, new[] { 10, 10, 412, 180 }, new[] { 10, 200, 412, 60 },
            new[] { 255, 255, 255 }, new[] { 255, 207, 101 }, new[] { 223, 97, 29 });
        _test.Step(2);

        Assert.Equal(1, id);
        var card = Simulator.Feeds[id];
        // The window is 540x960 and the canvas 1080x1920: two canvas units a pixel, from the top-left corner.
        Assert.Equal(new Vector2(108, -192), card.AnchoredPosition);
        Assert.Equal(new Vector2(864, 540), card.SizeDelta);
        Assert.True(Drawn("Simulated feed ad"));

        _ads.CallStatic("setAdsVisibleStatic", id, false);
        // Hiding works within the call, so no step comes first; the removal below is checked a
        // frame later.
        Assert.False(card.SceneObject.IsActiveSelf);
        _ads.CallStatic("removeAdsWidgetStatic", id);
        _test.Step();
        Assert.Empty(Simulator.Feeds);
    }

    [Fact]
    public void The_cards_draw_over_the_games_highest_canvas_and_below_the_toasts()
    {
        var game = RectTransform.Create("GameCanvas");
        var canvas = game.SceneObject.AddComponent<Canvas>();
        // The game's canvas takes the last sorting layer and a high order, so the ad cannot come
        // out on top by its layer alone.
        canvas.SortingLayerName = SortingLayers.Names[^1];
        canvas.SortingOrder = 30000;
        var cover = RectTransform.Create("Cover", game);
        cover.Stretch();
        cover.SceneObject.AddComponent<Image>();
        Seconds(1.1);

        _ads.CallStatic("showVideoStatic", 0);
        _ads.CallStatic("showToast", "over the ad");
        _test.Step(20);

        // Canvases draw in order; the first command of each shows where it stands.
        var order = UISystem.Of(_test.Host).RenderList.Commands.Select(c => c.SourcePath.Split('/')[0]).Distinct().ToList();
        Assert.Equal(["GameCanvas", AdSimulator.ObjectName, Overlay.NativeOverlay.ObjectName], order);
    }

    /// <summary>
    /// Asking for readiness or hiding an absent banner must not build the simulator's objects. The
    /// search includes inactive ones, so a hidden canvas would fail the test as well.
    /// </summary>
    [Fact]
    public void Nothing_of_the_simulator_exists_until_an_ad_is_shown()
    {
        _ads.CallStatic<bool>("isVideoReadyStatic");
        _ads.CallStatic("hideBannerStatic");
        Seconds(2);

        Assert.Null(_test.Host.Scenes.FindIncludingInactive(AdSimulator.ObjectName));
    }
}
