using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// A piece of one line in one colour and weight; <see cref="Origin"/> is its left end on the baseline, in pixels from the
/// rectangle's lower-left corner. A shaped run (Arabic, Thai) carries its <see cref="Glyphs"/>, which are drawn in place
/// of <see cref="Text"/>.
/// </summary>
public readonly record struct TextRun(string Text, Vector2 Origin, float Width, Color Color, bool Bold, float Size, IReadOnlyList<ShapedGlyph>? Glyphs = null);
