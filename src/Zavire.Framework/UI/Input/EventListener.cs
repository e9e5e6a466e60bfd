/*
 * Passes an element's pointer, selection and move events on to delegates that other code assigns.
 * A caller gets the listener through Get and fills a slot; the matching handler method then
 * invokes that slot, and an empty slot ignores the event.
 */
using Zavire.Engine;

namespace Zavire.Framework.UI.Input;

/// <summary>One slot per pointer or selection event of an element; each holds one action, which a new binding replaces.</summary>
public sealed class EventListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IUpdateSelectedHandler, ISelectHandler, IMoveHandler
{
    /// <summary>
    /// Also the slot type of DragEventListener, so a changed signature affects both listeners.
    /// </summary>
    public delegate void PointerDataDelegate(PointerEventData eventData);

    public delegate void BaseDataDelegate(BaseEventData eventData);

    public delegate void AxisDataDelegate(AxisEventData eventData);

    /// <summary>
    /// The AddClick binders for objects and components assign with =, so the last binding wins; +=
    /// would keep both actions.
    /// </summary>
    public PointerDataDelegate? onClick;
    public PointerDataDelegate? onDown;
    public PointerDataDelegate? onEnter;
    public PointerDataDelegate? onExit;
    public PointerDataDelegate? onUp;
    public BaseDataDelegate? onSelect;
    public BaseDataDelegate? onUpdateSelect;
    public AxisDataDelegate? onMove;

    /// <summary>The element's listener, added when it has none.</summary>
    public static EventListener Get(SceneObject obj) => obj.GetComponent<EventListener>() ?? obj.AddComponent<EventListener>();

    /// <summary>
    /// Components on one scene object share a single listener, and so overwrite each other's slots.
    /// </summary>
    public static EventListener Get(Component component) => Get(component.SceneObject);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(eventData);

    /// <summary>
    /// Has no drag check, unlike DragEventListener, which drops clicks while isDragging is set.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);

    public void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(eventData);

    public void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);

    public void OnMove(AxisEventData eventData) => onMove?.Invoke(eventData);
}
