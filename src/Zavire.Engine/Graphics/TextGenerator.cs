using System.Numerics;
using System.Text;

namespace Zavire.Engine;

/// <summary>
/// Lays text out on the CPU with the fonts' real metrics: lines, word wrap (CJK breaks anywhere), alignment, best fit and
/// mark-up. Lines of the shaped scripts (Arabic, Thai) are shaped and ordered by direction (<see cref="LineShaper"/>).
/// </summary>
public static class TextGenerator
{

    /// <summary>Lays out <paramref name="text"/> inside a rectangle of <paramref name="rectSize"/> pixels.</summary>
    public static TextLayout Layout(string? text, in TextSettings settings, Vector2 rectSize)
    {
        if (string.IsNullOrEmpty(text))
            return TextLayout.Empty;
        var spans = settings.RichText
            ? RichText.Parse(text, settings.Color, settings.IsBold)
            : new List<RichText.Span> { new(text, settings.Color, settings.IsBold) };
        if (!settings.BestFit)
            return LayoutAt(spans, settings, settings.FontSize, rectSize);

        // Largest size whose text fits the rectangle, found by bisection over whole pixel sizes.
        int lo = Math.Max(1, settings.BestFitMinSize), hi = Math.Max(lo, settings.BestFitMaxSize);
        var best = LayoutAt(spans, settings, lo, rectSize);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            var attempt = LayoutAt(spans, settings, mid, rectSize);
            if (Fits(attempt, rectSize, settings))
            {
                best = attempt;
                lo = mid;
            }
            else
                hi = mid - 1;
        }
        return best.FontSize == lo ? best : LayoutAt(spans, settings, lo, rectSize);
    }

    /// <summary>Width and height the text needs at its size with no wrapping limit (the preferred size).</summary>
    public static Vector2 Measure(string? text, in TextSettings settings) =>
        Layout(text, settings with { Wrap = false, BestFit = false, TruncateVertically = false }, new Vector2(float.MaxValue, float.MaxValue)).Extent;

    private static bool Fits(TextLayout layout, Vector2 rect, in TextSettings s) =>
        layout.Extent.Y <= rect.Y + 0.01f && (s.Wrap || layout.Extent.X <= rect.X + 0.01f);

    private static TextLayout LayoutAt(List<RichText.Span> spans, in TextSettings s, float size, Vector2 rect)
    {
        var font = s.Font;
        var primary = font.PrimaryFace(s.IsBold);
        if (primary is null || size <= 0f)
            return TextLayout.Empty;
        var lineHeight = primary.LineHeight(size) * s.LineSpacing;
        var ascent = primary.Ascent(size);
        var lines = BreakLines(spans, font, size, s.Wrap ? rect.X : float.MaxValue);

        var maxLines = lines.Count;
        if (s.TruncateVertically && lineHeight > 0f)
            maxLines = Math.Min(lines.Count, (int)MathF.Floor((rect.Y + 0.01f) / lineHeight));
        var totalHeight = maxLines * lineHeight;
        var vertical = (int)s.Alignment / 3; // 0 upper, 1 middle, 2 lower
        var horizontal = (int)s.Alignment % 3;
        var top = vertical switch
        {
            0 => rect.Y,
            1 => (rect.Y + totalHeight) * 0.5f,
            _ => totalHeight,
        };

        var runs = new List<TextRun>();
        var widest = 0f;
        var sb = new StringBuilder();
        for (var li = 0; li < maxLines; li++)
        {
            var line = lines[li];
            var width = 0f;
            var shaped = LineShaper.Needs(line) ? LineShaper.Shape(line, font, size, out width) : null;
            if (shaped is null)
                width = LineWidth(line);
            widest = MathF.Max(widest, width);
            var x = horizontal switch
            {
                0 => 0f,
                1 => (rect.X - width) * 0.5f,
                _ => rect.X - width,
            };
            var baseline = top - li * lineHeight - ascent;
            if (shaped is not null)
            {
                foreach (var piece in shaped)
                    if (!string.IsNullOrWhiteSpace(piece.Text))
                        runs.Add(new TextRun(piece.Text, new Vector2(x + piece.X, baseline), piece.Width, piece.Color, piece.Bold, size, piece.Glyphs));
                continue;
            }
            var i = 0;
            while (i < line.Count)
            {
                var start = i;
                var runWidth = 0f;
                sb.Clear();
                while (i < line.Count && line[i].Color == line[start].Color && line[i].Bold == line[start].Bold)
                {
                    sb.Append(line[i].Chars);
                    runWidth += line[i].Advance;
                    i++;
                }
                var runText = sb.ToString();
                if (!string.IsNullOrWhiteSpace(runText))
                    runs.Add(new TextRun(runText, new Vector2(x, baseline), runWidth, line[start].Color, line[start].Bold, size));
                x += runWidth;
            }
        }
        return new TextLayout(runs, size, new Vector2(widest, totalHeight), maxLines, lineHeight);
    }

    private static float LineWidth(List<LayoutGlyph> line)
    {
        var w = 0f;
        var end = line.Count;
        while (end > 0 && line[end - 1].Codepoint == ' ')
            end--; // trailing spaces do not count for alignment
        for (var i = 0; i < end; i++)
            w += line[i].Advance;
        return w;
    }

    private static List<List<LayoutGlyph>> BreakLines(List<RichText.Span> spans, Font font, float size, float maxWidth)
    {
        var lines = new List<List<LayoutGlyph>>();
        var line = new List<LayoutGlyph>();
        var width = 0f;
        foreach (var span in spans)
        {
            foreach (var rune in span.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp == '\r')
                    continue;
                if (cp == '\n')
                {
                    lines.Add(line);
                    line = new List<LayoutGlyph>();
                    width = 0f;
                    continue;
                }
                var face = font.FaceFor(cp, span.Bold);
                var advance = face?.Advance(cp, size) ?? 0f;
                var glyph = new LayoutGlyph(cp, rune.ToString(), advance, span.Color, span.Bold);
                // A combining mark stays on the line of the character it sits on.
                if (width + advance > maxWidth && line.Count > 0 && cp != ' ' && !IsMark(rune))
                {
                    var cut = BreakPoint(line, cp);
                    var rest = cut < line.Count ? line.GetRange(cut, line.Count - cut) : new List<LayoutGlyph>();
                    line.RemoveRange(cut, line.Count - cut);
                    lines.Add(line);
                    while (rest.Count > 0 && rest[0].Codepoint == ' ')
                        rest.RemoveAt(0);
                    line = rest;
                    width = 0f;
                    foreach (var g in line)
                        width += g.Advance;
                }
                line.Add(glyph);
                width += advance;
            }
        }
        lines.Add(line);
        return lines;
    }

    /// <summary>Where to break a full line before <paramref name="next"/>: after the last space, else before a CJK character, else at the end.</summary>
    private static int BreakPoint(List<LayoutGlyph> line, int next)
    {
        if (IsCjk(next) || IsCjk(line[^1].Codepoint))
            return line.Count;
        for (var i = line.Count - 1; i > 0; i--)
        {
            if (line[i].Codepoint == ' ')
                return i + 1;
            if (IsCjk(line[i - 1].Codepoint))
                return i;
        }
        return line.Count;
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.NonSpacingMark;

    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;
}
