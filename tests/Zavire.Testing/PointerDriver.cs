using System.Numerics;
using Zavire.Engine;

namespace Zavire.Testing;

/// <summary>
/// Drives the pointer through the real input pipeline: sets the host's pending input and steps frames, so the event
/// system raycasts and delivers exactly as it does for the window backend. Objects are found by path.
/// </summary>
public sealed class PointerDriver
{
    private readonly EngineHost _host;
    private Vector2 _position;

    public PointerDriver(EngineHost host)
    {
        _host = host;
    }

    public Vector2 Position => _position;

    /// <summary>The screen point (pixels, y up) at the centre of a UI object's rectangle.</summary>
    /// <exception cref="InvalidOperationException">No active object at that path, or it has no rectangle or canvas.</exception>
    public Vector2 ScreenPointOf(string path)
    {
        var obj = SceneObject.Find(path) ?? throw new InvalidOperationException($"No active object at '{path}'.");
        return ScreenPoints.CenterOf(obj, out var problem) ?? throw new InvalidOperationException(problem + ".");
    }

    /// <summary>Moves the pointer there (button up) and runs a frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        _position = screen;
        Frame(false);
    }

    /// <summary>Hover, press and release over the object's centre: three frames.</summary>
    public void Click(string path) => ClickAt(ScreenPointOf(path));

    public void ClickAt(Vector2 screen)
    {
        MoveTo(screen);
        Frame(true);
        Frame(false);
    }

    public void Press(string path) => PressAt(ScreenPointOf(path));

    public void PressAt(Vector2 screen)
    {
        MoveTo(screen);
        Frame(true);
    }

    /// <summary>Releases where the pointer is.</summary>
    public void Release() => Frame(false);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        PressAt(from);
        for (var i = 1; i <= steps; i++)
        {
            _position = Vector2.Lerp(from, to, i / (float)steps);
            Frame(true);
        }
        if (release)
            Frame(false);
    }

    /// <summary>Holds the pointer down where it is for that many frames.</summary>
    public void Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
            Frame(true);
    }

    /// <summary>Hovers over the object's centre and turns the wheel by <paramref name="notches"/> (positive up, away from the user)
    /// in one frame, then a frame without turning.</summary>
    public void Wheel(string path, float notches)
    {
        MoveTo(ScreenPointOf(path));
        _host.PendingInput = InputFrame.Pointer(_position, false) with { ScrollDelta = notches };
        _host.Step();
        Frame(false);
    }

    /// <summary>The pointer leaves the window.</summary>
    public void Leave()
    {
        _host.PendingInput = InputFrame.Idle;
        _host.Step();
    }

    private void Frame(bool down)
    {
        _host.PendingInput = InputFrame.Pointer(_position, down);
        _host.Step();
    }
}
