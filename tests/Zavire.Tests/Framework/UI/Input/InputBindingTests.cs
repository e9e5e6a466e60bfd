/*
 * Checks the helpers that bind callbacks to UI elements and controls. Most tests create an element
 * under a shared canvas, bind callbacks that append to _calls, send input through the pointer
 * driver or change a control's value, and compare the list, so both the order and the number of
 * calls count. Two rules stand against each other: binders on a plain element keep one callback
 * per event kind and replace it, while binders on a button or other control add to what is there.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Framework.UI.Input;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI.Input;

public sealed class InputBindingTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly PointerDriver _pointer;
    private readonly SceneObject _canvas;
    private readonly List<string> _calls = new();

    public InputBindingTests()
    {
        _pointer = new PointerDriver(_test.Host);
        _canvas = SceneObject.Create<RectTransform>("Canvas");
        _canvas.AddComponent<Canvas>();
        _canvas.AddComponent<GraphicRaycaster>();
        _test.Step();
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Anchoring both corners at the canvas's lower left makes the given position count from that
    /// corner, so elements can be set apart by plain coordinates, as with 100 and 300 for two
    /// elements 100 wide.
    /// </summary>
    private SceneObject Element(string name, Vector2 at)
    {
        var obj = SceneObject.Create<RectTransform>(name);
        obj.Transform.SetParent(_canvas.Transform, false);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(100f, 100f);
        obj.AddComponent<Image>();
        // Pointer events find what the last frame drew.
        _test.Step();
        return obj;
    }

    [Fact]
    public void Element_binders_replace_and_the_component_form_shares_the_slot()
    {
        var obj = Element("E", new Vector2(100f, 100f));
        UIExtension.AddClick(obj, () => _calls.Add("a"));
        UIExtension.AddClick(obj, () => _calls.Add("b"));
        _pointer.Click("Canvas/E");
        // Passing the Image instead of its object reaches the same slot, so "c" takes the place of
        // "b"; two clicks therefore give two entries, not three.
        UIExtension.AddClick(obj.GetComponent<Image>()!, () => _calls.Add("c"));
        _pointer.Click("Canvas/E");

        Assert.Equal(["b", "c"], _calls);
    }

    [Fact]
    public void Each_event_kind_calls_only_its_own_slot()
    {
        var obj = Element("E", new Vector2(100f, 100f));
        UIExtension.AddEnter(obj, () => _calls.Add("enter"));
        UIExtension.AddExit(obj, () => _calls.Add("exit"));
        UIExtension.AddDown(obj, () => _calls.Add("down"));
        UIExtension.AddUp(obj, () => _calls.Add("up"));
        UIExtension.AddClick(obj, () => _calls.Add("click"));

        _pointer.Click("Canvas/E");
        // The point is well away from the element, so the move makes the pointer leave it and
        // raises the exit last.
        _pointer.MoveTo(new Vector2(500f, 800f));

        Assert.Equal(["enter", "down", "up", "click", "exit"], _calls);
    }

    [Fact]
    public void Arguments_are_captured_when_bound_and_only_the_record_form_gets_the_event()
    {
        var obj = Element("E", new Vector2(100f, 100f));
        var other = Element("F", new Vector2(300f, 100f));
        var arg = new List<int> { 1 };
        UIExtension.AddClick(obj, (List<int> l, string s) => _calls.Add(l.Count + s), arg, "x");
        // Only the local variable changes here; the binder holds the list it was given, with one
        // item, so the click yields "1x" and not "0x".
        arg = new List<int>();
        PointerEventData? record = null;
        UIExtension.AddClick(other, (a, e) => { _calls.Add((string)a!); record = e; }, "arg");

        _pointer.Click("Canvas/E");
        _pointer.Click("Canvas/F");

        Assert.Equal(["1x", "arg"], _calls);
        Assert.NotNull(record);
    }

    [Fact]
    public void Button_binders_add_and_each_call_is_followed_by_GF_UIButtonClick()
    {
        var obj = Element("B", new Vector2(100f, 100f));
        var button = obj.AddComponent<Button>();
        // The listener writes into the same list as the click callbacks, which shows where the
        // message falls between them. The button travels as the first argument.
        MsgDispatcher.AddEventListener(GlobalEventType.GF_UIButtonClick, args => _calls.Add("message " + ((Button)args![0]!).SceneObject.Name));
        UIExtension.AddClick(button, () => _calls.Add("a"));
        // A second binding is kept beside the first, and the message follows each callback rather
        // than the whole click: two callbacks give four entries.
        UIExtension.AddClick(button, () => _calls.Add("a"));

        _pointer.Click("Canvas/B");

        Assert.Equal(["a", "message B", "a", "message B"], _calls);
    }

    [Fact]
    public void A_drag_ends_through_its_slot_and_a_click_during_it_is_ignored()
    {
        var obj = Element("D", new Vector2(100f, 100f));
        var listener = DragEventListener.Get(obj, "payload");
        listener.onClick = _ => _calls.Add("click");
        // This binder fetches the same listener again, so it must find the one set up above for
        // "end" to join "begin" in the list.
        UIExtension.AddDragEnd(obj, () => _calls.Add("end"));
        listener.onBeginDrag = _ => _calls.Add("begin");
        // Raises a click from inside the drag; if the listener let it through, "click" would
        // appear between "begin" and "end".
        listener.onDrag = _ => listener.OnPointerClick(null!);

        _pointer.Drag(new Vector2(150f, 150f), new Vector2(170f, 190f));

        Assert.Equal(["begin", "end"], _calls);
        Assert.Null(listener.arg); // the drag-end binder fetches the listener with no argument
        Assert.False(listener.isDragging);
    }

    [Fact]
    public void Control_binders_add_to_the_control_events()
    {
        var root = Element("Controls", new Vector2(100f, 100f));
        var toggle = root.AddComponent<Toggle>();
        var slider = root.AddComponent<Slider>();
        var dropdown = root.AddComponent<Dropdown>();
        // Three options make index 2, chosen below, a valid value.
        dropdown.Options = ["a", "b", "c"];
        var field = root.AddComponent<InputField>();
        UIExtension.AddChange(toggle, (on, t) => _calls.Add($"toggle {on} {t == toggle}"));
        UIExtension.AddChange(slider, v => _calls.Add($"slider {v}"));
        UIExtension.AddChange(dropdown, i => _calls.Add($"dropdown {i}"));
        // A second callback on the same dropdown must be called after the first, not replace it.
        UIExtension.AddChange(dropdown, i => _calls.Add($"again {i}"));
        UIExtension.AddChange(field, t => _calls.Add($"field {t}"));

        toggle.IsOn = !toggle.IsOn;
        slider.Value = 0.5f;
        dropdown.Value = 2;
        field.Value = "hi";

        Assert.Equal(["toggle True True", "slider 0.5", "dropdown 2", "again 2", "field hi"], _calls);
    }

    [Fact]
    public void AlphaUnClick_sets_the_image_threshold_and_a_button_without_one_stays_as_it_is()
    {
        var obj = Element("B", new Vector2(100f, 100f));
        var button = obj.AddComponent<Button>();
        // This object has no Image, so the call below must return without throwing; reaching the
        // assertion is the check.
        var bare = new SceneObject("Bare").AddComponent<Button>();

        UIExtension.AlphaUnClick(button);
        UIExtension.AlphaUnClick(bare);

        Assert.Equal(0.3f, obj.GetComponent<Image>()!.AlphaHitTestMinimumThreshold);
    }
}
