using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI.Input;

namespace Zavire.Framework.UI;

/// <summary>
/// Input binding, picture and geometry helpers for screen elements. The element and component binders keep one action
/// per event kind in the element's <see cref="EventListener"/> (a new binding replaces the old); the binders on a
/// control's own event add to it. Arguments are captured when bound. Main thread only.
/// </summary>
public static partial class UIExtension
{
    public const float AlphaHitThreshold = 0.3f;

    public static void AddClick(SceneObject obj, Action action) => EventListener.Get(obj).onClick = _ => action();

    public static void AddClick<T1>(SceneObject obj, Action<T1> action, T1 a1) => EventListener.Get(obj).onClick = _ => action(a1);

    public static void AddClick<T1, T2>(SceneObject obj, Action<T1, T2> action, T1 a1, T2 a2) =>
        EventListener.Get(obj).onClick = _ => action(a1, a2);

    /// <summary>The one form that passes the pointer event record on, with the argument captured now.</summary>
    public static void AddClick(SceneObject obj, PointerDataArgDelegate action, object? arg = null) =>
        EventListener.Get(obj).onClick = e => action(arg, e);

    public static void AddClick<T>(T component, Action action) where T : Component => AddClick(component.SceneObject, action);

    public static void AddClick<T, T1>(T component, Action<T1> action, T1 a1) where T : Component => AddClick(component.SceneObject, action, a1);

    public static void AddClick<T, T1, T2>(T component, Action<T1, T2> action, T1 a1, T2 a2) where T : Component =>
        AddClick(component.SceneObject, action, a1, a2);

    public static void AddClick<T>(T component, PointerDataArgDelegate action, object? arg = null) where T : Component =>
        AddClick(component.SceneObject, action, arg);

    /// <summary>Adds to the button's own click event: the action, then "GF_UIButtonClick" with the button.</summary>
    public static void AddClick(Button button, Action action) => button.OnClick.AddListener(() =>
    {
        action();
        MsgDispatcher.SendMessage(GlobalEventType.GF_UIButtonClick, [button]);
    });

    public static void AddEnter(SceneObject obj, Action action) => EventListener.Get(obj).onEnter = _ => action();

    public static void AddEnter<T>(T component, Action action) where T : Component => AddEnter(component.SceneObject, action);

    public static void AddExit(SceneObject obj, Action action) => EventListener.Get(obj).onExit = _ => action();

    public static void AddExit<T>(T component, Action action) where T : Component => AddExit(component.SceneObject, action);

    public static void AddDown(SceneObject obj, Action action) => EventListener.Get(obj).onDown = _ => action();

    public static void AddUp(SceneObject obj, Action action) => EventListener.Get(obj).onUp = _ => action();

    public static void AddDragEnd(SceneObject obj, Action action) => DragEventListener.Get(obj, null).onEndDrag = _ => action();

    public static void AddChange(Dropdown dropdown, Action<int> action) => dropdown.OnValueChanged.AddListener(action);

    public static void AddChange(Toggle toggle, Action<bool, Toggle> action) => toggle.OnValueChanged.AddListener(on => action(on, toggle));

    public static void AddChange(ScrollRect scrollRect, Action<Vector2> action) => scrollRect.OnValueChanged.AddListener(action);

    public static void AddChange(Slider slider, Action<float> action) => slider.OnValueChanged.AddListener(action);

    public static void AddChange(InputField inputField, Action<string> action) => inputField.OnValueChanged.AddListener(action);

    /// <summary>Touches on pixels of the button's image with alpha below <see cref="AlphaHitThreshold"/> do not reach the button.</summary>
    public static void AlphaUnClick(Button button)
    {
        if (button.GetComponent<Image>() is { } image)
            image.AlphaHitTestMinimumThreshold = AlphaHitThreshold;
    }
}
