using System.Numerics;

namespace Zavire.Engine;

/// <summary>A vertex of a graphic's mesh: local position, colour and texture coordinates (0..1, y up).</summary>
public record struct UIVertex(Vector3 Position, Color Color, Vector2 Uv0);
