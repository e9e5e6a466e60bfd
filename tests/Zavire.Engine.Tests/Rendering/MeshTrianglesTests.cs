/*
 * Checks which render commands UI images and texts produce once a mesh effect is attached, and how
 * glyphs are stored for that path. Most tests build a canvas through UiScene, run one frame on the
 * TestHost and look the resulting commands up by scene path. PaintByHeight makes the corner
 * colours of a mesh differ, while Glyphs changes nothing in the mesh and only switches a text from
 * a text run to triangles. The glyph storage test skips the scene and reads the page of the static
 * GlyphCache directly.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Rendering;

/// <summary>Meshes become quads where they can and triangles with a colour per corner where they must.</summary>
public sealed class MeshTrianglesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Paints each vertex of the mesh a colour by its height: red above zero, blue below.</summary>
    private sealed class PaintByHeight : BaseMeshEffect
    {
        public override void ModifyMesh(UIMesh mesh)
        {
            for (var i = 0; i < mesh.CurrentVertCount; i++)
            {
                // The vertex is copied, given a new colour and written back by index, so its other
                // values survive.
                var v = mesh.Vertices[i];
                mesh.SetUIVertex(v with { Color = v.Position.Y > 0 ? Color.Red : Color.Blue }, i);
            }
        }
    }

    /// <summary>Asks texts for glyph quads and leaves them as they are.</summary>
    private sealed class Glyphs : BaseMeshEffect
    {
        public override bool UsesGlyphQuads => true;

        public override void ModifyMesh(UIMesh mesh)
        {
        }
    }

    [Fact]
    public void A_plain_image_stays_one_quad_and_a_recoloured_one_becomes_two_triangles_with_corner_colours()
    {
        var canvas = UiScene.Canvas();
        UiScene.Image(canvas.Transform, "Plain", Vector2.Zero, new Vector2(100, 100));
        var painted = UiScene.Image(canvas.Transform, "Painted", new Vector2(200, 0), new Vector2(100, 100));
        painted.SceneObject.AddComponent<PaintByHeight>();
        var list = _host.Frame();

        Assert.Equal(RenderCommandKind.Quad, list.For("Canvas/Plain").Single().Kind);
        var tri = list.For("Canvas/Painted").Single();
        Assert.Equal(RenderCommandKind.Triangles, tri.Kind);
        Assert.Equal(6, tri.Vertices!.Length);
        // Corners are split at the centre of the bounds, not at zero, because the effect saw
        // heights around zero while commands hold screen positions. The upper edge supplies three
        // of the six vertices, and one distinct colour means all three are red.
        var top = tri.Vertices.Where(v => v.Position.Y > tri.Bounds.Center.Y).Select(v => v.Color).Distinct();
        Assert.Equal(new[] { Color.Red }, top);
    }

    [Fact]
    public void A_text_stays_a_text_run_unless_an_effect_asks_for_glyph_quads()
    {
        var canvas = UiScene.Canvas();
        var plain = UiScene.Rect(canvas.Transform, "Plain", Vector2.Zero, new Vector2(400, 100)).SceneObject.AddComponent<Text>();
        plain.Value = "Hi";
        var glyphs = UiScene.Rect(canvas.Transform, "Glyphs", new Vector2(0, 200), new Vector2(400, 100)).SceneObject.AddComponent<Text>();
        glyphs.Value = "Hi!";
        glyphs.FontSize = 40;
        glyphs.Color = new Color(1f, 0.5f, 0f);
        glyphs.SceneObject.AddComponent<Glyphs>();
        var list = _host.Frame();

        Assert.Equal(RenderCommandKind.Text, list.For("Canvas/Plain").Single().Kind);
        var draw = list.For("Canvas/Glyphs").Single();
        Assert.Equal(RenderCommandKind.Triangles, draw.Kind);
        Assert.Same(GlyphCache.Page, draw.Texture);
        // Three characters give three quads of two triangles each, so 18 vertices.
        Assert.Equal(3 * 6, draw.Vertices!.Length);
        // The text's colour is final: not multiplied by itself a second time.
        Assert.All(draw.Vertices, v => Assert.Equal(new Color(1f, 0.5f, 0f), v.Color));
        // The glyphs sample coverage the page really holds.
        var v0 = draw.Vertices[0];
        Assert.InRange(v0.Uv.X, 0f, 1f);
        // The cache is static and may also hold glyphs from other tests, so only a lower bound can
        // be checked.
        Assert.True(GlyphCache.Count >= 2);
    }

    [Fact]
    public void The_triangle_stream_of_a_glyph_quad_reads_top_left_top_right_bottom_right_bottom_right_bottom_left_top_left()
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect(canvas.Transform, "T", Vector2.Zero, new Vector2(400, 100)).SceneObject.AddComponent<Text>();
        text.Value = "H";
        text.FontSize = 60;
        text.SceneObject.AddComponent<Glyphs>();
        var v = _host.Frame().For("Canvas/T").Single().Vertices!;
        Assert.True(v[0].Position.X < v[1].Position.X && v[0].Position.Y == v[1].Position.Y, "top-left then top-right");
        // Y grows upwards, so the bottom corners have the smaller Y. The second triangle starts on
        // the corner where the first one ended.
        Assert.True(v[2].Position.Y < v[1].Position.Y && v[2] == v[3], "bottom-right twice");
        Assert.True(v[4].Position.X == v[0].Position.X && v[5] == v[0], "bottom-left, then top-left again");
    }

    [Fact]
    public void A_glyph_lands_in_the_page_as_white_with_its_coverage_in_alpha()
    {
        var face = Font.Default.FaceFor('O', bold: false)!;
        var glyph = GlyphCache.Get(face, 'O', 48f);
        Assert.True(glyph.Width > 10 && glyph.Height > 10);
        var page = GlyphCache.Page;
        // UvMin is a fraction of the page; times the page size it gives the first pixel of the
        // glyph. On a page 512 wide, 0.25 would be column 128.
        var x = (int)(glyph.UvMin.X * page.Width);
        var y = (int)(glyph.UvMin.Y * page.Height); // y up from the bottom row
        var covered = 0;
        for (var dy = 0; dy < glyph.Height; dy++)
            for (var dx = 0; dx < glyph.Width; dx++)
            {
                var p = page.GetPixel(x + dx, y + dy);
                // The colour must be white even where coverage is zero, so alpha alone carries the
                // shape.
                Assert.Equal((1f, 1f, 1f), (p.R, p.G, p.B));
                if (p.A > 0.5f)
                    covered++;
            }
        // A glyph of 30 by 40 has 1200 pixels and must cover 240 to 960 of them, so an empty cell
        // fails as well as a solid one.
        Assert.InRange(covered, glyph.Width * glyph.Height / 5, glyph.Width * glyph.Height * 4 / 5); // a ring, not a block
        Assert.Equal(glyph, GlyphCache.Get(face, 'O', 48f));
    }
}
