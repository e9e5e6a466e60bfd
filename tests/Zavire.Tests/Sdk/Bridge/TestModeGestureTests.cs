/*
 * Drives taps through the host's pointer input and checks how the SDK root counts them towards
 * switching test mode. The constructor starts the SDK first, because the count lives on the root's
 * TestMode object; each test then taps at x 270 and reads that count together with the messages
 * SdkWorld recorded. A tap moves the count only in a band at the bottom or top edge.
 */
using System.Numerics;
using Zavire.Sdk.Bridge;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Bridge;

public sealed class TestModeGestureTests : IDisposable
{
    private const int H = 960;
    private readonly SdkWorld _world = new();
    private readonly PointerDriver _pointer;

    public TestModeGestureTests()
    {
        ZVKSDKManager.InitSDK();
        _pointer = new PointerDriver(_world.Test.Host);
    }

    public void Dispose() => _world.Dispose();

    private int Count => _world.Root.TestMode.EffectiveClick;

    private void Tap(float y) => _pointer.ClickAt(new Vector2(270, y));

    /// <summary>
    /// Both band edges are inclusive at 100 pixels, so 100 and 860 count while 101 and 859 do not;
    /// y 0 does not count although y 960 does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(50f, 1)]
    [InlineData(100f, 1)]
    [InlineData(101f, 0)]
    [InlineData(H - 101f, 0)]
    [InlineData(H - 100f, 1)]
    [InlineData(H - 50f, 1)]
    [InlineData(H, 1)]
    public void A_tap_counts_only_in_the_bottom_or_top_band(float y, int counted)
    {
        Tap(y);

        Assert.Equal(counted, Count);
        Assert.Equal(0, _world.MessageCount("AppChangeTestMode"));
    }

    [Fact]
    public void Five_band_taps_within_a_second_switch_test_mode_once_and_a_sixth_starts_a_new_count()
    {
        // Taps alternate between y 20 and y 940, showing that both bands feed one count.
        for (var i = 0; i < 5; i++)
            Tap(i % 2 == 0 ? 20 : H - 20);

        var message = Assert.Single(_world.Messages, m => m.Name == "AppChangeTestMode");
        Assert.Equal([1], message.Args!);
        Assert.True(_world.Test.Lines.Contains("触发测试模式："));
        Assert.Equal(0, Count);

        Tap(20);
        Assert.Equal(1, Count);
        Assert.Equal(1, _world.MessageCount("AppChangeTestMode"));
    }

    [Fact]
    public void A_middle_tap_starts_the_count_again()
    {
        for (var i = 0; i < 4; i++)
            Tap(H - 10);
        Tap(H / 2f);
        Tap(10);

        Assert.Equal(1, Count);
        Assert.Equal(0, _world.MessageCount("AppChangeTestMode"));
    }

    [Fact]
    public void The_window_is_one_second_of_unscaled_time_so_a_paused_game_does_not_widen_it()
    {
        _world.Test.Host.Clock.TimeScale = 0f;
        for (var i = 0; i < 4; i++)
            Tap(10);
        // With TimeScale 0 scaled time stands still, so a window measured on it would still hold
        // four taps and the fifth would send the message.
        _world.Test.Step(60);
        Tap(10);

        Assert.Equal(1, Count);
        Assert.Equal(0, _world.MessageCount("AppChangeTestMode"));
    }

    [Fact]
    public void The_top_band_follows_the_window_height()
    {
        _world.Test.Host.Screen.Height = 1200;

        // At height 1200 the top band starts at 1100, so y 910 now falls in the middle.
        Tap(H - 50);
        Assert.Equal(0, Count);
        Tap(1150);
        Assert.Equal(1, Count);
    }
}
