using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Scroll;

/// <summary>
/// Beside a scroll view nested in another: a drag that runs across the view's own direction goes to the outer
/// scroller (the nearest handler from <see cref="parentScroll"/> up), and the own view stops scrolling meanwhile.
/// </summary>
public class UIDragEventPass : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The object that should get cross-direction drags; after the first pass, the handler found from it upward.</summary>
    public SceneObject? parentScroll;

    public Direction m_direction = Direction.Vertical;

    public Direction dragDirection { get; private set; }

    public bool isPassing { get; private set; }

    private UScrollRect? _ownScroll;
    private ScrollRect? _ownStandard;
    private bool _looked;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (parentScroll is null)
            return;
        var (dx, dy) = (MathF.Abs(eventData.Delta.X), MathF.Abs(eventData.Delta.Y));
        var vertical = m_direction == Direction.Vertical ? dx <= dy : dx < dy;
        dragDirection = vertical ? Direction.Vertical : Direction.Horizontal;
        EngineLog.Info($"OnBeginDrag:{eventData.Delta.X}:{eventData.Delta.Y}");
        PassEvent<IBeginDragHandler>(h => h.OnBeginDrag(eventData));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isPassing)
            SetOwnScrolling(false);
        PassEvent<IDragHandler>(h => h.OnDrag(eventData));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        PassEvent<IEndDragHandler>(h => h.OnEndDrag(eventData));
        isPassing = false;
        SetOwnScrolling(true);
    }

    private void PassEvent<T>(Action<T> call) where T : class, IEventSystemHandler
    {
        if (parentScroll is null || dragDirection == m_direction)
            return;
        isPassing = true;
        parentScroll = ExecuteEvents.GetEventHandler<T>(parentScroll) ?? parentScroll;
        if (ExecuteEvents.CanHandle<T>(parentScroll))
            ExecuteEvents.Execute(parentScroll, call);
    }

    private void SetOwnScrolling(bool on)
    {
        if (!_looked)
        {
            _ownScroll = GetComponent<UScrollRect>();
            _ownStandard = GetComponent<ScrollRect>();
            _looked = true;
        }
        if (_ownScroll is not null)
            _ownScroll.vertical = on;
        if (_ownStandard is not null)
            _ownStandard.Vertical = on;
    }
}
