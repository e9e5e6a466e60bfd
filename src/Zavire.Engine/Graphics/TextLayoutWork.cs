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

    /// <summary>The last line breaking cut a word (one wider than the line, with no space or CJK character to break at).</summary>
    public bool CutWord;

    // The shaper's: each character's strong direction and resolved direction, the line's direction runs, one run's
    // face pieces, the pieces made, and the glyphs of a piece only measured.
    public readonly List<int> Strong = new();
    public readonly List<bool> Rtl = new();
    public readonly List<(int Start, int End)> DirectionRuns = new();
    public readonly List<(int Start, int End)> FacePieces = new();
    public readonly List<LineShaper.Piece> Pieces = new();
    public readonly List<ShapedGlyph> MeasuredGlyphs = new();

    /// <summary>
    /// The characters of consecutive glyphs: a slice of the text when they lie side by side in it (<paramref name="whole"/>
    /// when that is all of it), else gathered in <see cref="Chars"/>, valid until the next call.
    /// </summary>
    public ReadOnlySpan<char> CharsOf(string text, ReadOnlySpan<LayoutGlyph> glyphs, out bool whole)
    {
        var start = glyphs.IsEmpty ? 0 : glyphs[0].Index;
        var next = start;
        var contiguous = true;
        foreach (var g in glyphs)
        {
            if (g.Length == 0 || g.Index != next)
            {
                contiguous = false;
                break;
            }
            next += g.Length;
        }
        whole = contiguous && start == 0 && next == text.Length;
        if (contiguous)
            return text.AsSpan(start, next - start);
        Chars.Clear();
        foreach (var g in glyphs)
            g.AppendTo(text, Chars);
        return CollectionsMarshal.AsSpan(Chars);
    }

    /// <summary>The glyphs of line <paramref name="index"/>.</summary>
    public ReadOnlySpan<LayoutGlyph> Line(int index)
    {
        var (start, end) = Lines[index];
        return CollectionsMarshal.AsSpan(Glyphs)[start..end];
    }
}
