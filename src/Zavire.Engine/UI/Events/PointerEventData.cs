using System.Numerics;

namespace Zavire.Engine;

/// <summary>The pointer as UI handlers see it: positions in screen pixels (y up), the objects it is over, pressing and dragging.</summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>1 for a single click, 2 for a double click within <see cref="EventSystem.DoubleClickSeconds"/>, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click, in seconds.</summary>
    public double ClickTime { get; set; }

    /// <summary>Wheel notches this frame: y positive when the wheel turns up (away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object the pointer is over (the topmost hit).</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that handled the press.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The topmost object hit at the press, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that receives drag events.</summary>
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>Objects under the pointer from the topmost down to the root, that heard enter.</summary>
    public List<SceneObject> Hovered { get; } = new();
}
