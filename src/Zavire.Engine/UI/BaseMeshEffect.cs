namespace Zavire.Engine;

/// <summary>A component that rewrites the mesh of the graphic on its object each time it is drawn (outline, shadow, gradients).</summary>
public abstract class BaseMeshEffect : Component
{
    /// <summary>
    /// Whether a text under this effect hands it glyph quads (six triangle-stream vertices per character, with colour and
    /// uv) instead of text runs; effects that colour or cut glyphs need them.
    /// </summary>
    public virtual bool UsesGlyphQuads => false;

    /// <summary>Called with the graphic's mesh in local units; only while this component is active and enabled.</summary>
    public abstract void ModifyMesh(UIMesh mesh);
}
