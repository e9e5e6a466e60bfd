/*
 * Tests InputMapper, which turns raw mouse and keyboard states into the engine's input for one
 * frame. Read is called once per frame and the mapper keeps state between calls, namely the last
 * wheel value and the characters typed since. Tests about changes over time therefore reuse one
 * mapper, while the others make a new one.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Zavire.Engine;
using Zavire.Engine.MonoGame;

namespace Zavire.Desktop.Tests;

public sealed class InputMapperTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// MouseState takes the wheel before the buttons, and the left button comes first among them.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    private static readonly KeyboardState s_noKeys = new();

    /// <summary>
    /// Screen y is the height less window y: 960 - 900 = 60. The top row gives 960 and the bottom
    /// row, 959, gives 1, so 0 is not reached inside the window.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 960)]
    [InlineData(100, 900, 100, 60)]
    [InlineData(539, 959, 539, 1)]
    public void Screen_y_grows_up_from_the_bottom_edge(int windowX, int windowY, float screenX, float screenY)
    {
        var frame = new InputMapper().Read(Mouse(windowX, windowY), s_noKeys, Width, Height);

        Assert.Equal(new Vector2(screenX, screenY), frame.PointerPosition);
        Assert.True(frame.PointerPresent);
    }

    [Fact]
    public void Pointer_outside_the_window_is_absent_unless_a_drag_holds_it()
    {
        var mapper = new InputMapper();

        Assert.False(mapper.Read(Mouse(-5, 100), s_noKeys, Width, Height).PointerPresent);
        // Rows run from 0 to 959, so y equal to Height is the first one outside.
        Assert.False(mapper.Read(Mouse(100, Height), s_noKeys, Width, Height).PointerPresent);
        // The same outside point as before, now with the button held: the pointer stays present,
        // so a drag can leave the window without being lost.
        var dragged = mapper.Read(Mouse(-5, 100, left: true), s_noKeys, Width, Height);
        Assert.True(dragged.PointerPresent);
        Assert.True(dragged.PointerDown);
    }

    [Fact]
    public void Escape_is_the_back_key_and_unknown_keys_are_dropped()
    {
        var frame = new InputMapper().Read(Mouse(0, 0), new KeyboardState(Keys.Escape, Keys.A, Keys.D7, Keys.F12, Keys.Back, Keys.VolumeUp), Width, Height);

        // VolumeUp has no engine key and is left out of the set, while Back arrives as Backspace.
        Assert.Equal(new HashSet<Key> { Key.Escape, Key.A, Key.D7, Key.F12, Key.Backspace }, frame.KeysDown);
    }

    [Fact]
    public void Key_ranges_map_letter_for_letter()
    {
        // Z, D9 and F1 sit at the ends of their ranges, where an offset error would show. A key
        // without a counterpart maps to None.
        Assert.Equal(Key.Z, InputMapper.MapKey(Keys.Z));
        Assert.Equal(Key.D9, InputMapper.MapKey(Keys.D9));
        Assert.Equal(Key.F1, InputMapper.MapKey(Keys.F1));
        Assert.Equal(Key.None, InputMapper.MapKey(Keys.NumLock));
    }

    [Fact]
    public void Scroll_is_reported_in_notches_since_the_last_frame()
    {
        var mapper = new InputMapper();

        Assert.Equal(0f, mapper.Read(Mouse(0, 0, wheel: 600), s_noKeys, Width, Height).ScrollDelta); // the first frame has no previous wheel
        // The wheel value is a running total with 120 to a notch: 720 - 600 gives 1, then 480 -
        // 720 gives -2, and an unchanged total gives 0.
        Assert.Equal(1f, mapper.Read(Mouse(0, 0, wheel: 720), s_noKeys, Width, Height).ScrollDelta);
        Assert.Equal(-2f, mapper.Read(Mouse(0, 0, wheel: 480), s_noKeys, Width, Height).ScrollDelta);
        Assert.Equal(0f, mapper.Read(Mouse(0, 0, wheel: 480), s_noKeys, Width, Height).ScrollDelta);
    }

    [Fact]
    public void Typed_text_reaches_exactly_one_frame_without_control_characters()
    {
        var mapper = new InputMapper();
        // Backspace and carriage return are dropped, not applied: the "h" before the backspace
        // stays.
        foreach (var c in "h\bi\r好")
            mapper.AddTypedCharacter(c);

        Assert.Equal("hi好", mapper.Read(Mouse(0, 0), s_noKeys, Width, Height).TypedText);
        // The first Read emptied the typed text, so the next frame gets an empty string, not null.
        Assert.Equal("", mapper.Read(Mouse(0, 0), s_noKeys, Width, Height).TypedText);
    }
}
