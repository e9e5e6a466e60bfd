namespace Zavire.Engine;

/// <summary>The mark-up the game's texts use: &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; (or a colour name) and &lt;b&gt;…&lt;/b&gt;. Anything else stays literal text.</summary>
public static class RichText
{
    public readonly record struct Span(string Text, Color Color, bool Bold);

    /// <summary>A span as a range of the marked-up text: the characters between two recognised tags are never cut apart.</summary>
    internal readonly record struct Range(int Start, int Length, Color Color, bool Bold);

    public static List<Span> Parse(string text, Color baseColor, bool baseBold)
    {
        var ranges = new List<Range>();
        ParseInto(text, baseColor, baseBold, ranges, new List<Color>());
        var spans = new List<Span>(ranges.Count);
        foreach (var r in ranges)
            spans.Add(new Span(text.Substring(r.Start, r.Length), r.Color, r.Bold));
        return spans;
    }

    /// <summary>
    /// The spans of <paramref name="text"/> appended to <paramref name="spans"/> as ranges, with no text copied;
    /// <paramref name="colors"/> is the caller's scratch stack of open colours.
    /// </summary>
    internal static void ParseInto(string text, Color baseColor, bool baseBold, List<Range> spans, List<Color> colors)
    {
        colors.Clear();
        var boldDepth = 0;
        var color = baseColor;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                var handled = true;
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Color.TryParse(tag[6..].Trim("\"'"), out var c))
                {
                    Flush(i);
                    colors.Add(color);
                    color = new Color(c.R, c.G, c.B, c.A * baseColor.A);
                }
                else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                {
                    Flush(i);
                    color = colors[^1];
                    colors.RemoveAt(colors.Count - 1);
                }
                else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
                {
                    Flush(i);
                    boldDepth++;
                }
                else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && boldDepth > 0)
                {
                    Flush(i);
                    boldDepth--;
                }
                else
                    handled = false;
                if (handled)
                {
                    i = end + 1;
                    start = i;
                    continue;
                }
            }
            i++;
        }
        Flush(text.Length);

        void Flush(int at)
        {
            if (at > start)
                spans.Add(new Range(start, at - start, color, baseBold || boldDepth > 0));
        }
    }

    /// <summary>Drops the recognised tags, keeping the visible characters.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, Color.White, false).Select(s => s.Text));

    private static bool TryTag(string text, int start, out ReadOnlySpan<char> tag, out int end)
    {
        end = text.IndexOf('>', start + 1);
        tag = end > start + 1 ? text.AsSpan(start + 1, end - start - 1) : default;
        return end > start + 1 && !tag.Contains('<');
    }
}
