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
    public void The_window_paces_and_sizes_the_host_refits_the_canvas_on_a_resize_presents_its_frame_pixel_for_pixel_redraws_changed_areas_as_a_whole_draw_would_and_closes_through_focus_loss_then_quit()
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
        Assert.Equal(["same size: every pixel the frame's", "wider: the frame in the middle, black beside it", RedrawCheck.Passed], presented);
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
    // size and of twice its width, filled with another colour beforehand, and notes what each then holds, then checks
    // the redraw of changed areas on targets of its own.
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
                results.Add(RedrawCheck.Run(graphics, host));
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

    // Runs the window's drawer over a dozen frames whose draws change a little at a time (a fractional move, a tint, a
    // clip, a mask's content, a text, a texture's pixels, a draw gone and back) and compares each frame it keeps with
    // the same list drawn whole. A pixel marked in the kept frame, where no draw changes, shows that only parts were redrawn.
    private static class RedrawCheck
    {
        public const string Passed = "redrawn areas: every frame the whole draw's";
        private const int Width = 160;
        private const int Height = 120;
        private const int Frames = 12;
        private static readonly XnaColor s_marker = XnaColor.Magenta;

        public static string Run(GraphicsDevice graphics, EngineHost host)
        {
            var ui = UISystem.Of(host);
            var backend = ui.Backend;
            var noise = new Engine.Texture2D(8, 8, "Noise");
            var random = new Random(3);
            random.NextBytes(noise.Pixels);
            noise.Apply();
            using var drawer = new UIFrameDrawer(graphics);
            using var whole = new UIRenderer(graphics);
            using var kept = Target(graphics, RenderTargetUsage.PreserveContents);
            using var reference = Target(graphics, RenderTargetUsage.DiscardContents);
            var failure = (string?)null;
            try
            {
                ui.Backend = drawer;
                for (var frame = 0; frame < Frames && failure is null; frame++)
                {
                    if (frame == 8)
                    {
                        noise.SetPixel(3, 3, Color.Red);
                        noise.Apply();
                    }
                    var list = Scene(frame, noise);
                    drawer.Submit(list, host.Screen);
                    graphics.SetRenderTarget(kept);
                    drawer.Draw(graphics, host, Width, Height);
                    if (frame == 0)
                        kept.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), [s_marker], 0, 1);
                    graphics.SetRenderTarget(reference);
                    graphics.Clear(XnaColor.Black);
                    whole.NextFrame();
                    whole.Draw(list, Width, Height);
                    graphics.SetRenderTarget(null);
                    failure = Compare(kept, reference, frame);
                }
            }
            finally
            {
                ui.Backend = backend;
            }
            return failure ?? Passed;
        }

        private static RenderTarget2D Target(GraphicsDevice graphics, RenderTargetUsage usage) =>
            new(graphics, Width, Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, usage);

        private static string? Compare(RenderTarget2D kept, RenderTarget2D reference, int frame)
        {
            var drawn = new XnaColor[Width * Height];
            var expected = new XnaColor[Width * Height];
            kept.GetData(drawn);
            reference.GetData(expected);
            // The first row read back is the target's top; the marker sits at its top-left pixel.
            if (drawn[0] != s_marker)
                return $"frame {frame}: drawn whole, the marker gone";
            var differing = Enumerable.Range(1, drawn.Length - 1).Where(i => drawn[i] != expected[i]).ToList();
            return differing.Count == 0 ? null
                : $"frame {frame}: {differing.Count} pixels differ, the first at ({differing[0] % Width}, {differing[0] / Width}): {drawn[differing[0]]} against {expected[differing[0]]}";
        }

        // Screen pixels, y up. Frames 1–3 move a translucent picture by fractions of a pixel; 4 tints another; 5 moves a
        // clipped draw; 6 moves a masked draw; 7 changes a text; 8 changes the picture's pixels; 9 drops a draw, 10
        // changes nothing, 11 brings the draw back.
        private static RenderList Scene(int frame, Engine.Texture2D noise)
        {
            var list = new RenderList();
            list.Add(TestDraws.Quad(Engine.Texture2D.White, 0, 0, Width, Height, new Color(0.2f, 0.3f, 0.4f, 1f)));
            list.Add(TestDraws.Quad(noise, 10 + 0.37f * Math.Min(frame, 3), 12, 30, 20, new Color(1f, 1f, 1f, 0.6f)));
            if (frame is not (9 or 10))
                list.Add(TestDraws.Quad(noise, 25, 20, 24, 24, frame < 4 ? new Color(1f, 0.8f, 0.5f, 0.5f) : new Color(0.3f, 1f, 0.6f, 0.7f)));
            list.Add(TestDraws.Quad(Engine.Texture2D.White, frame < 5 ? 40 : 43.5f, 60, 60, 40, new Color(0.9f, 0.2f, 0.1f, 0.8f)) with
            {
                HasClip = true,
                Clip = new Rect(50, 70, 20, 20),
            });
            var mask = TestDraws.Quad(Engine.Texture2D.White, 110, 20, 30, 30, Color.White) with { StencilOnly = true, Stencil = StencilMode.Write };
            list.Add(mask);
            list.Add(TestDraws.Quad(noise, frame < 6 ? 100 : 104.25f, 10, 30, 30, new Color(1f, 1f, 1f, 0.9f)) with { Stencil = StencilMode.Inside, StencilRef = 1 });
            list.Add(mask with { Stencil = StencilMode.Erase, StencilRef = 1 });
            list.Add(Text(frame < 7 ? "Ab" : "Ac", new Vector2(12, 90)));
            return list;
        }

        private static RenderCommand Text(string text, Vector2 baseline) => new()
        {
            Kind = RenderCommandKind.Text,
            P0 = baseline - new Vector2(0, 4),
            P1 = baseline + new Vector2(24, -4),
            P2 = baseline + new Vector2(24, 14),
            P3 = baseline + new Vector2(0, 14),
            Baseline = baseline,
            Text = text,
            Font = Font.Default,
            FontSize = 16,
            TextScale = 1,
            Color = Color.White,
        };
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
