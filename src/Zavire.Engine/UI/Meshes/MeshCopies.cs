using System.Numerics;

namespace Zavire.Engine;

/// <summary>Puts offset, recoloured copies of a mesh's current content behind it (shared by outline and shadow).</summary>
internal static class MeshCopies
{
    /// <summary>
    /// Appends one tinted copy per offset and then the original again, and drops the original's first run, so the
    /// copies come first in draw order. Works inside the mesh's own lists: a rebuilt mesh of the same size allocates nothing.
    /// </summary>
    public static void AddBehind(UIMesh mesh, Color color, bool useGraphicAlpha, params ReadOnlySpan<Vector2> offsets)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var texts = mesh.Texts;
        int vertexCount = vertices.Count, indexCount = indices.Count, textCount = texts.Count;
        for (var copy = 0; copy <= offsets.Length; copy++)
        {
            var isOriginal = copy == offsets.Length;
            var offset = isOriginal ? Vector2.Zero : offsets[copy];
            var shift = new Vector3(offset, 0f);
            for (var i = 0; i < vertexCount; i++)
            {
                var v = vertices[i];
                vertices.Add(isOriginal ? v : v with { Position = v.Position + shift, Color = Tint(color, v.Color, useGraphicAlpha) });
            }
            // Indices land relative to the first copy, since the original run is removed below.
            for (var i = 0; i < indexCount; i++)
                indices.Add(indices[i] + copy * vertexCount);
            for (var i = 0; i < textCount; i++)
            {
                var t = texts[i];
                texts.Add(isOriginal ? t : t with { Origin = t.Origin + offset, Color = Tint(color, t.Color, useGraphicAlpha) });
            }
        }
        vertices.RemoveRange(0, vertexCount);
        indices.RemoveRange(0, indexCount);
        texts.RemoveRange(0, textCount);
    }

    private static Color Tint(Color effect, Color own, bool useGraphicAlpha) =>
        useGraphicAlpha ? effect with { A = effect.A * own.A } : effect;
}
