using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zavire.Engine.MonoGame.Rendering;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// The desktop window: drives <see cref="EngineHost.RunFrame"/> from its game loop (60 frames per second unless the
/// host's target frame rate says otherwise), feeds it mouse and keys, keeps the host's screen in step with the window,
/// and draws each frame into a target of the window's size that is then shown scaled to the back buffer. In the fast
/// mode of scripted runs the frames run back to back, each handed one frame-rate step (in real time only while work
/// runs off the main thread), and only the frames a screenshot needs are drawn.
/// The display's focus changes reach the game only when the player drives the window. Closing the window delivers
/// focus loss, then the quit sequence, so the save points run before the process ends.
/// </summary>
public sealed class DesktopWindow : Game
{
    private const int DefaultFrameRate = 60;

    // How far short of the paced loop's next update the window's own sleep ends, so a late wake rarely passes it.
    private static readonly TimeSpan s_sleepMargin = TimeSpan.FromMilliseconds(0.25);

    private readonly EngineHost _host;
    private readonly DesktopWindowOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private SamplerState _presentSampler = SamplerState.LinearClamp;
    private readonly Func<GraphicsDevice, IFrameDrawer> _createDrawer;
    private readonly InputMapper _input = new();
    private IFrameDrawer? _drawer;
    private FramePresenter? _presenter;
    private RenderTarget2D? _frame;
    private int _frameRate;
    private int _framesRun;
    private int _framesDrawn = -1;
    private readonly Stopwatch _sinceFrame = new();
    private int _updatesSinceDraw;
    private bool _screenshotTaken;

    /// <param name="host">The engine this window drives; it stays owned by the caller.</param>
    /// <param name="options">Size, title and the limits of a scripted run.</param>
    /// <param name="createDrawer">Makes the frame drawer once the graphics device exists; default: the start banner.</param>
    public DesktopWindow(EngineHost host, DesktopWindowOptions options, Func<GraphicsDevice, IFrameDrawer>? createDrawer = null)
    {
        _host = host;
        _options = options;
        _createDrawer = createDrawer ?? (device => new UIFrameDrawer(device));
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            PreferMultiSampling = false, // multisampling throws under virtual X servers
            PreferredDepthStencilFormat = DepthFormat.None, // only the frame target is drawn with depth and stencil
        };
        IsMouseVisible = true;
        if (options.Fast)
            InactiveSleepTime = TimeSpan.Zero; // a window that never gets focus (no window manager) would sleep each frame
        ApplyFrameRate();
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => _input.AddTypedCharacter(e.Character);
        // A scripted run keeps the focus it starts with: another window opening on the same display must not pause
        // its game (timers stop without focus) in the middle of the script.
        if (options.Script is null && options.MaxFrames == 0)
        {
            Activated += (_, _) => SendFocus(true);
            Deactivated += (_, _) => SendFocus(false);
        }
    }

    /// <summary>Frames the engine has run in this window.</summary>
    public int FramesRun => _framesRun;

    /// <summary>True when a screenshot was asked for and could not be written (the reason is in the log).</summary>
    public bool ScreenshotFailed { get; private set; }

    protected override void LoadContent()
    {
        _presenter = new FramePresenter(GraphicsDevice);
        _host.Services.Register<IClipboard>(new SdlClipboard()); // the library runs now, so the OS clipboard is reachable
        _host.Services.Register(GlStrings.Read()); // the GL context is current here
        var quality = QualitySettings.For(_host);
        ApplyQuality(quality.CurrentLevel, true);
        quality.Changed += ApplyQuality;
        _drawer = _createDrawer(GraphicsDevice);
        SyncScreen(force: true);
        _host.Log.Info($"Window {_host.Screen.Width}x{_host.Screen.Height}, {_host.Screen.Dpi:0.#} dpi, back buffer {GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight}.");
    }

    protected override void Update(GameTime gameTime)
    {
        if (_host.HasQuit)
        {
            Exit();
            return;
        }
        // The game loop may catch up with several updates per draw; a scripted run still runs exactly its frames.
        if (RanAllFrames)
            return;
        ApplyFrameRate();
        SyncScreen(force: false);
        if (_options.Script is { } script)
        {
            if (script.NextInput() is not { } scripted)
            {
                // The script has ended: leave through the normal quit path once its last screenshot and, for
                // --screenshot, its last frame are drawn (the loop may run several updates before a draw when frames
                // are slow, and the fast mode draws only when asked).
                if (script.PendingScreenshot is null && (_options.ScreenshotPath is null || _framesDrawn == _framesRun))
                    ExitUndrawn();
                return;
            }
            _host.PendingInput = scripted;
        }
        else
            _host.PendingInput = _input.Read(Mouse.GetState(), Keyboard.GetState(), _host.Screen.Width, _host.Screen.Height);
        KeepToSlot();
        _host.RunFrame(_options.Fast ? FastStep() : (float)gameTime.ElapsedGameTime.TotalSeconds);
        _framesRun++;
        if (_host.HasQuit)
            Exit(); // the game quit: its quit sequence has run, so only the window is left to close
        else if (_options.Fast && !NeedsDrawing())
        {
            SuppressDraw();
            if (RanAllFrames)
                Exit();
        }
    }

    // As in the paced loop, whose first update comes before any time has passed, the first frame is handed none.
    private float FastStep() => _framesRun == 0 ? 0f : 1f / _frameRate;

    private bool RanAllFrames => _options.MaxFrames > 0 && _framesRun >= _options.MaxFrames;

    // In the fast mode, the frames worth drawing: one a script's screenshot asks for, and the last one for --screenshot.
    private bool NeedsDrawing() => _options.Script?.PendingScreenshot is not null || (_options.ScreenshotPath is not null && RanAllFrames);

    private void ExitUndrawn()
    {
        if (_options.Fast)
            SuppressDraw();
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_drawer is null || _presenter is null)
            return;
        var frame = EnsureFrameTarget();
        GraphicsDevice.SetRenderTarget(frame);
        _drawer.Draw(GraphicsDevice, _host, frame.Width, frame.Height);
        GraphicsDevice.SetRenderTarget(null);
        // With no display the back buffer keeps its own size.
        var buffer = GraphicsDevice.PresentationParameters;
        _presenter.Present(frame, buffer.BackBufferWidth, buffer.BackBufferHeight, _presentSampler);
        _framesDrawn = _framesRun;
        base.Draw(gameTime);
        if (_options.Script is { PendingScreenshot: { } scriptShot } script)
        {
            script.PendingScreenshot = null;
            WriteFrame(scriptShot);
        }
        if (RanAllFrames)
            Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        SleepBeforeNextUpdate();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        SaveScreenshot();
        if (!_host.HasQuit)
        {
            _host.Log.Info("Window closing: focus lost, then quit.");
            SendFocus(false); // once: the window may have lost focus already
            _host.Quit();
        }
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            if (_drawer is not null)
                GlLoader.WaitForDrawing(); // before the display closes under the device
            _drawer?.Dispose();
            _presenter?.Dispose();
            _frame?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void SendFocus(bool hasFocus)
    {
        if (!_host.HasQuit && _host.HasFocus != hasFocus)
            _host.SendFocus(hasFocus);
    }

    private void ApplyFrameRate()
    {
        IsFixedTimeStep = !_options.Fast && !_host.Clock.DrawSlowFramesAtOnce;
        var rate = _host.Clock.TargetFrameRate > 0 ? _host.Clock.TargetFrameRate : DefaultFrameRate;
        if (rate == _frameRate)
            return;
        _frameRate = rate;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
    }

    // Frames the paced loop does not time wait out the rest of their slot themselves, while work runs off the main
    // thread (a file or server request, a decode takes real time, so the game waits as many frames for it as in a
    // real-time run). Off the fixed step (a loading screen) the frames between, the start-up's own one-frame waits,
    // then follow at once, and a slow one is drawn and followed at once too.
    private void KeepToSlot()
    {
        var wait = _host.WorkInFlight > 0 && (_options.Fast || (!IsFixedTimeStep && _sinceFrame.IsRunning));
        if (wait && TargetElapsedTime - _sinceFrame.Elapsed is { Ticks: > 0 } left)
            Thread.Sleep(left);
        _sinceFrame.Restart();
        _updatesSinceDraw++;
    }

    // MonoGame's fixed step spins through the last 2 ms before each update. After a frame that kept up (one update
    // since the last draw, so it began on its slot) the window sleeps instead, in whole milliseconds, until just short
    // of the next slot, which leaves the loop well under a millisecond to spin.
    private void SleepBeforeNextUpdate()
    {
        var keptUp = _updatesSinceDraw == 1;
        _updatesSinceDraw = 0;
        if (IsFixedTimeStep && keptUp && (TargetElapsedTime - _sinceFrame.Elapsed - s_sleepMargin).TotalMilliseconds is >= 1 and var left)
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Floor(left)));
    }

    private void SyncScreen(bool force)
    {
        var bounds = Window.ClientBounds;
        var width = bounds.Width > 0 ? bounds.Width : _options.Width;
        var height = bounds.Height > 0 ? bounds.Height : _options.Height;
        var screen = _host.Screen;
        if (!force && screen.Width == width && screen.Height == height)
            return;
        screen.Width = width;
        screen.Height = height;
        screen.Dpi = DisplayDpi.Query(Window.Handle);
    }

    // Vertical sync and the filtering of the frame's scaling follow the chosen quality level.
    private void ApplyQuality(QualityLevel level, bool applyExpensiveChanges)
    {
        _presentSampler = level.LinearFiltering ? SamplerState.LinearClamp : SamplerState.PointClamp;
        _graphics.SynchronizeWithVerticalRetrace = level.VSyncCount > 0 && !_options.Fast;
        _graphics.ApplyChanges();
    }

    private RenderTarget2D EnsureFrameTarget()
    {
        var width = _host.Screen.Width;
        var height = _host.Screen.Height;
        if (_frame is null || _frame.Width != width || _frame.Height != height)
        {
            _frame?.Dispose();
            _frame = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }
        return _frame;
    }

    private void SaveScreenshot()
    {
        if (_options.ScreenshotPath is not { } path || _screenshotTaken)
            return;
        _screenshotTaken = true;
        WriteFrame(path);
    }

    private void WriteFrame(string path)
    {
        if (_frame is null)
        {
            _host.Log.Error($"No frame was drawn, so no screenshot was written to {path}.");
            ScreenshotFailed = true;
            return;
        }
        try
        {
            ScreenshotWriter.SavePng(_frame, path);
            _host.Log.Info($"Screenshot written to {Path.GetFullPath(path)}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error($"Screenshot could not be written to {path}: {ex.Message}");
            ScreenshotFailed = true;
        }
    }
}
