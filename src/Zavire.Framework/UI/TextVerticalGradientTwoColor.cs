using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// One vertical gradient from <see cref="bottomColor"/> to <see cref="topColor"/> over the whole mesh (every glyph and line
/// together), its middle at <see cref="center"/>. A mesh whose vertices all share one height takes t = 0 (the bottom).
/// </summary>
public sealed class TextVerticalGradientTwoColor : BaseMeshEffect
{
    public Color32 topColor = Color32.White;
    public Color32 bottomColor = Color32.Black;
    public float center = 0.5f;

    public override bool UsesGlyphQuads => true;

    public override bool AddMeshKey(MeshKey key)
    {
        key.Add(topColor.ToColor());
        key.Add(bottomColor.ToColor());
        key.Add(center);
        return true;
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled)
            return;
        var n = mesh.CurrentVertCount;
        if (n == 0)
            return;
        var v = default(UIVertex);
        mesh.PopulateUIVertex(ref v, 0);
        float minY = v.Position.Y, maxY = minY;
        for (var i = 1; i < n; i++)
        {
            mesh.PopulateUIVertex(ref v, i);
            if (v.Position.Y > maxY)
                maxY = v.Position.Y;
            else if (v.Position.Y < minY)
                minY = v.Position.Y;
        }
        var height = maxY - minY;
        for (var i = 0; i < n; i++)
        {
            mesh.PopulateUIVertex(ref v, i);
            var t = height > 0f ? (v.Position.Y - minY) / height : 0f;
            v.Color = ColorAt(t).ToColor();
            mesh.SetUIVertex(v, i);
        }
    }

    public Color32 ColorAt(float t)
    {
        if (center == 0f)
            return bottomColor;
        if (center == 1f)
            return topColor;
        var mid = Color32.Lerp(bottomColor, topColor, 0.5f);
        return t < center ? Color32.Lerp(bottomColor, mid, t / center) : Color32.Lerp(mid, topColor, (t - center) / (1f - center));
    }
}
