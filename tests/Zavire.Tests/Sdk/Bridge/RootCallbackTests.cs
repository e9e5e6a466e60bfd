/*
 * Sends native answers to the SDK root and checks what reaches the game. Native.Post queues an
 * answer by callback name and a later frame runs it on the main thread, so a test steps the world
 * before it asserts; showOrbetGame is called directly and needs no frame. The constructor starts
 * the SDK and then subscribes, and _presses collects the back-press codes with the thread they
 * arrived on.
 */
using Zavire.Engine;
using Zavire.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Bridge;

public sealed class RootCallbackTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly List<(string Code, int Thread)> _presses = [];

    public RootCallbackTests()
    {
        ZVKSDKManager.InitSDK();
        _world.Root.BackPressed += code => _presses.Add((code, Environment.CurrentManagedThreadId));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The payload goes out under both callback names, so the counts are two. The number 7 arrives
    /// as the text 7; a missing or empty code, text that is not JSON, and null are invalid.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"7\"}", "7")]
    [InlineData("{\"code\":7}", "7")]
    [InlineData("{}", null)]
    [InlineData("{\"code\":\"\"}", null)]
    [InlineData("abc", null)]
    [InlineData(null, null)]
    public void A_back_press_with_a_code_reaches_the_subscribers_and_one_without_is_invalid(string? data, string? code)
    {
        _world.Native.Post("onBackPressedCallback", data);
        _world.Native.Post("onBackPressedCallbackIOS", data);
        _world.Test.Step();

        Assert.Equal(code is null ? [] : [code, code], _presses.Select(p => p.Code));
        Assert.Equal(code is null ? 2 : 0, _world.Test.Lines.Count("callback data invalid"));
        // Logged for valid and invalid data alike: a null code adds nothing to the string, so just
        // the prefix is counted.
        Assert.Equal(2, _world.Test.Lines.Count("PressedCallback Code: " + code));
    }

    [Fact]
    public void A_callback_posted_from_a_worker_thread_runs_on_the_main_thread_on_a_later_frame()
    {
        _world.Test.Step();
        var posted = _world.Test.Host.Clock.FrameCount;
        long ranAt = 0;
        _world.Root.BackPressed += _ => ranAt = _world.Test.Host.Clock.FrameCount;

        var worker = new Thread(() => _world.Native.Post("onBackPressedCallback", "{\"code\":\"4\"}"));
        worker.Start();
        // Join makes sure the post is done, so the empty list shows it was queued and not run on
        // the worker.
        worker.Join();
        Assert.Empty(_presses);
        _world.Test.Step();

        Assert.Equal([("4", _world.Test.Host.MainThreadId)], _presses);
        Assert.Equal(posted + 1, ranAt);
    }

    [Theory]
    [InlineData("Shutdown")]
    [InlineData("OnDestroy")]
    [InlineData("InitZVKSDK")]
    public void A_name_that_is_no_callback_runs_nothing_and_is_logged(string name)
    {
        // Taken before the post, to prove that the posted name neither replaced nor ended the
        // root.
        var root = _world.Root;

        _world.Native.Post(name, null);
        _world.Test.Step(2);

        Assert.True(ZVKSDKManager.IsInstance);
        Assert.Same(root, ZVKSDKManager.Instance);
        Assert.True(root.m_SdkRootObject.IsAlive());
        Assert.True(_world.Test.Lines.Contains($"Native answer '{name}' to 'ZVKSDKManager' is not one of its callbacks; dropped."));
    }

    /// <summary>
    /// The name cups_2-b passes with letters, digits, underscore and hyphen; path characters, a
    /// space, non-ASCII text, a missing name and broken JSON are logged and start nothing.
    /// </summary>
    [Theory]
    [InlineData("{\"gameName\":\"cups_2-b\"}", "cups_2-b")]
    [InlineData("{\"gameName\":\"../../x\"}", null)]
    [InlineData("{\"gameName\":\"a b\"}", null)]
    [InlineData("{\"gameName\":\"游戏\"}", null)]
    [InlineData("{}", null)]
    [InlineData("not json", null)]
    public void A_start_game_request_passes_on_only_a_plain_game_name(string data, string? started)
    {
        var names = new List<string>();
        _world.Root.AdddStartGameAction(names.Add);

        _world.Root.showOrbetGame(data);

        Assert.Equal(started is null ? [] : [started], names);
        Assert.Equal(started is null ? 1 : 0, _world.Test.Lines.Count("平台层启动游戏的名字不可用"));
    }

    [Fact]
    public void A_start_game_request_without_a_callback_is_logged()
    {
        _world.Root.showOrbetGame("{\"gameName\":\"cups\"}");

        Assert.True(_world.Test.Lines.Contains("没有启动游戏的回调"));
    }

    [Fact]
    public void Losing_focus_and_a_screen_size_change_reach_the_game()
    {
        _world.Native.Post("applicationWillResignActive", null);
        _world.Native.Post("notifyScreenSizeChanged", "1080x1920");
        _world.Test.Step();

        // Both answers run in the one frame stepped above. The size arrives as plain text, not
        // JSON, and is logged unchanged.
        Assert.Equal(1, _world.MessageCount("GF_ApplicationWillResignActive"));
        Assert.True(_world.Test.Lines.Contains("notifyScreenSizeChanged:1080x1920"));
        Assert.True(_world.Test.Lines.Contains("信息流还没有显示"));
    }
}
