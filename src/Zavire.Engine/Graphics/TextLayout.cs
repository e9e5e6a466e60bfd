using System.Numerics;

namespace Zavire.Engine;

/// <summary>The result of laying out a text in a rectangle: runs, the size used (after best fit) and the extent of the text.</summary>
public sealed class TextLayout
{
    public static TextLayout Empty { get; } = new(Array.Empty<TextRun>(), 0f, Vector2.Zero, 0, 0f);

    public TextLayout(IReadOnlyList<TextRun> runs, float fontSize, Vector2 extent, int lineCount, float lineHeight)
    {
        Runs = runs;
        FontSize = fontSize;
        Extent = extent;
        LineCount = lineCount;
        LineHeight = lineHeight;
        for (var i = 0; i < runs.Count && !IsShaped; i++)
            IsShaped = runs[i].Glyphs is not null;
    }

    /// <summary>Whether some run is shaped: such a text is drawn from its glyphs.</summary>
    public bool IsShaped { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>Pixel size actually used (best fit may shrink it).</summary>
    public float FontSize { get; }

    /// <summary>Width of the widest line and the height of all lines, in pixels.</summary>
    public Vector2 Extent { get; }

    public int LineCount { get; }

    public float LineHeight { get; }
}
