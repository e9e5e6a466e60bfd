/*
 * Exercises AtlasPacker.Pack on blank bitmaps and PngOut.Bleed on a hand-made row of pixels,
 * without touching any file. A placement gives a sprite, its page index and its top left corner,
 * from which the tests work out the rectangle and hold it against the other sprites or the page's
 * edges.
 */
using SkiaSharp;

namespace Zavire.Art.Tests;

public sealed class PackingTests
{
    private static SpriteArt Box(string name, int w, int h) => new(name, new SKBitmap(w, h));

    [Fact]
    public void Sprites_never_overlap_and_keep_the_padding()
    {
        // The remainder binds tighter than the plus, so widths stay within 20 to 109 and heights
        // within 30 to 99; for i = 13 the width is 20 + 91 % 90 = 21.
        var sprites = Enumerable.Range(0, 60).Select(i => Box($"s{i}", 20 + i * 7 % 90, 30 + i * 13 % 70)).ToList();
        var result = AtlasPacker.Pack(sprites);
        // The pair check below ignores page indexes, so it is only meaningful while everything
        // lands on one page.
        Assert.Single(result.Pages);
        var rects = result.Placements.Select(p => new SKRectI(p.X, p.Y, p.X + p.Sprite.Width, p.Y + p.Sprite.Height)).ToList();
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
            {
                var grown = SKRectI.Inflate(rects[i], AtlasPacker.Padding - 1, AtlasPacker.Padding - 1);
                Assert.False(grown.IntersectsWith(rects[j]), $"{result.Placements[i].Sprite.Name} and {result.Placements[j].Sprite.Name} are closer than the padding.");
            }
    }

    [Fact]
    public void More_than_one_page_of_sprites_goes_onto_further_pages()
    {
        var sprites = Enumerable.Range(0, 20).Select(i => Box($"big{i}", 900, 900)).ToList();
        var result = AtlasPacker.Pack(sprites);
        Assert.Equal(5, result.Pages.Count); // two by two on each 2048 px page
        Assert.All(result.Pages, p => Assert.True(p.Width <= AtlasPacker.MaxPage && p.Height <= AtlasPacker.MaxPage));
        Assert.All(result.Placements, p => Assert.True(p.X + p.Sprite.Width <= result.Pages[p.Page].Width && p.Y + p.Sprite.Height <= result.Pages[p.Page].Height));
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(new[] { Box("huge", 2100, 10) }));

    [Fact]
    public void Transparent_pixels_take_the_colour_of_their_visible_neighbours_and_stay_transparent()
    {
        // 5x1: one opaque red pixel in the middle.
        var rgba = new byte[5 * 4];
        // A channel lies at x * 4 + channel, so pixel 2 has its red at byte 8 and its alpha at
        // byte 11.
        rgba[8] = 200;
        rgba[11] = 255;
        PngOut.Bleed(rgba, 5, 1);
        for (var x = 0; x < 5; x++)
        {
            Assert.Equal(200, rgba[x * 4]);
            Assert.Equal(x == 2 ? 255 : 0, rgba[x * 4 + 3]);
        }
    }
}
