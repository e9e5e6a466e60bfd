/*
 * Covers the way from picture bytes to sprites: decoding into a Texture2D, cutting a texture into
 * a SpriteAtlas by a JSON sheet, and handing out atlases that arrive late. Bad input is expected
 * to give null, an empty atlas or a skipped entry, and in several cases the test host's log is
 * searched for the reason. Pictures are encoded in memory by TestPng, so no image files are
 * needed.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Graphics;

public sealed class TextureAndSpriteTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static byte[] Png(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel) => TestPng.Encode(w, h, pixel);

    [Fact]
    public void A_png_decodes_on_the_cpu_with_rows_counted_from_the_bottom()
    {
        // The pixel function counts y from the top of the file, while GetPixel counts from the
        // bottom, so the red row at y = 0 is read back at y = 1.
        var png = Png(2, 2, (x, y) => y == 0 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)128));

        var tex = Texture2D.Decode(png, "t")!;

        Assert.Equal((2, 2), (tex.Width, tex.Height));
        Assert.Equal(Color.Red, tex.GetPixel(0, 1)); // the file's top row
        Assert.Equal(128 / 255f, tex.GetPixel(1, 0).A, 3);
    }

    [Fact]
    public void Bytes_that_are_not_a_picture_give_null_and_a_log_line()
    {
        Assert.Null(Texture2D.Decode(new byte[] { 1, 2, 3, 4 }, "broken"));
        Assert.True(_host.Lines.Contains("broken"));
    }

    [Fact]
    public void A_header_claiming_a_huge_picture_or_another_format_is_refused_before_decoding()
    {
        var png = Png(2, 2, (_, _) => (1, 2, 3, 4));
        png[16..24].AsSpan().Clear();
        // A PNG header holds the width in bytes 16 to 19 and the height in 20 to 23, highest byte
        // first. The bytes 0x27 0x10 give 39 * 256 + 16 = 10000.
        var huge = (byte[])png.Clone();
        // 10000 x 10000 (the header's checksum is not checked before the size)
        (huge[18], huge[19], huge[22], huge[23]) = (0x27, 0x10, 0x27, 0x10);
        var bmpLike = "BM"u8.ToArray().Concat(new byte[60]).ToArray();

        Assert.Null(Texture2D.Decode(huge, "huge"));
        Assert.Null(Texture2D.Decode(bmpLike, "bmp"));
        // The message names the claimed size, which shows that the header was read and the picture
        // turned down before its pixel data mattered.
        Assert.True(_host.Lines.Contains("Texture 'huge' could not be decoded: 10000x10000 is larger than allowed."));
        Assert.True(_host.Lines.Contains("Texture 'bmp' could not be decoded: neither PNG nor JPEG data."));
    }

    [Fact]
    public void An_atlas_sheet_gives_sprites_by_name_and_skips_bad_entries()
    {
        var tex = new Texture2D(64, 32, "sheet");
        const string sheet = """
            {"pixelsPerUnit": 50, "sprites": [
              {"name": "btn", "x": 0, "y": 0, "w": 32, "h": 32, "border": [8, 8, 8, 8]},
              {"name": "icon", "x": 32, "y": 0, "w": 40, "h": 16, "pivotX": 0, "pivotY": 1},
              {"x": 1}
            ]}
            """;

        var atlas = SpriteAtlas.FromSheet("Common", tex, sheet);

        // The third entry has no name and could never be looked up, so it is skipped and logged
        // while the two before it stay.
        Assert.Equal(2, atlas.SpriteCount);
        var btn = atlas.GetSprite("btn")!;
        Assert.Equal(new Vector4(8, 8, 8, 8), btn.Border);
        Assert.Equal(50f, btn.PixelsPerUnit);
        // The sheet asks for 40 pixels from x = 32 in a texture 64 wide, so the width is cut to
        // 32.
        Assert.Equal(new Rect(32, 0, 32, 16), atlas.GetSprite("icon")!.Rect); // clamped into the texture
        Assert.Null(atlas.GetSprite("missing"));
        Assert.True(_host.Lines.Contains("without a name"));
        // A sheet that is not valid JSON gives an atlas without sprites and throws nothing.
        Assert.Equal(0, SpriteAtlas.FromSheet("Bad", tex, "{not json").SpriteCount);
    }

    [Fact]
    public void A_sheet_of_several_pages_cuts_each_sprite_from_the_page_it_names_and_skips_a_page_that_is_not_there()
    {
        // The pages differ in size, so sprite b fits its page exactly at 32 x 32. Valid page
        // numbers are 0 and 1, which leaves sprite c without a page.
        var pages = new[] { new Texture2D(64, 64, "p0"), new Texture2D(32, 32, "p1") };
        const string sheet = """
            {"pages": ["A_0.png", "A_1.png"], "sprites": [
              {"name": "a", "page": 0, "x": 0, "y": 0, "w": 64, "h": 64},
              {"name": "b", "page": 1, "x": 0, "y": 0, "w": 32, "h": 32},
              {"name": "c", "page": 2, "x": 0, "y": 0, "w": 8, "h": 8}
            ]}
            """;

        var atlas = SpriteAtlas.FromPages("A", pages, sheet);

        Assert.Same(pages[0], atlas.GetSprite("a")!.Texture);
        Assert.Same(pages[1], atlas.GetSprite("b")!.Texture);
        Assert.Null(atlas.GetSprite("c"));
        Assert.True(_host.Lines.Contains("names page 2"));
        // This sheet is valid JSON but an array, not an object, and also ends in an empty atlas.
        Assert.Equal(0, SpriteAtlas.FromPages("A", pages, "[1, 2]").SpriteCount);
    }

    [Fact]
    public void A_missing_atlas_is_requested_once_and_every_waiter_gets_it_when_the_loader_delivers()
    {
        var requests = new List<string>();
        Action<SpriteAtlas>? deliver = null;
        // The handler stores the callback instead of answering at once, which keeps the request
        // open while the second one comes in.
        SpriteAtlasManager.AtlasRequested += (name, callback) => { requests.Add(name); deliver = callback; };
        var got = new List<SpriteAtlas>();

        SpriteAtlasManager.Request("Late", got.Add);
        SpriteAtlasManager.Request("Late", got.Add);
        // The second request for the same name joins the open one, so the loader is asked once.
        Assert.Equal(new[] { "Late" }, requests);
        Assert.Empty(got);

        deliver!(new SpriteAtlas("Late"));
        // One delivery answers both waiters; the callback was added twice, hence two entries.
        Assert.Equal(2, got.Count);
        SpriteAtlasManager.Request("Late", got.Add); // known now: answered at once
        Assert.Equal(3, got.Count);
        Assert.Single(requests);
    }
}
