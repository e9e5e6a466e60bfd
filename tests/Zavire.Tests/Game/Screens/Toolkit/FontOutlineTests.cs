/*
 * Checks text outlining at two levels. The first tests call the OutlineVertices steps directly on
 * hand-made glyph quads and compare positions, uvs and colours with worked numbers. The later ones
 * put a Text and a FontOutline on a canvas, step the host so that a frame is built, and then read
 * the material, the render list or the log. Both levels share one TestHost per test, which one
 * test replaces to get another screen size. The last test covers OutlineScript, whose complaints
 * are read from the same log.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class FontOutlineTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the screen-size test swaps in a host of its own; Dispose then releases
    /// whichever host is current.
    /// </summary>
    private TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Glyph quads as a text hands them over: top-left, top-right, bottom-right, bottom-right, bottom-left, top-left.</summary>
    private static List<UIVertex> Glyphs(int count, float width = 20f, Color? color = null)
    {
        var list = new List<UIVertex>();
        for (var g = 0; g < count; g++)
        {
            // Glyphs stand side by side, 30 high, and share one uv box from (0.1, 0.3) to (0.2,
            // 0.5). With the default width, glyph 1 spans x 20 to 40.
            float x0 = g * width, x1 = x0 + width;
            var c = color ?? Color.White;
            UIVertex tl = new(new Vector3(x0, 30, 0), c, new Vector2(0.1f, 0.5f)), tr = new(new Vector3(x1, 30, 0), c, new Vector2(0.2f, 0.5f));
            UIVertex br = new(new Vector3(x1, 0, 0), c, new Vector2(0.2f, 0.3f)), bl = new(new Vector3(x0, 0, 0), c, new Vector2(0.1f, 0.3f));
            list.AddRange([tl, tr, br, br, bl, tl]);
        }
        return list;
    }

    [Fact]
    public void Growing_moves_each_corner_out_by_the_width_and_its_uv_in_proportion()
    {
        var quad = Glyphs(1);
        // Across, 20 units hold 0.1 of uv, so growing by 2 units moves the uv by 0.01: 0.1 becomes
        // 0.09 and 0.2 becomes 0.21.
        OutlineVertices.ApplyOutlineExpand(quad, 2f);

        foreach (var v in quad)
        {
            // The side is judged after the growth, which works because the middle of the quad, x =
            // 10, still lies between -2 and 22.
            var left = v.Position.X < 10f;
            Assert.Equal(left ? -2f : 22f, v.Position.X, 4);
            Assert.Equal(left ? 0.09f : 0.21f, v.Uv0.X, 4);
            Assert.Equal(0.1f, v.Uv1.X, 5);
            Assert.Equal(0.2f, v.Uv2.X, 5);
            // 30 high, 0.2 of uv: 2 units are 0.2 * 2 / 30 of uv, outward on y too.
            var top = v.Position.Y > 15f;
            Assert.Equal(top ? 32f : -2f, v.Position.Y, 4);
            Assert.Equal(top ? 0.5f + 0.4f / 30f : 0.3f - 0.4f / 30f, v.Uv0.Y, 4);
            // Uv1 and Uv2 keep the lower and upper corner of the glyph's uv box from before the
            // growth, the same on all six vertices, so the original bounds are still known once
            // Uv0 has moved outside them.
            Assert.Equal(new Vector2(0.1f, 0.3f), v.Uv1);
            Assert.Equal(new Vector2(0.2f, 0.5f), v.Uv2);
        }
    }

    /// <summary>
    /// The glyph on the alignment side stays put and the others move by 4 per step away from it.
    /// Centred text shifts by (index - (count - 1) / 2) * 4, so two glyphs move by -2 and 2 and
    /// neither stays still.
    /// </summary>
    [Theory]
    [InlineData(3, TextAnchor.UpperLeft, new[] { 0f, 4f, 8f })]
    [InlineData(3, TextAnchor.MiddleCenter, new[] { -4f, 0f, 4f })]
    [InlineData(3, TextAnchor.LowerRight, new[] { -8f, -4f, 0f })]
    [InlineData(2, TextAnchor.UpperCenter, new[] { -2f, 2f })]
    public void Spacing_shifts_each_glyph_from_its_alignment_side(int glyphs, TextAnchor alignment, float[] shifts)
    {
        var before = Glyphs(glyphs);
        var after = Glyphs(glyphs);
        OutlineVertices.ApplySpacing(after, alignment, 4f);

        // Six vertices make a glyph, so k / 6 is the glyph index: vertices 6 to 11 must share the
        // second shift.
        for (var k = 0; k < after.Count; k++)
            Assert.Equal(shifts[k / 6], after[k].Position.X - before[k].Position.X, 4);
    }

    /// <summary>
    /// With alphaStands false the two alphas multiply as fractions of 255: 128 * 128 / 255 is about
    /// 64, and a vertex alpha of 255 leaves 128. With it true the vertex alpha of 50 is ignored and
    /// the key's 128 is written.
    /// </summary>
    [Theory]
    [InlineData(false, 128, 255, 128)]
    [InlineData(false, 128, 128, 64)]
    [InlineData(true, 128, 50, 128)]
    public void The_shadow_alpha_multiplies_or_replaces_the_vertex_alpha(bool alphaStands, byte keyAlpha, byte vertexAlpha, byte expected)
    {
        var shadow = Glyphs(1, color: new Color32(9, 9, 9, vertexAlpha).ToColor());
        OutlineVertices.ApplyShadowStyle(shadow, new Vector2(3, -3), new Color32(10, 20, 30, keyAlpha), alphaStands);

        Assert.All(shadow, v =>
        {
            Assert.Equal(new Color32(10, 20, 30, expected), Color32.From(v.Color));
            // A shadow vertex carries -1 in Uv3.X, besides having its colour replaced by the
            // shadow's.
            Assert.Equal(-1f, v.Uv3.X);
        });
        // Vertex 0 is the top-left corner, so the offset (3, -3) takes it from (0, 30) to (3, 27).
        Assert.Equal(3f, shadow[0].Position.X);
        Assert.Equal(27f, shadow[0].Position.Y);
    }

    [Fact]
    public void The_gradient_runs_from_the_top_to_the_bottom_and_multiplies_alpha()
    {
        var quad = Glyphs(1, color: new Color32(255, 255, 255, 128).ToColor());
        OutlineVertices.ApplyGradient(quad, Zavire.Engine.Animation.Gradient.Between(Color.Red, Color.Blue));

        // Vertex 0 lies on the top edge and vertex 2 on the bottom edge, so they take the pure end
        // colours. The gradient's opaque alpha times 128 leaves 128.
        Assert.Equal(new Color32(255, 0, 0, 128), Color32.From(quad[0].Color));
        Assert.Equal(new Color32(0, 0, 255, 128), Color32.From(quad[2].Color));
        // A text without glyphs hands over an empty list, which has no top or bottom to measure;
        // the call must simply return.
        OutlineVertices.ApplyGradient([], Zavire.Engine.Animation.Gradient.Between(Color.Red, Color.Blue));
    }

    /// <summary>
    /// Puts the canvas, the text and the outline on one object named "caption". The template is
    /// assigned before the first step, so the outline finds it when the frame runs; a caller that
    /// wants another text material has to set it before stepping too.
    /// </summary>
    private (FontOutline Outline, Text Text) OutlinedText(Material? template)
    {
        var rect = RectTransform.Create("caption");
        rect.SceneObject.AddComponent<Canvas>();
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = "Hi";
        var outline = rect.SceneObject.AddComponent<FontOutline>();
        outline.template_material = template;
        return (outline, text);
    }

    [Fact]
    public void On_a_720_by_1280_screen_a_width_of_3_is_written_as_2_on_a_private_copy()
    {
        // The host from the field initializer has the default screen, so it is released and
        // replaced before any scene object is made.
        _host.Dispose();
        _host = new TestHost(new EngineOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        var template = new Material("outline", MaterialLook.FontOutline);
        var (outline, text) = OutlinedText(template);
        outline.OutlineColor = Color.Red;

        _host.Step();

        Assert.NotSame(template, text.Material);
        Assert.Equal(MaterialLook.FontOutline, text.Material!.Look);
        // The width is scaled by the screen against the 1080-wide reference: 3 * 720 / 1080 = 2.
        // No width is set here, so the 3 is the component's own default.
        Assert.Equal(2f, text.Material.GetFloat("_OutlineWidth"), 4);
        Assert.Equal(Color.Red, text.Material.GetColor("_OutlineColor", Color.Black));
        // The template may serve several texts, so the width must land on the copy and leave the
        // template without the property.
        Assert.False(template.HasProperty("_OutlineWidth"));
        var channels = text.SceneObject.GetComponent<Canvas>()!.AdditionalShaderChannels;
        // The outline data travels in Uv1, Uv2 and Uv3, so the canvas must have these three extra
        // channels switched on.
        Assert.Equal(AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2 | AdditionalCanvasShaderChannels.TexCoord3, channels);
    }

    [Fact]
    public void On_a_540_by_960_screen_a_width_of_4_draws_2_pixels_on_each_side_of_a_text_on_the_reference_canvas()
    {
        var (outline, text) = OutlinedText(new Material("outline", MaterialLook.FontOutline));
        // The reference canvas (1080 wide) is drawn at half size on this screen.
        text.RectTransform!.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // A single letter keeps the measured extent that of one glyph, with no letter spacing in
        // it.
        text.Value = "I";
        text.FontSize = 80;
        text.Color = Color.White;
        outline.OutlineWidth = 4f;
        outline.OutlineColor = Color.Black;

        _host.Step(2);

        // Single also demands that the outline and the glyph arrive in one command with vertices,
        // so they can be told apart just by vertex colour.
        var drawn = Zavire.Engine.UISystem.Of(_host.Host).RenderList.For(text.SceneObject.Path).Single(c => c.Vertices is not null).Vertices!;
        static float Width(IEnumerable<RenderVertex> v) => v.Max(p => p.Position.X) - v.Min(p => p.Position.X);
        // Half size turns the width of 4 into 2 pixels a side, so the black extent is 4 wider than
        // the white one, within 0.6.
        Assert.Equal(4f, Width(drawn.Where(v => v.Color == Color.Black)) - Width(drawn.Where(v => v.Color == Color.White)), 0.6f);
    }

    [Fact]
    public void A_template_of_another_look_is_refused_and_the_text_keeps_its_material()
    {
        var own = new Material("own");
        var (outline, text) = OutlinedText(new Material("grey", MaterialLook.Grey));
        // The text gets its own material after the outline was added but before the step, so a
        // refused template that still overwrote it would be noticed.
        text.Material = own;

        _host.Step();

        Assert.Same(own, text.Material);
        Assert.Contains(_host.Lines.Entries, e => e.Message.Contains("template_material 为空或不为目标shader材质caption"));
    }

    [Fact]
    public void A_changed_setting_of_a_still_text_shows_on_the_next_frame()
    {
        var (outline, text) = OutlinedText(new Material("outline", MaterialLook.FontOutline));
        outline.UseShadow = true;
        outline.ShadowOutlineOffset = new Vector2(0, -4);
        _host.Step(3);
        // Reads the render list anew on each call, so the shadowed length has to be stored before
        // the shadow is switched off.
        RenderVertex[] Drawn() => Zavire.Engine.UISystem.Of(_host.Host).RenderList.For(text.SceneObject.Path).Single(c => c.Vertices is not null).Vertices!;
        var shadowed = Drawn().Length;

        outline.UseShadow = false;
        _host.Step();
        // Two glyphs and their outlines, six vertices each; the shadow had added its two glyphs.
        Assert.Equal((36, 24), (shadowed, Drawn().Length));

        outline.OutlineColor = Color.Red;
        // The colour change is followed by an explicit Refresh, whereas switching UseShadow off
        // above showed after a step alone.
        outline.Refresh();
        _host.Step();
        Assert.Contains(Drawn(), v => v.Color == Color.Red);
    }

    [Fact]
    public void Outline_script_checks_its_graphic_and_material_in_order()
    {
        // No frame is stepped in this test, so the missing graphic must be reported while the
        // component is being added.
        new SceneObject("bare").AddComponent<OutlineScript>();
        var text = RectTransform.Create("text").SceneObject.AddComponent<Text>();
        text.SceneObject.AddComponent<OutlineScript>();
        text.Material = new Material("plain");
        // The text had no material when the script was added, which gives the second error. It now
        // has one of the wrong look, so calling SetParams again gets past that check and reaches
        // the third.
        text.SceneObject.GetComponent<OutlineScript>()!.SetParams();

        var errors = _host.Lines.Entries.Select(e => e.Message).ToList();
        Assert.Contains(errors, m => m.EndsWith("No Graphic Component !"));
        Assert.Contains(errors, m => m.EndsWith("No Material !"));
        Assert.Contains(errors, m => m.EndsWith("Shader is Not Unlit/OutlineShader"));
    }
}
