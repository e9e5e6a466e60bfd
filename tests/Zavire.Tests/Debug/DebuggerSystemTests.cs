/*
 * Runs the debug console component in a headless host and checks what it draws, logs and
 * registers. Start puts the console on a scene object and steps a frame; tests then change its
 * state, step again and read the GUI's recorded draw commands, where texts and their rectangles
 * stand in for a screen. Clicks are fed in as pointer input over two frames. Tests that need the
 * console's window return early in a release build.
 */
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Debug;

public sealed class DebuggerSystemTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the scale test replaces it with a host that has a larger screen.
    /// </summary>
    private TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the current host after a replacement.
    /// </summary>
    private GuiSystem Gui => GuiSystem.For(_test.Host);

    private DebuggerSystem Start()
    {
        // The stamp is set before the component is created, and the tests later find the icon's
        // label by this text.
        AppSetting.appBuildTestApkVer = "2312121535";
        var frame = new SceneObject("console").AddComponent<DebuggerSystem>();
        _test.Step();
        return frame;
    }

    /// <summary>
    /// Evaluated anew at each use, so it shows the latest frame's commands; call ToList to keep one
    /// frame's texts.
    /// </summary>
    private IEnumerable<string> Texts => Gui.Commands.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.Text!);

    [Fact]
    public void A_debug_build_starts_on_the_icon_with_stamp_and_white_rate()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        var frame = Start();
        _test.Step();

        Assert.True(frame.ActiveWindow);
        Assert.Contains("<b>帧率</b>", Texts);
        Assert.Contains("2312121535", Texts);
        Assert.Matches(@"^<color=#ffffffff><b>FPS: \d+\.\d\d</b></color>$", frame.IconText().Text);
        // No frame is stepped in between: IconText works out its colour when called, white without
        // errors and red as soon as one is counted.
        frame.ConsoleWindow.numOfLogsError = 1;
        Assert.StartsWith("<color=#ff0000ff>", frame.IconText().Text);
    }

    [Fact]
    public void The_root_toolbar_lists_the_viewer_the_groups_a_later_page_and_close()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        var frame = Start();
        // Added after the console has started, since a function added without a console is
        // ignored; it brings the GM page, which therefore stands last in the list.
        DebugCostomControl.AddFunction("f", _ => { });
        frame.ShowFullWindow = true;
        _test.Step();

        Assert.Equal(["游戏日志", "Information", "Profiler", "Other", "GM"], frame.Manager!.DebuggerWindowRoot.GetDebuggerWindowNames());
        var texts = Texts.ToList();
        Assert.Contains("<b>游戏日志系统</b>", texts);
        // The close entry is drawn in the toolbar but is absent from the window names above, so
        // only its place among the drawn texts can be checked.
        var close = texts.IndexOf("<b>关闭</b>");
        Assert.True(close > texts.IndexOf("<b>GM</b>"));
        Assert.True(texts.IndexOf("<b>Other</b>") > texts.IndexOf("<b>游戏日志</b>"));
    }

    [Fact]
    public void The_close_entry_returns_to_the_icon_and_the_page_stays_selected()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        var frame = Start();
        frame.SelectDebuggerWindow("Other/Settings");
        frame.ShowFullWindow = true;
        _test.Step();
        // Taken from the frame just drawn; the click goes to the middle of this rectangle.
        var close = Gui.Commands.First(c => c.Text == "<b>关闭</b>").Rect;

        Click(close.X + close.Width / 2, close.Y + close.Height / 2);

        Assert.False(frame.ShowFullWindow);
        frame.ShowFullWindow = true;
        _test.Step();
        // Other is the fourth root entry, after the log viewer, Information and Profiler. Pressing
        // close must not store its own position as the selection.
        Assert.Equal(3, frame.Manager!.DebuggerWindowRoot.SelectedIndex);
        Assert.Contains("<b>Settings</b>", Texts);
    }

    [Fact]
    public void Scale_two_doubles_the_icon_window()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        // A phone's screen, which has room for the console at twice its size.
        _test.Dispose();
        // The default 540-pixel width caps the scale at about 1.23, as the next test shows, so a
        // factor of 2 needs a wider screen. The host is swapped before Start, which builds the
        // console in the current one.
        _test = new TestHost(new EngineOptions { ScreenWidth = 1440, ScreenHeight = 2560 });
        var frame = Start();
        _test.Step();
        var one = Gui.Commands.First(c => c.Text == "2312121535").Rect;

        frame.WindowScale = 2;
        _test.Step();
        var two = Gui.Commands.First(c => c.Text == "2312121535").Rect;

        Assert.Equal((one.X * 2, one.Y * 2, one.Width * 2, one.Height * 2), (two.X, two.Y, two.Width, two.Height));
    }

    /// <summary>
    /// On a 540 by 960 screen the cap is 540 / 440, about 1.227, so 2.5 and 4 are both drawn at
    /// that scale. NaN and negative values fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 540f / 440f)]
    [InlineData(4f, 540f / 440f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(-2f, 1f)]
    public void The_scale_is_capped_so_the_icon_and_the_close_entry_stay_on_the_screen(float set, float drawn)
    {
        if (GlobalData.IsReleaseVersion)
            return;
        var frame = Start();
        frame.WindowScale = set;
        _test.Step();
        Assert.Equal(drawn, frame.WindowScale, 4);
        // Single also proves that only the icon's window is open at this point.
        Assert.True(OnScreen(Gui.WindowRects.Single()), "the icon is off the screen at " + Gui.WindowRects.Single());

        frame.SelectDebuggerWindow("Other/Settings");
        frame.ShowFullWindow = true;
        _test.Step();

        foreach (var text in new[] { "<b>关闭</b>", "0.5x", "4.0x", "Reset Layout" })
            Assert.True(OnScreen(Gui.Commands.First(c => c.Text == text).Rect), text + " is off the screen");
        Assert.Equal(new GuiRect(0, 0, 540, 960), frame.WindowRect); // kept as stored, drawn smaller
    }

    /// <summary>
    /// The 0.01 allows for float rounding at the right and bottom edges, where a capped window ends
    /// exactly on the border.
    /// </summary>
    private bool OnScreen(GuiRect rect) =>
        rect.X >= 0 && rect.Y >= 0 && rect.XMax <= _test.Host.Screen.Width + 0.01f && rect.YMax <= _test.Host.Screen.Height + 0.01f;

    [Fact]
    public void A_second_frame_destroys_its_object_with_a_warning()
    {
        var first = Start();
        var second = new SceneObject("second").AddComponent<DebuggerSystem>();

        // Checked without stepping a frame, so the second component must give way while it is
        // being added, and the shared instance must still be the first.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, DebuggerSystem.I);
        Assert.True(_test.Lines.Contains("场景里面有多个日志系统，删除后创建的一个"));
    }

    [Fact]
    public void Test_mode_zero_only_logs()
    {
        Start();
        MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, [0]);

        Assert.True(_test.Lines.Contains("收到消息改变APP测试模式:0"));
    }

    [Fact]
    public void The_gm_page_takes_functions_once_each_and_leaves_on_exit_game()
    {
        // There is no console yet, so the function is dropped and not kept for a later one.
        DebugCostomControl.AddFunction("ignored", _ => { });
        Assert.Empty(DebugCostomControl.Functions);
        var frame = Start();
        var got = new List<string>();
        Action<string> first = got.Add;

        // Three adds under one name leave two entries and one log line about a repeat. The rename
        // is addressed by the delegate and changes one entry only, so the other is still called
        // "a".
        DebugCostomControl.AddFunction("a", first);
        DebugCostomControl.AddFunction("a", first);
        DebugCostomControl.AddFunction("a", s => got.Add("other " + s));
        DebugCostomControl.SetFunName(first, "renamed");
        // The input text starts as "1", which is the one value the function receives.
        DebugCostomControl.Invoke("renamed", DebugCostomControl.InputText);

        Assert.Equal(["renamed", "a"], DebugCostomControl.Functions.Select(f => f.functionName));
        Assert.Equal(["1"], got);
        Assert.Equal(1, _test.Lines.Count("当前已经注册过 "));
        // This test has no early return for release builds, so the page is compared only when the
        // console is active.
        if (frame.ActiveWindow)
            Assert.Same(DebugCostomControl.Page, frame.GetDebuggerWindow("GM"));

        // The text is changed from its default so that the last check can tell a kept value from a
        // reset one: leaving the game drops the page and its functions but not the field's text.
        DebugCostomControl.InputText = "25";
        MsgDispatcher.SendMessage(GlobalEventType.ExitGame);

        Assert.Null(frame.GetDebuggerWindow("GM"));
        Assert.Empty(DebugCostomControl.Functions);
        Assert.Equal("25", DebugCostomControl.InputText);
    }

    [Fact]
    public void A_gm_button_calls_its_function_with_the_field_text()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        var frame = Start();
        var got = new List<string>();
        DebugCostomControl.AddFunction("press me", got.Add);
        frame.ShowFullWindow = true;
        frame.SelectDebuggerWindow("GM");
        _test.Step();
        var button = Gui.Commands.First(c => c.Text == "press me").Rect;

        Click(button.X + 10, button.Y + 10);

        Assert.Equal(["1"], got);
    }

    /// <summary>
    /// Takes a point in GUI coordinates, with y down from the top. Press and release are separate
    /// inputs with a frame each.
    /// </summary>
    private void Click(float x, float y)
    {
        var h = _test.Host.Screen.Height;
        // Pointer input has y up from the bottom, hence the flip: on a 960-pixel screen, GUI y 20
        // becomes 940.
        _test.Host.PendingInput = InputFrame.Pointer(new System.Numerics.Vector2(x, h - y), true);
        _test.Step();
        _test.Host.PendingInput = InputFrame.Pointer(new System.Numerics.Vector2(x, h - y), false);
        _test.Step();
    }
}
