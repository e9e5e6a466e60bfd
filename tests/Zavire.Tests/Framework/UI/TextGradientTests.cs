/*
 * Checks the two-colour and three-colour vertical text gradients. Most tests build a small mesh by
 * hand, pass it straight to ModifyMesh and read the colours back as bytes. Two others put captions
 * under a canvas, step the host and read the vertices from the render list, which covers the path
 * from component to drawn frame. The host is created per test and disposed after it.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class TextGradientTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    /// <summary>Vertices at the given heights (one glyph quad per four).</summary>
    private static UIMesh Mesh(params float[] ys)
    {
        var mesh = new UIMesh();
        foreach (var y in ys)
            mesh.AddVert(new UIVertex(new Vector3(0, y, 0), Color.White, Vector2.Zero));
        return mesh;
    }

    /// <summary>
    /// Builds a red-over-blue gradient on a fresh object. The centre moves the point of the even
    /// mix; 0.5 puts it halfway up the mesh.
    /// </summary>
    private TextVerticalGradientTwoColor Two(float center = 0.5f)
    {
        var g = RectTransform.Create("Text").SceneObject.AddComponent<TextVerticalGradientTwoColor>();
        g.topColor = Red;
        g.bottomColor = Blue;
        g.center = center;
        return g;
    }

    /// <summary>
    /// Converts to bytes, so comparisons do not depend on float rounding.
    /// </summary>
    private static Color32 At(UIMesh mesh, int i) => Color32.From(mesh.Vertices[i].Color);

    [Fact]
    public void Top_bottom_and_halfway_take_the_top_colour_the_bottom_colour_and_the_even_mix()
    {
        // The mesh runs from 10 to 110, so 60 lies at (60 - 10) / 100 = 0.5. Half of 255 is 127.5,
        // and the expected channel value is 127, not 128.
        var mesh = Mesh(10, 110, 60);
        Two().ModifyMesh(mesh);
        Assert.Equal(Blue, At(mesh, 0));
        Assert.Equal(Red, At(mesh, 1));
        Assert.Equal(new Color32(127, 0, 127, 255), At(mesh, 2));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_centre_at_either_end_gives_every_vertex_one_colour(float center)
    {
        var mesh = Mesh(0, 30, 100);
        Two(center).ModifyMesh(mesh);
        // At centre 0 the whole mesh is blue and at centre 1 red, even for the vertices at the
        // very top and bottom.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(center == 0f ? Blue : Red, At(mesh, i)));
    }

    [Fact]
    public void A_mesh_at_one_height_takes_the_bottom_end_instead_of_dividing_by_zero()
    {
        // Highest and lowest are both 5, so the height range that positions are divided by is
        // zero.
        var mesh = Mesh(5, 5, 5);
        Two(0.25f).ModifyMesh(mesh);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Blue, At(mesh, i)));
    }

    [Fact]
    public void An_empty_mesh_stays_empty_under_both_gradients()
    {
        var mesh = new UIMesh();
        Two().ModifyMesh(mesh);
        // The three-colour gradient gets the same mesh, still empty after the first pass, so both
        // are tested on no vertices at all.
        RectTransform.Create("T3").SceneObject.AddComponent<TextVerticalGradientThreeColor>().ModifyMesh(mesh);
        Assert.Empty(mesh.Vertices);
        Assert.Empty(mesh.Indices);
    }

    [Fact]
    public void A_two_line_text_gets_one_gradient_over_both_lines_drawn_as_glyph_quads()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var rt = RectTransform.Create("Caption", canvas);
        rt.SizeDelta = new Vector2(400, 200);
        var text = rt.SceneObject.AddComponent<Text>();
        // The line break yields no glyph, which leaves four: A, B, C and D.
        text.Value = "AB\nCD";
        text.FontSize = 40;
        var gradient = rt.SceneObject.AddComponent<TextVerticalGradientTwoColor>();
        gradient.topColor = Red;
        gradient.bottomColor = Blue;
        // One frame lays the text out, applies the gradient and fills the render list.
        _host.Step();
        var draw = Assert.Single(UISystem.Of(_host.Host).RenderList.For("Canvas/Caption"));
        Assert.Equal(RenderCommandKind.Triangles, draw.Kind);
        var vertices = draw.Vertices!;
        Assert.Equal(4 * 6, vertices.Length); // four glyphs, six stream vertices each
        // The extremes are taken over the whole text, so red belongs to the first line's top and
        // blue to the second line's bottom. A gradient per line would also pass these two checks;
        // the ones on vertex 2 rule it out.
        Assert.Equal(Red, Color32.From(vertices.MaxBy(v => v.Position.Y).Color));
        Assert.Equal(Blue, Color32.From(vertices.MinBy(v => v.Position.Y).Color));
        // The first line's glyph bottoms (stream offset 2) lie inside the block: neither end colour.
        Assert.NotEqual(Blue, Color32.From(vertices[2].Color));
        Assert.NotEqual(Red, Color32.From(vertices[2].Color));
    }

    [Fact]
    public void A_colour_changed_on_a_still_text_shows_on_the_next_frame()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var two = Caption(canvas, "Two").AddComponent<TextVerticalGradientTwoColor>();
        var three = Caption(canvas, "Three").AddComponent<TextVerticalGradientThreeColor>();
        // Lets both captions be drawn and come to rest before a colour changes.
        _host.Step(2);
        // Looks the draw command up anew on each call, so it sees the vertices of the latest
        // frame.
        RenderVertex Top(string name) => UISystem.Of(_host.Host).RenderList.For("Canvas/" + name).Single().Vertices!.MaxBy(v => v.Position.Y);

        // Nothing but the colours is touched, neither text nor layout, so the setters themselves
        // have to cause the mesh to be rebuilt.
        two.topColor = Blue;
        three.colorTop = Color.White;
        _host.Step();

        Assert.Equal(Blue, Color32.From(Top("Two").Color));
        Assert.Equal(Color.White, Top("Three").Color);
    }

    private static SceneObject Caption(RectTransform canvas, string name)
    {
        var rt = RectTransform.Create(name, canvas);
        rt.SizeDelta = new Vector2(400, 100);
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = "AB";
        text.FontSize = 40;
        return rt.SceneObject;
    }

    /// <summary>
    /// White is therefore not neutral in this multiplication: each channel, alpha included, drops
    /// from 255 to 254.
    /// </summary>
    [Fact]
    public void Multiply_of_white_by_white_is_254_in_each_channel() =>
        Assert.Equal(new Color32(254, 254, 254, 254), TextVerticalGradientThreeColor.Multiply(Color32.White, Color32.White));

    /// <summary>One glyph quad as the text generator streams it: top-left, top-right, bottom-right, bottom-right, bottom-left, top-left.</summary>
    private static UIMesh Glyph(float left, float right, float bottom, float top, Color color)
    {
        var mesh = new UIMesh();
        mesh.AddVert(new UIVertex(new Vector3(left, top, 0), color, new Vector2(0, 1)));
        mesh.AddVert(new UIVertex(new Vector3(right, top, 0), color, new Vector2(1, 1)));
        mesh.AddVert(new UIVertex(new Vector3(right, bottom, 0), color, new Vector2(1, 0)));
        mesh.AddVert(new UIVertex(new Vector3(left, bottom, 0), color, new Vector2(0, 0)));
        // Two triangles share the diagonal from top-left to bottom-right; their six indices give
        // the corner order of the stream.
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(2, 3, 0);
        return mesh;
    }

    [Fact]
    public void Three_colours_cut_each_glyph_into_thirty_vertices_in_the_listed_order()
    {
        // With a height of 100, the cut heights read directly as percentages: 85, 50, 30 and 10.
        // Four cuts make five bands, and five bands of two triangles need 5 * 6 = 30 vertices.
        var mesh = Glyph(0, 10, 0, 100, Color.White);
        var three = RectTransform.Create("T").SceneObject.AddComponent<TextVerticalGradientThreeColor>();
        three.ModifyMesh(mesh);
        Assert.Equal(30, mesh.Vertices.Count);
        // The result shares no vertices between triangles, so the indices simply count up from 0
        // to 29.
        Assert.Equal(Enumerable.Range(0, 30), mesh.Indices);
        // Names by (x, y): TL (0,100), TR (10,100), L85 (0,85), R85 (10,85), ... BL (0,0), BR (10,0).
        string Name(UIVertex v) => (v.Position.X == 0 ? "L" : "R") + (int)v.Position.Y;
        // Each run of six names is one band, from the top one down, in the same corner order as
        // the uncut glyph: top-left, top-right, bottom-right twice, bottom-left, top-left.
        var expected = new[]
        {
            "L100", "R100", "R85", "R85", "L85", "L100", "L85", "R85", "R50", "R50", "L50", "L85", "L50", "R50", "R30",
            "R30", "L30", "L50", "L30", "R30", "R10", "R10", "L10", "L30", "L10", "R10", "R0", "R0", "L0", "L10",
        };
        Assert.Equal(expected, mesh.Vertices.Select(Name));
        // Default colours: red corners on top, green at the bottom, the middle line blue.
        Assert.Equal(new Color32(255, 0, 0, 255), Color32.From(mesh.Vertices[0].Color));
        Assert.Equal(new Color32(0, 255, 0, 255), Color32.From(mesh.Vertices[28].Color));
        // Vertex 14 is R30, the lower edge of the third band.
        Assert.Equal(new Color32(0, 0, 255, 255), Color32.From(mesh.Vertices[14].Color));
        // Vertex 2 is R85, made by the cut. Its texture coordinate follows the height, 0.85
        // between 0 at the bottom and 1 at the top, while normal and tangent are left at zero.
        var cut = mesh.Vertices[2];
        Assert.Equal((Vector3.Zero with { X = 10, Y = 85 }, new Vector2(1, 0.85f)), (cut.Position, cut.Uv0));
        Assert.Equal((Vector3.Zero, Vector4.Zero), (cut.Normal, cut.Tangent));
    }

    [Fact]
    public void Cut_vertices_of_a_slanted_glyph_take_the_x_of_its_upper_corners()
    {
        var mesh = new UIMesh();
        mesh.AddVert(new UIVertex(new Vector3(4, 100, 0), Color.White, Vector2.Zero));
        mesh.AddVert(new UIVertex(new Vector3(14, 100, 0), Color.White, Vector2.Zero));
        mesh.AddVert(new UIVertex(new Vector3(10, 0, 0), Color.White, Vector2.Zero));
        mesh.AddVert(new UIVertex(new Vector3(0, 0, 0), Color.White, Vector2.Zero));
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(2, 3, 0);
        RectTransform.Create("T").SceneObject.AddComponent<TextVerticalGradientThreeColor>().ModifyMesh(mesh);
        // The right edge runs from x 10 at the bottom to 14 at the top, so a point on it at height
        // 85 would have x 13.4. The cut takes 14 instead, and on the left 4 rather than 3.4.
        Assert.Equal(14f, mesh.Vertices[2].Position.X);
        Assert.Equal(4f, mesh.Vertices[4].Position.X);
    }

    [Fact]
    public void With_multiply_the_corners_take_the_text_colour_times_the_band_and_the_cuts_stay_plain()
    {
        var mesh = Glyph(0, 10, 0, 100, new Color(1f, 1f, 1f, 1f));
        var three = RectTransform.Create("T").SceneObject.AddComponent<TextVerticalGradientThreeColor>();
        three.MultiplyTextColor = true;
        three.ModifyMesh(mesh);
        // Vertex 0 is an original corner: white times red loses one in red and alpha, giving 254.
        // Vertex 2 lies on the cut at 85 and keeps the unmultiplied red with 255.
        Assert.Equal(new Color32(254, 0, 0, 254), Color32.From(mesh.Vertices[0].Color));
        Assert.Equal(new Color32(255, 0, 0, 255), Color32.From(mesh.Vertices[2].Color));
    }
}
