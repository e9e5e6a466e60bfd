/*
 * Rebuilds a mesh as one shifted, tinted copy per offset, followed by the unchanged original, so
 * that the copies come first in draw order.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>Puts offset, recoloured copies of a mesh's current content behind it (shared by outline and shadow).</summary>
internal static class MeshCopies
{
    public static void AddBehind(UIMesh mesh, Color color, bool useGraphicAlpha, params Vector2[] offsets)
    {
        // Snapshots are needed because Clear empties these lists, while each Append has to read
        // the old content again.
        var vertices = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        var texts = mesh.Texts.ToArray();
        var glyphs = mesh.GlyphTexture;
        mesh.Clear();
        // Clear also drops the glyph texture, which the glyph triangles added back still sample.
        mesh.GlyphTexture = glyphs;
        foreach (var offset in offsets)
            Append(mesh, vertices, indices, v => v with { Position = v.Position + new Vector3(offset, 0f), Color = Tint(color, v.Color, useGraphicAlpha) }, texts,
                t => t with { Origin = t.Origin + offset, Color = Tint(color, t.Color, useGraphicAlpha) });
        Append(mesh, vertices, indices, v => v, texts, t => t);
    }

    private static void Append(UIMesh mesh, UIVertex[] vertices, int[] indices, Func<UIVertex, UIVertex> vertex, UIMeshText[] texts, Func<UIMeshText, UIMeshText> text)
    {
        var first = mesh.Vertices.Count;
        foreach (var v in vertices)
            mesh.Vertices.Add(vertex(v));
        // Rebases each index onto its own copy: with 4 vertices per copy, index 2 in the third
        // copy becomes 10.
        foreach (var i in indices)
            mesh.Indices.Add(first + i);
        foreach (var t in texts)
            mesh.Texts.Add(text(t));
    }

    /// <summary>
    /// An effect alpha of 0.5 over a vertex alpha of 0.5 gives 0.25, so copies fade with the
    /// graphic.
    /// </summary>
    private static Color Tint(Color effect, Color own, bool useGraphicAlpha) =>
        useGraphicAlpha ? effect with { A = effect.A * own.A } : effect;
}
