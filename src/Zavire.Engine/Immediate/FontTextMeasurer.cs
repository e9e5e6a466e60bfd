using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// Measures with the bundled fonts' real metrics through the text generator, remembering recent answers (GUI texts repeat
/// every frame); without fonts it falls back to estimates. Main thread only.
/// </summary>
public sealed class FontTextMeasurer : IGuiTextMeasurer
{
    private const int CacheLimit = 4096;

    private readonly ApproximateTextMeasurer _fallback = new();
    private readonly Dictionary<(string Text, int Size, bool Bold, float Wrap), Vector2> _cache = new();

    public Vector2 Measure(string text, int fontSize, bool bold, float wrapWidth)
    {
        var key = (text, fontSize, bold, wrapWidth);
        if (_cache.TryGetValue(key, out var known))
            return known;
        if (_cache.Count >= CacheLimit)
            _cache.Clear();
        return _cache[key] = MeasureNow(text, fontSize, bold, wrapWidth);
    }

    private Vector2 MeasureNow(string text, int fontSize, bool bold, float wrapWidth)
    {
        var font = Font.Default;
        if (font.PrimaryFace(bold) is null)
            return _fallback.Measure(text, fontSize, bold, wrapWidth);
        var settings = Settings(font, fontSize, bold, Color.White, TextAnchor.UpperLeft, richText: true, wrap: wrapWidth > 0);
        var extent = wrapWidth > 0
            ? TextGenerator.Layout(text, settings, new Vector2(wrapWidth, float.MaxValue)).Extent
            : TextGenerator.Measure(text, settings);
        // An empty text still takes a line, so controls keep their height.
        return new Vector2(extent.X, Math.Max(extent.Y, font.PrimaryFace(bold)!.LineHeight(fontSize)));
    }

    internal static TextSettings Settings(Font font, float fontSize, bool bold, Color color, TextAnchor anchor, bool richText, bool wrap) =>
        new(font, fontSize, bold ? FontStyle.Bold : FontStyle.Normal, color, anchor, RichText: richText, Wrap: wrap);
}
