/*
 * Checks that decoding a bundle's first asset ahead of its load changes nothing visible: the
 * loaded object and the error line match those of an ordinary load. The main test loads an asset
 * inline and describes it as a string with Drawn, then opens the same bytes again, starts the
 * decode and compares. The other tests cover a damaged picture and a kind whose loader was
 * replaced.
 */
using Zavire.Testing;

namespace Zavire.Engine.Tests.Bundles;

public sealed class DecodeAheadTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Each channel follows its own formula, so swapped channels, rows or columns would change the
    /// pixels. At 13x9 the lowest alpha is 255 - 12 - 8 = 235, so nothing wraps.
    /// </summary>
    private static byte[] Gradient(int w, int h) => TestPng.Encode(w, h, (x, y) => ((byte)(x * 9), (byte)(y * 7), (byte)(x ^ y), (byte)(255 - x - y)));

    /// <summary>
    /// The asset under test goes in first, because the ahead decode takes the bundle's first asset;
    /// the text after it is not decoded ahead.
    /// </summary>
    private static AssetBundle Open(string name, BundleAssetKind kind, byte[] bytes)
    {
        var writer = new BundleWriter("ahead.orbet3d");
        writer.Add(name, kind, bytes);
        writer.Add("Texts/Other.txt", BundleAssetKind.Text, "other"u8.ToArray());
        return AssetBundle.LoadFromMemory(writer.ToArray())!;
    }

    /// <summary>
    /// Each asset runs twice: once with the decode awaited before the load, and once with the load
    /// racing it.
    /// </summary>
    public static TheoryData<string, BundleAssetKind, byte[], bool> FirstAssets()
    {
        var picture = Gradient(13, 9);
        var atlas = SpriteAtlasFormat.Encode("""{"sprites":[{"name":"a","x":1,"y":2,"w":5,"h":4},{"name":"b","page":1}]}""", [Gradient(8, 6), Gradient(3, 11)]);
        return new()
        {
            { "Textures/Logo.png", BundleAssetKind.Texture, picture, true },
            { "Textures/Logo.png", BundleAssetKind.Texture, picture, false },
            { "UIAtlas/Board.spriteatlas", BundleAssetKind.SpriteAtlas, atlas, true },
            { "UIAtlas/Board.spriteatlas", BundleAssetKind.SpriteAtlas, atlas, false },
        };
    }

    /// <summary>What a loaded picture or atlas draws: names, sizes, rectangles and every page's pixels.</summary>
    private static string Drawn(EngineObject? asset) => asset switch
    {
        Texture2D t => $"{t.Name} {t.Width}x{t.Height} {Convert.ToHexString(t.Pixels)}",
        SpriteAtlas a => string.Join("|", a.Sprites.Select(s => $"{s.Name} {s.Rect} {s.Pivot} {Drawn(s.Texture)}")),
        _ => "none",
    };

    [Theory]
    [MemberData(nameof(FirstAssets))]
    public async Task A_first_asset_decoded_ahead_loads_as_it_does_inline(string name, BundleAssetKind kind, byte[] bytes, bool waited)
    {
        var inline = Open(name, kind, bytes);
        var expected = Drawn(inline.LoadAsset(name));
        // The name must be free again before the second Open. Passing true also destroys the
        // loaded objects, so the second load cannot reuse them.
        inline.Unload(true);
        // Without this check, two failed loads would both read "none" and count as equal.
        Assert.NotEqual("none", expected);

        var bundle = Open(name, kind, bytes);
        var decoding = bundle.DecodeFirstAssetAhead();
        if (waited)
            await decoding;

        // Not waited for, the load decodes inline at once, whether or not the worker has finished.
        Assert.Equal(expected, Drawn(bundle.LoadAsset(name)));
        // In the racing case the worker may still be running, so it has to end before the work
        // counters below can be expected at zero.
        await decoding;
        Assert.Equal((0, 0), (_test.Host.WorkInFlight, _test.Host.LocalWorkInFlight));
    }

    [Fact]
    public async Task A_damaged_picture_decoded_ahead_loads_as_none_with_the_inline_line()
    {
        // 40 bytes hold the PNG signature (8) and the IHDR chunk (25), but not one complete chunk
        // after them, so there is no usable pixel data.
        var bundle = Open("Textures/Bad.png", BundleAssetKind.Texture, Gradient(4, 4)[..40]);

        await bundle.DecodeFirstAssetAhead();

        Assert.Null(bundle.LoadAsset("Bad"));
        Assert.True(_test.Lines.Contains("Texture 'Bad' could not be decoded"));
    }

    [Fact]
    public async Task A_kind_whose_loader_was_replaced_is_not_decoded_ahead()
    {
        var replaced = new TextAsset("replaced", []);
        BundleAssetLoaders.For(_test.Host).Register(BundleAssetKind.Texture, _ => replaced);
        var bundle = Open("Textures/Logo.png", BundleAssetKind.Texture, Gradient(2, 2));

        await bundle.DecodeFirstAssetAhead();

        // Getting this exact object shows that no built-in texture decode was used in place of the
        // registered loader.
        Assert.Same(replaced, bundle.LoadAsset("Logo"));
    }
}
