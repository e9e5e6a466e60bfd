using System.Numerics;

namespace Zavire.Engine;

/// <summary>Draws a copy of the graphic (quads and text) behind it, offset by <see cref="EffectDistance"/> in the effect colour.</summary>
public sealed class Shadow : BaseMeshEffect
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in local units (y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>Multiplies the effect colour's alpha by each vertex's own alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public override bool AddMeshKey(MeshKey key)
    {
        key.Add(EffectColor);
        key.Add(EffectDistance);
        key.Add(UseGraphicAlpha);
        return true;
    }

    public override void ModifyMesh(UIMesh mesh) => MeshCopies.AddBehind(mesh, EffectColor, UseGraphicAlpha, EffectDistance);
}
