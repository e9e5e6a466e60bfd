using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// Five colour bands inside every glyph quad: each quad is cut at 0.85, 0.5, 0.3 and 0.1 of its height into ten
/// triangles, solid <see cref="colorTop"/> above 0.85 and gradients between the cut lines down to <see cref="colorBottom"/>.
/// </summary>
public sealed class TextVerticalGradientThreeColor : BaseMeshEffect
{
    /// <summary>Stored with the component; the mesh code does not read it.</summary>
    public static float CorolcenterPoint = 0.8f;

    private static readonly float[] s_cuts = { 0.85f, 0.5f, 0.3f, 0.1f };

    static TextVerticalGradientThreeColor() => StaticResets.Register(() => CorolcenterPoint = 0.8f);

    private readonly List<UIVertex> _stream = new();
    private readonly UIVertex[] _rows = new UIVertex[12]; // left and right vertex of the six lines, top to bottom

    public Color colorTop = Color.Red;
    public Color colorCenterTop = Color.Red;
    public Color colorCenter = Color.Blue;
    public Color colorBottomTop = Color.Red;
    public Color colorBottom = Color.Green;
    public bool MultiplyTextColor;

    /// <summary>Stored with the component; the mesh code does not read it.</summary>
    public float centerPoint = 0.3f;

    public override bool UsesGlyphQuads => true;

    /// <summary>Per channel (a × b) >> 8: white by white gives 254.</summary>
    public static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)((a.R * b.R) >> 8), (byte)((a.G * b.G) >> 8), (byte)((a.B * b.B) >> 8), (byte)((a.A * b.A) >> 8));

    public override bool AddMeshKey(MeshKey key)
    {
        key.Add(colorTop);
        key.Add(colorCenterTop);
        key.Add(colorCenter);
        key.Add(colorBottomTop);
        key.Add(colorBottom);
        key.Add(MultiplyTextColor);
        return true;
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled)
            return;
        mesh.GetUIVertexStream(_stream);
        mesh.Vertices.Clear();
        mesh.Indices.Clear();
        // Whole glyph quads only: a stray tail of vertices (not a glyph) is left out rather than read past the end.
        for (var b = 0; b + 5 < _stream.Count; b += 6)
        {
            var tl = Corner(_stream[b], colorTop);
            var tr = Corner(_stream[b + 1], colorTop);
            var br = Corner(_stream[b + 3], colorBottom);
            var bl = Corner(_stream[b + 4], colorBottom);
            _rows[0] = tl;
            _rows[1] = tr;
            for (var c = 0; c < s_cuts.Length; c++)
            {
                var band = BandColor(c);
                _rows[2 + 2 * c] = LerpVertex(tl, bl, s_cuts[c], band);
                _rows[3 + 2 * c] = LerpVertex(tr, br, s_cuts[c], band);
            }
            _rows[10] = bl;
            _rows[11] = br;
            // Each band between two lines is two triangles: upper left, upper right, lower right; lower right, lower left, upper left.
            for (var r = 0; r < 5; r++)
            {
                UIVertex ul = _rows[2 * r], ur = _rows[2 * r + 1], ll = _rows[2 * r + 2], lr = _rows[2 * r + 3];
                mesh.AddVert(ul);
                mesh.AddVert(ur);
                mesh.AddVert(lr);
                mesh.AddVert(lr);
                mesh.AddVert(ll);
                mesh.AddVert(ul);
            }
        }
        for (var k = 0; k + 29 < mesh.CurrentVertCount; k += 30)
            for (var t = 0; t < 30; t += 3)
                mesh.AddTriangle(k + t, k + t + 1, k + t + 2);
    }

    /// <summary>The colour of the cut line at 0.85, 0.5, 0.3 and 0.1.</summary>
    private Color BandColor(int cut) => cut switch { 0 => colorTop, 1 => colorCenterTop, 2 => colorCenter, _ => colorBottomTop };

    private UIVertex Corner(UIVertex v, Color band)
    {
        var color = MultiplyTextColor ? Multiply(Color32.From(v.Color), Color32.From(band)) : Color32.From(band);
        return v with { Color = color.ToColor() };
    }

    /// <summary>A cut vertex at height <paramref name="h"/> between a lower and an upper corner; x is the upper corner's.</summary>
    public static UIVertex LerpVertex(UIVertex upper, UIVertex lower, float h, Color color) =>
        new(new Vector3(upper.Position.X, lower.Position.Y + (upper.Position.Y - lower.Position.Y) * h, 0f),
            Color32.From(color).ToColor(), lower.Uv0 + (upper.Uv0 - lower.Uv0) * h);
}
