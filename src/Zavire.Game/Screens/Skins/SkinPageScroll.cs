using Zavire.Engine;

namespace Zavire.Game.Screens.Skins;

/// <summary>
/// A skins page that scrolls up and down; a drag that starts mostly sideways belongs to the pager above it and is handed
/// up whole (begin, every step, end), so a swipe on the cells still turns the page. Main thread.
/// </summary>
public sealed class SkinPageScroll : ScrollRect
{
    private SceneObject? _sideways;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        var d = eventData.Position - eventData.PressPosition;
        _sideways = MathF.Abs(d.X) > MathF.Abs(d.Y) ? ExecuteEvents.GetEventHandler<IBeginDragHandler>(Transform.Parent?.SceneObject) : null;
        if (_sideways is not null)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(_sideways, h => h.OnBeginDrag(eventData));
            return;
        }
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (_sideways is not null)
            ExecuteEvents.Execute<IDragHandler>(_sideways, h => h.OnDrag(eventData));
        else
            base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (_sideways is not null)
        {
            ExecuteEvents.Execute<IEndDragHandler>(_sideways, h => h.OnEndDrag(eventData));
            _sideways = null;
            return;
        }
        base.OnEndDrag(eventData);
    }
}
