namespace Zavire.Engine;

/// <summary>A component that rewrites the mesh of the graphic on its object each time it is drawn (outline, shadow, gradients).</summary>
public abstract class BaseMeshEffect : Component
{
    /// <summary>
    /// Whether a text under this effect hands it glyph quads (six triangle-stream vertices per character, with colour and
    /// uv) instead of text runs; effects that colour or cut glyphs need them.
    /// </summary>
    public virtual bool UsesGlyphQuads => false;

    /// <summary>
    /// Writes into <paramref name="key"/> everything <see cref="ModifyMesh"/> reads besides the mesh (its settings, the
    /// rectangle or alignment it looks at), so the built mesh is drawn again while they stay. False, the default, when
    /// it cannot say: the graphic is then built every frame.
    /// </summary>
    public virtual bool AddMeshKey(MeshKey key) => false;

    /// <summary>Called with the graphic's mesh in local units; only while this component is active and enabled.</summary>
    public abstract void ModifyMesh(UIMesh mesh);
}
