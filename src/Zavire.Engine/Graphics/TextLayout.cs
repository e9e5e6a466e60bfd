using System.Numerics;

namespace Zavire.Engine;

/// <summary>The result of laying out a text in a rectangle: runs, the size used (after best fit) and the extent of the text.</summary>
public sealed class TextLayout
{
    public static TextLayout Empty { get; } = new(Array.Empty<TextRun>(), 0f, Vector2.Zero, 0, 0f);

    // Set on a layout its owner lays out again in place (see TextGenerator.LayoutInto).
    private readonly List<TextRun>? _own;

    public TextLayout(IReadOnlyList<TextRun> runs, float fontSize, Vector2 extent, int lineCount, float lineHeight)
    {
        Runs = runs;
        Set(fontSize, extent, lineCount, lineHeight);
    }

    /// <summary>An empty layout that is rewritten in place each time its owner lays its text out again.</summary>
    internal TextLayout()
    {
        Runs = _own = new List<TextRun>();
        GlyphLists = new ShapedGlyphLists();
    }

    /// <summary>Whether some run is shaped: such a text is drawn from its glyphs.</summary>
    public bool IsShaped { get; private set; }

    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>Pixel size actually used (best fit may shrink it).</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line and the height of all lines, in pixels.</summary>
    public Vector2 Extent { get; private set; }

    public int LineCount { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>The lists of shaped glyphs of a layout rewritten in place, taken again by its next layout; null for the others.</summary>
    internal ShapedGlyphLists? GlyphLists { get; }

    /// <summary>Rewrites a layout made with the internal constructor.</summary>
    internal void Rewrite(List<TextRun> runs, float fontSize, Vector2 extent, int lineCount, float lineHeight)
    {
        _own!.Clear();
        _own.AddRange(runs);
        Set(fontSize, extent, lineCount, lineHeight);
    }

    private void Set(float fontSize, Vector2 extent, int lineCount, float lineHeight)
    {
        FontSize = fontSize;
        Extent = extent;
        LineCount = lineCount;
        LineHeight = lineHeight;
        IsShaped = false;
        for (var i = 0; i < Runs.Count && !IsShaped; i++)
            IsShaped = Runs[i].Glyphs is not null;
    }
}
