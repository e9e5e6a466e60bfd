/*
 * Checks the shaping of Arabic and Thai, where glyphs depend on their neighbours and the reading
 * order differs from the drawing order. Lay makes a layout at size 20 in a box of 600 x 100, and
 * Glyphs takes the shaped glyphs of a run. Where order matters, the runs are sorted by their X
 * origin, so index 0 is the leftmost on screen whatever the order in the list.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Graphics;

public sealed class TextShapingTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TextLayout Lay(string text, TextAnchor align = TextAnchor.UpperLeft) =>
        TextGenerator.Layout(text, new TextSettings(Font.Default, 20, FontStyle.Normal, Color.White, align), new Vector2(600, 100));

    /// <summary>
    /// Works only for runs that were shaped; a run without a glyph list would throw here.
    /// </summary>
    private static List<ShapedGlyph> Glyphs(TextRun run) => run.Glyphs!.ToList();

    [Fact]
    public void Arabic_letters_take_their_joined_forms()
    {
        var face = Font.Default.FaceFor('ب', false)!;
        var isolated = face.GlyphIndexOf('ب');
        var run = Assert.Single(Lay("ببب").Runs);

        // Glyphs are listed from left to right as drawn, so for Arabic index 0 is the last letter
        // read and index 2 the first.
        var glyphs = Glyphs(run);
        Assert.Equal(3, glyphs.Count);
        // Initial, medial and final forms are other glyphs than the isolated letter, and not the missing-glyph box.
        Assert.All(glyphs, g => Assert.NotEqual(isolated, g.GlyphIndex));
        Assert.All(glyphs, g => Assert.NotEqual(0, g.GlyphIndex));
        // Right to left: the first letter (initial form) is drawn rightmost.
        Assert.True(glyphs[0].Offset.X < glyphs[2].Offset.X);
        Assert.Equal(3, glyphs.Select(g => g.GlyphIndex).Distinct().Count());
    }

    [Fact]
    public void Lam_alef_is_one_ligature()
    {
        var run = Assert.Single(Lay("لا").Runs);
        // Two characters give a single glyph, so glyph and character counts must not be taken as
        // equal.
        Assert.Single(Glyphs(run));
    }

    [Fact]
    public void Digits_and_latin_inside_arabic_read_left_to_right_and_stand_where_they_are_read()
    {
        // Read right to left: "المستوى" then "12"; so the digits stand left of the word, in their own order.
        var runs = Lay("المستوى 12").Runs.OrderBy(r => r.Origin.X).ToList();
        Assert.Equal("12", runs[0].Text);
        // The space between word and number may belong to the word's run, hence only the start is
        // compared.
        Assert.StartsWith("المستوى", runs[^1].Text);
        var digits = Glyphs(runs[0]);
        var face = digits[0].Face;
        // Within the number the order stays 1 then 2, although the line around it runs from right
        // to left.
        Assert.Equal(face.GlyphIndexOf('1'), digits[0].GlyphIndex);
        Assert.Equal(face.GlyphIndexOf('2'), digits[1].GlyphIndex);

        var mixed = Lay("احصل على x3").Runs.OrderBy(r => r.Origin.X).ToList();
        Assert.Equal("x3", mixed[0].Text);
    }

    [Fact]
    public void Punctuation_at_the_end_of_arabic_stands_at_its_left_end()
    {
        var runs = Lay("ممتاز!").Runs.OrderBy(r => r.Origin.X).ToList();
        // An exclamation mark has no direction of its own and takes that of the Arabic line, so it
        // ends up leftmost.
        Assert.Equal("!", runs[0].Text);
    }

    [Fact]
    public void Thai_marks_sit_over_their_consonant_without_advancing()
    {
        // "กี่": the vowel and the tone mark stack on the consonant.
        var run = Assert.Single(Lay("กี่").Runs);
        var glyphs = Glyphs(run);
        Assert.Equal(3, glyphs.Count);
        Assert.True(glyphs[1].Offset.X < run.Width, "the vowel is drawn over the consonant, not after it");
        // The marks add next to no width: the run stays under one and a half consonants, where
        // three advancing glyphs would need more.
        Assert.True(run.Width < Font.Default.FaceFor('ก', false)!.Advance('ก', 20) * 1.5f);
    }

    [Fact]
    public void Shaped_lines_align_by_their_shaped_width()
    {
        var left = Lay("مرحبا", TextAnchor.UpperLeft);
        var right = Lay("مرحبا", TextAnchor.UpperRight);
        var run = Assert.Single(right.Runs);
        Assert.Equal(0f, Assert.Single(left.Runs).Origin.X, 3);
        // The right edge must meet the box width of 600, which fails if alignment used the
        // unshaped width of the letters.
        Assert.Equal(600f, run.Origin.X + run.Width, 2);
        Assert.True(right.IsShaped);
        Assert.False(Lay("plain").IsShaped);
    }
}
