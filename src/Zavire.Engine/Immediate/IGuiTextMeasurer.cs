using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>Measures text for the GUI's layout, in GUI units. Rich-text tags take no room.</summary>
public interface IGuiTextMeasurer
{
    /// <summary>Size of <paramref name="text"/> on one line per line break; with <paramref name="wrapWidth"/> above 0, words wrap at that width.</summary>
    Vector2 Measure(string text, int fontSize, bool bold, float wrapWidth);
}
