using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// What a graphic draws, in its local space: quads (four vertices each: lower-left, lower-right, upper-right, upper-left)
/// and text runs. Mesh effects rewrite it before it becomes draw commands.
/// </summary>
public sealed class UIMesh
{
    public List<UIVertex> Vertices { get; } = new();

    public List<UIMeshText> Texts { get; } = new();

    public int QuadCount => Vertices.Count / 4;

    public void Clear()
    {
        Vertices.Clear();
        Texts.Clear();
    }

    /// <summary>Adds an axis-aligned quad with texture coordinates from <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void AddQuad(Rect local, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (local.Width == 0f || local.Height == 0f)
            return;
        Vertices.Add(new UIVertex(new Vector3(local.XMin, local.YMin, 0), color, uvMin));
        Vertices.Add(new UIVertex(new Vector3(local.XMax, local.YMin, 0), color, new Vector2(uvMax.X, uvMin.Y)));
        Vertices.Add(new UIVertex(new Vector3(local.XMax, local.YMax, 0), color, uvMax));
        Vertices.Add(new UIVertex(new Vector3(local.XMin, local.YMax, 0), color, new Vector2(uvMin.X, uvMax.Y)));
    }
}
