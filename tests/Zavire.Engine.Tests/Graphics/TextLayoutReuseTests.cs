/*
 * Compares layouts that are reused with layouts made from nothing, and checks the colour parser as
 * well. LayoutInto refills an existing TextLayout, while TextGenerator.Layout returns a separate
 * one that serves as the reference. The Text component is tested through its Layout property,
 * which must notice changes to the component, its rectangle and even the font object it holds. The
 * colour tests at the end stand alone and use no layout.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Graphics;

/// <summary>
/// A text's layout is kept and laid out again in place: it must give what a fresh layout gives, follow every change of
/// text, size, font and rectangle, and keep a run's string only where its characters are the same.
/// </summary>
public sealed class TextLayoutReuseTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TextSettings Plain(int size = 24) => new(Font.Default, size, FontStyle.Normal, Color.White, TextAnchor.MiddleCenter);

    /// <summary>
    /// Sets the rarer options together, with a size range of 12 to 60, so the reuse test also
    /// passes through the search for a fitting size.
    /// </summary>
    private static TextSettings Fit => new(Font.Default, 40, FontStyle.Bold, Color.White, TextAnchor.UpperLeft, 1.2f, true, true, true, true, 12, 60);

    private static TextSettings NoWrapFit => new(Font.Default, 36, FontStyle.Normal, Color.White, TextAnchor.LowerRight, 1f, true, false, false, true, 10, 50);

    /// <summary>Texts of every kind the layout treats apart, in an order where each one replaces a different one.</summary>
    public static TheoryData<string, int> Cases() => new()
    {
        { "12345", 0 },
        { "Get <color=#FF0000>100</color> <b>coins</b> <i>now</i>", 1 },
        { "alpha beta gamma delta epsilon zeta eta theta", 1 },
        { "日本語のテキストを折り返す長いテキスト", 2 },
        { "المستوى 12 احصل على x3", 0 },
        { "กี่ภาษาไทยที่ยาวมากๆ ข้อความ", 1 },
        { "a\r\nb\n\nc", 0 },
        { "<color=#fff>same</color>white<b></b>", 2 },
        { "broken \uD800 surrogate 😀", 1 },
        { "  lead and trail  ", 2 },
        { "averyveryverylongwordwithoutspacesthatmustbreakanyway", 1 },
        { "<b>only tags</b><color=red></color>", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_layout_laid_out_again_equals_a_fresh_one(string text, int settingsIndex)
    {
        var settings = new[] { Plain(), Fit, NoWrapFit }[settingsIndex];
        var rect = new Vector2(180, 90);
        var reused = new TextLayout();
        // The same layout first holds every other case, so stale runs would show.
        foreach (var (other, _) in Cases().Select(row => ((string)row[0], (int)row[1])))
            TextGenerator.LayoutInto(reused, other, Fit, new Vector2(300, 200));

        // What the layout still holds was made with Fit in a rectangle of 300 x 200, so for most
        // cases settings as well as text change here, and the rectangle changes for all of them.
        TextGenerator.LayoutInto(reused, text, settings, rect);
        var fresh = TextGenerator.Layout(text, settings, rect);

        Assert.Equal(fresh.FontSize, reused.FontSize);
        Assert.Equal(fresh.Extent, reused.Extent);
        Assert.Equal(fresh.LineCount, reused.LineCount);
        Assert.Equal(fresh.LineHeight, reused.LineHeight);
        Assert.Equal(fresh.IsShaped, reused.IsShaped);
        Assert.Equal(fresh.Runs.Count, reused.Runs.Count);
        for (var i = 0; i < fresh.Runs.Count; i++)
        {
            // The glyph lists are taken out of the comparison because equal runs from two layouts
            // may hold separate list objects. Their elements are compared next, where a missing
            // list counts as an empty one.
            Assert.Equal(fresh.Runs[i] with { Glyphs = null }, reused.Runs[i] with { Glyphs = null });
            Assert.Equal(fresh.Runs[i].Glyphs ?? [], reused.Runs[i].Glyphs ?? []);
        }
        // Extent returns only the measure, and it must agree with the full layout or callers would
        // reserve the wrong room.
        Assert.Equal(fresh.Extent, TextGenerator.Extent(text, settings, rect));
    }

    [Fact]
    public void An_empty_text_empties_the_kept_layout()
    {
        var reused = new TextLayout();
        TextGenerator.LayoutInto(reused, "something", Plain(), new Vector2(300, 60));
        // The first call leaves a run, an extent and a line count behind, so the zeros below prove
        // that an empty text clears them.
        TextGenerator.LayoutInto(reused, "", Plain(), new Vector2(300, 60));

        Assert.Empty(reused.Runs);
        Assert.Equal(Vector2.Zero, reused.Extent);
        Assert.Equal(0, reused.LineCount);
        Assert.False(reused.IsShaped);
    }

    [Fact]
    public void A_run_keeps_its_string_only_while_its_characters_stay()
    {
        var reused = new TextLayout();
        var settings = Plain();
        TextGenerator.LayoutInto(reused, "Level <color=#FF0000>5</color>", settings, new Vector2(400, 60));
        var label = reused.Runs[0].Text;
        var number = reused.Runs[1].Text;

        TextGenerator.LayoutInto(reused, "Level <color=#FF0000>6</color>", settings, new Vector2(400, 60));

        // Same compares references: "Level " must be the very string of the first layout, which
        // spares an allocation when only a number changes. The second run went from "5" to "6" and
        // must get another string.
        Assert.Same(label, reused.Runs[0].Text);
        Assert.Equal("6", reused.Runs[1].Text);
        Assert.NotSame(number, reused.Runs[1].Text);
        // A plain one-line text is drawn from the text itself.
        const string plain = "Score 1200";
        TextGenerator.LayoutInto(reused, plain, settings, new Vector2(400, 60));
        Assert.Same(plain, Assert.Single(reused.Runs).Text);
    }

    /// <summary>The cached layout of a text component against every input it depends on.</summary>
    [Fact]
    public void A_text_component_lays_out_again_when_text_size_font_or_rectangle_change()
    {
        var canvas = UiScene.Canvas();
        var rect = UiScene.Rect(canvas.Transform, "Label", Vector2.Zero, new Vector2(300, 60));
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = "100";
        text.FontSize = 30;
        text.Alignment = TextAnchor.MiddleRight;
        var layout = text.Layout;
        // Kept for the last assertion, where the same inputs must give this run again after all
        // the changes between.
        var first = layout.Runs[0];

        text.Value = "2500";
        Assert.Equal("2500", Assert.Single(text.Layout.Runs).Text);
        // The component refills its one layout object, so a caller who holds the reference sees
        // the new content.
        Assert.Same(layout, text.Layout);

        text.FontSize = 20;
        Assert.Equal(20f, text.Layout.FontSize);
        Assert.True(text.Layout.Runs[0].Width < TextGenerator.Layout("2500", text.Settings with { FontSize = 30 }, rect.Size).Runs[0].Width);

        rect.SizeDelta = new Vector2(500, 60);
        // The text is right-aligned, so its origin is the rectangle's width less the run's width.
        // A layout kept from the width of 300 would be 200 too far left.
        Assert.Equal(500f - text.Layout.Runs[0].Width, text.Layout.Runs[0].Origin.X, 3);

        var other = new Font("Other", FontLibrary.LatinFamily);
        var before = text.Layout.Runs[0].Width;
        text.Font = other;
        Assert.NotEqual(before, text.Layout.Runs[0].Width);
        // The CJK face has no digits: they come from the first family after it that has them.
        var cjk = new Font("Cjk", FontLibrary.CjkFamily);
        text.Font = cjk;
        before = text.Layout.Runs[0].Width;
        // Nothing is assigned to the text here: the font it already holds changes inside, and the
        // layout must still be made again.
        cjk.FallbackFamilyNames = [FontLibrary.LatinFamily];
        Assert.NotEqual(before, text.Layout.Runs[0].Width);
        Assert.Equal(TextGenerator.Layout("2500", text.Settings, rect.Size).Runs[0], text.Layout.Runs[0]);

        text.Font = null;
        text.FontSize = 30;
        rect.SizeDelta = new Vector2(300, 60);
        text.Value = "100";
        // Size, rectangle and value are back at their first settings, and a null font must give
        // the same run as the font the component started with.
        Assert.Equal(first, text.Layout.Runs[0]);
    }

    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData(" #0f0 ", 0f, 1f, 0f, 1f)]
    [InlineData("00F", 0f, 0f, 1f, 1f)]
    [InlineData("YELLOW", 1f, 0.92f, 0.016f, 1f)]
    [InlineData(" Gray", 0.5f, 0.5f, 0.5f, 1f)]
    public void Colours_parse_from_codes_and_names(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParse(text, out var c));
        // Codes may have three, six or eight digits, with or without the hash. Spaces around the
        // text and letter case do not count, and the last pair of eight is alpha: 80 is 128 of
        // 255.
        Assert.Equal(new Color(r, g, b, a), c);
        // The slice leaves out the brackets on both sides, so parsing must keep to the span's
        // bounds and not read the text around it.
        Assert.True(Color.TryParse(("<" + text + ">").AsSpan(1, text.Length), out var fromSpan));
        Assert.Equal(c, fromSpan);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("purple")]
    [InlineData("#FF00FF00FF")]
    public void Bad_colours_are_refused(string? text)
    {
        Assert.False(Color.TryParse(text, out var c));
        // A refused text still sets the out value, to white, so a caller who ignores the result
        // gets a usable colour.
        Assert.Equal(Color.White, c);
    }
}
