using System.Runtime.InteropServices;

namespace Zavire.Engine;

/// <summary>
/// The buffers one layout works in: the mark-up's spans, the glyphs of the text, its lines as ranges of those glyphs,
/// the runs being made and a scratch of characters. One set per thread, kept between layouts, so laying a text out again
/// allocates only the strings of runs that are new.
/// </summary>
internal sealed class TextLayoutWork
{
    // Scratch only: nothing in it outlives one call, so there is nothing for a test to reset.
    [ThreadStatic] private static TextLayoutWork? t_current;

    public static TextLayoutWork Current => t_current ??= new TextLayoutWork();

    public readonly List<RichText.Range> Spans = new();
    public readonly List<Color> Colors = new();
    public readonly List<LayoutGlyph> Glyphs = new();
    public readonly List<(int Start, int End)> Lines = new();
    public readonly List<TextRun> Runs = new();
    public readonly List<char> Chars = new();

    /// <summary>The glyphs of line <paramref name="index"/>.</summary>
    public ReadOnlySpan<LayoutGlyph> Line(int index)
    {
        var (start, end) = Lines[index];
        return CollectionsMarshal.AsSpan(Glyphs)[start..end];
    }
}
