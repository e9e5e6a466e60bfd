namespace Zavire.Engine;

/// <summary>The mark-up the game's texts use: &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; (or a colour name) and &lt;b&gt;…&lt;/b&gt;. Anything else stays literal text.</summary>
public static class RichText
{
    public readonly record struct Span(string Text, Color Color, bool Bold);

    public static List<Span> Parse(string text, Color baseColor, bool baseBold)
    {
        var spans = new List<Span>();
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var sb = new System.Text.StringBuilder();
        var color = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                var handled = true;
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Color.TryParse(tag[6..].Trim('"', '\''), out var c))
                {
                    Flush();
                    colors.Push(color);
                    color = new Color(c.R, c.G, c.B, c.A * baseColor.A);
                }
                else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                {
                    Flush();
                    color = colors.Pop();
                }
                else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
                {
                    Flush();
                    boldDepth++;
                }
                else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && boldDepth > 0)
                {
                    Flush();
                    boldDepth--;
                }
                else
                    handled = false;
                if (handled)
                {
                    i = end + 1;
                    continue;
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return spans;

        void Flush()
        {
            if (sb.Length == 0)
                return;
            spans.Add(new Span(sb.ToString(), color, baseBold || boldDepth > 0));
            sb.Clear();
        }
    }

    /// <summary>Drops the recognised tags, keeping the visible characters.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, Color.White, false).Select(s => s.Text));

    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        end = text.IndexOf('>', start + 1);
        tag = end > start + 1 ? text.Substring(start + 1, end - start - 1) : string.Empty;
        return end > start + 1 && tag.IndexOf('<') < 0;
    }
}
