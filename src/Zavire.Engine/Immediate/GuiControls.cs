/*
 * Turns a rectangle, a content and a style into draw commands and an input result. Interactive
 * controls take their id before the early return of the layout pass, so both passes use up the
 * same number of ids. Pointer controls then go through Track, which claims HotControl on a press,
 * test for release or hold, and finish with Draw. Toggle, Toolbar and SelectionGrid are built on
 * Button, while TextField keeps its focus in KeyboardControl. State that outlives a call sits in
 * GuiSystem; values such as text or a selection belong to the caller, who must store what is
 * returned.
 */
namespace Zavire.Engine.Immediate;

/// <summary>The controls' behaviour over a given rectangle (local space), shared by <see cref="Gui"/> and <see cref="GuiLayout"/>.</summary>
internal static class GuiControls
{
    public static void Draw(GuiSystem gui, GuiRect rect, GuiContent content, GuiStyle style, int id, bool on = false, bool focused = false)
    {
        if (gui.IsLayout)
            return;
        // While one control holds the pointer, others under it do not light up. Passive drawings
        // pass id 0 and so hover just when nothing is hot.
        var hover = gui.Input.Current.PointerPresent && rect.Contains(gui.LocalPointer) && (gui.HotControl == 0 || gui.HotControl == id);
        // HotControl is 0 when nothing is held, so without the second test every passive drawing
        // would then look pressed.
        var active = gui.HotControl == id && id != 0;
        // The order of the arms ranks the states: pressed beats hover, and hover beats focus. A
        // focused text field under the pointer therefore shows Hover, not Focused.
        var state = (on, active, hover) switch
        {
            (true, true, _) => style.OnActive,
            (true, _, true) => style.OnHover,
            (true, _, _) => style.OnNormal,
            (_, true, _) => style.Active,
            (_, _, true) => style.Hover,
            _ => focused ? style.Focused : style.Normal,
        };
        // A background image is drawn even if BackgroundColor has zero alpha, and carries white
        // instead of that colour.
        if (state.Background is not null || state.BackgroundColor.A > 0)
            gui.Emit(new GuiDrawCommand(GuiDrawKind.Background, rect, default, state.Background is null ? state.BackgroundColor : Color.White,
                Image: state.Background, Border: style.Border, StyleName: style.Name, ControlId: id));
        var inner = rect.Inset(style.Padding);
        var showImage = content.Image is not null && style.ImagePosition != GuiImagePosition.TextOnly;
        if (showImage)
        {
            var imageRect = ImageRect(inner, content, style);
            gui.Emit(new GuiDrawCommand(GuiDrawKind.Image, imageRect, default, Color.White, Image: content.Image, StyleName: style.Name, ControlId: id),
                style.Clipping ? rect : null);
            // Text gets the room the image leaves. With inner from X 10 to 110 and an image 20
            // wide at the left, text starts at 30 and is 80 wide.
            inner = style.ImagePosition == GuiImagePosition.ImageAbove
                ? inner with { Y = imageRect.YMax, Height = Math.Max(0, inner.YMax - imageRect.YMax) }
                : inner with { X = imageRect.XMax, Width = Math.Max(0, inner.XMax - imageRect.XMax) };
        }
        if (content.Text.Length > 0 && style.ImagePosition != GuiImagePosition.ImageOnly)
            gui.Emit(new GuiDrawCommand(GuiDrawKind.Text, inner, default, state.TextColor, Text: content.Text, FontSize: style.EffectiveFontSize,
                Bold: style.Bold, Alignment: style.Alignment, WordWrap: style.WordWrap, RichText: style.RichText, StyleName: style.Name, ControlId: id),
                style.Clipping ? rect : null);
    }

    /// <summary>
    /// Where a content's image goes: its own size, shrunk (never enlarged) to fit the room, keeping its shape; alone it is
    /// centred, beside text it stands at the left (or on top), centred across.
    /// </summary>
    internal static GuiRect ImageRect(GuiRect inner, GuiContent content, GuiStyle style)
    {
        var size = GuiStyle.ImageSizeOf(content.Image, style.EffectiveFontSize);
        var alone = style.ImagePosition == GuiImagePosition.ImageOnly || content.Text.Length == 0;
        // An image above text may take at most half the height, which leaves the other half for
        // the text.
        var room = alone || style.ImagePosition == GuiImagePosition.ImageLeft ? inner.Size : inner.Size with { Y = inner.Height / 2 };
        // The tighter axis decides. A 64x32 image in a 32x32 room gives min(1, min(0.5, 1)) = 0.5,
        // so 32x16. A zero dimension counts as fitting, which avoids dividing by it.
        var fit = Math.Min(1f, Math.Min(size.X > 0 ? room.X / size.X : 1f, size.Y > 0 ? room.Y / size.Y : 1f));
        var (w, h) = (size.X * fit, size.Y * fit);
        if (alone)
            return new GuiRect(inner.X + (inner.Width - w) / 2, inner.Y + (inner.Height - h) / 2, w, h);
        return style.ImagePosition == GuiImagePosition.ImageAbove
            ? new GuiRect(inner.X + (inner.Width - w) / 2, inner.Y, w, h)
            : new GuiRect(inner.X, inner.Y + (inner.Height - h) / 2, w, h);
    }

    /// <summary>A click: pressed and released over the control.</summary>
    public static bool Button(GuiSystem gui, GuiRect rect, GuiContent content, GuiStyle style, bool on = false)
    {
        var id = gui.NextControlId();
        if (gui.IsLayout)
            return false;
        // Track runs first so that the press is claimed before the other tests can cut the
        // expression short. Releasing outside the rectangle gives no click, even though the
        // control was hot.
        var clicked = Track(gui, rect, id) && gui.Input.PointerReleasedThisFrame && rect.Contains(gui.LocalPointer);
        Draw(gui, rect, content, style, id, on);
        return clicked;
    }

    /// <summary>True on every frame the control is held down with the pointer over it.</summary>
    public static bool RepeatButton(GuiSystem gui, GuiRect rect, GuiContent content, GuiStyle style)
    {
        var id = gui.NextControlId();
        if (gui.IsLayout)
            return false;
        var held = Track(gui, rect, id) && gui.Input.PointerHeld && rect.Contains(gui.LocalPointer);
        Draw(gui, rect, content, style, id);
        return held;
    }

    /// <summary>
    /// Button draws with the value passed in, so a flip shows once the caller passes the new value
    /// back.
    /// </summary>
    public static bool Toggle(GuiSystem gui, GuiRect rect, bool value, GuiContent content, GuiStyle style) =>
        Button(gui, rect, content, style, on: value) ? !value : value;

    public static int Toolbar(GuiSystem gui, GuiRect rect, int selected, IReadOnlyList<GuiContent> items, GuiStyle style)
    {
        if (items.Count == 0)
            return selected;
        var width = rect.Width / items.Count;
        var result = selected;
        for (var i = 0; i < items.Count; i++)
        {
            // The highlight follows the incoming selection, not result, so a click changes it on
            // the next call.
            if (Button(gui, new GuiRect(rect.X + i * width, rect.Y, width, rect.Height), items[i], style, on: i == selected))
                result = i;
        }
        return result;
    }

    /// <summary>A grid of buttons, <paramref name="xCount"/> to a line, the selected one drawn on.</summary>
    public static int SelectionGrid(GuiSystem gui, GuiRect rect, int selected, IReadOnlyList<GuiContent> items, int xCount, GuiStyle style)
    {
        if (items.Count == 0)
            return selected;
        xCount = Math.Max(1, xCount);
        // Rounds up so that a partly filled last line counts: 7 items at 3 to a line give (7 + 2)
        // / 3 = 3 lines.
        var lines = (items.Count + xCount - 1) / xCount;
        var (width, height) = (rect.Width / xCount, rect.Height / lines);
        var result = selected;
        for (var i = 0; i < items.Count; i++)
        {
            var cell = new GuiRect(rect.X + i % xCount * width, rect.Y + i / xCount * height, width, height);
            if (Button(gui, cell, items[i], style, on: i == selected))
                result = i;
        }
        return result;
    }

    public static string TextField(GuiSystem gui, GuiRect rect, string text, GuiStyle style)
    {
        var id = gui.NextControlId();
        if (gui.IsLayout)
            return text;
        // Focus is settled before typing is read, so text typed in the frame of the click already
        // reaches the field. A press elsewhere drops the focus just if this field owns it, leaving
        // another field's focus alone.
        if (gui.Input.PointerPressedThisFrame)
        {
            if (gui.PointerPressedIn(rect))
            {
                gui.KeyboardControl = id;
                gui.PressUsed = true;
            }
            else if (gui.KeyboardControl == id)
            {
                gui.KeyboardControl = 0;
            }
        }
        var focused = gui.KeyboardControl == id;
        if (focused)
        {
            // Editing happens at the end of the text, with Backspace first: "abc" with Backspace
            // and a typed "d" gives "abd".
            if (gui.Input.IsKeyPressed(Key.Backspace) && text.Length > 0)
                text = text[..^1];
            text += gui.Input.TypedText;
            // Both keys keep the text as edited. The local focused flag is unchanged, so this
            // frame still draws the field as focused.
            if (gui.Input.IsKeyPressed(Key.Enter) || gui.Input.IsKeyPressed(Key.Escape))
                gui.KeyboardControl = 0;
        }
        Draw(gui, rect, text, style, id, focused: focused);
        return text;
    }

    public static float HorizontalSlider(GuiSystem gui, GuiRect rect, float value, float left, float right, GuiStyle track, GuiStyle thumb)
    {
        var id = gui.NextControlId();
        if (gui.IsLayout)
            return value;
        // The ends may be given in reverse; Math.Clamp throws when its minimum exceeds its
        // maximum, hence the sorted pair.
        var (lo, hi) = left <= right ? (left, right) : (right, left);
        // Without a fixed width the thumb is as wide as the track is high, but never wider than
        // the track.
        var thumbWidth = Math.Min(thumb.FixedWidth > 0 ? thumb.FixedWidth : rect.Height, rect.Width);
        if (Track(gui, rect, id) && gui.Input.PointerHeld && rect.Width > thumbWidth && right != left)
        {
            // The pointer marks the thumb's centre. With X 0, track 110, thumb 10 and pointer 55,
            // t = (55 - 5) / 100 = 0.5. The width test above keeps the divisor positive.
            var t = Math.Clamp((gui.LocalPointer.X - rect.X - thumbWidth / 2) / (rect.Width - thumbWidth), 0f, 1f);
            value = left + (right - left) * t;
        }
        // NaN and both infinities become the lower end, because Math.Clamp would let NaN through.
        value = float.IsFinite(value) ? Math.Clamp(value, lo, hi) : lo;
        Draw(gui, rect, GuiContent.None, track, id);
        // Measures from left, so a reversed range works too: left 10, right 0 and value 2 give -8
        // / -10 = 0.8.
        var f = right == left ? 0f : (value - left) / (right - left);
        var thumbRect = new GuiRect(rect.X + f * (rect.Width - thumbWidth), rect.Y, thumbWidth, rect.Height);
        Draw(gui, thumbRect, GuiContent.None, thumb, id);
        return value;
    }

    /// <summary>Makes the control hot when pressed over it; true while it holds the pointer.</summary>
    public static bool Track(GuiSystem gui, GuiRect rect, int id)
    {
        if (gui.PointerPressedIn(rect))
        {
            gui.HotControl = id;
            gui.PressUsed = true;
        }
        // Does not test the rectangle again, so a slider keeps following a drag that leaves its
        // track; callers that need the pointer inside check that themselves.
        return gui.HotControl == id;
    }
}
