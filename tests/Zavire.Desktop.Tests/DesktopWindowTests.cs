using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Zavire.Engine.MonoGame.Rendering;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using IGraphicsDeviceManager = Microsoft.Xna.Framework.IGraphicsDeviceManager;
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Testing;
using XnaColor = Microsoft.Xna.Framework.Color;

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
    public void The_window_paces_and_sizes_the_host_refits_the_canvas_on_a_resize_presents_its_frame_pixel_for_pixel_and_closes_through_focus_loss_then_quit()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        using var test = new TestHost();
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f; // width decides, as on the game's canvas
        test.Host.Clock.TargetFrameRate = 30;

        var presented = new List<string>();
        using (var window = new DesktopWindow(test.Host, new DesktopWindowOptions { MaxFrames = 4, Width = 400, Height = 700 },
            device => new PresentCheck(device, presented)))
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
        Assert.Equal(["same size: every pixel the frame's", "wider: the frame in the middle, black beside it"], presented);
    }

    private static (float, float) Rounded(Vector2 size) => (MathF.Round(size.X), MathF.Round(size.Y));

    private static void Resize(DesktopWindow window, int width, int height)
    {
        var graphics = (GraphicsDeviceManager)window.Services.GetService(typeof(IGraphicsDeviceManager))!;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    // The window's drawer, which first shows a frame of noise through the window's presenter on targets of its own
    // size and of twice its width, filled with another colour beforehand, and notes what each then holds.
    private sealed class PresentCheck(GraphicsDevice device, List<string> results) : IFrameDrawer
    {
        private const int Width = 37;
        private const int Height = 23;
        private readonly UIFrameDrawer _drawer = new(device);
        private bool _checked;

        public void Draw(GraphicsDevice graphics, EngineHost host, int width, int height)
        {
            if (!_checked)
            {
                _checked = true;
                var kept = graphics.GetRenderTargets();
                var random = new Random(5);
                var noise = new XnaColor[Width * Height];
                for (var i = 0; i < noise.Length; i++)
                    noise[i] = new XnaColor(random.Next(256), random.Next(256), random.Next(256), 255);
                using var frame = new RenderTarget2D(graphics, Width, Height);
                frame.SetData(noise);
                using var presenter = new FramePresenter(graphics);
                results.Add(Shown(graphics, presenter, frame, Width, SamplerState.LinearClamp) == Rows(noise, Width) ? "same size: every pixel the frame's" : "same size: pixels differ");
                var black = Enumerable.Repeat(XnaColor.Black, Width / 2).ToArray();
                var framed = Enumerable.Range(0, Height).Select(y => black.Concat(noise.Skip(y * Width).Take(Width)).Concat(black).Append(XnaColor.Black)).SelectMany(r => r).ToArray();
                results.Add(Shown(graphics, presenter, frame, 2 * Width, SamplerState.PointClamp) == Rows(framed, 2 * Width) ? "wider: the frame in the middle, black beside it" : "wider: pixels differ");
                graphics.SetRenderTargets(kept);
            }
            _drawer.Draw(graphics, host, width, height);
        }

        private static string Shown(GraphicsDevice graphics, FramePresenter presenter, RenderTarget2D frame, int width, SamplerState scaledSampler)
        {
            using var target = new RenderTarget2D(graphics, width, frame.Height);
            graphics.SetRenderTarget(target);
            graphics.Clear(XnaColor.Magenta);
            presenter.Present(frame, width, frame.Height, scaledSampler);
            graphics.SetRenderTarget(null);
            var pixels = new XnaColor[width * frame.Height];
            target.GetData(pixels);
            return Rows(pixels, width);
        }

        private static string Rows(XnaColor[] pixels, int width) => string.Join("\n", pixels.Chunk(width).Select(row => string.Join(" ", row.Select(p => p.PackedValue.ToString("x8")))));

        public void Dispose() => _drawer.Dispose();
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
