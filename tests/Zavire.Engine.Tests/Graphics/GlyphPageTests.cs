/*
 * Follows the shared page of GlyphCache through growth, wiping and refusal. The cache is static,
 * so the constructor and Dispose reset it around the test. Place packs a square of uniform
 * coverage, and its result tells whether the page had to be cleared first.
 */
namespace Zavire.Engine.Tests.Graphics;

public sealed class GlyphPageTests : IDisposable
{
    public GlyphPageTests() => GlyphCache.Reset();

    public void Dispose() => GlyphCache.Reset();

    private static GlyphCache.PlaceResult Place(int side, byte coverage = 200) =>
        GlyphCache.Place(side, side, Enumerable.Repeat(coverage, side * side).ToArray(), out _, out _);

    [Fact]
    public void A_full_page_gives_way_to_one_twice_its_side_holding_the_glyph_until_the_largest_is_full_and_wiped()
    {
        var first = GlyphCache.Page;
        var side = first.Width;
        Assert.True(side < GlyphCache.MaxPageSize);
        var generation = GlyphCache.Generation;

        // Four blocks of a little under half the side fill the page; the fifth needs a larger one.
        var block = side / 2 - 2;
        // With a side of 512 a block is 254, so two by two take 508 and the 4 left over cannot
        // hold a fifth.
        for (var i = 0; i < 4; i++)
            Assert.Equal(GlyphCache.PlaceResult.Placed, Place(block));
        Assert.Equal(GlyphCache.PlaceResult.PlacedAfterClear, Place(block, coverage: 77));

        var grown = GlyphCache.Page;
        Assert.Equal(side * 2, grown.Width);
        Assert.True(first.IsDestroyed);
        Assert.True(GlyphCache.Generation > generation);
        Assert.Equal(77 / 255f, grown.GetPixel(1, grown.Height - 2).A, 3); // the block that did not fit, at the new page's top left

        Assert.Equal(GlyphCache.PlaceResult.PlacedAfterClear, Place(GlyphCache.MaxPageSize - 2));
        var largest = GlyphCache.Page;
        Assert.Equal(GlyphCache.MaxPageSize, largest.Width);
        // The page cannot grow past the maximum, so it is wiped in place: the result is again
        // PlacedAfterClear, but the texture object stays.
        Assert.Equal(GlyphCache.PlaceResult.PlacedAfterClear, Place(8));
        Assert.Same(largest, GlyphCache.Page);
        Assert.False(largest.IsDestroyed);
        Assert.Equal(GlyphCache.PlaceResult.TooLarge, Place(GlyphCache.MaxPageSize));
    }
}
