/*
 * Draws one section from the current host's input state, read anew at each draw. Pointer, scroll,
 * key and text rows are live; the others are fixed values.
 */
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>Keys, pointer and typed text of this frame.</summary>
public sealed class InputSummaryInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var input = EngineHost.RequireCurrent().Input;
        BeginSection("<b>Input Summary Information</b>");
        DrawItem("Back Button Leaves App", Flag(false));
        DrawItem("Device Orientation", "Unknown");
        DrawItem("Mouse Present", Flag(true));
        DrawItem("Mouse Position", VectorText(input.PointerPosition));
        // The input has a single scroll value, so it is placed in Y with X at 0.
        DrawItem("Mouse Scroll Delta", VectorText(new Vector2(0, input.ScrollDelta)));
        // The pointer counts as a key. Held for ten frames, it sets this row in each of them, but
        // the next row only in the frame of the press.
        DrawItem("Any Key", Flag(input.PointerHeld || input.Current.KeysDown.Count > 0));
        DrawItem("Any Key Down", Flag(input.PointerPressedThisFrame || input.AnyKeyPressed));
        DrawItem("Input String", input.TypedText);
        DrawItem("IME Is Selected", Flag(false));
        DrawItem("IME Composition Mode", "Auto");
        DrawItem("Compensate Sensors", Flag(true));
        DrawItem("Composition Cursor Position", VectorText(Vector2.Zero));
        DrawItem("Composition String", "");
        EndSection();
    }
}
