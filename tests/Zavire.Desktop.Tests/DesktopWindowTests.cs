using System.Numerics;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using IGraphicsDeviceManager = Microsoft.Xna.Framework.IGraphicsDeviceManager;
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The real window in this process (current display, or the offscreen driver), driving a test host.
/// A second window in the same process crashes in the GL driver's teardown, so the window runs here once;
/// everything else that needs a window runs the program as a child process.
/// </summary>
[Collection(InProcess.Name)]
public sealed class DesktopWindowTests
{
    [Fact]
    public void The_window_paces_and_sizes_the_host_refits_the_canvas_on_a_resize_and_closes_through_focus_loss_then_quit()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        using var test = new TestHost();
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f; // width decides, as on the game's canvas
        test.Host.Clock.TargetFrameRate = 30;

        using (var window = new DesktopWindow(test.Host, new DesktopWindowOptions { MaxFrames = 4, Width = 400, Height = 700 }))
        {
            probe.OnFrame = frame =>
            {
                probe.CanvasSizes.Add(canvas.Rect.Size);
                if (frame == 2)
                    Resize(window, 600, 700); // as a player dragging the window's edge
            };
            window.Run();
        }

        Assert.Equal(4, test.Host.Clock.FrameCount);
        Assert.Equal(1f / 30f, probe.LastDelta, 4);
        Assert.Equal((600, 700), (test.Host.Screen.Width, test.Host.Screen.Height));
        // The canvas keeps the 1080-unit width: 400×700 shows 1890 units of height, 600×700 only 1260, from the next frame on.
        Assert.Equal((1080f, 1890f), Rounded(probe.CanvasSizes[1]));
        Assert.Equal((1080f, 1260f), Rounded(probe.CanvasSizes[3]));
        // A run of a set number of frames keeps its focus whatever the display does; closing sends one focus loss, then quit.
        Assert.Equal(["focus False", "quit", "destroy"], probe.Events);
        Assert.True(test.Host.HasQuit);
    }

    private static (float, float) Rounded(Vector2 size) => (MathF.Round(size.X), MathF.Round(size.Y));

    private static void Resize(DesktopWindow window, int width, int height)
    {
        var graphics = (GraphicsDeviceManager)window.Services.GetService(typeof(IGraphicsDeviceManager))!;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    private sealed class Probe : Component
    {
        private int _frame;

        public List<string> Events { get; } = [];

        public List<Vector2> CanvasSizes { get; } = [];

        public Action<int>? OnFrame { get; set; }

        public float LastDelta { get; private set; }

        // The canvas is fitted after the late updates, so frame N sees the fit frame N − 1 drew with.
        protected override void LateUpdate()
        {
            LastDelta = Time.UnscaledDeltaTime;
            OnFrame?.Invoke(++_frame);
        }

        protected override void OnApplicationFocus(bool hasFocus) => Events.Add($"focus {hasFocus}");

        protected override void OnApplicationQuit() => Events.Add("quit");

        protected override void OnDestroy() => Events.Add("destroy");
    }
}
