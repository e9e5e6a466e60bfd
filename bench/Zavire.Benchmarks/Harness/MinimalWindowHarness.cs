using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zavire.Benchmarks;

/// <summary>
/// The floor of the window harness: a MonoGame window of the game's size and frame rate that only clears its back
/// buffer each frame, with the same figures (first frame from the process's start, CPU share of the last 600 of
/// 900 frames, peak memory). Needs a display (DISPLAY).
/// </summary>
public static class MinimalWindowHarness
{
    private const int Frames = 900;
    private const int Measured = 600;

    public static void Run(string[] args)
    {
        var clock = new FrameClock();
        using (var window = new MinimalWindow(clock))
            window.Run();
        Console.WriteLine($"minimal window: first frame drawn at {clock.SinceProcessStart(0):F0} ms from the process's start");
        Console.WriteLine(clock.Resting(Measured));
    }

    private sealed class MinimalWindow : Microsoft.Xna.Framework.Game
    {
        private readonly FrameClock _clock;

        public MinimalWindow(FrameClock clock)
        {
            _clock = clock;
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, PreferMultiSampling = false };
            IsFixedTimeStep = true;
            TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(Color.CornflowerBlue);
            base.Draw(gameTime);
            _clock.Note();
            if (_clock.Count >= Frames)
                Exit();
        }
    }
}
