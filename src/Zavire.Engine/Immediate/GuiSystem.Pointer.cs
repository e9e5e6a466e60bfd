using System.Numerics;

namespace Zavire.Engine.Immediate;

// The GUI draws over every canvas, so where its windows lie the pointer is its own: the event system asks here first.
public sealed partial class GuiSystem
{
    private readonly List<GuiRect> _windowRects = new();
    private readonly Func<Vector2, bool> _claimsPointer;

    /// <summary>Screen rectangles (pixels, y down from the top) of the windows the last frame painted, in painting order.</summary>
    public IReadOnlyList<GuiRect> WindowRects => _windowRects;

    /// <summary>
    /// True when the GUI takes the pointer at a screen point (pixels, y up): it lies over a window the last frame painted, or
    /// a control holds the pointer. The event system then leaves it to the GUI, so a tap on a window never reaches a canvas under it.
    /// </summary>
    public bool ClaimsPointer(Vector2 screen)
    {
        if (HotControl != 0)
            return true;
        var point = new Vector2(screen.X, _host.Screen.Height - screen.Y);
        for (var i = 0; i < _windowRects.Count; i++)
            if (_windowRects[i].Contains(point))
                return true;
        return false;
    }

    /// <summary>In the paint pass, notes where a window (local space) shows on screen, for <see cref="ClaimsPointer"/>.</summary>
    internal void NoteWindow(GuiRect local)
    {
        if (IsLayout || ToAbsolute(local).Intersect(Clip) is not { Width: > 0, Height: > 0 } visible)
            return;
        if (Transform(visible).Intersect(ScreenRect) is { Width: > 0, Height: > 0 } onScreen)
            _windowRects.Add(onScreen);
    }
}
