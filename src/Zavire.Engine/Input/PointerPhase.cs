namespace Zavire.Engine;

/// <summary>Phase of the pointer (a finger or the mouse's left button) this frame.</summary>
public enum PointerPhase
{
    /// <summary>Not pressed.</summary>
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
