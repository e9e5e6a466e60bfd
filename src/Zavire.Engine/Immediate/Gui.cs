using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// Immediate-mode controls at given rectangles (GUI units, y down, relative to the current window, area or scroll view),
/// plus windows, the skin and the scale transform. Call inside a <see cref="GuiSystem"/> handler; each call both draws the
/// control and returns what the user did with it this frame.
/// </summary>
public static class Gui
{
    /// <summary>The skin of the running handler; set null to go back to the default skin.</summary>
    public static GuiSkin Skin
    {
        get => GuiSystem.Require().Skin;
        set
        {
            var gui = GuiSystem.Require();
            gui.Skin = value ?? gui.DefaultSkin;
        }
    }

    /// <summary>GUI units to screen pixels (y down), applied to positions and sizes of everything drawn after it is set; identity at the start of each handler.</summary>
    public static Matrix3x2 Matrix
    {
        get => GuiSystem.Require().Matrix;
        set => GuiSystem.Require().Matrix = value;
    }

    /// <summary>True in the pass that only collects the automatic layout; nothing is painted and no input is handled in it.</summary>
    public static bool IsLayoutPass => GuiSystem.Require().IsLayout;

    /// <summary>
    /// The part of the current local space that shows on screen (a window's, an area's or a scroll view's visible room), in
    /// local units. Only the paint pass knows a scroll view's viewport: in the layout pass it is the enclosing room.
    /// </summary>
    public static GuiRect VisibleRect
    {
        get
        {
            var gui = GuiSystem.Require();
            return gui.Clip.Offset(-gui.Origin.X, -gui.Origin.Y);
        }
    }

    /// <summary>A screen position (pixels from the lower-left corner, as the input gives it) in the current local space.</summary>
    public static Vector2 ScreenToLocal(Vector2 screenPosition) => GuiSystem.Require().ScreenToLocal(screenPosition);

    public static void Label(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        GuiControls.Draw(gui, rect, content, style ?? gui.Skin.Label, 0);
    }

    public static void Box(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        GuiControls.Draw(gui, rect, content, style ?? gui.Skin.Box, 0);
    }

    /// <returns>True in the frame the button is released over after being pressed on.</returns>
    public static bool Button(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        return GuiControls.Button(gui, rect, content, style ?? gui.Skin.Button);
    }

    /// <returns>True in every frame the button is held down with the pointer over it.</returns>
    public static bool RepeatButton(GuiRect rect, GuiContent content, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        return GuiControls.RepeatButton(gui, rect, content, style ?? gui.Skin.Button);
    }

    /// <returns>The value, flipped in the frame the toggle is clicked.</returns>
    public static bool Toggle(GuiRect rect, bool value, GuiContent content, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        return GuiControls.Toggle(gui, rect, value, content, style ?? gui.Skin.Toggle);
    }

    /// <returns>The text with this frame's typing applied (while the field has the keyboard: click to focus, Enter or Escape to leave).</returns>
    public static string TextField(GuiRect rect, string text, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        return GuiControls.TextField(gui, rect, text ?? "", style ?? gui.Skin.TextField);
    }

    /// <returns>The value, moved while the slider is dragged, always between <paramref name="left"/> and <paramref name="right"/>.</returns>
    public static float HorizontalSlider(GuiRect rect, float value, float left, float right)
    {
        var gui = GuiSystem.Require();
        return GuiControls.HorizontalSlider(gui, rect, value, left, right, gui.Skin.HorizontalSlider, gui.Skin.HorizontalSliderThumb);
    }

    /// <returns>The selected index: the clicked entry's in the frame of a click, else <paramref name="selected"/>.</returns>
    public static int Toolbar(GuiRect rect, int selected, IReadOnlyList<GuiContent> items, GuiStyle? style = null)
    {
        var gui = GuiSystem.Require();
        return GuiControls.Toolbar(gui, rect, selected, items, style ?? gui.Skin.Button);
    }

    /// <summary>
    /// A window at <paramref name="rect"/> titled <paramref name="title"/>: draws its frame, then runs <paramref name="content"/>
    /// with the window's id, in the window's own space ((0, 0) = its top-left corner) and clipped to it. Automatic layout inside
    /// starts below the title, within the style's padding.
    /// </summary>
    /// <returns>The window's rectangle for the next frame: moved when the user dragged it (see <see cref="DragWindow(GuiRect)"/>).</returns>
    public static GuiRect Window(int id, GuiRect rect, Action<int> content, GuiContent title, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var gui = GuiSystem.Require();
        style ??= gui.Skin.Window;
        gui.NoteWindow(rect);
        GuiControls.Draw(gui, rect, GuiContent.None, style, 0);
        var pad = style.Padding;
        GuiControls.Draw(gui, new GuiRect(rect.X, rect.Y, rect.Width, pad.Top), title, gui.TitleStyle(style), 0);
        var (outerId, outerPosition) = (gui.CurrentWindowId, gui.CurrentWindowPosition);
        gui.PushFrame(gui.Origin + rect.Position, gui.ToAbsolute(rect));
        gui.BeginRoot(new GuiRect(pad.Left, pad.Top, Math.Max(0, rect.Width - pad.Horizontal), Math.Max(0, rect.Height - pad.Vertical)));
        gui.CurrentWindowId = id;
        gui.CurrentWindowPosition = rect.Position;
        try
        {
            content(id);
        }
        finally
        {
            gui.EndRoot();
            gui.PopFrame();
            (gui.CurrentWindowId, gui.CurrentWindowPosition) = (outerId, outerPosition);
        }
        return gui.TakeWindowMove(id) is { } moved ? rect with { X = moved.X, Y = moved.Y } : rect;
    }

    /// <summary>Inside a window's content: pressing within <paramref name="handle"/> (window space) and dragging moves the window.</summary>
    /// <exception cref="InvalidOperationException">Called outside a window's content.</exception>
    public static void DragWindow(GuiRect handle)
    {
        var gui = GuiSystem.Require();
        if (gui.CurrentWindowId < 0)
            throw new InvalidOperationException("DragWindow is only valid inside a window's content.");
        var id = gui.NextControlId();
        if (gui.IsLayout)
            return;
        if (gui.PointerPressedIn(handle))
        {
            gui.HotControl = id;
            gui.PressUsed = true;
            gui.DragGrab = gui.LocalPointer;
        }
        if (gui.HotControl == id && gui.Input.PointerHeld)
            gui.MoveWindow(gui.CurrentWindowId, gui.LocalPointer + gui.CurrentWindowPosition - gui.DragGrab);
    }

    /// <summary>The whole window is the drag handle.</summary>
    public static void DragWindow() => DragWindow(new GuiRect(0, 0, float.MaxValue / 4, float.MaxValue / 4));
}
