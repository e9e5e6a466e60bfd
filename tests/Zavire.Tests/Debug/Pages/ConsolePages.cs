using System.Numerics;
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

/// <summary>Draws one console page over the whole screen of a test host, updating it each frame as the console would.</summary>
internal sealed class ConsolePages
{
    private readonly TestHost _test;

    public ConsolePages(TestHost test, IDebuggerWindow page, bool withFrame = false, bool initialize = true)
    {
        _test = test;
        if (withFrame)
        {
            // The frame the settings page works on; it is kept quiet so only the page draws.
            Frame = new SceneObject("console").AddComponent<DebuggerSystem>();
            test.Step();
            Frame.ActiveWindow = false;
        }
        Page = page;
        if (initialize)
            page.Initialize();
        new SceneObject("page").AddComponent<PageHost>().Page = page;
        test.Step();
    }

    public DebuggerSystem? Frame { get; }

    public IDebuggerWindow Page { get; }

    public GuiSystem Gui => GuiSystem.For(_test.Host);

    public List<string> Texts => Gui.Commands.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.Text!).ToList();

    /// <summary>The value drawn beside a row's label; empty when the row's value draws no text.</summary>
    public string Value(string label)
    {
        var texts = Gui.Commands.Where(c => c.Kind == GuiDrawKind.Text).ToList();
        var at = texts.FindIndex(c => c.Text == label);
        Assert.True(at >= 0, "no row " + label);
        return at + 1 < texts.Count && Math.Abs(texts[at + 1].Rect.Y - texts[at].Rect.Y) < 1 ? texts[at + 1].Text! : "";
    }

    public GuiRect RectOf(string text) => Gui.Commands.Last(c => c.Kind == GuiDrawKind.Text && c.Text == text).Rect;

    public void Click(string text) => Hold(text, 1);

    /// <summary>Holds the pointer down on a control for the given number of frames, then lets go.</summary>
    public void Hold(string text, int frames)
    {
        var r = RectOf(text);
        var at = new Vector2(r.X + r.Width / 2, _test.Host.Screen.Height - (r.Y + r.Height / 2));
        for (var i = 0; i < frames; i++)
        {
            _test.Host.PendingInput = InputFrame.Pointer(at, true);
            _test.Step();
        }
        _test.Host.PendingInput = InputFrame.Pointer(at, false);
        _test.Step();
        _test.Step(); // what the click changed shows from the next pass on
    }

    private sealed class PageHost : Component
    {
        public IDebuggerWindow? Page { get; set; }

        protected override void Awake() => GuiSystem.For(SceneObject.Host).AddHandler(this, OnGui);

        protected override void Update()
        {
            var clock = SceneObject.Host.Clock;
            Page?.OnUpdate(clock.DeltaTime, clock.UnscaledDeltaTime);
        }

        private void OnGui()
        {
            var screen = SceneObject.Host.Screen;
            GuiLayout.BeginArea(new GuiRect(0, 0, screen.Width, screen.Height));
            Page?.OnDraw();
            GuiLayout.EndArea();
        }
    }
}
