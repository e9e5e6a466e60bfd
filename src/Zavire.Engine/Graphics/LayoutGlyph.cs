namespace Zavire.Engine;

/// <summary>One character of a line being laid out, with its advance at the layout's size.</summary>
internal readonly record struct LayoutGlyph(int Codepoint, string Chars, float Advance, Color Color, bool Bold);
