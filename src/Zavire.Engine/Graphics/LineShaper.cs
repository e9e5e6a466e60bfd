using System.Text;

namespace Zavire.Engine;

/// <summary>
/// Lays out a line that holds a shaped script: the line is cut into runs of one direction (Arabic right to left, Latin
/// and digits left to right inside it, spaces and punctuation taking the direction around them), the runs are put in the
/// order they are seen, and each piece of one face, colour and weight is shaped.
/// </summary>
internal static class LineShaper
{
    /// <summary>A shaped piece at <see cref="X"/> pixels from the line's left end.</summary>
    public readonly record struct Piece(string Text, float X, float Width, Color Color, bool Bold, List<ShapedGlyph> Glyphs);

    public static bool Needs(ReadOnlySpan<LayoutGlyph> line)
    {
        foreach (var g in line)
            if (TextShaper.NeedsShaping(g.Codepoint))
                return true;
        return false;
    }

    /// <summary>The line's width (trailing spaces left out), as <see cref="Shape"/> gives it.</summary>
    public static float Width(string source, ReadOnlySpan<LayoutGlyph> line, Font font, float size)
    {
        Shape(source, line, font, size, out var width);
        return width;
    }

    /// <summary>The line's pieces from left to right and its width (trailing spaces left out); its glyphs' characters are in <paramref name="source"/>.</summary>
    public static List<Piece> Shape(string source, ReadOnlySpan<LayoutGlyph> line, Font font, float size, out float width)
    {
        var count = line.Length;
        while (count > 0 && line[count - 1].Codepoint == ' ')
            count--;
        var rtl = Directions(line, count, out var paragraphRtl);
        var pieces = new List<Piece>();
        var x = 0f;
        var sb = new StringBuilder();
        foreach (var (start, end) in Ordered(DirectionRuns(rtl, count), paragraphRtl))
        {
            var runRtl = rtl[start];
            var facePieces = FacePieces(line, font, start, end);
            if (runRtl)
                facePieces.Reverse(); // the first piece of a right-to-left run is seen rightmost
            foreach (var (a, b) in facePieces)
            {
                sb.Clear();
                for (var i = a; i < b; i++)
                {
                    if (line[i].Length == 0)
                        sb.Append('\uFFFD');
                    else
                        sb.Append(source.AsSpan(line[i].Index, line[i].Length));
                }
                var text = sb.ToString();
                var face = font.FaceFor(line[a].Codepoint, line[a].Bold);
                var glyphs = new List<ShapedGlyph>();
                var w = face is null ? 0f : TextShaper.Shape(face, text, runRtl, size, 0f, glyphs);
                pieces.Add(new Piece(text, x, w, line[a].Color, line[a].Bold, glyphs));
                x += w;
            }
        }
        width = x;
        return pieces;
    }

    /// <summary>Per character whether it reads right to left; neutrals between two runs of one direction take it, else the line's.</summary>
    private static bool[] Directions(ReadOnlySpan<LayoutGlyph> line, int count, out bool paragraphRtl)
    {
        var strong = new int[count]; // 1 right to left, -1 left to right, 0 neutral
        paragraphRtl = false;
        var seen = false;
        for (var i = 0; i < count; i++)
        {
            var cp = line[i].Codepoint;
            strong[i] = TextShaper.IsRightToLeft(cp) ? 1 : Rune.IsLetterOrDigit(new Rune(cp)) ? -1 : 0;
            // Combining marks follow the character they sit on.
            if (strong[i] != 1 && Rune.GetUnicodeCategory(new Rune(cp)) == System.Globalization.UnicodeCategory.NonSpacingMark && i > 0)
                strong[i] = strong[i - 1];
            if (!seen && strong[i] != 0)
            {
                paragraphRtl = strong[i] == 1;
                seen = true;
            }
        }
        var rtl = new bool[count];
        for (var i = 0; i < count; i++)
        {
            if (strong[i] != 0)
            {
                rtl[i] = strong[i] == 1;
                continue;
            }
            int before = 0, after = 0;
            for (var j = i - 1; j >= 0 && before == 0; j--)
                before = strong[j];
            for (var j = i + 1; j < count && after == 0; j++)
                after = strong[j];
            rtl[i] = before != 0 && before == after ? before == 1 : paragraphRtl;
        }
        return rtl;
    }

    private static List<(int Start, int End)> DirectionRuns(bool[] rtl, int count)
    {
        var runs = new List<(int, int)>();
        for (var i = 0; i < count;)
        {
            var j = i + 1;
            while (j < count && rtl[j] == rtl[i])
                j++;
            runs.Add((i, j));
            i = j;
        }
        return runs;
    }

    private static IEnumerable<(int Start, int End)> Ordered(List<(int Start, int End)> runs, bool paragraphRtl)
    {
        if (paragraphRtl)
            runs.Reverse();
        return runs;
    }

    /// <summary>Cuts a run where the face, colour or weight changes.</summary>
    private static List<(int Start, int End)> FacePieces(ReadOnlySpan<LayoutGlyph> line, Font font, int start, int end)
    {
        var pieces = new List<(int, int)>();
        var i = start;
        while (i < end)
        {
            var face = font.FaceFor(line[i].Codepoint, line[i].Bold);
            var j = i + 1;
            while (j < end && line[j].Color == line[i].Color && line[j].Bold == line[i].Bold
                   && (IsMark(line[j].Codepoint) || font.FaceFor(line[j].Codepoint, line[j].Bold) == face))
                j++;
            pieces.Add((i, j));
            i = j;
        }
        return pieces;
    }

    private static bool IsMark(int cp) =>
        Rune.GetUnicodeCategory(new Rune(cp)) == System.Globalization.UnicodeCategory.NonSpacingMark;
}
