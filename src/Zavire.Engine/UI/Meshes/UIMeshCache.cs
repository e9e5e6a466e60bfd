using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zavire.Engine;

/// <summary>
/// Each graphic's mesh after its effects and looks, kept while what it was built from stays: the graphic's own mesh
/// (text, colours of text, sprite corners, size), the drawn pixel scale, the material's outline values, the picture and
/// every effect's own settings. Where it is drawn, its tint and its alpha are applied afresh each frame, so they need no
/// key. A graphic with an effect that cannot say what it reads is built every frame.
/// </summary>
internal sealed class UIMeshCache
{
    private readonly ConditionalWeakTable<Graphic, Built> _built = new();
    private readonly MeshKey _key = new();
    private long _keyGeneration;

    /// <summary>A kept mesh and the picture outlines behind it.</summary>
    public sealed class Built
    {
        internal readonly MeshKey Key = new();
        internal readonly List<UIVertex> SourceVertices = new();
        internal readonly List<int> SourceIndices = new();
        internal readonly List<UIMeshText> SourceTexts = new();
        internal bool Valid;

        public UIMesh Mesh { get; } = new();

        public List<UIVertex> Behind { get; } = new();

        public List<Texture2D> BehindTextures { get; } = new();
    }

    /// <summary>
    /// The kept mesh of <paramref name="g"/> when <paramref name="populated"/> and everything else it was built from are
    /// as before; otherwise null, and <paramref name="slot"/> is where to keep the new one (null when it cannot be kept).
    /// </summary>
    public Built? Find(Graphic g, UIMesh populated, List<BaseMeshEffect> effects, Texture2D? picture, out Built? slot)
    {
        slot = null;
        if (!WriteKey(g, populated, effects, picture))
            return null;
        var built = _built.GetOrCreateValue(g);
        if (built.Valid && built.Key.SameAs(_key) && SameSource(built, populated))
            return built;
        built.Valid = false;
        built.SourceVertices.Clear();
        built.SourceVertices.AddRange(populated.Vertices);
        built.SourceIndices.Clear();
        built.SourceIndices.AddRange(populated.Indices);
        built.SourceTexts.Clear();
        built.SourceTexts.AddRange(populated.Texts);
        slot = built;
        return null;
    }

    /// <summary>Keeps the mesh just built in <paramref name="slot"/>, unless the glyph page was wiped meanwhile.</summary>
    public void Keep(Built slot, UIMesh mesh, List<UIVertex> behind, IReadOnlyList<Texture2D> behindTextures)
    {
        var m = slot.Mesh;
        m.Clear();
        m.Vertices.AddRange(mesh.Vertices);
        m.Indices.AddRange(mesh.Indices);
        m.Texts.AddRange(mesh.Texts);
        m.GlyphTexture = mesh.GlyphTexture;
        m.PixelScale = mesh.PixelScale;
        slot.Behind.Clear();
        slot.Behind.AddRange(behind);
        slot.BehindTextures.Clear();
        for (var i = 0; i < behindTextures.Count; i++)
            slot.BehindTextures.Add(behindTextures[i]);
        slot.Key.CopyFrom(_key);
        // A wipe while building left some outline out this frame: build again next frame.
        slot.Valid = GlyphCache.Generation == _keyGeneration;
    }

    private bool WriteKey(Graphic g, UIMesh populated, List<BaseMeshEffect> effects, Texture2D? picture)
    {
        var key = _key;
        key.Clear();
        _keyGeneration = GlyphCache.Generation;
        key.Add(_keyGeneration);
        key.Add(populated.PixelScale);
        key.AddReference(populated.GlyphTexture);
        key.AddReference(picture);
        key.Add(picture?.Version ?? 0);
        var material = g.Material;
        key.AddReference(material);
        if (material is not null)
        {
            key.Add((long)material.Look);
            key.Add(material.GetFloat("_OutlineWidth"));
            key.Add(material.GetColor("_OutlineColor", Color.Black));
            key.Add(material.GetFloat("_ShadowOutlineWidth"));
            key.Add(material.GetColor("_ShadowOutlineColor", Color.White));
        }
        for (var i = 0; i < effects.Count; i++)
        {
            key.AddReference(effects[i]);
            if (!effects[i].AddMeshKey(key))
                return false;
        }
        return true;
    }

    private static bool SameSource(Built built, UIMesh populated)
    {
        if (!MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(built.SourceVertices)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(populated.Vertices)))
            || !CollectionsMarshal.AsSpan(built.SourceIndices).SequenceEqual(CollectionsMarshal.AsSpan(populated.Indices))
            || built.SourceTexts.Count != populated.Texts.Count)
            return false;
        for (var i = 0; i < built.SourceTexts.Count; i++)
            if (built.SourceTexts[i] != populated.Texts[i])
                return false;
        return true;
    }
}
