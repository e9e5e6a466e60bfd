/*
 * Checks when the GM console may be opened and which side effects the intranet check has on
 * logging and toasts. Settings are fixed when an SdkWorld is built, so a test that needs other
 * settings disposes the current world, builds a new one and then calls InitSDK. Ask puts the
 * question inside a frame and steps the host until the answer is there. The native call counts and
 * the recorded toasts then show which route the decision took.
 */
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

public sealed class DebugPermissionTests : IDisposable
{
    private SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A release build (the settings switch a Debug build's flag off) whose intranet check answers the code.</summary>
    private void Release(int intranetCode, string? gmParam)
    {
        var settings = new NativeDesktopSettings { DebugVersion = false, IntranetCode = intranetCode };
        if (gmParam is not null)
            settings.OnlineParams[SDKToolManager.GmOnlineParam] = gmParam;
        // The first world has to go before its replacement is built; Dispose later ends whichever
        // world the field holds, which is why the field is not readonly.
        _world.Dispose();
        _world = new SdkWorld(settings);
        ZVKSDKManager.InitSDK();
    }

    /// <summary>Asks as the game does, on the main thread's frame-pumped context, and steps until the answer.</summary>
    private bool Ask()
    {
        var task = _world.Test.AsInFrame(() => SDKToolManager.Instance!.IsCanShowGM());
        // The answer needs frames to arrive, so the task is stepped to its end first; reading
        // Result earlier would block the thread that has to run those frames.
        _world.Test.StepUntil(() => task.IsCompleted, 10, "the intranet check answers");
        return task.Result;
    }

    [Fact]
    public void A_debug_build_may_always_open_the_console_without_asking_the_native_side()
    {
        var settings = new NativeDesktopSettings();
        // A refusing parameter is planted so that a build which did consult it would fail the
        // asserts below.
        settings.OnlineParams[SDKToolManager.GmOnlineParam] = "0";
        _world.Dispose();
        _world = new SdkWorld(settings);
        ZVKSDKManager.InitSDK();

        // No frame has been stepped yet, so this holds only if the answer is given synchronously.
        Assert.True(SDKToolManager.Instance!.IsCanShowGM().IsCompletedSuccessfully);
        Assert.True(Ask());
        Assert.Equal(0, _world.Native.Count("checkTestModeStatic"));
        Assert.Equal(0, _world.Native.Count("getOnlineConfigParams"));
    }

    [Fact]
    public void With_the_sdk_ignored_the_build_counts_as_a_debug_build()
    {
        AppSetting.IsIgnoreSDK = true;
        ZVKSDKManager.InitSDK();

        Assert.True(SDKToolManager.IsDebugVer);
        Assert.True(Ask());
    }

    /// <summary>
    /// The parameter overrides the check when set: code 0 with "1" is allowed, code 1 with "2" is
    /// refused. Empty text leaves the decision to code 1, and "x" reads as 0 and refuses. The toast
    /// for code 1 appears even when the console is then refused.
    /// </summary>
    [Theory]
    [InlineData(1, "", true, "警告：正式包开启GM模块")]
    [InlineData(0, "1", true, "警告！，GM在线参数为1")]
    [InlineData(1, "2", false, "警告：正式包开启GM模块")]
    [InlineData(1, "x", false, "警告：正式包开启GM模块")]
    [InlineData(0, null, false, null)]
    public void A_release_build_asks_the_intranet_check_and_the_online_parameter_decides_when_set(int code, string? param, bool allowed, string? toast)
    {
        Release(code, param);
        // Logging is switched off after InitSDK, so finding it on later can be put down to the
        // code 1 answer.
        CLog.SetIsShowLog(false);

        Assert.Equal(allowed, Ask());

        Assert.Equal(1, _world.Native.Count("checkTestModeStatic"));
        Assert.Equal(toast is null ? [] : [toast], _world.Native.Desktop.Toasts);
        Assert.Equal(code == 1, CLog.IsShowLog);
        if (param == "x")
            Assert.True(_world.Test.Lines.Contains("GM在线参数值为0"));
    }

    [Fact]
    public void A_code_1_answer_in_a_debug_build_switches_logging_on_without_the_warning()
    {
        ZVKSDKManager.InitSDK();
        CLog.SetIsShowLog(false);

        _world.Native.Post("checkTestModeCallback", "{\"code\":1}");
        _world.Test.Step(2);

        Assert.True(CLog.IsShowLog);
        Assert.True(SDKToolManager.Instance!.IntranetResult);
        Assert.DoesNotContain("警告：正式包开启GM模块", _world.Native.Desktop.Toasts);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_test_package_notice_shows_in_a_debug_build_only_and_never_in_a_version_package(bool debug, bool versionPackage, bool shown)
    {
        _world.Dispose();
        _world = new SdkWorld(new NativeDesktopSettings { DebugVersion = debug });
        // The flag has to be in place before InitSDK, since the notice is looked for in the frames
        // right after it.
        AppSetting.IsVersionPackage = versionPackage;
        ZVKSDKManager.InitSDK();
        _world.Test.Step(2);

        Assert.Equal(shown, _world.Native.Desktop.Toasts.Contains(SDKToolManager.TestPackageToast));
    }
}
