/*
 * Drives buttons, toggles, sliders, input fields and scroll views with simulated pointer, wheel
 * and key input, and checks their look, values and events. The constructor prepares a host, a
 * pointer driver for it and an empty canvas. A test builds its control under that canvas, steps
 * the host once and only then points at the control by its path, such as "Canvas/Button". Type
 * sends keys and text, while MakeList builds the scrolling list that the layout and scrolling
 * tests share.
 */
using System.Numerics;
using Zavire.Engine.Immediate;
using Zavire.Testing;

namespace Zavire.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PointerDriver _pointer;
    private readonly Canvas _canvas;

    public ControlTests()
    {
        _pointer = new PointerDriver(_host.Host);
        _canvas = UiScene.Canvas();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_button_shows_its_pressed_look_while_held_and_its_disabled_look_when_not_interactable()
    {
        var image = UiScene.Image(_canvas.Transform, "Button", Vector2.Zero, new Vector2(200, 80));
        var button = image.SceneObject.AddComponent<Button>();
        _host.Step();

        // Press leaves the button held down, so the pressed look can be examined before Release.
        _pointer.Press("Canvas/Button");
        Assert.Equal(button.Colors.Pressed, image.StateTint);
        // The tint also has to arrive in what is drawn, not only in the property.
        Assert.Equal(button.Colors.Pressed.R, _host.Frame().For("Canvas/Button").Single().Color.R, 3);
        // The pointer is still over the button after the release, so the state is highlighted
        // rather than normal.
        _pointer.Release();
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);

        // No step follows, so the disabled look has to be applied as soon as the property is set.
        button.Interactable = false;
        Assert.Equal(button.Colors.Disabled, image.StateTint);
    }

    [Fact]
    public void Enter_submits_the_selected_button_but_not_while_a_gui_text_field_takes_the_keys()
    {
        var button = UiScene.Image(_canvas.Transform, "Button", new Vector2(0, -300), new Vector2(200, 80)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var text = "";
        GuiSystem.For(_host.Host).AddHandler(new SceneObject("Gui").AddComponent<GuiOwner>(), () => text = Gui.TextField(new GuiRect(10, 10, 200, 30), text));
        _host.Step();
        // Besides counting one click, this selects the button, which is why the Enter that follows
        // submits it.
        _pointer.Click("Canvas/Button");
        Assert.Equal(1, clicks);

        Type("", Key.Enter);
        Assert.Equal(2, clicks);

        // Over a console window the canvases keep their selection while the field is typed in.
        _pointer.ClickAt(new Vector2(20, _host.Host.Screen.Height - 20));
        UISystem.Of(_host.Host).Events.SetSelected(button.SceneObject);
        // The field takes this Enter, so the count stays at 2. That also ends the typing, and the
        // next Enter reaches the button again.
        Type("", Key.Enter);
        Assert.Equal(2, clicks);
        Type("", Key.Enter);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_changes()
    {
        var group = UiScene.Rect(_canvas.Transform, "Tabs", Vector2.Zero, new Vector2(400, 100)).SceneObject.AddComponent<ToggleGroup>();
        // The tabs are 100 wide and 120 apart, so they don't overlap. ToArray is needed because
        // the query is lazy: each later enumeration would otherwise create three more toggles.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = UiScene.Image(group.Transform, $"Tab{i}", new Vector2(-120 + i * 120, 0), new Vector2(100, 80)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToArray();
        // Set before the listener is added, so there is already one tab on for the click to switch
        // off.
        toggles[0].IsOn = true;
        var changes = new List<bool>();
        toggles[1].OnValueChanged.AddListener(changes.Add);
        _host.Step();

        _pointer.Click("Canvas/Tabs/Tab1");
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        _pointer.Click("Canvas/Tabs/Tab1"); // the last one on stays on
        Assert.True(toggles[1].IsOn);
        // Only one change is reported: the second click altered nothing, so it raises no event.
        Assert.Equal(new[] { true }, changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_with_whole_numbers_and_moves_its_fill()
    {
        var root = UiScene.Image(_canvas.Transform, "Slider", Vector2.Zero, new Vector2(200, 40));
        var fill = RectTransform.Create("Fill", root.Transform);
        fill.Stretch();
        var slider = root.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _host.Step();
        var centre = _pointer.ScreenPointOf("Canvas/Slider");

        // The drag ends 152 units along a slider 200 wide, which is 0.76 of the range up to 10.
        // That gives 7.6, and whole numbers round it to 8.
        _pointer.Drag(centre + new Vector2(-100, 0), centre + new Vector2(52, 0), steps: 4);

        Assert.Equal(8f, slider.Value);
        Assert.Equal(0.8f, fill.AnchorMax.X, 3);
        Assert.Equal(8f, values[^1]);
        // A value set from code is held to the range as well, so 42 becomes 10.
        slider.Value = 42f;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void An_input_field_takes_typed_text_when_clicked_and_ends_with_enter()
    {
        var box = UiScene.Image(_canvas.Transform, "Name", Vector2.Zero, new Vector2(300, 60));
        var label = UiScene.Rect(box.Transform, "Text", Vector2.Zero, new Vector2(300, 60)).SceneObject.AddComponent<Text>();
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.CharacterLimit = 5;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        _host.Step();

        // Typed before the click, so the field has no focus yet and must not take the text.
        _host.Host.PendingInput = InputFrame.Idle with { TypedText = "ignored" };
        _host.Step();
        _pointer.Click("Canvas/Name");
        // The limit of 5 cuts this to "héllo", and the backspace then leaves "héll".
        Type("héllo world");
        Type("", Key.Backspace);
        Assert.Equal("héll", field.Value);
        Assert.Equal("héll", label.Value);
        Type("", Key.Enter);

        Assert.Equal("héll", ended);
        Assert.False(field.IsFocused);
        // Enter has ended the editing, so later typing must not change the value.
        Type("zz");
        Assert.Equal("héll", field.Value);
    }

    /// <summary>
    /// Has no behaviour of its own; the GUI handler is registered together with a component, and
    /// this is it.
    /// </summary>
    private sealed class GuiOwner : Component
    {
    }

    /// <summary>
    /// Sends one frame with the keys and text and then one without them. The second frame releases
    /// the keys, so two calls with Enter count as two presses. The pointer stays where it was, so
    /// typing does not move it off a control.
    /// </summary>
    private void Type(string text, params Key[] keys)
    {
        _host.Host.PendingInput = new InputFrame(_pointer.Position, false, new HashSet<Key>(keys), text);
        _host.Step();
        _host.Host.PendingInput = InputFrame.Pointer(_pointer.Position, false);
        _host.Step();
    }

    /// <summary>
    /// Builds a list 300 wide and 400 high. The content is anchored and pivoted at the top edge, so
    /// its anchored Y is 0 at the start of the list and grows as later rows come up.
    /// </summary>
    private (ScrollRect Scroll, RectTransform Content) MakeList(int items, ScrollRect.MovementType movement)
    {
        var view = UiScene.Image(_canvas.Transform, "List", Vector2.Zero, new Vector2(300, 400));
        view.SceneObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < items; i++)
        {
            // The 10 by 10 size is only a placeholder: the layout group sets the width, and the
            // height comes from the preferred 90.
            var item = UiScene.Image(content, $"Item{i}", Vector2.Zero, new Vector2(10, 10));
            item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 90;
        }
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Movement = movement;
        // This step lets the layout run, so callers get content that already has its final height.
        _host.Step();
        return (scroll, content);
    }

    [Fact]
    public void Layout_stacks_the_items_and_the_fitter_sizes_the_content_to_them()
    {
        var (_, content) = MakeList(5, ScrollRect.MovementType.Elastic);

        Assert.Equal(5 * 90 + 4 * 10, content.Size.Y, 2);
        var third = (RectTransform)content.GetChild(2);
        Assert.Equal(new Vector2(300, 90), third.Size);
        // Two rows with their spacing put the third row's top at -200, and its centre is half of
        // 90 lower, at -245.
        Assert.Equal(-200f - 45f, third.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_flick_keeps_the_content_moving_after_release_and_clamped_movement_stops_at_the_end()
    {
        var (scroll, content) = MakeList(50, ScrollRect.MovementType.Clamped);
        var centre = _pointer.ScreenPointOf("Canvas/List");

        _pointer.Drag(centre, centre + new Vector2(0, 150), steps: 3);
        var atRelease = content.AnchoredPosition.Y;
        Assert.True(atRelease > 100f);
        _host.Step(10);
        Assert.True(content.AnchoredPosition.Y > atRelease + 20f, "inertia carries it on");

        scroll.VerticalNormalizedPosition = 0f; // the end of the list
        var end = content.AnchoredPosition.Y;
        // The list is already at its end, so a further pull and any speed left from it must not
        // move it.
        _pointer.Drag(centre, centre + new Vector2(0, 300), steps: 3);
        _host.Step(30);
        Assert.Equal(end, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped)]
    [InlineData(ScrollRect.MovementType.Elastic)]
    public void The_wheel_turned_down_brings_later_rows_up_by_about_three_rows_a_notch_and_stops_at_the_ends(ScrollRect.MovementType movement)
    {
        var (scroll, content) = MakeList(50, movement);
        const float pitch = 90 + 10; // row plus spacing; the mean over the rows is a little less, as the last has none

        _pointer.Wheel("Canvas/List", -1);
        Assert.Equal(3 * pitch, content.AnchoredPosition.Y, 2f);
        _pointer.Wheel("Canvas/List", -2);
        // Fifty rows with 49 gaps are 4990 high, a mean of 99.8 a row. Nine rows are therefore
        // 898.2, which the tolerance of 2 accepts as 900.
        Assert.Equal(9 * pitch, content.AnchoredPosition.Y, 2f);
        _pointer.Wheel("Canvas/List", 1);
        Assert.Equal(6 * pitch, content.AnchoredPosition.Y, 2f);
        _host.Step(30);
        Assert.Equal(6 * pitch, content.AnchoredPosition.Y, 2f); // a notch is a step, not a flick

        // Ten notches are far more than the 600 left above. The content has to stop at 0 at once,
        // even with elastic movement.
        _pointer.Wheel("Canvas/List", 10);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5);
        _pointer.Wheel("Canvas/List", -100);
        _host.Step(30);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scroll_view_with_a_step_of_its_own_moves_that_far_a_notch()
    {
        var (scroll, content) = MakeList(50, ScrollRect.MovementType.Clamped);
        scroll.ScrollSensitivity = 40;

        // The wheel is turned over a row, not over the view itself, so the event has to travel up
        // to the scroll view.
        _pointer.Wheel("Canvas/List/Content/Item1", -1);

        Assert.Equal(40f, content.AnchoredPosition.Y, 0.5);
    }

    [Fact]
    public void Elastic_movement_lets_the_content_overshoot_and_springs_it_back()
    {
        var (scroll, content) = MakeList(10, ScrollRect.MovementType.Elastic);
        var centre = _pointer.ScreenPointOf("Canvas/List");

        // Ten rows come to 990, more than the view's 400, and the list is at its top. Pulling down
        // by 200 without letting go therefore stretches it past that edge.
        _pointer.Drag(centre, centre + new Vector2(0, -200), steps: 4, release: false);
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -199f, -1f); // follows the pointer less than one to one past the top
        _pointer.Release();
        _host.Step(60);

        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }
}
