/*
 * Places controls in two passes over the same calls. In the layout pass a control hands NextRect
 * an entry with its style, content and options; in the paint pass it asks with null for the
 * rectangle worked out for it, and GuiControls draws it and reads input. Both passes must
 * therefore make the same calls in the same order. Groups, areas and scroll views are stacks kept
 * in GuiSystem, so every Begin needs its matching End, innermost first. Scroll views also carry
 * over which bars they need from one paint pass to the next layout pass.
 */
using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// Immediate-mode controls placed by automatic layout: in vertical runs by default, in horizontal runs inside
/// <see cref="BeginHorizontal(GuiLayoutOption[])"/>, in areas and in scroll views. Sizes come from the content and the
/// style, changed by <see cref="GuiLayoutOption"/>s. Call inside a <see cref="GuiSystem"/> handler.
/// </summary>
public static class GuiLayout
{
    /// <summary>Wheel notches to GUI units.</summary>
    private const float ScrollStep = 40f;

    /// <summary>The rectangle of the last control or group placed (local space); zero during the layout pass.</summary>
    public static GuiRect LastRect => GuiSystem.Require().LastRect;

    public static void Label(GuiContent content, params GuiLayoutOption[] options) => Label(content, GuiSystem.Require().Skin.Label, options);

    public static void Label(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        // Place is evaluated before Draw and matters in both passes: in the layout pass Draw
        // returns at once, and recording the entry is the whole effect. Id 0 marks the label as
        // passive.
        GuiControls.Draw(gui, Place(gui, style, content, options), content, style, 0);
    }

    public static void Box(GuiContent content, params GuiLayoutOption[] options) => Box(content, GuiSystem.Require().Skin.Box, options);

    public static void Box(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        GuiControls.Draw(gui, Place(gui, style, content, options), content, style, 0);
    }

    /// <inheritdoc cref="Gui.Button"/>
    public static bool Button(GuiContent content, params GuiLayoutOption[] options) => Button(content, GuiSystem.Require().Skin.Button, options);

    public static bool Button(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        // The layout pass goes through here as well, because GuiControls.Button must take its id
        // in both passes; it then returns false.
        return GuiControls.Button(gui, Place(gui, style, content, options), content, style);
    }

    /// <inheritdoc cref="Gui.RepeatButton"/>
    public static bool RepeatButton(GuiContent content, params GuiLayoutOption[] options) => RepeatButton(content, GuiSystem.Require().Skin.Button, options);

    public static bool RepeatButton(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        return GuiControls.RepeatButton(gui, Place(gui, style, content, options), content, style);
    }

    /// <inheritdoc cref="Gui.Toggle"/>
    public static bool Toggle(bool value, GuiContent content, params GuiLayoutOption[] options) => Toggle(value, content, GuiSystem.Require().Skin.Toggle, options);

    public static bool Toggle(bool value, GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        return GuiControls.Toggle(gui, Place(gui, style, content, options), value, content, style);
    }

    /// <inheritdoc cref="Gui.TextField"/>
    public static string TextField(string text, params GuiLayoutOption[] options) => TextField(text, GuiSystem.Require().Skin.TextField, options);

    public static string TextField(string text, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        // Done before Place, since the same string is both laid out and edited; a null comes back
        // as an empty string.
        text ??= "";
        return GuiControls.TextField(gui, Place(gui, style, text, options), text, style);
    }

    /// <inheritdoc cref="Gui.HorizontalSlider"/>
    public static float HorizontalSlider(float value, float left, float right, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        var track = gui.Skin.HorizontalSlider;
        // The entry is made from the track style with empty content; the thumb style has no say in
        // the size.
        return GuiControls.HorizontalSlider(gui, Place(gui, track, GuiContent.None, options), value, left, right, track, gui.Skin.HorizontalSliderThumb);
    }

    /// <inheritdoc cref="Gui.Toolbar"/>
    public static int Toolbar(int selected, IReadOnlyList<GuiContent> items, params GuiLayoutOption[] options) =>
        Toolbar(selected, items, GuiSystem.Require().Skin.Button, options);

    public static int Toolbar(int selected, IReadOnlyList<GuiContent> items, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        GuiRect rect;
        if (gui.IsLayout)
        {
            // The painted toolbar splits its width evenly, so every item needs the widest one's
            // room. Items 40, 60 and 50 wide ask for 60 * 3 = 180, not 150.
            var (width, height) = (0f, 0f);
            for (var i = 0; i < items.Count; i++)
            {
                var size = style.CalcSize(items[i], gui.Measurer);
                width = Math.Max(width, size.X);
                height = Math.Max(height, size.Y);
            }
            rect = gui.NextRect(Preset(gui.RentEntry(style, GuiContent.None, options), width * items.Count, height));
        }
        else
        {
            // Items are not measured again here; the rectangle comes from the layout pass.
            rect = gui.NextRect(null);
        }
        return GuiControls.Toolbar(gui, rect, selected, items, style);
    }

    /// <summary>A grid of <paramref name="items"/>, <paramref name="xCount"/> to a line; the lines share the row's width.</summary>
    /// <returns>The clicked entry's index in the frame of a click, else <paramref name="selected"/>.</returns>
    public static int SelectionGrid(int selected, IReadOnlyList<GuiContent> items, int xCount, GuiStyle style, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        GuiRect rect;
        if (gui.IsLayout)
        {
            // The same rounding up as in GuiControls.SelectionGrid, with xCount below 1 taken as
            // 1: 5 items at 2 to a line need (5 + 1) / 2 = 3 lines. The two must stay in step, or
            // the reserved height would not suit the lines painted.
            var lines = items.Count == 0 ? 0 : (items.Count + Math.Max(1, xCount) - 1) / Math.Max(1, xCount);
            var width = 0f;
            var height = 0f;
            foreach (var item in items)
            {
                var size = style.CalcSize(item, gui.Measurer);
                width = Math.Max(width, size.X);
                height = Math.Max(height, size.Y);
            }
            width *= Math.Min(items.Count, Math.Max(1, xCount));
            height *= lines;
            rect = gui.NextRect(Preset(gui.RentEntry(style, GuiContent.None, options), width, height));
        }
        else
        {
            // An empty grid passes through here too, since the layout pass made an entry for it.
            rect = gui.NextRect(null);
        }
        return GuiControls.SelectionGrid(gui, rect, selected, items, xCount, style);
    }

    /// <summary>Fixed space along the current run, in GUI units.</summary>
    public static void Space(float pixels)
    {
        var gui = GuiSystem.Require();
        // The run's direction decides which axis the space lies on; any kind other than Horizontal
        // counts as vertical.
        var horizontal = gui.CurrentGroup().GroupKind == LayoutGroup.Kind.Horizontal;
        if (!gui.IsLayout)
        {
            // Nothing is drawn, but the entry from the layout pass must be used up, or the
            // controls after it would get the wrong rectangles.
            gui.NextRect(null);
            return;
        }
        // Space(12) becomes 12 by 0 in a horizontal run and 0 by 12 in a vertical one, so it adds
        // nothing across the run.
        var space = Preset(gui.RentEntry(GuiStyle.Unstyled, GuiContent.None, null), horizontal ? pixels : 0, horizontal ? 0 : pixels);
        // Margins would add to the requested distance, and stretching would let spare width
        // enlarge it.
        space.Margin = default;
        space.StretchWidth = false;
        gui.NextRect(space);
    }

    /// <summary>Space that takes the spare room of the current run (shared with other flexible entries).</summary>
    public static void FlexibleSpace()
    {
        var gui = GuiSystem.Require();
        var horizontal = gui.CurrentGroup().GroupKind == LayoutGroup.Kind.Horizontal;
        if (!gui.IsLayout)
        {
            // Uses up the matching entry, as in Space.
            gui.NextRect(null);
            return;
        }
        var space = gui.RentEntry(GuiStyle.Unstyled, GuiContent.None, null);
        space.Preset = true;
        space.Margin = default;
        // Stretches along the run and not across it, so a flexible space in a horizontal run does
        // not make the run claim spare height.
        space.StretchWidth = horizontal;
        space.StretchHeight = !horizontal;
        gui.NextRect(space);
    }

    public static void BeginHorizontal(params GuiLayoutOption[] options) => BeginGroup(LayoutGroup.Kind.Horizontal, GuiStyle.Unstyled, options);

    /// <summary>A horizontal run drawn with <paramref name="style"/>'s background and padding.</summary>
    public static void BeginHorizontal(GuiStyle style, params GuiLayoutOption[] options) => BeginGroup(LayoutGroup.Kind.Horizontal, style, options);

    /// <summary>
    /// Pops the innermost open group by the same call as EndVertical, so groups must be closed in
    /// the reverse order of opening.
    /// </summary>
    public static void EndHorizontal() => GuiSystem.Require().PopGroup();

    public static void BeginVertical(params GuiLayoutOption[] options) => BeginGroup(LayoutGroup.Kind.Vertical, GuiStyle.Unstyled, options);

    /// <summary>A vertical run drawn with <paramref name="style"/>'s background and padding (for example the skin's "box").</summary>
    public static void BeginVertical(GuiStyle style, params GuiLayoutOption[] options) => BeginGroup(LayoutGroup.Kind.Vertical, style, options);

    public static void EndVertical() => GuiSystem.Require().PopGroup();

    /// <summary>A fixed area (local space) in which automatic layout starts again; drawn with the style's background.</summary>
    public static void BeginArea(GuiRect rect, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        style ??= GuiStyle.Unstyled;
        // Drawn before the frame is pushed, because rect is still in the outer local space.
        GuiControls.Draw(gui, rect, GuiContent.None, style, 0);
        // Moves the local origin to the area's corner and clips to the area: an area at (100, 50)
        // under an origin of (20, 20) gets the origin (120, 70).
        gui.PushFrame(gui.Origin + rect.Position, gui.ToAbsolute(rect));
        // The root starts at (0, 0), as the frame already holds the area's position; adding it
        // here would count it twice.
        gui.BeginRoot(new GuiRect(0, 0, rect.Width, rect.Height).Inset(style.Padding));
    }

    public static void EndArea()
    {
        var gui = GuiSystem.Require();
        // Undoes BeginArea in reverse: the layout root first, then the frame it lies in.
        gui.EndRoot();
        gui.PopFrame();
    }

    /// <summary>A scroll view with the skin's scrollbars; see <see cref="BeginScrollView(Vector2, GuiStyle, GuiStyle, GuiLayoutOption[])"/>.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options)
    {
        var skin = GuiSystem.Require().Skin;
        return BeginScrollView(scrollPosition, skin.HorizontalScrollbar, skin.VerticalScrollbar, options);
    }

    /// <summary>
    /// A view that shows its content (laid out in a vertical run of unlimited height) through a window that scrolls by
    /// the wheel and by dragging the bars. A bar shows when the content overflows and its style has a size (a fixed
    /// height for <paramref name="horizontalBar"/>, a fixed width for <paramref name="verticalBar"/>).
    /// </summary>
    /// <returns>The scroll position after this frame's input, kept within the content.</returns>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, GuiStyle horizontalBar, GuiStyle verticalBar, params GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        // All three ids are taken up front, whether or not the bars show. Otherwise a bar that
        // appears or goes would shift the ids of later controls, and with them whichever control
        // is hot or has the keyboard.
        var id = gui.NextControlId();
        var verticalId = gui.NextControlId();
        var horizontalId = gui.NextControlId();
        var view = gui.PushGroup(LayoutGroup.Kind.ScrollView, gui.Skin.ScrollView, options);
        if (gui.IsLayout)
        {
            // Bar room comes from the needs the last paint pass stored under this id, since the
            // content is not yet laid out. A bar thus appears or goes one layout pass after the
            // overflow changes.
            var needs = gui.ScrollNeeds(id);
            view.VerticalBarWidth = needs.Vertical ? Math.Max(0, verticalBar.FixedWidth) : 0;
            view.HorizontalBarHeight = needs.Horizontal ? Math.Max(0, horizontalBar.FixedHeight) : 0;
            view.Children.Add(gui.RentGroup(LayoutGroup.Kind.Vertical, GuiStyle.Unstyled, null));
            // Origin and clip stay the same; the push exists so that the PopFrame in EndScrollView
            // has its partner in this pass too.
            gui.PushFrame(gui.Origin, gui.Clip);
            gui.PushGroupDirect(view.ScrollContent!);
            return scrollPosition;
        }
        // If the layout pass left no content group, an empty one stands in, so that the pushes
        // below still match EndScrollView.
        var content = view.ScrollContent ?? gui.RentGroup(LayoutGroup.Kind.Vertical, GuiStyle.Unstyled, null);
        var inner = view.Rect.Inset(view.Style.Padding);
        // The bars take their room from the inside: 200 by 100 with a vertical bar of 15 leaves a
        // viewport of 185 by 100.
        var viewport = inner with { Width = Math.Max(0, inner.Width - view.VerticalBarWidth), Height = Math.Max(0, inner.Height - view.HorizontalBarHeight) };
        // The furthest scroll shows the content's end at the viewport's edge: content 400 high in
        // a viewport of 100 gives 300. Content that fits gives 0, never a negative limit.
        var max = new Vector2(Math.Max(0, content.Rect.Width - viewport.Width), Math.Max(0, content.Rect.Height - viewport.Height));
        if (gui.Input.ScrollDelta != 0 && viewport.Contains(gui.LocalPointer) && gui.ToAbsolute(viewport).Contains(gui.LocalPointer + gui.Origin))
            scrollPosition.Y -= gui.Input.ScrollDelta * ScrollStep;
        GuiControls.Draw(gui, view.Rect, GuiContent.None, view.Style, 0);
        if (view.VerticalBarWidth > 0)
        {
            // Fills the strip the viewport gave up at its right, so the bar never covers content.
            var bar = new GuiRect(viewport.XMax, viewport.Y, view.VerticalBarWidth, viewport.Height);
            scrollPosition.Y = Scrollbar(gui, bar, scrollPosition.Y, max.Y, content.Rect.Height, vertical: true, verticalId, verticalBar, gui.Skin.VerticalScrollbarThumb);
        }
        if (view.HorizontalBarHeight > 0)
        {
            var bar = new GuiRect(viewport.X, viewport.YMax, viewport.Width, view.HorizontalBarHeight);
            scrollPosition.X = Scrollbar(gui, bar, scrollPosition.X, max.X, content.Rect.Width, vertical: false, horizontalId, horizontalBar, gui.Skin.HorizontalScrollbarThumb);
        }
        // The wheel and the bars may have pushed the position out of range, and content that
        // shrank can leave an old position too far down. Non-finite parts are zeroed first.
        scrollPosition = Vector2.Clamp(Finite(scrollPosition), Vector2.Zero, max);
        // Stored for the next layout pass. Height is judged by the natural size, width by the
        // minimum size, each against the room left beside the other bar. The half unit absorbs
        // rounding: in a room of 100, content of 100.4 needs no bar and 101 does.
        gui.SetScrollNeeds(id, content.NaturalHeight > inner.Height - view.HorizontalBarHeight + 0.5f, content.MinWidth > inner.Width - view.VerticalBarWidth + 0.5f);
        // Subtracting the scroll position moves the content while its own coordinates stay put:
        // with the viewport at Y 30 and a scroll of 50, a row at 60 lands at 30 - 50 + 60 = 40.
        // The clip stays on the viewport and does not scroll.
        gui.PushFrame(gui.Origin + viewport.Position - scrollPosition, gui.ToAbsolute(viewport));
        // The group is entered directly, so its cursor is set back here for painting to begin at
        // the first child.
        content.Cursor = 0;
        gui.PushGroupDirect(content);
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        // Matches the two groups and one frame that BeginScrollView pushes in either pass.
        var gui = GuiSystem.Require();
        gui.PopGroup(); // content
        gui.PopGroup(); // view
        gui.PopFrame();
    }

    private static float Scrollbar(GuiSystem gui, GuiRect bar, float value, float max, float contentSize, bool vertical, int id, GuiStyle track, GuiStyle thumbStyle)
    {
        var length = vertical ? bar.Height : bar.Width;
        // The thumb covers the same share of the bar as the bar's length does of the content: 100
        // over 400 gives 25. Content of 1000 would give 10, raised to 20 so that it can still be
        // grabbed. For bars shorter than 20 the lower bound drops to length, as Math.Clamp throws
        // on crossed bounds.
        var thumbLength = contentSize > 0 ? Math.Clamp(length * length / contentSize, Math.Min(20, length), length) : length;
        // At least 1, because the drag below divides by it even when the thumb fills the bar.
        var travel = Math.Max(1, length - thumbLength);
        var offset = max > 0 ? value / max * travel : 0;
        var thumb = vertical ? bar with { Y = bar.Y + offset, Height = thumbLength } : bar with { X = bar.X + offset, Width = thumbLength };
        var pointer = vertical ? gui.LocalPointer.Y : gui.LocalPointer.X;
        if (gui.PointerPressedIn(bar))
        {
            gui.HotControl = id;
            gui.PressUsed = true;
            // Pressing the track beside the thumb jumps the thumb's centre there.
            gui.DragGrab = new Vector2(thumb.Contains(gui.LocalPointer) ? pointer - (vertical ? thumb.Y : thumb.X) : thumbLength / 2, 0);
        }
        // Turns the thumb's distance from the bar's start back into a scroll value: pointer 40,
        // grab 10, bar at 0, travel 75 and max 300 give 30 / 75 * 300 = 120. The result may leave
        // the range; BeginScrollView clamps it. DragGrab.X holds the grab offset for vertical bars
        // as well.
        if (gui.HotControl == id && gui.Input.PointerHeld && max > 0)
            value = (pointer - gui.DragGrab.X - (vertical ? bar.Y : bar.X)) / travel * max;
        GuiControls.Draw(gui, bar, GuiContent.None, track, id);
        // The thumb was placed from the incoming value, so a drag shows on the next frame.
        GuiControls.Draw(gui, thumb, GuiContent.None, thumbStyle, id);
        return value;
    }

    /// <summary>
    /// Treats the axes separately, so a bad X does not reset a good Y.
    /// </summary>
    private static Vector2 Finite(Vector2 v) => new(float.IsFinite(v.X) ? v.X : 0, float.IsFinite(v.Y) ? v.Y : 0);

    private static void BeginGroup(LayoutGroup.Kind kind, GuiStyle style, GuiLayoutOption[] options)
    {
        var gui = GuiSystem.Require();
        var group = gui.PushGroup(kind, style, options);
        // Drawn as the group opens, before its children, so the background lies beneath them.
        GuiControls.Draw(gui, group.Rect, GuiContent.None, style, 0);
    }

    /// <summary>
    /// A null entry tells NextRect that this is the paint pass, in which nothing is rented.
    /// </summary>
    private static GuiRect Place(GuiSystem gui, GuiStyle style, GuiContent content, GuiLayoutOption[] options) =>
        gui.NextRect(gui.IsLayout ? gui.RentEntry(style, content, options) : null);

    private static LayoutEntry Preset(LayoutEntry entry, float width, float height)
    {
        // Equal minimum and natural sizes leave no range to shrink within; callers change margins
        // and stretching afterwards.
        entry.Preset = true;
        entry.MinWidth = entry.NaturalWidth = width;
        entry.MinHeight = entry.NaturalHeight = height;
        return entry;
    }
}
