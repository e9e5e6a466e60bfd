using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Zavire.Engine;

/// <summary>
/// Lays text out on the CPU with the fonts' real metrics: lines, word wrap (CJK breaks anywhere), alignment, best fit and
/// mark-up. Lines of the shaped scripts (Arabic, Thai) are shaped and ordered by direction (<see cref="LineShaper"/>).
/// The work happens in buffers kept per thread (<see cref="TextLayoutWork"/>): best fit measures its trial sizes
/// without making runs, and only the chosen size is laid out.
/// </summary>
public static class TextGenerator
{
    /// <summary>Lays out <paramref name="text"/> inside a rectangle of <paramref name="rectSize"/> pixels.</summary>
    public static TextLayout Layout(string? text, in TextSettings settings, Vector2 rectSize)
    {
        if (string.IsNullOrEmpty(text))
            return TextLayout.Empty;
        var work = TextLayoutWork.Current;
        var size = FitSize(work, text, settings, rectSize, out var broken);
        if (!LayoutAt(work, text, settings, size, rectSize, broken, null, out var m))
            return TextLayout.Empty;
        return new TextLayout(work.Runs.ToArray(), size, m.Extent, m.LineCount, m.LineHeight);
    }

    /// <summary>
    /// Lays <paramref name="text"/> out again into <paramref name="target"/>, a layout made to be rewritten: the result
    /// is the one <see cref="Layout"/> gives, and a run whose characters are those of the run it replaces keeps its string.
    /// </summary>
    internal static void LayoutInto(TextLayout target, string? text, in TextSettings settings, Vector2 rectSize)
    {
        var work = TextLayoutWork.Current;
        work.Runs.Clear();
        if (string.IsNullOrEmpty(text))
        {
            target.Rewrite(work.Runs, 0f, Vector2.Zero, 0, 0f);
            return;
        }
        var size = FitSize(work, text, settings, rectSize, out var broken);
        if (LayoutAt(work, text, settings, size, rectSize, broken, target, out var m))
            target.Rewrite(work.Runs, size, m.Extent, m.LineCount, m.LineHeight);
        else
            target.Rewrite(work.Runs, 0f, Vector2.Zero, 0, 0f);
    }

    /// <summary>Width and height the text needs at its size with no wrapping limit (the preferred size).</summary>
    public static Vector2 Measure(string? text, in TextSettings settings) =>
        Extent(text, settings with { Wrap = false, BestFit = false, TruncateVertically = false }, new Vector2(float.MaxValue, float.MaxValue));

    /// <summary>The <see cref="TextLayout.Extent"/> of <see cref="Layout"/>'s result, found without making its runs.</summary>
    internal static Vector2 Extent(string? text, in TextSettings settings, Vector2 rectSize)
    {
        if (string.IsNullOrEmpty(text))
            return Vector2.Zero;
        var work = TextLayoutWork.Current;
        var size = FitSize(work, text, settings, rectSize, out var broken);
        return MeasureAt(work, text, settings, size, rectSize, broken == size).Extent;
    }

    /// <summary>A layout's numbers without its runs; <see cref="Laid"/> false stands for the empty layout.</summary>
    private readonly record struct Metrics(bool Laid, float LineHeight, float Ascent, int LineCount, Vector2 Extent);

    /// <summary>
    /// Reads the mark-up into the work's spans and picks the size: the text's own, or with best fit the largest whole
    /// pixel size whose text fits the rectangle, found by bisection. <paramref name="brokenAt"/> is the size the work's
    /// lines were last broken at (-1 for none).
    /// </summary>
    private static float FitSize(TextLayoutWork work, string text, in TextSettings s, Vector2 rect, out float brokenAt)
    {
        work.Spans.Clear();
        if (s.RichText)
            RichText.ParseInto(text, s.Color, s.IsBold, work.Spans, work.Colors);
        else
            work.Spans.Add(new RichText.Range(0, text.Length, s.Color, s.IsBold));
        brokenAt = -1f;
        if (!s.BestFit)
            return s.FontSize;
        int lo = Math.Max(1, s.BestFitMinSize), hi = Math.Max(lo, s.BestFitMaxSize);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            var attempt = MeasureAt(work, text, s, mid, rect, false);
            brokenAt = attempt.Laid ? mid : -1f;
            // Lines cut off at the bottom do not fit, though what is left of the text does; nor does a word cut in two
            // while a smaller size keeps it whole.
            if (Fits(attempt.Extent, rect, s) && attempt.LineCount == work.Lines.Count && !work.CutWord)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }

    private static bool Fits(Vector2 extent, Vector2 rect, in TextSettings s) =>
        extent.Y <= rect.Y + 0.01f && (s.Wrap || extent.X <= rect.X + 0.01f);

    /// <summary>Line metrics at <paramref name="size"/> with the lines broken (unless they already are at that size).</summary>
    private static Metrics Lines(TextLayoutWork work, string text, in TextSettings s, float size, Vector2 rect, bool broken)
    {
        var primary = s.Font.PrimaryFace(s.IsBold);
        if (primary is null || size <= 0f)
            return default;
        var lineHeight = primary.LineHeight(size) * s.LineSpacing;
        var ascent = primary.Ascent(size);
        if (!broken)
            BreakLines(work, text, s.Font, size, s.Wrap ? rect.X : float.MaxValue);
        var maxLines = work.Lines.Count;
        if (s.TruncateVertically && lineHeight > 0f)
            maxLines = Math.Min(maxLines, (int)MathF.Floor((rect.Y + 0.01f) / lineHeight));
        return new Metrics(true, lineHeight, ascent, maxLines, new Vector2(0f, maxLines * lineHeight));
    }

    private static Metrics MeasureAt(TextLayoutWork work, string text, in TextSettings s, float size, Vector2 rect, bool broken)
    {
        var m = Lines(work, text, s, size, rect, broken);
        var widest = 0f;
        for (var li = 0; li < m.LineCount; li++)
        {
            var line = work.Line(li);
            widest = MathF.Max(widest, LineShaper.Needs(line) ? LineShaper.Width(text, line, s.Font, size, work) : LineWidth(line));
        }
        return m with { Extent = m.Extent with { X = widest } };
    }

    /// <summary>Lays the runs out into the work's; <paramref name="previous"/> are the runs replaced, whose strings and shaped-glyph lists are taken again.</summary>
    private static bool LayoutAt(TextLayoutWork work, string text, in TextSettings s, float size, Vector2 rect, float brokenAt,
        TextLayout? previous, out Metrics metrics)
    {
        var glyphLists = previous?.GlyphLists;
        glyphLists?.Restart();
        work.Runs.Clear();
        metrics = Lines(work, text, s, size, rect, brokenAt == size);
        if (!metrics.Laid)
            return false;
        var vertical = (int)s.Alignment / 3; // 0 upper, 1 middle, 2 lower
        var horizontal = (int)s.Alignment % 3;
        var totalHeight = metrics.Extent.Y;
        var top = vertical switch
        {
            0 => rect.Y,
            1 => (rect.Y + totalHeight) * 0.5f,
            _ => totalHeight,
        };
        var widest = 0f;
        for (var li = 0; li < metrics.LineCount; li++)
        {
            var line = work.Line(li);
            var shaped = LineShaper.Needs(line);
            var width = shaped ? LineShaper.Shape(text, line, s.Font, size, work, glyphLists) : LineWidth(line);
            widest = MathF.Max(widest, width);
            var x = horizontal switch
            {
                0 => 0f,
                1 => (rect.X - width) * 0.5f,
                _ => rect.X - width,
            };
            var baseline = top - li * metrics.LineHeight - metrics.Ascent;
            if (shaped)
            {
                foreach (var piece in work.Pieces)
                {
                    var pieceChars = work.CharsOf(text, line[piece.Start..piece.End], out var wholeText);
                    if (pieceChars.IsWhiteSpace())
                        continue;
                    work.Runs.Add(new TextRun(RunText(text, pieceChars, wholeText, previous, work.Runs.Count), new Vector2(x + piece.X, baseline), piece.Width, piece.Color, piece.Bold, size, piece.Glyphs));
                }
                continue;
            }
            var i = 0;
            while (i < line.Length)
            {
                var start = i;
                var runWidth = 0f;
                while (i < line.Length && line[i].Color == line[start].Color && line[i].Bold == line[start].Bold)
                {
                    runWidth += line[i].Advance;
                    i++;
                }
                var chars = work.CharsOf(text, line[start..i], out var whole);
                if (!chars.IsWhiteSpace())
                {
                    work.Runs.Add(new TextRun(RunText(text, chars, whole, previous, work.Runs.Count), new Vector2(x, baseline), runWidth, line[start].Color, line[start].Bold, size));
                }
                x += runWidth;
            }
        }
        metrics = metrics with { Extent = metrics.Extent with { X = widest } };
        return true;
    }

    /// <summary>
    /// The string of run <paramref name="index"/>: the text itself when the run is all of it, else the string of the run
    /// that stood there before when its characters are the same, else a new one.
    /// </summary>
    private static string RunText(string text, ReadOnlySpan<char> chars, bool whole, TextLayout? previous, int index)
    {
        if (whole)
            return text;
        if (previous is not null && index < previous.Runs.Count && previous.Runs[index].Text.AsSpan().SequenceEqual(chars))
            return previous.Runs[index].Text;
        return new string(chars);
    }

    private static float LineWidth(ReadOnlySpan<LayoutGlyph> line)
    {
        var w = 0f;
        var end = line.Length;
        while (end > 0 && line[end - 1].Codepoint == ' ')
            end--; // trailing spaces do not count for alignment
        for (var i = 0; i < end; i++)
            w += line[i].Advance;
        return w;
    }

    /// <summary>Fills the work's glyphs and lines; the spaces a wrap leaves at the start of a line belong to no line.</summary>
    private static void BreakLines(TextLayoutWork work, string text, Font font, float size, float maxWidth)
    {
        var glyphs = work.Glyphs;
        var lines = work.Lines;
        glyphs.Clear();
        lines.Clear();
        work.CutWord = false;
        var lineStart = 0;
        var width = 0f;
        foreach (var span in work.Spans)
        {
            var end = span.Start + span.Length;
            for (var index = span.Start; index < end;)
            {
                // A broken surrogate reads as the replacement character, one character long.
                var valid = Rune.TryGetRuneAt(text, index, out var rune);
                if (!valid)
                    rune = Rune.ReplacementChar;
                var length = valid ? rune.Utf16SequenceLength : 1;
                var at = index;
                index += length;
                var cp = rune.Value;
                if (cp == '\r')
                    continue;
                if (cp == '\n')
                {
                    lines.Add((lineStart, glyphs.Count));
                    lineStart = glyphs.Count;
                    width = 0f;
                    continue;
                }
                var face = font.FaceFor(cp, span.Bold);
                var advance = face?.Advance(cp, size) ?? 0f;
                // A combining mark stays on the line of the character it sits on.
                if (width + advance > maxWidth && glyphs.Count > lineStart && cp != ' ' && !IsMark(rune))
                {
                    var line = CollectionsMarshal.AsSpan(glyphs)[lineStart..];
                    var cut = lineStart + BreakPoint(line, cp, out var cutWord);
                    work.CutWord |= cutWord;
                    lines.Add((lineStart, cut));
                    while (cut < glyphs.Count && glyphs[cut].Codepoint == ' ')
                        cut++;
                    lineStart = cut;
                    width = 0f;
                    for (var g = lineStart; g < glyphs.Count; g++)
                        width += glyphs[g].Advance;
                }
                glyphs.Add(new LayoutGlyph(cp, at, valid ? length : 0, advance, span.Color, span.Bold));
                width += advance;
            }
        }
        lines.Add((lineStart, glyphs.Count));
    }

    /// <summary>Where to break a full line before <paramref name="next"/>: after the last space, else before a CJK character,
    /// else at the end, cutting a word (<paramref name="cutWord"/>).</summary>
    private static int BreakPoint(ReadOnlySpan<LayoutGlyph> line, int next, out bool cutWord)
    {
        cutWord = false;
        if (IsCjk(next) || IsCjk(line[^1].Codepoint))
            return line.Length;
        for (var i = line.Length - 1; i > 0; i--)
        {
            if (line[i].Codepoint == ' ')
                return i + 1;
            if (IsCjk(line[i - 1].Codepoint))
                return i;
        }
        // Thai, Lao, Myanmar and Khmer write no spaces between words: a break inside their runs is their normal break.
        cutWord = !IsUnspaced(next) && !IsUnspaced(line[^1].Codepoint);
        return line.Length;
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.NonSpacingMark;

    private static bool IsUnspaced(int cp) => cp is >= 0x0E00 and <= 0x0EFF or >= 0x1000 and <= 0x109F or >= 0x1780 and <= 0x17FF;

    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;
}
