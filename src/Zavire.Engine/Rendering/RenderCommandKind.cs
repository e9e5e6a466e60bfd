namespace Zavire.Engine;

public enum RenderCommandKind
{
    /// <summary>A textured quad.</summary>
    Quad,
    /// <summary>A run of text on one baseline.</summary>
    Text,
    /// <summary>Textured triangles with a colour per corner (glyph quads, gradients, cut meshes).</summary>
    Triangles,
}
