namespace Zavire.Engine;

/// <summary>The window's (or phone screen's) size in pixels and its dots per inch; 0 dpi means unknown.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public float Dpi { get; set; }

    /// <summary>Seconds of no input before the device may sleep; -1 never sleeps.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>True when only one touch is used (the game asks for single touch).</summary>
    public bool SingleTouch { get; set; }
}
