namespace Zavire.Engine.MonoGame;

/// <summary>How the desktop window starts and, for scripted runs, when it stops.</summary>
public sealed class DesktopWindowOptions
{
    public string Title { get; init; } = "Zavire";

    /// <summary>Initial client width in pixels (portrait by default).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Initial client height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Run this many frames, then close through the normal quit path; 0 runs until the window is closed.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Where the last frame is written as a PNG when the window closes; null writes nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Drives the run instead of the mouse and keys when set; the window closes when it ends.</summary>
    public FrameScript? Script { get; init; }

    /// <summary>
    /// Runs frames back to back instead of at the frame rate, each still one frame-rate step of game time, and draws
    /// only the frames a screenshot needs: a scripted run then ends as it would in real time, only sooner. While the
    /// host has work in flight off the main thread the frames keep to real time.
    /// </summary>
    public bool Fast { get; init; }
}
