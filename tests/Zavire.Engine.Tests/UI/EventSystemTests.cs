/*
 * Checks how pointer and selection events are routed to scene objects: which target a click
 * reaches, in what order events come, and when a press stops being a click. A test builds a canvas
 * through UiScene, puts recorders or buttons on it, steps the host so the scene has run a frame,
 * then drives the pointer. Recorders made through Record write to one shared list, so the order of
 * events across several objects can be compared. xUnit makes a new instance for each test, so
 * host, pointer and journal start fresh.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PointerDriver _pointer;
    private readonly List<string> _journal = new();

    public EventSystemTests()
    {
        // The field initializer has already made _host when the constructor body runs, so the
        // driver can be bound to it.
        _pointer = new PointerDriver(_host.Host);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts a recorder beside the given component and swaps its private list for the shared
    /// journal. An object without a recorder leaves no entry, even when it is the one hit.
    /// </summary>
    private PointerRecorder Record(Component on)
    {
        var r = on.SceneObject.AddComponent<PointerRecorder>();
        r.Journal = _journal;
        return r;
    }

    [Fact]
    public void The_selected_object_hears_every_frame_and_an_event_reaches_only_the_components_it_had_when_sent()
    {
        var canvas = UiScene.Canvas();
        var target = UiScene.Rect(canvas.Transform, "Target", Vector2.Zero, new Vector2(100, 100)).SceneObject;
        var first = target.AddComponent<SelectedCounter>();
        SelectedCounter? added = null;
        // The first handler adds a handler while the event is being sent: it hears from the next frame on.
        first.OnUpdate = () => added ??= target.AddComponent<SelectedCounter>();
        var disabled = target.AddComponent<SelectedCounter>();
        disabled.Enabled = false;
        EventSystem.Current.SetSelected(target);

        // The added counter is created during frame 1, too late to hear that frame, so three
        // frames give 3 for the first and 3 - 1 = 2 for the added one. The ??= in the handler
        // keeps frames 2 and 3 from adding more.
        _host.Step(3);

        Assert.Equal(3, first.Updates);
        Assert.Equal(2, added!.Updates);
        Assert.Equal(0, disabled.Updates);
    }

    private sealed class SelectedCounter : Component, IUpdateSelectedHandler
    {
        public int Updates { get; private set; }

        public Action? OnUpdate { get; set; }

        public void OnUpdateSelected(BaseEventData eventData)
        {
            Updates++;
            OnUpdate?.Invoke();
        }
    }

    [Fact]
    public void A_click_goes_to_the_topmost_target_and_bubbles_to_its_nearest_handling_ancestor()
    {
        var canvas = UiScene.Canvas();
        var below = UiScene.Image(canvas.Transform, "Below", Vector2.Zero, new Vector2(200, 200));
        Record(below);
        var panel = UiScene.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(300, 300));
        Record(panel);
        var row = UiScene.Rect(panel.Transform, "Row", Vector2.Zero, new Vector2(200, 100)); // no handler of its own
        // The icon has no handler either, so the click climbs from Icon past Row to Panel. Below
        // is an earlier sibling under the same point and must hear nothing.
        var icon = UiScene.Image(row, "Icon", Vector2.Zero, new Vector2(50, 50));
        _host.Step();

        _pointer.Click("Canvas/Panel/Row/Icon");

        Assert.Contains("Panel:Click", _journal);
        Assert.DoesNotContain("Below:Click", _journal);
        // PointerEnter names the object that was hit, the icon, not the ancestor that handled the
        // click.
        Assert.Equal(icon.SceneObject, EventSystem.Current.Pointer.PointerEnter);
    }

    [Fact]
    public void A_release_delivers_up_then_click_and_a_press_elsewhere_is_no_click()
    {
        var canvas = UiScene.Canvas();
        // A spans x from -150 to -50 and B from 50 to 150, so no point belongs to both.
        Record(UiScene.Image(canvas.Transform, "A", new Vector2(-100, 0), new Vector2(100, 100)));
        Record(UiScene.Image(canvas.Transform, "B", new Vector2(100, 0), new Vector2(100, 100)));
        _host.Step();

        _pointer.Click("Canvas/A");
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:Up", "A:Click" }, _journal);

        // Without the clear, the A:Click from the first half would fail the check below.
        _journal.Clear();
        _pointer.Press("Canvas/A");
        _pointer.MoveTo(_pointer.ScreenPointOf("Canvas/B")); // a move with the button up ends the press here
        Assert.DoesNotContain("A:Click", _journal);
        Assert.DoesNotContain("B:Click", _journal);
    }

    [Theory]
    [InlineData(false, true)] // the button slid off a finger that stayed put (a window popping in): still its tap
    [InlineData(true, false)] // a popup on a canvas of its own came over the button between press and release
    public void A_still_finger_taps_what_it_pressed_though_the_button_moved_but_not_through_a_new_canvas(bool coverWithNewCanvas, bool clicked)
    {
        var canvas = UiScene.Canvas();
        Record(UiScene.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(600, 600)));
        var button = UiScene.Image(canvas.Transform, "Button", Vector2.Zero, new Vector2(100, 40));
        Record(button);
        _host.Step();

        // The pointer rests at the canvas centre. The button is 40 high, so once moved 60 down it
        // spans y from -80 to -40, and the panel is what lies under the pointer.
        _pointer.Press("Canvas/Button");
        ((RectTransform)button.Transform).AnchoredPosition = new Vector2(0, -60);
        if (coverWithNewCanvas)
            Record(UiScene.Image(UiScene.Canvas("Popup", order: 5).Transform, "Dim", Vector2.Zero, new Vector2(600, 600)));
        // A frame runs between press and release, so the release meets the moved button and, in
        // the second case, the popup.
        _host.Step();
        _pointer.Release();

        Assert.Equal(clicked, _journal.Contains("Button:Click"));
        // The panel is under the pointer at release but was not what the finger pressed, so it
        // gets no click in either case.
        Assert.DoesNotContain("Panel:Click", _journal);
    }

    [Fact]
    public void Graphics_without_raycast_target_or_outside_the_pointer_are_skipped()
    {
        var canvas = UiScene.Canvas();
        var below = UiScene.Image(canvas.Transform, "Below", Vector2.Zero, new Vector2(200, 200));
        Record(below);
        var glass = UiScene.Image(canvas.Transform, "Glass", Vector2.Zero, new Vector2(200, 200));
        // Glass is the later sibling with the same rectangle, so it would take the click if it
        // were still a raycast target.
        glass.RaycastTarget = false;
        Record(glass);
        _host.Step();

        _pointer.Click("Canvas/Glass");
        _pointer.ClickAt(new Vector2(5, 5)); // far from both

        // Exactly one: the first click falls through the glass to Below, the second hits neither
        // image.
        Assert.Equal(1, _journal.Count(j => j == "Below:Click"));
        Assert.DoesNotContain("Glass:Click", _journal);
    }

    [Fact]
    public void A_canvas_group_with_interactable_off_gives_its_buttons_nothing_and_keeps_the_click_from_what_lies_below()
    {
        var canvas = UiScene.Canvas();
        var below = UiScene.Image(canvas.Transform, "Below", Vector2.Zero, new Vector2(400, 400));
        Record(below);
        var group = UiScene.Rect(canvas.Transform, "Group", Vector2.Zero, new Vector2(300, 300)).SceneObject.AddComponent<CanvasGroup>();
        // This silences the button but leaves its image in the raycast, which is why the click
        // stops there instead of reaching Below.
        group.Interactable = false;
        var image = UiScene.Image(group.Transform, "Button", Vector2.Zero, new Vector2(200, 80));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step();

        _pointer.Click("Canvas/Group/Button");

        Assert.Equal(0, clicks);
        Assert.DoesNotContain("Below:Click", _journal);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        group.Interactable = true;
        _pointer.Click("Canvas/Group/Button");
        // A total of 1 also shows that the earlier, refused click was not kept and delivered
        // later.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_blocks_no_raycasts_lets_the_click_through_to_what_lies_below()
    {
        var canvas = UiScene.Canvas();
        Record(UiScene.Image(canvas.Transform, "Below", Vector2.Zero, new Vector2(400, 400)));
        var group = UiScene.Rect(canvas.Transform, "Group", Vector2.Zero, new Vector2(300, 300)).SceneObject.AddComponent<CanvasGroup>();
        // Unlike switching Interactable off, this takes the group's graphics out of the raycast,
        // so Below becomes the target.
        group.BlocksRaycasts = false;
        var button = UiScene.Image(group.Transform, "Button", Vector2.Zero, new Vector2(200, 80)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step();

        _pointer.Click("Canvas/Group/Button");

        Assert.Equal(0, clicks);
        Assert.Contains("Below:Click", _journal);
    }

    [Fact]
    public void Dragging_past_the_threshold_begins_a_drag_and_release_gives_up_click_drop_and_end_on_one_handler()
    {
        var canvas = UiScene.Canvas();
        var item = UiScene.Image(canvas.Transform, "Item", Vector2.Zero, new Vector2(300, 300));
        Record(item);
        _host.Step();
        var start = _pointer.ScreenPointOf("Canvas/Item");

        // Five pixels stay within the drag threshold. The button is kept down, so no release
        // events enter the journal from this part.
        _pointer.Drag(start, start + new Vector2(5, 0), steps: 2, release: false);
        Assert.DoesNotContain("Item:BeginDrag", _journal);
        // Sixty pixels pass the threshold. The item reaches 150 to each side of its centre, so the
        // pointer is still over it at release and the item is also the drop target.
        _pointer.Drag(start, start + new Vector2(60, 0), steps: 4);

        var tail = _journal.SkipWhile(j => j != "Item:BeginDrag").ToList();
        Assert.Equal("Item:BeginDrag", tail[0]);
        Assert.Contains("Item:Drag", tail);
        // The number of Drag entries depends on the steps, so they are skipped and just the fixed
        // release order is compared. The click survives here because the pressed object and the
        // dragged one are the same.
        var release = tail.SkipWhile(j => j == "Item:BeginDrag" || j == "Item:Drag").ToList();
        Assert.Equal(new[] { "Item:Up", "Item:Click", "Item:Drop", "Item:EndDrag" }, release);
    }

    [Fact]
    public void A_drag_taken_by_an_ancestor_cancels_the_click_of_the_pressed_child()
    {
        var canvas = UiScene.Canvas();
        var list = UiScene.Image(canvas.Transform, "List", Vector2.Zero, new Vector2(400, 400));
        list.SceneObject.AddComponent<ScrollRect>();
        var cell = UiScene.Image(list.Transform, "Cell", Vector2.Zero, new Vector2(200, 100));
        var button = cell.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step();
        var start = _pointer.ScreenPointOf("Canvas/List/Cell");

        // The cell reaches 50 above its centre, so after 40 the pointer has not left it by its own
        // movement. The click is lost because the ScrollRect on the parent took the drag.
        _pointer.Drag(start, start + new Vector2(0, 40), steps: 4);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);

        // The cancelled press must leave nothing behind: the next plain click counts as usual.
        _pointer.Click("Canvas/List/Cell");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_record_carries_press_position_delta_and_click_count()
    {
        var canvas = UiScene.Canvas();
        var recorder = Record(UiScene.Image(canvas.Transform, "A", Vector2.Zero, new Vector2(200, 200)));
        _host.Step();
        var at = _pointer.ScreenPointOf("Canvas/A");

        _pointer.Click("Canvas/A");
        _pointer.Click("Canvas/A"); // within the double-click time at 60 frames per second
        Assert.Equal(2, recorder.LastClick!.ClickCount);
        Assert.Equal(at, recorder.LastClick.PressPosition);

        // Thirty frames are half a second at that rate, long enough to end the run of clicks, so
        // the next press counts from 1 again instead of giving 3.
        _host.Step(30);
        _pointer.PressAt(at);
        _pointer.MoveTo(at + new Vector2(3, 4));
        Assert.Equal(new Vector2(3, 4), EventSystem.Current.Pointer.Delta);
        Assert.Equal(1, recorder.LastClick.ClickCount);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_over_the_hierarchy()
    {
        var canvas = UiScene.Canvas();
        var outer = UiScene.Image(canvas.Transform, "Outer", Vector2.Zero, new Vector2(400, 400));
        Record(outer);
        Record(UiScene.Image(outer.Transform, "Inner", Vector2.Zero, new Vector2(100, 100)));
        _host.Step();
        var inner = _pointer.ScreenPointOf("Canvas/Outer/Inner");

        // Inner reaches 50 from the shared centre and Outer 200, so an offset of 150 is over Outer
        // alone. Moving onto Inner does not exit Outer, and moving back does not enter it again.
        _pointer.MoveTo(inner + new Vector2(150, 0));
        _pointer.MoveTo(inner);
        _pointer.MoveTo(inner + new Vector2(150, 0));
        _pointer.Leave();

        Assert.Equal(new[] { "Outer:Enter", "Inner:Enter", "Inner:Exit", "Outer:Exit" }, _journal);
    }
}
