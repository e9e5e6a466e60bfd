using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// The input of one frame as a value: the backend fills it from the devices, a test builds it.
/// Pointer position in screen pixels with y up from the bottom edge; <c>ScrollDelta</c> in wheel notches, positive when the
/// wheel turns up (away from the user).
/// </summary>
public readonly record struct InputFrame(
    Vector2 PointerPosition,
    bool PointerDown,
    IReadOnlySet<Key> KeysDown,
    string TypedText = "",
    float ScrollDelta = 0f,
    bool PointerPresent = true)
{
    private static readonly IReadOnlySet<Key> s_noKeys = new HashSet<Key>();

    public static InputFrame Idle { get; } = new(Vector2.Zero, false, s_noKeys, PointerPresent: false);

    public static InputFrame Pointer(Vector2 position, bool down) => new(position, down, s_noKeys);

    public static InputFrame Keys(params Key[] keys) => new(Vector2.Zero, false, new HashSet<Key>(keys), PointerPresent: false);
}
