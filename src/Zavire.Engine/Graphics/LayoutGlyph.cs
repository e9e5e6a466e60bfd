namespace Zavire.Engine;

/// <summary>
/// One character of a line being laid out, with its advance at the layout's size. Its characters are the
/// <see cref="Length"/> characters of the source text at <see cref="Index"/>; a length of 0 stands for the replacement
/// character that takes the place of a broken surrogate.
/// </summary>
internal readonly record struct LayoutGlyph(int Codepoint, int Index, int Length, float Advance, Color Color, bool Bold)
{
    /// <summary>Appends the characters the glyph draws.</summary>
    public void AppendTo(string source, List<char> chars)
    {
        if (Length == 0)
            chars.Add('\uFFFD');
        for (var i = 0; i < Length; i++)
            chars.Add(source[Index + i]);
    }
}
