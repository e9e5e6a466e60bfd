using System.Text;

namespace Zavire.Engine;

/// <summary>
/// Lays out a line that holds a shaped script: the line is cut into runs of one direction (Arabic right to left, Latin
/// and digits left to right inside it, spaces and punctuation taking the direction around them), the runs are put in the
/// order they are seen, and each piece of one face, colour and weight is shaped. Works in the layout's buffers.
/// </summary>
internal static class LineShaper
{
    /// <summary>A shaped piece: the line's glyphs <see cref="Start"/> to <see cref="End"/>, at <see cref="X"/> pixels from the line's left end.</summary>
    public readonly record struct Piece(int Start, int End, float X, float Width, Color Color, bool Bold, List<ShapedGlyph> Glyphs);

    public static bool Needs(ReadOnlySpan<LayoutGlyph> line)
    {
        foreach (var g in line)
            if (TextShaper.NeedsShaping(g.Codepoint))
                return true;
        return false;
    }

    /// <summary>The line's width (trailing spaces left out), as <see cref="Shape"/> gives it; no piece is kept.</summary>
    public static float Width(string source, ReadOnlySpan<LayoutGlyph> line, Font font, float size, TextLayoutWork work) =>
        Shape(source, line, font, size, work, null, keep: false);

    /// <summary>
    /// Shapes the line into the work's <see cref="TextLayoutWork.Pieces"/>, from left to right, and returns its width
    /// (trailing spaces left out). Each piece's glyphs go into a list of <paramref name="lists"/> (a new list each when
    /// null); without <paramref name="keep"/> only the width is wanted and no piece is kept.
    /// </summary>
    public static float Shape(string source, ReadOnlySpan<LayoutGlyph> line, Font font, float size, TextLayoutWork work,
        ShapedGlyphLists? lists, bool keep = true)
    {
        work.Pieces.Clear();
        var count = line.Length;
        while (count > 0 && line[count - 1].Codepoint == ' ')
            count--;
        var rtl = work.Rtl;
        Directions(line, count, work.Strong, rtl, out var paragraphRtl);
        var runs = work.DirectionRuns;
        DirectionRuns(rtl, count, runs);
        if (paragraphRtl)
            runs.Reverse();
        var x = 0f;
        foreach (var (start, end) in runs)
        {
            var runRtl = rtl[start];
            var facePieces = work.FacePieces;
            FacePieces(line, font, start, end, facePieces);
            if (runRtl)
                facePieces.Reverse(); // the first piece of a right-to-left run is seen rightmost
            foreach (var (a, b) in facePieces)
            {
                var chars = work.CharsOf(source, line[a..b], out _);
                var face = font.FaceFor(line[a].Codepoint, line[a].Bold);
                List<ShapedGlyph> glyphs;
                if (keep)
                    glyphs = lists?.Next() ?? new List<ShapedGlyph>();
                else
                {
                    glyphs = work.MeasuredGlyphs;
                    glyphs.Clear();
                }
                var w = face is null ? 0f : TextShaper.Shape(face, chars, runRtl, size, 0f, glyphs);
                if (keep)
                    work.Pieces.Add(new Piece(a, b, x, w, line[a].Color, line[a].Bold, glyphs));
                x += w;
            }
        }
        return x;
    }

    /// <summary>Per character whether it reads right to left; neutrals between two runs of one direction take it, else the line's.</summary>
    private static void Directions(ReadOnlySpan<LayoutGlyph> line, int count, List<int> strong, List<bool> rtl, out bool paragraphRtl)
    {
        strong.Clear(); // 1 right to left, -1 left to right, 0 neutral
        rtl.Clear();
        paragraphRtl = false;
        var seen = false;
        for (var i = 0; i < count; i++)
        {
            var cp = line[i].Codepoint;
            var s = TextShaper.IsRightToLeft(cp) ? 1 : Rune.IsLetterOrDigit(new Rune(cp)) ? -1 : 0;
            // Combining marks follow the character they sit on.
            if (s != 1 && Rune.GetUnicodeCategory(new Rune(cp)) == System.Globalization.UnicodeCategory.NonSpacingMark && i > 0)
                s = strong[i - 1];
            strong.Add(s);
            if (!seen && s != 0)
            {
                paragraphRtl = s == 1;
                seen = true;
            }
        }
        for (var i = 0; i < count; i++)
        {
            if (strong[i] != 0)
            {
                rtl.Add(strong[i] == 1);
                continue;
            }
            int before = 0, after = 0;
            for (var j = i - 1; j >= 0 && before == 0; j--)
                before = strong[j];
            for (var j = i + 1; j < count && after == 0; j++)
                after = strong[j];
            rtl.Add(before != 0 && before == after ? before == 1 : paragraphRtl);
        }
    }

    private static void DirectionRuns(List<bool> rtl, int count, List<(int Start, int End)> runs)
    {
        runs.Clear();
        for (var i = 0; i < count;)
        {
            var j = i + 1;
            while (j < count && rtl[j] == rtl[i])
                j++;
            runs.Add((i, j));
            i = j;
        }
    }

    /// <summary>Cuts a run where the face, colour or weight changes.</summary>
    private static void FacePieces(ReadOnlySpan<LayoutGlyph> line, Font font, int start, int end, List<(int Start, int End)> pieces)
    {
        pieces.Clear();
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
    }

    private static bool IsMark(int cp) =>
        Rune.GetUnicodeCategory(new Rune(cp)) == System.Globalization.UnicodeCategory.NonSpacingMark;
}
