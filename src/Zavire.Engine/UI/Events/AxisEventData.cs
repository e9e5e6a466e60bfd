using System.Numerics;

namespace Zavire.Engine;

/// <summary>A navigation step from the arrow keys: a direction with x and y of -1, 0 or 1.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    public Vector2 MoveVector { get; set; }
}
