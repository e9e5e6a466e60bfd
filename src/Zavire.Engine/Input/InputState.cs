using System.Numerics;

namespace Zavire.Engine;

/// <summary>This frame's input compared with the last frame's: presses, releases and the pointer's phase.</summary>
public sealed class InputState
{
    private InputFrame _current = InputFrame.Idle;
    private InputFrame _previous = InputFrame.Idle;

    public InputFrame Current => _current;

    /// <summary>Whether several touches may be tracked at once; the desktop has one pointer, so it is recorded only.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;

    public bool PointerHeld => _current.PointerDown;

    public bool PointerPressedThisFrame => _current.PointerDown && !_previous.PointerDown;

    public bool PointerReleasedThisFrame => !_current.PointerDown && _previous.PointerDown;

    public PointerPhase PointerPhase =>
        PointerPressedThisFrame ? PointerPhase.Began
        : PointerReleasedThisFrame ? PointerPhase.Ended
        : !_current.PointerDown ? PointerPhase.None
        : PointerDelta == Vector2.Zero ? PointerPhase.Stationary
        : PointerPhase.Moved;

    /// <summary>Touch count as a phone reports it: 1 while the pointer is down or released this frame.</summary>
    public int TouchCount => _current.PointerDown || PointerReleasedThisFrame ? 1 : 0;

    public string TypedText => _current.TypedText;

    public float ScrollDelta => _current.ScrollDelta;

    public bool IsKeyHeld(Key key) => _current.KeysDown.Contains(key);

    public bool IsKeyPressed(Key key) => _current.KeysDown.Contains(key) && !_previous.KeysDown.Contains(key);

    public bool IsKeyReleased(Key key) => !_current.KeysDown.Contains(key) && _previous.KeysDown.Contains(key);

    public bool AnyKeyPressed => _current.KeysDown.Any(k => !_previous.KeysDown.Contains(k));

    /// <summary>Applied by the host at the start of a frame.</summary>
    internal void Advance(InputFrame next)
    {
        _previous = _current;
        _current = next;
    }
}
