/*
 * Steps a rewarded video to its two endings, claimed or closed early, and checks the callback
 * result, the IsLookVideo flag and the events in the analytics file. Button wires the callback;
 * the tests then step frames until the card is there and click on it. The frame counts matter, as
 * the availability reports wait about a second and Claim stays hidden early in the video.
 */
using Zavire.Framework.Audio;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop.Ads;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Ads;

/// <summary>A rewarded video from the player's click to the reward: the real SDK layer, the desktop ad simulator's card
/// clicked through the pointer driver, and the analytics file the desktop native side writes.</summary>
public sealed class VideoFlowTests : IDisposable
{
    private const string Card = AdSimulator.ObjectName + "/Video/";

    private readonly VideoBtnWorld _world = new();
    private readonly List<bool> _results = [];
    /// <summary>
    /// Holds IsLookVideo as it stood inside the callback; the expected false means the flag is
    /// cleared before the owner is told.
    /// </summary>
    private readonly List<bool> _lookingWhileAnswered = [];

    public void Dispose() => _world.Dispose();

    private TestHost Test => _world.Test;

    /// <summary>
    /// Evaluated again at each use, so take it after the steps that write the events.
    /// </summary>
    private IReadOnlyList<string> FileEvents => AnalyticsLines.Events(Test.DataDir);

    private UIVideoBtn Button()
    {
        var button = _world.Add(1);
        button.AddVideoPlayCallBack(success =>
        {
            _results.Add(success);
            _lookingWhileAnswered.Add(GlobalData.IsLookVideo);
        });
        return button;
    }

    [Fact]
    public void Claiming_a_watched_video_rewards_the_owner_and_every_report_reaches_the_analytics_file()
    {
        var button = Button();
        // With the frame stepped by Add this makes 56 frames, about 0.93 s, and no report yet; ten
        // more pass the one second mark.
        Test.Step(55);
        Assert.Empty(_world.TrackVideo);
        Test.Step(10);
        Assert.Equal([1, 2], _world.TrackVideo);

        _world.Click(button);
        Assert.NotNull(UIAudioManager.Instance.ParallelNode);
        Test.Step(20);
        Assert.NotNull(_world.Native.Desktop.Ads.Video);
        Assert.True(GlobalData.IsLookVideo);
        Assert.False(_world.Native.Desktop.Ads.Video!.Find("Claim")!.SceneObject.IsActiveSelf);

        // 300 frames are 5 s, after which Claim can be clicked; the flag stays set until the
        // player does so.
        Test.Step(300);
        Assert.True(GlobalData.IsLookVideo);
        _world.Pointer.Click(Card + "Claim");
        Test.Step(3);

        Assert.Equal([true], _results);
        Assert.Equal([false], _lookingWhileAnswered);
        Assert.False(GlobalData.IsLookVideo);
        var game = AppSetting.MineGameName;
        var events = FileEvents;
        Assert.Equal(["video_click", "video_play", "video_success"], events.Where(e => e is "video_click" or "video_play" or "video_success" or "video_fail"));
        Assert.Contains("videoreward", events);
        var labelled = Assert.Single(AnalyticsLines.Read(Test.DataDir), l => l.TryGetProperty("event", out var e) && e.GetString() == "videoreward_" + game);
        Assert.Equal("skip", labelled.GetProperty("label").GetString());
    }

    [Fact]
    public void Closing_before_the_end_gives_no_reward_and_the_fail_report()
    {
        var button = Button();
        Test.Step(65);

        _world.Click(button);
        Test.Step(60);
        _world.Pointer.Click(Card + "Close");
        Test.Step(3);

        // The owner is answered once even without a reward, and the flag is cleared as after a
        // claim.
        Assert.Equal([false], _results);
        Assert.False(GlobalData.IsLookVideo);
        Assert.Contains("video_fail", FileEvents);
        Assert.DoesNotContain("video_success", FileEvents);
        Assert.DoesNotContain("videoreward", FileEvents);
        // The player can try again once the next video is ready and the cooldowns have run out.
        Test.Step(300);
        Assert.Equal(BtnState.Active, button.CurBtnState);
    }
}
