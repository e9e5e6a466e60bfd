using System.Numerics;

namespace Zavire.Engine;

/// <summary>One glyph of a shaped run: the face's glyph by index and its pen position from the run's origin (pixels at the run's size, y up).</summary>
public readonly record struct ShapedGlyph(FontFace Face, int GlyphIndex, Vector2 Offset);
