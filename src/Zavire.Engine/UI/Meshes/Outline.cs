using System.Numerics;

namespace Zavire.Engine;

/// <summary>Draws four offset copies of the graphic (quads and text) behind it in the effect colour, giving an outline.</summary>
public sealed class Outline : BaseMeshEffect
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Outline thickness in local units per axis.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    public bool UseGraphicAlpha { get; set; } = true;

    public override bool AddMeshKey(MeshKey key)
    {
        key.Add(EffectColor);
        key.Add(EffectDistance);
        key.Add(UseGraphicAlpha);
        return true;
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        var d = EffectDistance;
        MeshCopies.AddBehind(mesh, EffectColor, UseGraphicAlpha, d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d);
    }
}
