/*
 * Checks when a release build lets its debug console open: a test mode message asks the native
 * side for permission, and the console opens on a grant. ReleaseConsole sets the native answer and
 * starts with the console closed; SendTestMode then sends the message and steps the world so that
 * the answer can arrive.
 */
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Debug;

public sealed class ReleaseOpeningTests : IDisposable
{
    private SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A release build whose native side answers the permission check with <paramref name="intranetCode"/>.</summary>
    private DebuggerSystem ReleaseConsole(int intranetCode)
    {
        _world.Dispose();
        _world = new SdkWorld(new NativeDesktopSettings { DebugVersion = false, IntranetCode = intranetCode });
        ZVKSDKManager.InitSDK();
        Assert.True(GlobalData.IsReleaseVersion);
        var frame = new SceneObject("console").AddComponent<DebuggerSystem>();
        _world.Test.Step();
        Assert.False(frame.ActiveWindow);
        return frame;
    }

    private void SendTestMode(int mode)
    {
        _world.Test.AsInFrame(() => MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, [mode]));
        _world.Test.Step(10);
    }

    [Fact]
    public void A_denied_permission_leaves_the_console_off()
    {
        var frame = ReleaseConsole(intranetCode: 0);

        SendTestMode(1);

        Assert.False(frame.ActiveWindow);
        Assert.DoesNotContain(_world.Native.ReportsOf("activity_start"), r => r.Text("activity_name") == "gmtool_open");
    }

    [Fact]
    public void A_granted_permission_warns_reports_and_opens_with_the_pending_page_after_the_viewer()
    {
        var frame = ReleaseConsole(intranetCode: 1);
        DebugCostomControl.AddFunction("f", _ => { });

        SendTestMode(1);

        Assert.True(frame.ActiveWindow);
        Assert.Contains(_world.Test.Lines.Messages, m => m.Contains("警告！，正式包开了非正式模式", StringComparison.Ordinal));
        Assert.Single(_world.Native.ReportsOf("activity_start"), r => r.Text("activity_name") == "gmtool_open");
        // The GM page comes from the function added before the console was open; it waits and then
        // takes the place right after the log viewer.
        Assert.Equal(["游戏日志", "GM", "Information", "Profiler", "Other"], frame.Manager!.DebuggerWindowRoot.GetDebuggerWindowNames());
    }

    [Fact]
    public void Mode_zero_and_a_non_integer_do_not_ask()
    {
        var frame = ReleaseConsole(intranetCode: 1);

        SendTestMode(0);
        MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, ["1"]);
        _world.Test.Step(10);

        Assert.False(frame.ActiveWindow);
        // The native side would grant here, so a closed console alone could mean an answer still
        // on its way; the count of 0 shows that neither the 0 nor the text "1" led to a question.
        Assert.Equal(0, _world.Native.Count("checkTestModeStatic"));
    }
}
