using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// A vertex of a graphic's mesh: local position, colour and texture coordinates (0..1, y up), plus the normal, tangent
/// and extra coordinate sets that mesh effects may carry along (the renderer reads only position, colour and uv0).
/// </summary>
public record struct UIVertex(Vector3 Position, Color Color, Vector2 Uv0)
{
    public Vector3 Normal { get; set; }

    public Vector4 Tangent { get; set; }

    public Vector2 Uv1 { get; set; }

    public Vector2 Uv2 { get; set; }

    public Vector2 Uv3 { get; set; }
}
