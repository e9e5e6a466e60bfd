using System.Numerics;
using static Zavire.Engine.UIRenderBuilder;

namespace Zavire.Engine;

/// <summary>
/// Turns one graphic's mesh, after its mesh effects, into draw commands: plain image quads stay quads, anything else
/// (corner colours, cut glyphs) goes out as triangles with a colour per corner; text runs as text commands.
/// </summary>
internal sealed class UIMeshEmitter
{
    private readonly UIMesh _mesh = new();
    private readonly List<BaseMeshEffect> _effects = new();
    private readonly List<RenderVertex> _triangles = new();
    private readonly OutlinePasses _outlines = new();
    private readonly UIMeshCache _cache = new();
    private UIMesh _drawn = null!;

    // The vertex arrays last handed on for each graphic's triangle draws: a still graphic hands on the same array again.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneObject, List<RenderVertex[]>> _lastVertices = new();
    private int _triangleDraw;
    private RenderList _list = null!;

    public void Emit(RenderList list, Graphic g, Canvas canvas, State s, StencilUse stencil)
    {
        _list = list;
        _triangleDraw = 0;
        // A clipping material bounds the graphic's draws as a mask above it would.
        if (MaterialClip.TryScreenClip(g.Material, canvas, out var materialClip))
            s = s with { HasClip = true, Clip = s.HasClip ? Rect.Intersect(s.Clip, materialClip) : materialClip };
        _mesh.Clear();
        var m = g.Transform.LocalToWorld;
        var camera = canvas.ScreenCamera;
        _mesh.PixelScale = PixelScale(camera, m);
        g.PopulateMesh(_mesh);
        _effects.Clear();
        var components = g.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BaseMeshEffect e && e.IsActiveAndEnabled)
                _effects.Add(e);
        var picture = _mesh.GlyphTexture is null ? (g as Image)?.ActiveSprite?.Texture : null;
        var outlined = OutlinePasses.Applies(g.Material) && (_mesh.GlyphTexture is not null || picture is not null);
        List<UIVertex> behind;
        IReadOnlyList<Texture2D> behindTextures;
        // A graphic with neither effects nor an outline draws its own mesh as it is: nothing worth keeping.
        UIMeshCache.Built? slot = null;
        if ((_effects.Count > 0 || outlined) && _cache.Find(g, _mesh, _effects, picture, out slot) is { } kept)
            (_drawn, behind, behindTextures) = (kept.Mesh, kept.Behind, kept.BehindTextures);
        else
        {
            foreach (var e in _effects)
                e.ModifyMesh(_mesh);
            _outlines.Clear();
            if (outlined)
                _outlines.Apply(_mesh, g.Material!, picture);
            (_drawn, behind, behindTextures) = (_mesh, _outlines.Behind, _outlines.BehindTextures);
            if (slot is not null)
                _cache.Keep(slot, _mesh, behind, behindTextures);
        }

        // A text's colours are final in its runs (and so in its glyph quads); an image's vertices take the graphic's colour.
        var draw = new MeshDraw(camera, m, g is Text ? g.StateTint : g.Color * g.StateTint, s.Alpha);
        var texture = _drawn.GlyphTexture ?? (g as Image)?.ActiveSprite?.Texture ?? (g as RawImage)?.Texture ?? Texture2D.White;
        var template = new RenderCommand
        {
            Texture = texture,
            Material = g.Material,
            HasClip = s.HasClip,
            Clip = s.Clip,
            Stencil = stencil.Mode,
            StencilRef = stencil.Ref,
            StencilOnly = !stencil.ColorWrite,
            Source = g.SceneObject,
        };
        if (behindTextures.Count > 0)
            EmitPictureOutlines(template, draw with { GraphicTint = g.StateTint with { A = g.StateTint.A * g.Color.A } }, s, behind, behindTextures);
        var idx = _drawn.Indices;
        var verts = _drawn.Vertices;
        var t = 0;
        while (t + 2 < idx.Count)
        {
            if (IsPlainQuad(t))
            {
                var b = idx[t];
                var color = draw.Tint(verts[b].Color);
                if (color.A > 0f || !stencil.ColorWrite)
                    Add(template with
                    {
                        Kind = RenderCommandKind.Quad,
                        P0 = draw.Screen(verts[b].Position), P1 = draw.Screen(verts[b + 1].Position),
                        P2 = draw.Screen(verts[b + 2].Position), P3 = draw.Screen(verts[b + 3].Position),
                        UvMin = verts[b].Uv0, UvMax = verts[b + 2].Uv0, Color = color,
                    }, s);
                t += 6;
                continue;
            }
            // Triangles up to the next plain quad go out as one draw with a colour per corner.
            _triangles.Clear();
            while (t + 2 < idx.Count && !IsPlainQuad(t))
            {
                for (var k = 0; k < 3; k++)
                {
                    var v = verts[idx[t + k]];
                    _triangles.Add(new RenderVertex(draw.Screen(v.Position), draw.Tint(v.Color), v.Uv0));
                }
                t += 3;
            }
            EmitTriangles(template, s);
        }
        foreach (var run in _drawn.Texts)
            EmitText(template, g, camera, s, run, m);
    }

    /// <summary>
    /// Whether all of a plain image's draws would fall outside <paramref name="clip"/>: its mesh stays inside its
    /// rectangle (no mesh effect, no outline look), so the rectangle tells without building the mesh. A scrolled list's
    /// rows outside its viewport cost no mesh.
    /// </summary>
    public static bool OutsideClip(Graphic g, Canvas canvas, Rect clip)
    {
        var type = g.GetType();
        if ((type != typeof(Image) && type != typeof(RawImage)) || g.RectTransform is not { } rt || OutlinePasses.Applies(g.Material))
            return false;
        var components = g.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BaseMeshEffect e && e.IsActiveAndEnabled)
                return false;
        var r = rt.Rect;
        var m = g.Transform.LocalToWorld;
        var camera = canvas.ScreenCamera;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = UICamera.WorldToScreen(camera, Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m));
        corners[1] = UICamera.WorldToScreen(camera, Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m));
        corners[2] = UICamera.WorldToScreen(camera, Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m));
        corners[3] = UICamera.WorldToScreen(camera, Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m));
        var bounds = Rect.Bounds(corners);
        // A pixel of slack: the mesh's own corners are transformed on their own and may round a little further out.
        return !new Rect(bounds.X - 1f, bounds.Y - 1f, bounds.Width + 2f, bounds.Height + 2f).Overlaps(clip);
    }

    /// <summary>A picture's outline triangles, in their outline colour (the graphic's alpha only), each run of one shape a draw.</summary>
    private void EmitPictureOutlines(in RenderCommand template, MeshDraw draw, State s, List<UIVertex> behind, IReadOnlyList<Texture2D> textures)
    {
        for (var first = 0; first < textures.Count;)
        {
            var end = first;
            _triangles.Clear();
            for (; end < textures.Count && textures[end] == textures[first]; end++)
                for (var k = 0; k < 3; k++)
                {
                    var v = behind[end * 3 + k];
                    _triangles.Add(new RenderVertex(draw.Screen(v.Position), draw.Tint(v.Color), v.Uv0));
                }
            EmitTriangles(template with { Texture = textures[first] }, s);
            first = end;
        }
    }

    /// <summary>The local-to-screen transform and tint of one graphic's draw (its canvas's camera looked up once, not per vertex).</summary>
    private readonly record struct MeshDraw(UICamera? Camera, Matrix4x4 M, Color GraphicTint, float Alpha)
    {
        public Vector2 Screen(Vector3 local) => UICamera.WorldToScreen(Camera, Vector3.Transform(local, M));

        public Color Tint(Color vertex)
        {
            var c = vertex * GraphicTint;
            return c with { A = c.A * Alpha };
        }
    }

    /// <summary>Two triangles over four consecutive vertices in image order (lower-left, lower-right, upper-right, upper-left) of one colour.</summary>
    private bool IsPlainQuad(int t)
    {
        var idx = _drawn.Indices;
        if (t + 5 >= idx.Count)
            return false;
        var b = idx[t];
        if (idx[t + 1] != b + 1 || idx[t + 2] != b + 2 || idx[t + 3] != b + 2 || idx[t + 4] != b + 3 || idx[t + 5] != b || b + 3 >= _drawn.Vertices.Count)
            return false;
        var v = _drawn.Vertices;
        var c = v[b].Color;
        if (v[b + 1].Color != c || v[b + 2].Color != c || v[b + 3].Color != c)
            return false;
        var (p0, p1, p2, p3) = (v[b].Position, v[b + 1].Position, v[b + 2].Position, v[b + 3].Position);
        return p0.Y == p1.Y && p2.Y == p3.Y && p0.X == p3.X && p1.X == p2.X && p0.X < p1.X && p0.Y < p3.Y;
    }

    private void EmitTriangles(in RenderCommand template, State s)
    {
        if (_triangles.Count == 0)
            return;
        var min = _triangles[0].Position;
        var max = min;
        var anyVisible = template.StencilOnly;
        foreach (var v in _triangles)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
            anyVisible |= v.Color.A > 0f;
        }
        if (!anyVisible)
            return;
        var bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        Add(template with
        {
            Kind = RenderCommandKind.Triangles,
            Vertices = VerticesFor(template.Source),
            P0 = new Vector2(bounds.XMin, bounds.YMin), P1 = new Vector2(bounds.XMax, bounds.YMin),
            P2 = new Vector2(bounds.XMax, bounds.YMax), P3 = new Vector2(bounds.XMin, bounds.YMax),
            Color = Color.White,
        }, s);
    }

    /// <summary>The triangles as an array: the one handed on last frame for this draw when nothing in it changed.</summary>
    private RenderVertex[] VerticesFor(SceneObject? source)
    {
        var index = _triangleDraw++;
        if (source is null)
            return _triangles.ToArray();
        var arrays = _lastVertices.GetOrCreateValue(source);
        var now = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles);
        if (index < arrays.Count && now.SequenceEqual(arrays[index]))
            return arrays[index];
        // A moved graphic keeps its vertex count: last frame's array is written over (its draws were made).
        if (index < arrays.Count && arrays[index].Length == now.Length)
        {
            now.CopyTo(arrays[index]);
            return arrays[index];
        }
        var fresh = _triangles.ToArray();
        if (index < arrays.Count)
            arrays[index] = fresh;
        else
            arrays.Add(fresh);
        return fresh;
    }

    private void Add(in RenderCommand cmd, State s)
    {
        if (!s.HasClip || cmd.Bounds.Overlaps(s.Clip))
            _list.Add(cmd);
    }

    /// <summary>Screen pixels per local unit along the graphic's x axis.</summary>
    private static float PixelScale(UICamera? camera, Matrix4x4 m)
    {
        var a = UICamera.WorldToScreen(camera, Vector3.Transform(Vector3.Zero, m));
        var b = UICamera.WorldToScreen(camera, Vector3.Transform(Vector3.UnitX, m));
        var scale = (b - a).Length();
        return scale > 0f ? scale : 1f;
    }

    private void EmitText(in RenderCommand template, Graphic g, UICamera? camera, State s, UIMeshText run, Matrix4x4 m)
    {
        var color = run.Color * g.StateTint;
        color = color with { A = color.A * s.Alpha };
        if (color.A <= 0f && !template.StencilOnly)
            return;
        var font = (g as Text)?.Font ?? Font.Default;
        var origin = UICamera.WorldToScreen(camera, Vector3.Transform(new Vector3(run.Origin, 0f), m));
        var along = UICamera.WorldToScreen(camera, Vector3.Transform(new Vector3(run.Origin + Vector2.UnitX, 0f), m)) - origin;
        var scale = along.Length();
        if (scale <= 0f)
            return;
        var dir = along / scale;
        var up = new Vector2(-dir.Y, dir.X);
        var width = TextWidth(font, run) * scale;
        var face = font.PrimaryFace(run.Bold);
        var ascent = (face?.Ascent(run.Size) ?? run.Size) * scale;
        var descent = (face?.Descent(run.Size) ?? 0f) * scale;
        Add(template with
        {
            Kind = RenderCommandKind.Text,
            Texture = null,
            P0 = origin - up * descent,
            P1 = origin - up * descent + dir * width,
            P2 = origin + up * ascent + dir * width,
            P3 = origin + up * ascent,
            Baseline = origin,
            Color = color,
            Text = run.Text,
            Font = font,
            FontSize = run.Size,
            Bold = run.Bold,
            TextScale = scale,
            TextRotation = MathF.Atan2(dir.Y, dir.X),
        }, s);
    }

    private static float TextWidth(Font font, UIMeshText run)
    {
        var w = 0f;
        foreach (var r in run.Text.EnumerateRunes())
            w += font.FaceFor(r.Value, run.Bold)?.Advance(r.Value, run.Size) ?? 0f;
        return w;
    }
}
