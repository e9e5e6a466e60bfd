using Zavire.Engine;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Ads;

public sealed class AdsManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<(string Flag, bool Watched)> _answers = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_an_sdk_a_rewarded_video_is_answered_not_watched_on_the_next_frame()
    {
        var ads = new SceneObject("ZVKSDKManager").AddComponent<AdsManager>();

        ads.ShowVide(VideFlag.Flag3, (flag, watched) => _answers.Add((flag, watched)));
        Assert.Empty(_answers);
        _host.Step(2);

        Assert.Equal([("2", false)], _answers);
        Assert.False(ads.IsVideoPending);
        Assert.Equal([new AdsCall("ShowVide", "2")], ads.Calls);
    }

    [Fact]
    public void An_answer_given_first_is_the_only_one_and_a_newer_request_takes_the_callback()
    {
        var ads = new SceneObject("ZVKSDKManager").AddComponent<AdsManager>();

        ads.ShowVide(VideFlag.Flag1, (_, watched) => _answers.Add(("first", watched)));
        ads.ShowVide(VideFlag.Flag1, (_, watched) => _answers.Add(("second", watched)));
        ads.AnswerVideo(true);
        ads.AnswerVideo(true);
        _host.Step(2);

        Assert.Equal([("second", true)], _answers);
    }

    [Fact]
    public void A_fresh_world_starts_without_the_previous_game_name()
    {
        AdsManager.GameName = "Sort,None";

        StaticResets.ResetAll();

        Assert.Equal("", AdsManager.GameName);
    }

    [Fact]
    public void The_facade_exists_only_while_its_component_lives()
    {
        Assert.Null(AdsManager.Instance);
        var sdk = new SceneObject("ZVKSDKManager");
        var ads = sdk.AddComponent<AdsManager>();
        Assert.Same(ads, AdsManager.Instance);

        SceneObject.DestroyImmediate(sdk);

        Assert.Null(AdsManager.Instance);
    }
}
