/*
 * Loads packed assets through a bundle and checks the engine objects that the host's decoders
 * build from them, or the null and log line that damaged input leaves. Most tests pack bytes with
 * Open, load by short name and then inspect the object or the host's captured lines. Scenes take
 * another path: opening the bundle makes them loadable by name through the host's scene manager.
 * The test on invalid UTF-8 calls the decoders directly, without a bundle.
 */
using System.Text;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Bundles;

public sealed class AssetDecoderTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The sheet lists sprites on pages 0, 1 and 2, while TwoPageAtlas supplies just two pages. So
    /// "lost" points past the end on purpose, and "ball" shows that a missing page means page 0.
    /// </summary>
    private const string TwoPageSheet = """
        {"pixelsPerUnit": 100, "sprites": [
          {"name": "ball", "x": 0, "y": 0, "w": 8, "h": 8},
          {"name": "cup", "page": 1, "x": 4, "y": 0, "w": 4, "h": 16, "border": [1, 2, 1, 2]},
          {"name": "lost", "page": 2, "x": 0, "y": 0, "w": 1, "h": 1}
        ]}
        """;

    private static byte[] TwoPageAtlas() =>
        SpriteAtlasFormat.Encode(TwoPageSheet, [TestPng.Filled(8, 8, 255, 0, 0), TestPng.Filled(8, 16, 0, 0, 255)]);

    /// <summary>
    /// Packs the given assets in order and opens them from memory. The bundle name is fixed, and a
    /// name that is already open is refused, so a test can hold one such bundle at a time.
    /// </summary>
    private static AssetBundle Open(params (string Name, BundleAssetKind Kind, byte[] Bytes)[] assets)
    {
        var writer = new BundleWriter("decoders.orbet3d");
        foreach (var (name, kind, bytes) in assets)
            writer.Add(name, kind, bytes);
        return AssetBundle.LoadFromMemory(writer.ToArray())!;
    }

    [Fact]
    public void Pictures_atlases_templates_and_fonts_load_as_their_objects()
    {
        var font = File.ReadAllBytes(RepoFolder.Combine("content", "fonts", "DejaVuSans.ttf"));
        var bundle = Open(
            ("Textures/Logo.png", BundleAssetKind.Texture, TestPng.Filled(3, 2, 0, 255, 0)),
            ("UIAtlas/Board.spriteatlas", BundleAssetKind.SpriteAtlas, TwoPageAtlas()),
            ("UI/Panel.prefab", BundleAssetKind.Template, Encoding.UTF8.GetBytes("""{"name":"Panel","children":[{"name":"Title"}]}""")),
            ("font/defaultNullFont.otf", BundleAssetKind.Font, font));

        var texture = bundle.LoadAsset<Texture2D>("Logo")!;
        Assert.Equal((3, 2), (texture.Width, texture.Height));

        var atlas = bundle.LoadAsset<SpriteAtlas>("Board")!;
        // Two of the three listed sprites remain: "lost" is dropped with a log line instead of
        // failing the whole atlas.
        Assert.Equal(2, atlas.SpriteCount);
        var cup = atlas.GetSprite("cup")!;
        // The 8x16 size identifies page 1, since page 0 is 8x8. The sprite's rectangle stays in
        // the pixels of its own page.
        Assert.Equal((8, 16), (cup.Texture.Width, cup.Texture.Height));
        Assert.Equal(new Rect(4, 0, 4, 16), cup.Rect);
        Assert.True(_test.Lines.Contains("names page 2, which the atlas does not have"));

        var panel = bundle.LoadAsset<Template>("Panel")!.Instantiate();
        Assert.NotNull(panel.Transform.Find("Title"));

        var loadedFont = bundle.LoadAsset<Font>("defaultNullFont")!;
        // The first family name comes from the asset's short name, not from the DejaVu name inside
        // the font data.
        Assert.Equal("defaultNullFont", loadedFont.FamilyNames[0]);
        Assert.NotNull(loadedFont.FaceFor('A', bold: false));
    }

    [Fact]
    public void A_font_that_references_a_shipped_face_loads_under_its_own_name_with_that_face()
    {
        // A name no other test registers a face under: registered faces outlive a host, and a face of its own name wins.
        var bundle = Open(("font/referencedFace.otf", BundleAssetKind.Font, Font.FaceReference(FontLibrary.LatinFamily)));

        var font = bundle.LoadAsset<Font>("referencedFace")!;

        Assert.Equal("referencedFace", font.FamilyNames[0]);
        var latin = FontLibrary.Find(FontLibrary.LatinFamily, bold: false);
        Assert.NotNull(latin);
        // Same, not Equal: the new name must resolve to the very face object already registered,
        // not to a second copy of it.
        Assert.Same(latin, FontLibrary.Find("referencedFace", bold: false));
        Assert.Same(latin, font.FaceFor('A', bold: false));
    }

    public static TheoryData<string, byte[]> DamagedAtlases()
    {
        var good = TwoPageAtlas();
        var hugeSheet = (byte[])good.Clone();
        // Overwrites the four bytes at offset 5, the sheet length, with int.MaxValue, so the atlas
        // claims far more text than it holds. The clone keeps the good bytes intact for the cases
        // below.
        BitConverter.GetBytes(int.MaxValue).CopyTo(hugeSheet, 5);
        // The container itself is well formed here; only the three bytes of its single page fail
        // to decode as a picture.
        var badPage = SpriteAtlasFormat.Encode("{}", [[1, 2, 3]]);
        return new()
        {
            { "empty", [] },
            { "no header", Encoding.ASCII.GetBytes("PNG!") },
            { "truncated", good[..(good.Length / 2)] },
            { "sheet longer than the data", hugeSheet },
            { "trailing bytes", [.. good, 0] },
            { "page is no picture", badPage },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedAtlases))]
    public void A_damaged_atlas_loads_as_none_with_a_line(string why, byte[] bytes)
    {
        var bundle = Open(("UIAtlas/Bad.spriteatlas", BundleAssetKind.SpriteAtlas, bytes));

        Assert.Null(bundle.LoadAsset("Bad"));
        // Each case must log the asset's name, so a damaged atlas can be traced. The reason text
        // labels the failing case.
        Assert.True(_test.Lines.Contains("Bad"), why);
    }

    [Fact]
    public void A_scene_in_template_form_builds_its_roots_into_the_loaded_scene()
    {
        var bundle = Open(("Scene/Game.scene", BundleAssetKind.Scene,
            Encoding.UTF8.GetBytes("""{"roots":[{"name":"Main Camera","ui":false},{"name":"Canvas","children":[{"name":"Board"}]}]}""")));
        Assert.True(bundle.IsStreamedSceneAssetBundle);

        // The scene is loaded through the host, not the bundle: opening the bundle has already
        // registered "Game", the short name of Scene/Game.scene.
        var scene = _test.Host.Scenes.Load("Game")!;

        Assert.Equal(["Main Camera", "Canvas"], scene.RootObjects.Select(o => o.Name));
        Assert.NotNull(scene.RootObjects[1].Transform.Find("Board"));
    }

    [Fact]
    public void A_scene_that_is_not_json_builds_empty_with_a_line()
    {
        // The returned bundle is not needed, because opening it is what registers the scene.
        Open(("Scene/Broken.scene", BundleAssetKind.Scene, Encoding.UTF8.GetBytes("objects")));

        var scene = _test.Host.Scenes.Load("Broken")!;

        // Invalid content still yields a loaded scene, just without root objects, unlike a damaged
        // asset, which loads as null.
        Assert.Empty(scene.RootObjects);
        Assert.True(_test.Lines.Contains("is not valid JSON"));
    }

    [Fact]
    public void Material_and_font_chain_texts_whose_strings_are_not_utf8_are_refused()
    {
        // 0x95 is a UTF-8 continuation byte with no lead byte before it. Below, 0xEB opens a
        // three-byte sequence but a quote follows. Both sit inside string values, so the JSON
        // around them is otherwise well formed.
        byte[] look = [.. Encoding.UTF8.GetBytes("{\"look\": \"Gr"), 0x95, .. Encoding.UTF8.GetBytes("ey\"}")];
        byte[] families = [.. Encoding.UTF8.GetBytes("{\"families\": [\"DejaVu "), 0xEB, .. Encoding.UTF8.GetBytes("\"]}")];

        Assert.Null(Material.Decode("bad", look));
        Assert.Null(Font.FromFamilyList("bad", families));
    }
}
