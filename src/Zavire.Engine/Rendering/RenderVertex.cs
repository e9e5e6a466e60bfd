using System.Numerics;

namespace Zavire.Engine;

/// <summary>A corner of a drawn triangle: screen position (pixels, y up), straight colour, texture coordinates (0..1, y up).</summary>
public readonly record struct RenderVertex(Vector2 Position, Color Color, Vector2 Uv);
