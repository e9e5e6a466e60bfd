/*
 * Checks what TextGenerator makes of a text: the face for a script, line breaks, mark-up,
 * alignment, best fit and truncation. Most tests call Layout or Measure directly with settings
 * from the Settings helper and look at the runs, the extent and the font size that come back. Many
 * bounds are loose on purpose of the assertion, since exact widths depend on the font files. The
 * last test goes through a Text component and a rendered frame instead, to see the drawing order
 * of an outline.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Graphics;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TextSettings Settings(int size = 20, TextAnchor align = TextAnchor.UpperLeft) =>
        new(Font.Default, size, FontStyle.Normal, Color.White, align);

    [Fact]
    public void Each_script_measures_with_the_face_of_its_script()
    {
        var font = Font.Default;
        // The default font is a chain of families, and a character gets its face from the family
        // for its script. The null-forgiving mark is there because FaceFor may return null.
        Assert.Equal(FontLibrary.RoundedFamily, font.FaceFor('A', false)!.Family);
        Assert.Equal(FontLibrary.ArabicFamily, font.FaceFor('ب', false)!.Family);
        Assert.Equal(FontLibrary.ThaiFamily, font.FaceFor('ก', false)!.Family);
        Assert.Equal(FontLibrary.CjkFamily, font.FaceFor('中', false)!.Family);
        Assert.Equal(FontLibrary.HangulFamily, font.FaceFor('한', false)!.Family);
        Assert.Equal(FontLibrary.CjkFamily, font.FaceFor('テ', false)!.Family);
        Assert.True(font.FaceFor('A', true)!.Bold);

        var wide = TextGenerator.Measure("WWWW", Settings());
        var narrow = TextGenerator.Measure("iiii", Settings());
        // The factor of two shows that real glyph widths are summed, as a fixed advance per
        // character would make both texts equally wide.
        Assert.True(wide.X > narrow.X * 2);
        Assert.True(TextGenerator.Measure("中文", Settings()).X > 30f);
    }

    [Fact]
    public void Words_wrap_at_spaces_and_cjk_wraps_between_characters()
    {
        var latin = TextGenerator.Layout("alpha beta gamma delta", Settings(), new Vector2(110, 500));
        Assert.True(latin.LineCount >= 2);
        // Spaces are removed on both sides because a break may swallow the one it falls on. What
        // is left must come back complete and in order.
        Assert.Equal("alpha beta gamma delta".Replace(" ", ""), string.Concat(latin.Runs.Select(r => r.Text)).Replace(" ", ""));
        // Half a unit is allowed for rounding above the width of 110.
        Assert.All(latin.Runs, r => Assert.True(r.Width <= 110.5f));

        var cjk = TextGenerator.Layout("日本語のテキストを折り返す", Settings(), new Vector2(70, 500));
        // The 13 characters contain no space, so more than one line is possible only if breaks are
        // allowed between characters. At size 20 about three fit into 70.
        Assert.True(cjk.LineCount >= 3);
        Assert.Equal("日本語のテキストを折り返す", string.Concat(cjk.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void Mark_up_splits_runs_by_colour_and_weight_and_leaves_unknown_tags_as_text()
    {
        var layout = TextGenerator.Layout("Get <color=#FF0000>100</color> <b>coins</b> <i>now</i>", Settings(), new Vector2(1000, 100));

        var runs = layout.Runs.ToList();
        Assert.Equal("Get ", runs[0].Text);
        var red = runs.Single(r => r.Text == "100");
        Assert.Equal(Color.Red, red.Color);
        Assert.True(runs.Single(r => r.Text == "coins").Bold);
        // The italic tag is not known to the layout, so it stays in the text with its brackets.
        // Strip must follow the same rule, or stripped and drawn text would differ.
        Assert.Contains(runs, r => r.Text.Contains("<i>now</i>"));
        Assert.Equal("Get 100 coins <i>now</i>", RichText.Strip("Get <color=red>100</color> <b>coins</b> <i>now</i>"));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, true)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, false)]
    [InlineData(TextAnchor.LowerRight, 1f, false)]
    public void Alignment_places_the_line_in_the_rectangle(TextAnchor anchor, float horizontal, bool atTop)
    {
        var rect = new Vector2(400, 200);
        var layout = TextGenerator.Layout("Hi", Settings(align: anchor), rect);
        var run = Assert.Single(layout.Runs);

        // The free width is shared out by the factor: 0 puts the line at the left edge, 0.5 in the
        // middle, 1 at the right edge.
        Assert.Equal((rect.X - run.Width) * horizontal, run.Origin.X, 2);
        if (atTop)
            Assert.True(run.Origin.Y > rect.Y - 30f);
        else
            Assert.True(run.Origin.Y < rect.Y - 50f);
    }

    // At the largest size a word too wide for the box would be cut onto a second line: best fit shrinks it to one
    // whole line instead, as it does when a line would be cut off at the bottom.
    [Theory]
    [InlineData("المستويات", 104)]
    [InlineData("Wettbewerbsfähigkeit", 104)]
    [InlineData("Wettbewerbsfähigkeit", 60)]
    public void Best_fit_keeps_a_word_whole_and_every_line_in_the_box(string text, float height)
    {
        var fit = new TextSettings(Font.Default, 62, FontStyle.Bold, Color.White, TextAnchor.MiddleCenter, BestFit: true, BestFitMinSize: 20, BestFitMaxSize: 62);
        var box = new Vector2(260, height);

        var layout = TextGenerator.Layout(text, fit, box);

        // One run holding the whole word proves that it was not cut, since a break would give two
        // runs with parts of it.
        Assert.Equal([text], layout.Runs.Select(r => r.Text));
        Assert.True(layout.Extent.X <= box.X + 0.5f && layout.Extent.Y <= box.Y + 0.5f, $"{layout.Extent} in {box}");
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_line_spacing_widens_lines()
    {
        // The size of 20 from Settings does not limit the search, which runs between 8 and 60.
        var fit = Settings() with { BestFit = true, BestFitMinSize = 8, BestFitMaxSize = 60 };
        var small = TextGenerator.Layout("A long sentence that must fit in the box", fit, new Vector2(200, 60));
        var big = TextGenerator.Layout("Short", fit, new Vector2(200, 60));

        Assert.InRange(small.FontSize, 8, 30);
        Assert.True(small.Extent.Y <= 60.01f);
        Assert.True(big.FontSize > small.FontSize);
        // This box is taller than the last by one line and a bit at equal width, so the chosen
        // size may grow but must not shrink.
        var bigger = TextGenerator.Layout("Short", fit, new Vector2(200, 61 + big.LineHeight));
        Assert.True(bigger.FontSize >= big.FontSize);

        var spaced = TextGenerator.Layout("a\nb", Settings() with { LineSpacing = 2f }, new Vector2(100, 500));
        var plain = TextGenerator.Layout("a\nb", Settings(), new Vector2(100, 500));
        // Spacing scales the height of the lines themselves, so two lines at 2 are exactly twice
        // as high as at 1.
        Assert.Equal(plain.Extent.Y * 2f, spaced.Extent.Y, 2);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rectangle()
    {
        var s = Settings() with { TruncateVertically = true };
        // Four lines of size 20 need at least 80, more than the height of 50, so the last ones
        // must go.
        var layout = TextGenerator.Layout("one\ntwo\nthree\nfour", s, new Vector2(300, 50));
        Assert.True(layout.LineCount < 4);
        Assert.DoesNotContain(layout.Runs, r => r.Text == "four");
    }

    [Fact]
    public void A_text_component_with_an_outline_draws_four_copies_behind_itself()
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect(canvas.Transform, "Label", Vector2.Zero, new Vector2(300, 60)).SceneObject.AddComponent<Text>();
        text.Value = "你好 world";
        text.FontSize = 30;
        text.Color = Color.White;
        var outline = text.SceneObject.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new Vector2(2, -2);

        var runs = _host.Frame().For("Canvas/Label").ToList();

        // Four outline copies and the text itself make five commands. The mixed scripts do not
        // split them further: Chinese and Latin share one command per copy.
        Assert.Equal(5, runs.Count);
        // Commands are drawn in list order, so the black copies must come first or they would
        // cover the white text.
        Assert.All(runs.Take(4), r => Assert.Equal(Color.Black, r.Color));
        Assert.Equal(Color.White, runs[4].Color);
        Assert.All(runs, r => Assert.Equal(RenderCommandKind.Text, r.Kind));
        // The first copy is shifted by the effect distance as given; the position of the other
        // three is not checked.
        Assert.Equal(runs[4].Baseline + new Vector2(2, -2), runs[0].Baseline);
        Assert.Equal(30f, text.Layout.FontSize);
    }
}
