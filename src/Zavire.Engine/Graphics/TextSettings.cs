namespace Zavire.Engine;

/// <summary>What a text is laid out with. Sizes in pixels; <see cref="LineSpacing"/> is a factor of the font's line height.</summary>
public readonly record struct TextSettings(
    Font Font,
    float FontSize,
    FontStyle Style,
    Color Color,
    TextAnchor Alignment,
    float LineSpacing = 1f,
    bool RichText = true,
    bool Wrap = true,
    bool TruncateVertically = false,
    bool BestFit = false,
    int BestFitMinSize = 10,
    int BestFitMaxSize = 40)
{
    public bool IsBold => Style is FontStyle.Bold or FontStyle.BoldAndItalic;
}
