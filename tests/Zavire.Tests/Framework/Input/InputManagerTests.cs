/*
 * Drives the input manager on a headless host and checks which events it raises and in what order.
 * The constructor attaches recorders that append short lines such as "begin 10,10" to a shared
 * list, so a test feeds input and then compares the whole list. Pointer and key input goes in
 * through a host step, while multi-touch samples go straight to ProcessTouches. The last tests
 * leave the event list aside and check the over-the-UI answers and the camera factor for tall
 * screens.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Input;
using Zavire.Framework.SceneHelpers;
using Zavire.Testing;
using static Zavire.Framework.Input.InputManager;

namespace Zavire.Tests.Framework.Input;

public sealed class InputManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the manager's
    /// instance is first read.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly List<string> _events = new();
    private readonly InputManager _input;

    public InputManagerTests()
    {
        _input = Instance;
        AddTouchBeginListener((x, y) => _events.Add($"begin {x},{y}"));
        AddTouchMoveListener((x, y) => _events.Add($"move {x},{y}"));
        AddTouchHoldListener((x, y) => _events.Add($"hold {x},{y}"));
        AddTouchEndListener((x, y) => _events.Add($"end {x},{y}"));
        AddClickListener((x, y) => _events.Add($"click {x},{y}"));
        AddMulTouchMoveListener((n, t) => _events.Add($"mulmove {n}"));
        AddMulTouchHoldListener((n, t) => _events.Add($"mulhold {n}"));
        AddMulTouchEndListener(() => _events.Add("mulend"));
        AddScaleListener(s => _events.Add($"scale {s}"));
        AddKeyDownListener(k => _events.Add($"down {k}"));
        AddKeyUpListener(k => _events.Add($"up {k}"));
        AddKeyHoldListener(keys => _events.Add("held " + string.Join("+", keys)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The input must be queued before the step, because the step is what hands it to the manager.
    /// </summary>
    private void Frame(float x, float y, bool down, float scroll = 0f)
    {
        _host.Host.PendingInput = InputFrame.Pointer(new Vector2(x, y), down) with { ScrollDelta = scroll };
        _host.Step();
    }

    /// <summary>
    /// Takes the full set of keys down in that frame, not the changes: a key missing from the next
    /// call counts as released, and an empty call releases them all.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        _host.Host.PendingInput = InputFrame.Keys(keys);
        _host.Step();
    }

    private static TouchSample Touch(float x, float y, PointerPhase phase) => new(new Vector2(x, y), phase);

    /// <summary>
    /// The click limit is pinned from both sides: from (100,100), an offset of 30 and 39 is about
    /// 49.2 pixels and still clicks, while 30 and 40 is exactly 50 and does not.
    /// </summary>
    [Theory]
    [InlineData(130, 139, new[] { "begin 100,100", "end 130,139", "click 130,139", "mulend" })]
    [InlineData(130, 140, new[] { "begin 100,100", "end 130,140", "mulend" })]
    public void A_touch_raises_end_before_click_and_no_click_from_the_move_step_on(float x, float y, string[] expected)
    {
        _input.ReadsTouches = true;
        Frame(100, 100, true);
        Frame(x, y, false);
        // The two further frames with the pointer up must add nothing after the single "mulend".
        Frame(x, y, false);
        Frame(x, y, false);

        Assert.Equal(expected, _events);
        Assert.Equal((x, y, 0), (_input.MouseX, _input.MouseY, _input.MulTouchLen));
    }

    /// <summary>
    /// With the mouse the click comes before the end, the reverse of the touch order. A pressed
    /// frame at an unchanged position gives hold, a changed one gives move, and the release 2
    /// pixels from the start still clicks.
    /// </summary>
    [Fact]
    public void The_mouse_raises_begin_click_end_and_hold_or_move_while_pressed()
    {
        Frame(10, 10, true);
        Frame(10, 10, true);
        Frame(12, 10, true);
        Frame(12, 10, false);
        Frame(12, 10, false, scroll: 0.1f);

        Assert.Equal(["begin 10,10", "hold 10,10", "move 12,10", "click 12,10", "end 12,10", "scale 0.1"], _events);
    }

    [Fact]
    public void A_pinch_widening_the_first_two_touches_by_50_pixels_raises_move_then_scale_1()
    {
        // The gap between the touches grows from 300 to 350 pixels, and those 50 pixels give a
        // scale of 1. The first call has no earlier gap to compare with, so it raises only the
        // hold.
        _input.ProcessTouches([Touch(0, 0, PointerPhase.Began), Touch(300, 0, PointerPhase.Began)]);
        _input.ProcessTouches([Touch(0, 0, PointerPhase.Stationary), Touch(350, 0, PointerPhase.Moved)]);

        Assert.Equal(["mulhold 2", "mulmove 2", "scale 1"], _events);
    }

    [Fact]
    public void Two_touches_of_which_one_ended_raise_nothing_and_count_one()
    {
        // An ended touch is left out of the count, so two samples give 1. The empty call that
        // follows brings the multi-touch end.
        _input.ProcessTouches([Touch(0, 0, PointerPhase.Moved), Touch(300, 0, PointerPhase.Ended)]);

        Assert.Empty(_events);
        Assert.Equal(1, _input.MulTouchLen);
        _input.ProcessTouches([]);
        Assert.Equal(["mulend"], _events);
    }

    /// <summary>
    /// A new key is reported down before a list that contains it. Once A is up the list names only
    /// B, and the final release gives "up B" with no list after it, since nothing is held any more.
    /// </summary>
    [Fact]
    public void A_held_key_raises_down_once_the_held_list_at_every_later_event_and_up_on_release()
    {
        Keys(Key.A);
        Keys(Key.A);
        Keys(Key.A, Key.B);
        Keys(Key.B);
        Keys();

        Assert.Equal([
            "down A", "held A",
            "held A",
            "held A", "down B", "held A+B",
            "up A", "held B", "held B",
            "up B",
        ], _events);
    }

    [Fact]
    public void Reading_the_keys_allocates_nothing_while_none_is_held()
    {
        // Pressing, releasing and reading once beforehand gets one-time costs such as JIT
        // compilation out of the way. The counter covers the current thread only, so ReadKeys is
        // called directly here.
        Keys(Key.A);
        Keys();
        _input.ReadKeys();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _input.ReadKeys();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["down A", "held A", "up A"], _events);
    }

    [Fact]
    public void Shutdown_removes_every_listener()
    {
        // Shutdown drops the listeners but keeps the same instance, so a reference taken earlier
        // still points to the live manager.
        Instance.Shutdown();
        Frame(10, 10, true);
        Frame(10, 10, false);
        Keys(Key.Escape);

        Assert.Empty(_events);
        Assert.Same(_input, Instance);
    }

    [Fact]
    public void Without_a_ui_system_every_point_counts_as_over_the_ui()
    {
        // The two checks answer differently when there is no UI system: the point test says true,
        // the click test false.
        Assert.True(ClickIsOverUI.Instance.IsPointerOverUIObject(new Vector2(5, 5)));
        Assert.False(Utils.IsClickOnUI());
    }

    [Fact]
    public void A_point_a_gui_window_covers_counts_as_over_the_ui_though_no_canvas_lies_there()
    {
        var owner = new SceneObject("gui").AddComponent<GuiOwner>();
        GuiSystem.For(_host.Host).AddHandler(owner, () => Gui.Window(0, new GuiRect(0, 0, 100, 100), _ => { }, "window"));
        // The window has to be drawn by a step before it can cover a point.
        _host.Step();

        // The window's y runs down from the top of the screen and the point's y runs up from the
        // bottom, so 50 pixels below the top is Height - 50.
        Assert.True(ClickIsOverUI.Instance.IsPointerOverUIObject(new Vector2(50, _host.Host.Screen.Height - 50)));
        Assert.False(ClickIsOverUI.Instance.IsPointerOverUIObject(new Vector2(300, 300)));
    }

    /// <summary>
    /// At an equal width the factor is the height over 1920: 2340 / 1920 = 1.21875. For 1620 the
    /// ratio would be 0.84375, but the factor does not drop below 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.21875f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 1620, 1f)]
    public void The_camera_grows_with_screens_taller_than_the_design(int width, int height, float factor)
    {
        Assert.Equal(factor, new CameraAdjust().Factor(width, height));
    }

    /// <summary>
    /// AddHandler needs a component as the handler's owner; this one has no behaviour of its own.
    /// </summary>
    private sealed class GuiOwner : Component
    {
    }
}
