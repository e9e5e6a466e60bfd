/*
 * Checks the desktop native side as the game meets it: answers to static calls, the settings file,
 * callbacks into the scene, and toasts. Each test has its own host and must install the platform
 * itself, after any settings file is in place, because the file is read during installation. Some
 * tests install the platform directly; others go through NativeSide, which takes settings and
 * returns an object that can post callbacks and count calls.
 */
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class DesktopNativePlatformTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");

    public void Dispose() => _test.Dispose();

    private sealed class Receiver : Component
    {
        public List<(string? Text, long Frame)> Received { get; } = [];

        /// <summary>
        /// Found by its name even though it is private, so a rename would lose the callback. The
        /// frame number is stored on arrival to measure the delay.
        /// </summary>
        private void afterVideo(string? text) => Received.Add((text, SceneObject.Host.Clock.FrameCount));
    }

    [Fact]
    public void An_unknown_method_logs_an_error_and_answers_its_kinds_default()
    {
        DesktopNativePlatform.Install(_test.Host);

        // The default follows the type asked for: false, 0 or null. The call without a result is
        // logged too, which makes four messages in all.
        Assert.False(_helper.CallStatic<bool>("isNothing"));
        Assert.Equal(0, _helper.CallStatic<int>("getNothing"));
        Assert.Null(_helper.CallStatic<string>("getNothingText"));
        _helper.CallStatic("doNothing", "x");

        Assert.Contains(_test.Lines.Entries, e => e.Level == LogLevel.Error
            && e.Message == "Native desktop: com.common.game.GameActHelper.doNothing(\"x\") is not a method of the desktop native side; answering the default.");
        Assert.Equal(4, _test.Lines.Count("is not a method of the desktop native side"));
    }

    [Fact]
    public void Without_a_settings_file_every_feature_is_reachable()
    {
        DesktopNativePlatform.Install(_test.Host);

        Assert.True(_helper.CallStatic<bool>("isShowVideoStatic"));
        Assert.True(_helper.CallStatic<bool>("isShowPolicy"));
        Assert.Equal(0, _helper.CallStatic<int>("getDesignModeStatic"));
        Assert.Equal(1, _helper.CallStatic<int>("getDrawVideoButtonStatusStatic"));
        Assert.False(string.IsNullOrEmpty(_helper.CallStatic<string>("getDeviceId")));
        Assert.Equal("", _helper.CallStatic<string>("getOnlineConfigParams", "NetDType"));
        // Running on defaults must not create the file.
        Assert.False(File.Exists(Path.Combine(_test.DataDir, NativeDesktopSettings.FileName)));
    }

    [Fact]
    public void The_settings_file_overrides_switches_device_answers_and_online_parameters()
    {
        // Switches may be given as a bool, a number or a text: "2" is answered as the int 2 below.
        // A switch that is not listed, such as isShowFeedback, keeps its default.
        var settings = NativeSide.WithSwitches(("isWifi", false), ("getDesignModeStatic", 1), ("getGameBanHaoType", "2"));
        settings.Device["packageName"] = "com.example.cups";
        settings.OnlineParams["pingjia2020"] = "3.5";
        NativeSide.Install(_test, settings);

        Assert.False(_helper.CallStatic<bool>("isWifi"));
        Assert.Equal(1, _helper.CallStatic<int>("getDesignModeStatic"));
        Assert.Equal(2, _helper.CallStatic<int>("getGameBanHaoType"));
        Assert.True(_helper.CallStatic<bool>("isShowFeedback"));
        Assert.Equal("com.example.cups", _helper.CallStatic<string>("getPackageName"));
        Assert.Equal("3.5", _helper.CallStatic<string>("getOnlineConfigParams", "pingjia2020"));
    }

    /// <summary>
    /// The cases are a text cut short, a wrong top-level kind, a null that is valid JSON but holds
    /// no settings, and a wrong type deep inside. One bad value is enough for the whole file to be
    /// passed over.
    /// </summary>
    [Theory]
    [InlineData("{ \"Switches\": { \"isShowPolicy\": fals")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{ \"Timings\": { \"AnswerFrames\": \"soon\" } }")]
    public void A_malformed_settings_file_is_logged_left_untouched_and_the_defaults_are_used(string content)
    {
        var path = Path.Combine(_test.DataDir, NativeDesktopSettings.FileName);
        File.WriteAllText(path, content);

        var platform = DesktopNativePlatform.Install(_test.Host);

        Assert.True(_helper.CallStatic<bool>("isShowPolicy"));
        Assert.Equal(1, platform.Settings.Timings.AnswerFrames);
        Assert.Equal(content, File.ReadAllText(path));
        Assert.Contains(_test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Native desktop: native-desktop.json cannot be read"));
    }

    /// <summary>
    /// A setting of 0 is raised to one frame, so a callback cannot arrive in the frame that posted
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_callback_reaches_the_sdk_root_after_the_configured_frames_never_inside_the_call(int answerFrames, int expectedFrames)
    {
        var settings = new NativeDesktopSettings();
        settings.Timings.AnswerFrames = answerFrames;
        var native = NativeSide.Install(_test, settings);
        var root = new SceneObject("ZVKSDKManager").AddComponent<Receiver>();
        _test.Step();
        var posted = _test.Host.Clock.FrameCount;

        native.Post("afterVideo", "{\"result\":\"0\"}");

        // Checked before any step, which shows that Post does not deliver inside the call.
        Assert.Empty(root.Received);
        // Four steps go past the longest expected delay of three, so a second delivery just after
        // the first would show up too.
        _test.Step(4);
        Assert.Equal([("{\"result\":\"0\"}", posted + expectedFrames)], root.Received);
    }

    [Fact]
    public void Toasts_are_kept_in_order_and_the_recorder_sees_every_call()
    {
        var native = NativeSide.Install(_test);

        _helper.CallStatic("showToast", "one");
        _helper.CallStatic("showToast", "two");

        // No step is needed: toasts and the call count are recorded during the call.
        Assert.Equal(["one", "two"], native.Desktop.Toasts);
        Assert.Equal(2, native.Count("showToast"));
    }
}
