/*
 * Runs one GUI handler in a test host and turns simple gestures into frames of input. Callers give
 * positions with y down; Move and Keys flip them for the host, whose y runs up, and step a frame,
 * after which Commands shows what was drawn.
 */
using System.Numerics;
using Zavire.Engine.Immediate;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Immediate;

/// <summary>A host with one GUI handler and a pointer that speaks GUI coordinates (y down from the top).</summary>
internal sealed class GuiTestBed : IDisposable
{
    private readonly TestHost _test = new();
    /// <summary>
    /// Last position in GUI coordinates, reused by Release and Keys.
    /// </summary>
    private Vector2 _pointer;

    public GuiTestBed(Action onGui)
    {
        var owner = new SceneObject("gui").AddComponent<Owner>();
        Gui = GuiSystem.For(_test.Host);
        Gui.AddHandler(owner, onGui);
    }

    public GuiSystem Gui { get; }

    public EngineHost Host => _test.Host;

    public TestHost Test => _test;

    public IReadOnlyList<GuiDrawCommand> Commands => Gui.Commands;

    public void Frame(int frames = 1) => _test.Step(frames);

    public void Move(float x, float y, bool down)
    {
        _pointer = new Vector2(x, y);
        // On a 960-high screen, GUI y 40 becomes 920.
        Host.PendingInput = InputFrame.Pointer(new Vector2(x, Host.Screen.Height - y), down);
        Frame();
    }

    public void Press(float x, float y) => Move(x, y, down: true);

    public void Release() => Move(_pointer.X, _pointer.Y, down: false);

    /// <summary>
    /// Takes two frames, one with the button down and one with it up.
    /// </summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    public void Keys(string typed, params Key[] keys)
    {
        Host.PendingInput = new InputFrame(new Vector2(_pointer.X, Host.Screen.Height - _pointer.Y), false, new HashSet<Key>(keys), typed);
        Frame();
        // Replaces the input so the next frame does not type the same text again.
        Host.PendingInput = InputFrame.Pointer(new Vector2(_pointer.X, Host.Screen.Height - _pointer.Y), false);
    }

    /// <summary>
    /// Throws when the text is missing or drawn more than once.
    /// </summary>
    public GuiDrawCommand TextCommand(string text) => Commands.Single(c => c.Kind == GuiDrawKind.Text && c.Text == text);

    public void Dispose() => _test.Dispose();

    private sealed class Owner : Component
    {
    }
}
