using System.Numerics;
using System.Text;
using Microsoft.Xna.Framework.Input;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// Turns the window's mouse, keyboard and typed text into one <see cref="InputFrame"/> per frame.
/// Screen y grows up from the bottom edge; Escape stands for the phone's back key. Main thread only.
/// </summary>
public sealed class InputMapper
{
    /// <summary>Wheel units of one notch; the engine reports scrolling in notches.</summary>
    public const float WheelUnitsPerNotch = 120f;

    private static readonly Dictionary<Keys, Key> s_keys = BuildKeyMap();

    private readonly StringBuilder _typed = new();
    private int? _lastWheel;

    /// <summary>Queues a character from the window's text input for the next frame; control characters are left to the keys.</summary>
    public void AddTypedCharacter(char character)
    {
        if (!char.IsControl(character))
            _typed.Append(character);
    }

    /// <summary>The input of the coming frame; <paramref name="screenHeight"/> is the window's client height in pixels.</summary>
    public InputFrame Read(MouseState mouse, KeyboardState keyboard, int screenWidth, int screenHeight)
    {
        var wheel = mouse.ScrollWheelValue;
        var scroll = _lastWheel is { } last ? (wheel - last) / WheelUnitsPerNotch : 0f;
        _lastWheel = wheel;

        var down = mouse.LeftButton == ButtonState.Pressed;
        var inside = mouse.X >= 0 && mouse.X < screenWidth && mouse.Y >= 0 && mouse.Y < screenHeight;
        var keys = new HashSet<Key>();
        foreach (var pressed in keyboard.GetPressedKeys())
        {
            if (s_keys.TryGetValue(pressed, out var key))
                keys.Add(key);
        }
        var text = _typed.ToString();
        _typed.Clear();
        return new InputFrame(new Vector2(mouse.X, screenHeight - mouse.Y), down, keys, text, scroll, PointerPresent: inside || down);
    }

    /// <summary>The engine key for a window key, or <see cref="Key.None"/> when the engine has none.</summary>
    public static Key MapKey(Keys key) => s_keys.GetValueOrDefault(key, Key.None);

    private static Dictionary<Keys, Key> BuildKeyMap()
    {
        var map = new Dictionary<Keys, Key>();
        for (var i = 0; i < 26; i++)
            map[Keys.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++)
            map[Keys.D0 + i] = Key.D0 + i;
        for (var i = 0; i < 12; i++)
            map[Keys.F1 + i] = Key.F1 + i;
        (Keys From, Key To)[] named =
        [
            (Keys.Escape, Key.Escape), (Keys.Enter, Key.Enter), (Keys.Space, Key.Space), (Keys.Tab, Key.Tab),
            (Keys.Back, Key.Backspace), (Keys.Delete, Key.Delete), (Keys.Insert, Key.Insert),
            (Keys.Home, Key.Home), (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
            (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemMinus, Key.Minus), (Keys.OemPlus, Key.Plus), (Keys.OemComma, Key.Comma),
            (Keys.OemPeriod, Key.Period), (Keys.OemQuestion, Key.Slash), (Keys.OemTilde, Key.Backquote),
        ];
        foreach (var (from, to) in named)
            map[from] = to;
        return map;
    }
}
