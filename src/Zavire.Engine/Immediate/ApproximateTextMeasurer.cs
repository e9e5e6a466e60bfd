using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// Measures without a font: average advance of 0.55 em (1 em for CJK and other wide characters, 0.6 em bold) and
/// lines of 1.2 em. The window backend installs a real measurer; tests and headless runs use this one.
/// </summary>
public sealed class ApproximateTextMeasurer : IGuiTextMeasurer
{
    public Vector2 Measure(string text, int fontSize, bool bold, float wrapWidth)
    {
        var plain = string.Concat(RichText.Parse(text, Color.White, bold).Select(s => s.Text));
        var lineHeight = fontSize * 1.2f;
        var widest = 0f;
        var lines = 0;
        foreach (var line in plain.Split('\n'))
        {
            var width = 0f;
            var lineWidth = 0f;
            lines++;
            foreach (var word in line.Split(' '))
            {
                var w = Advance(word, fontSize, bold);
                var space = lineWidth > 0 ? Advance(" ", fontSize, bold) : 0f;
                if (wrapWidth > 0 && lineWidth > 0 && lineWidth + space + w > wrapWidth)
                {
                    widest = Math.Max(widest, lineWidth);
                    lines++;
                    lineWidth = w;
                }
                else
                {
                    lineWidth += space + w;
                }
                width = lineWidth;
            }
            widest = Math.Max(widest, width);
        }
        return new Vector2(widest, lines * lineHeight);
    }

    private static float Advance(string s, int fontSize, bool bold)
    {
        var em = 0f;
        foreach (var c in s)
            em += c >= 0x1100 ? 1f : bold ? 0.6f : 0.55f;
        return em * fontSize;
    }
}
