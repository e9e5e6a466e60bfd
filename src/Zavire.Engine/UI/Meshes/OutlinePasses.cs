using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Draws the outline looks on the CPU: each grown glyph triangle is cut back to its glyph's texture rectangle (uv1 to
/// uv2, so no neighbour of the glyph page shows) and drawn on top of its outline, the glyph's coverage dilated by the
/// outline width (<see cref="GlyphOutlines"/>) in the outline colour. A shadow copy (uv3.x = -1) takes the shadow's
/// outline colour and width. A picture's outline is its rectangle's alpha dilated the same way
/// (<see cref="ImageOutlines"/>), a texture of its own, so those triangles are handed back apart in <see cref="Behind"/>.
/// </summary>
internal sealed class OutlinePasses
{
    private readonly List<UIVertex> _cut = new();
    private readonly List<bool> _shadow = new();
    private readonly List<UIVertex> _out = new();
    private readonly List<Texture2D> _behindTextures = new();
    private Texture2D? _picture;

    /// <summary>After a picture's pass: the outline triangles to draw behind it, three vertices each.</summary>
    public List<UIVertex> Behind { get; } = new();

    /// <summary>The outline shape each triangle of <see cref="Behind"/> samples.</summary>
    public IReadOnlyList<Texture2D> BehindTextures => _behindTextures;

    /// <summary>Forgets the last picture's outlines.</summary>
    public void Clear()
    {
        Behind.Clear();
        _behindTextures.Clear();
    }

    public static bool Applies(Material? material) => material?.Look is MaterialLook.FontOutline or MaterialLook.Outline;

    /// <summary>
    /// Rewrites <paramref name="mesh"/>: its triangles cut back, behind them their outlines. With a
    /// <paramref name="picture"/> (an image's texture) the outlines go to <see cref="Behind"/> instead.
    /// </summary>
    public void Apply(UIMesh mesh, Material material, Texture2D? picture = null)
    {
        Clear();
        _picture = picture;
        var full = material.Look == MaterialLook.FontOutline;
        var width = material.GetFloat("_OutlineWidth");
        var color = material.GetColor("_OutlineColor", Color.Black);
        var shadowWidth = full ? material.GetFloat("_ShadowOutlineWidth") : 0f;
        var shadowColor = full ? material.GetColor("_ShadowOutlineColor", Color.White) : color;
        Cut(mesh, full);
        _out.Clear();
        for (var start = 0; start < _cut.Count;)
        {
            var shadow = _shadow[start / 3];
            var end = start;
            while (end < _cut.Count && _shadow[end / 3] == shadow)
                end += 3;
            if (picture is null)
                AddOutlines(start, end, shadow ? shadowWidth : width, shadow ? shadowColor : color, mesh.PixelScale > 0f ? mesh.PixelScale : 1f, full);
            else
                AddPictureOutlines(start, end, shadow ? shadowWidth : width, shadow ? shadowColor : color);
            for (var i = start; i < end; i++)
                _out.Add(_cut[i]);
            start = end;
        }
        mesh.Vertices.Clear();
        mesh.Indices.Clear();
        mesh.AddUIVertexTriangleStream(_out);
    }

    /// <summary>The triangles as a stream, each vertex moved back to where its texture coordinate meets the glyph's rectangle.</summary>
    private void Cut(UIMesh mesh, bool full)
    {
        _cut.Clear();
        _shadow.Clear();
        var idx = mesh.Indices;
        var verts = mesh.Vertices;
        for (var t = 0; t + 2 < idx.Count; t += 3)
        {
            UIVertex a = verts[idx[t]], b = verts[idx[t + 1]], c = verts[idx[t + 2]];
            var (sx, sy) = (Slope(a, b, c, x: true), Slope(a, b, c, x: false));
            _cut.Add(CutBack(a, sx, sy));
            _cut.Add(CutBack(b, sx, sy));
            _cut.Add(CutBack(c, sx, sy));
            _shadow.Add(full && a.Uv3.X == -1f);
        }
    }

    /// <summary>Position units per texture unit along one axis, from the triangle's widest spread of that coordinate.</summary>
    private static float Slope(in UIVertex a, in UIVertex b, in UIVertex c, bool x)
    {
        float best = 0f, slope = 0f;
        Span<(UIVertex P, UIVertex Q)> pairs = [(a, b), (b, c), (a, c)];
        foreach (var (p, q) in pairs)
        {
            var du = x ? q.Uv0.X - p.Uv0.X : q.Uv0.Y - p.Uv0.Y;
            if (MathF.Abs(du) <= best)
                continue;
            best = MathF.Abs(du);
            slope = (x ? q.Position.X - p.Position.X : q.Position.Y - p.Position.Y) / du;
        }
        return slope;
    }

    private static UIVertex CutBack(UIVertex v, float sx, float sy)
    {
        if (v.Uv2.X <= v.Uv1.X || v.Uv2.Y <= v.Uv1.Y)
            return v; // no glyph rectangle: drawn as it is
        var clamped = Vector2.Clamp(v.Uv0, v.Uv1, v.Uv2);
        var move = clamped - v.Uv0;
        return v with { Uv0 = clamped, Position = v.Position + new Vector3(move.X * sx, move.Y * sy, 0f) };
    }

    /// <summary>
    /// Behind each triangle, the same corner of its glyph's outline shape, grown by the width, in the outline colour.
    /// The full outline look's widths are screen pixels (its writer has scaled them to the screen already); the plain
    /// look's are local units.
    /// </summary>
    private void AddOutlines(int start, int end, float width, Color color, float pixelScale, bool widthInPixels)
    {
        var radius = (int)MathF.Round(widthInPixels ? width : width * pixelScale);
        if (radius <= 0 || color.A <= 0f)
            return;
        var grow = radius / pixelScale;
        for (var t = start; t + 2 < end; t += 3)
        {
            var first = _cut[t];
            if (first.Uv2.X <= first.Uv1.X || GlyphOutlines.Get(first.Uv1, first.Uv2, radius) is not { } shape)
                continue;
            for (var k = 0; k < 3; k++)
                _out.Add(Grown(_cut[t + k], new Vector2(grow), shape.UvMin, shape.UvMax, color));
        }
    }

    /// <summary>Behind each triangle of a picture, its rectangle's dilated alpha, the radius in texels of the picture.</summary>
    private void AddPictureOutlines(int start, int end, float width, Color color)
    {
        if (width <= 0f || color.A <= 0f)
            return;
        var picture = _picture!;
        for (var t = start; t + 2 < end; t += 3)
        {
            UIVertex a = _cut[t], b = _cut[t + 1], c = _cut[t + 2];
            // Local units per texel along each axis.
            var unit = new Vector2(MathF.Abs(Slope(a, b, c, x: true)) / picture.Width, MathF.Abs(Slope(a, b, c, x: false)) / picture.Height);
            if (a.Uv2.X <= a.Uv1.X || a.Uv2.Y <= a.Uv1.Y || unit.X <= 0f || unit.Y <= 0f)
                continue;
            var radius = Math.Min((int)MathF.Round(width * 2f / (unit.X + unit.Y)), ImageOutlines.MaxRadius);
            if (ImageOutlines.Get(picture, a.Uv1, a.Uv2, radius) is not { } shape)
                continue;
            for (var k = 0; k < 3; k++)
                Behind.Add(Grown(_cut[t + k], unit * radius, Vector2.Zero, Vector2.One, color));
            _behindTextures.Add(shape);
        }
    }

    /// <summary>A cut-back vertex moved out to its corner of the outline shape: the corner it sits on says which way.</summary>
    private static UIVertex Grown(in UIVertex v, Vector2 grow, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var right = v.Uv0.X - v.Uv1.X > v.Uv2.X - v.Uv0.X;
        var up = v.Uv0.Y - v.Uv1.Y > v.Uv2.Y - v.Uv0.Y;
        return v with
        {
            Position = v.Position + new Vector3(right ? grow.X : -grow.X, up ? grow.Y : -grow.Y, 0f),
            Uv0 = new Vector2(right ? uvMax.X : uvMin.X, up ? uvMax.Y : uvMin.Y),
            Color = color with { A = color.A * v.Color.A },
        };
    }
}
