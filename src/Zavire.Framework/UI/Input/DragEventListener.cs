using Zavire.Engine;

namespace Zavire.Framework.UI.Input;

/// <summary>Drag slots of an element, and a click that is ignored while a drag is under way.</summary>
public sealed class DragEventListener : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerClickHandler
{
    public EventListener.PointerDataDelegate? onDrag;
    public EventListener.PointerDataDelegate? onBeginDrag;
    public EventListener.PointerDataDelegate? onEndDrag;
    public EventListener.PointerDataDelegate? onDrop;
    public EventListener.PointerDataDelegate? onClick;

    /// <summary>Stored by <see cref="Get"/>; nothing reads it.</summary>
    public object? arg;

    public bool isDragging;

    /// <summary>The element's drag listener (added when missing), after storing <paramref name="arg"/>.</summary>
    public static DragEventListener Get(SceneObject obj, object? arg)
    {
        var listener = obj.GetComponent<DragEventListener>() ?? obj.AddComponent<DragEventListener>();
        listener.arg = arg;
        return listener;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        onBeginDrag?.Invoke(eventData);
        isDragging = true;
    }

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        onEndDrag?.Invoke(eventData);
        isDragging = false;
    }

    public void OnDrop(PointerEventData eventData)
    {
        onDrop?.Invoke(eventData);
        isDragging = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isDragging)
            onClick?.Invoke(eventData);
    }
}
