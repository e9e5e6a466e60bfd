using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// What a graphic draws, in its local space: vertices joined into triangles by <see cref="Indices"/> (three per
/// triangle), and text runs. An image's quad is four vertices (lower-left, lower-right, upper-right, upper-left) and two
/// triangles; a glyph quad of a text drawn as glyphs is four vertices (top-left, top-right, bottom-right, bottom-left),
/// so its triangle stream reads top-left, top-right, bottom-right, bottom-right, bottom-left, top-left. Mesh effects
/// rewrite the mesh before it becomes draw commands.
/// </summary>
public sealed class UIMesh
{
    public List<UIVertex> Vertices { get; } = new();

    /// <summary>Vertex indices, three per triangle.</summary>
    public List<int> Indices { get; } = new();

    public List<UIMeshText> Texts { get; } = new();

    /// <summary>Screen pixels per local unit where the graphic is drawn, so texts rasterise their glyphs at the size shown.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Set by a text that drew itself as glyph quads: the glyph page the triangles sample.</summary>
    public Texture2D? GlyphTexture { get; set; }

    public int CurrentVertCount => Vertices.Count;

    public int CurrentIndexCount => Indices.Count;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Texts.Clear();
        GlyphTexture = null;
    }

    public void AddVert(UIVertex vertex) => Vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = Vertices[index];

    public void SetUIVertex(UIVertex vertex, int index) => Vertices[index] = vertex;

    /// <summary>The triangles as a stream of vertices, three per triangle, in index order.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (var i in Indices)
            stream.Add(Vertices[i]);
    }

    /// <summary>Adds a stream of vertices, three per triangle.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        var first = Vertices.Count;
        Vertices.AddRange(stream);
        for (var i = 0; i + 2 < stream.Count; i += 3)
            AddTriangle(first + i, first + i + 1, first + i + 2);
    }

    /// <summary>Adds an axis-aligned quad with texture coordinates from <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void AddQuad(Rect local, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (local.Width == 0f || local.Height == 0f)
            return;
        var first = Vertices.Count;
        Vertices.Add(new UIVertex(new Vector3(local.XMin, local.YMin, 0), color, uvMin));
        Vertices.Add(new UIVertex(new Vector3(local.XMax, local.YMin, 0), color, new Vector2(uvMax.X, uvMin.Y)));
        Vertices.Add(new UIVertex(new Vector3(local.XMax, local.YMax, 0), color, uvMax));
        Vertices.Add(new UIVertex(new Vector3(local.XMin, local.YMax, 0), color, new Vector2(uvMin.X, uvMax.Y)));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }
}
