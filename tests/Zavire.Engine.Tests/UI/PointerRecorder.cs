
/*
 * Turns delivered pointer events into text entries whose order in the list is the order of
 * delivery. Tests hand several recorders the same list to compare events across objects.
 */
namespace Zavire.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal as "Name:Event".</summary>
internal sealed class PointerRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Starts as a private list; entries noted before it is replaced stay behind in the old one.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Null until the first click, then a reference to the event object received, not a copy.
    /// </summary>
    public PointerEventData? LastClick { get; private set; }

    private void Note(string what) => Journal.Add($"{SceneObject.Name}:{what}");

    public void OnPointerEnter(PointerEventData e) => Note("Enter");
    public void OnPointerExit(PointerEventData e) => Note("Exit");
    public void OnPointerDown(PointerEventData e) => Note("Down");
    public void OnPointerUp(PointerEventData e) => Note("Up");
    public void OnPointerClick(PointerEventData e) { LastClick = e; Note("Click"); }
    public void OnBeginDrag(PointerEventData e) => Note("BeginDrag");
    public void OnDrag(PointerEventData e) => Note("Drag");
    public void OnEndDrag(PointerEventData e) => Note("EndDrag");
    public void OnDrop(PointerEventData e) => Note("Drop");
}
