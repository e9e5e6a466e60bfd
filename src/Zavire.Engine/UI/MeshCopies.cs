using System.Numerics;

namespace Zavire.Engine;

/// <summary>Puts offset, recoloured copies of a mesh's current content behind it (shared by outline and shadow).</summary>
internal static class MeshCopies
{
    public static void AddBehind(UIMesh mesh, Color color, bool useGraphicAlpha, params Vector2[] offsets)
    {
        var vertices = mesh.Vertices.ToArray();
        var texts = mesh.Texts.ToArray();
        mesh.Clear();
        foreach (var offset in offsets)
        {
            foreach (var v in vertices)
                mesh.Vertices.Add(v with { Position = v.Position + new Vector3(offset, 0f), Color = Tint(color, v.Color, useGraphicAlpha) });
            foreach (var t in texts)
                mesh.Texts.Add(t with { Origin = t.Origin + offset, Color = Tint(color, t.Color, useGraphicAlpha) });
        }
        mesh.Vertices.AddRange(vertices);
        mesh.Texts.AddRange(texts);
    }

    private static Color Tint(Color effect, Color own, bool useGraphicAlpha) =>
        useGraphicAlpha ? effect with { A = effect.A * own.A } : effect;
}
