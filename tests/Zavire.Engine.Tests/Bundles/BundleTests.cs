/*
 * Covers the life of an asset bundle: opening from memory or file, finding assets by name and
 * kind, sharing loaded objects, unloading, and refusing damaged input. The constructor replaces
 * the template and texture loaders with ones that return raw bytes, so lookups can be checked
 * without real pictures. Bundle builds the common three-asset fixture, and failures are read from
 * the host's captured log lines. Open bundles are tracked by name, so a test that opens two at
 * once must name them differently.
 */
using System.Text;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Bundles;

public sealed class BundleTests : IDisposable
{
    private readonly TestHost _test = new();

    public BundleTests()
    {
        // The fixture's pictures and templates are stand-in bytes: these tests are about finding assets, not decoding them.
        var loaders = BundleAssetLoaders.For(_test.Host);
        // Must run before a test loads an asset: the fixture's three-byte prefab and two-byte png
        // would fail in real decoders.
        foreach (var kind in new[] { BundleAssetKind.Template, BundleAssetKind.Texture })
            loaders.Register(kind, data => new RawAsset(data.ShortName, data.Kind, data.Bytes));
    }

    /// <summary>
    /// The prefab and the png share the short name "Home", so lookups have to choose by kind or
    /// extension. The JSON text starts with a byte order mark to show that text loading removes it.
    /// </summary>
    private static byte[] Bundle(string name = "ui/home.orbet3d") => new BundleWriter(name)
        .Add("ui/Home.prefab", BundleAssetKind.Template, [1, 2, 3])
        .Add("ui/Home.png", BundleAssetKind.Texture, [9, 8])
        .Add("config/Levels.json", BundleAssetKind.Text, Encoding.UTF8.GetBytes("\uFEFF[1,2]"))
        .ToArray();

    [Theory]
    [InlineData("ui/Home.prefab")]
    [InlineData("UI/HOME.PREFAB")]
    [InlineData("Home.prefab")]
    [InlineData("home")]
    [InlineData("ui/home")]
    public void An_asset_answers_to_its_path_its_file_name_or_its_short_name_without_case(string asked)
    {
        var bundle = AssetBundle.LoadFromMemory(Bundle())!;

        var asset = Assert.IsType<RawAsset>(bundle.LoadAsset(asked));
        // "home" and "ui/home" fit both the prefab and the png. With no kind given, the template,
        // which was added first, is the answer.
        Assert.Equal(BundleAssetKind.Template, asset.Kind);
        Assert.Equal("Home", asset.Name);
    }

    [Fact]
    public void Kind_and_type_pick_between_assets_of_one_name_and_loads_are_shared()
    {
        var bundle = AssetBundle.LoadFromMemory(Bundle())!;

        var texture = Assert.IsType<RawAsset>(bundle.LoadAsset("Home", BundleAssetKind.Texture));
        Assert.Equal([9, 8], texture.Bytes);
        // The same object must come back for a second request by another name, so callers share
        // one loaded instance.
        Assert.Same(texture, bundle.LoadAsset("ui/Home.png"));
        // The text comes back without the byte order mark stored in front of it.
        Assert.Equal("[1,2]", bundle.LoadAsset<TextAsset>("Levels")!.Text);
        // Assets named "Home" exist, but neither loads as a TextAsset, so the typed request gives
        // null instead of a cast failure.
        Assert.Null(bundle.LoadAsset<TextAsset>("Home"));
        Assert.Null(bundle.LoadAsset("Missing"));
        Assert.True(_test.Lines.Contains("has no asset 'Missing'"));
    }

    [Fact]
    public void Truncated_or_malformed_bytes_give_an_error_line_and_no_bundle()
    {
        var good = Bundle();
        // The cases cut into the header, cut one byte off the data, and change the leading magic.
        // Each must fail on its own.
        var cases = new (string Why, byte[] Bytes)[]
        {
            ("empty", []),
            ("header only", good[..12]),
            ("data cut", good[..^1]),
            ("wrong magic", [.. Encoding.ASCII.GetBytes("NOPE"), .. good[4..]]),
        };
        foreach (var (why, bytes) in cases)
        {
            // Clearing the lines first makes sure the error found below belongs to this case and
            // not to an earlier one.
            _test.Lines.Clear();
            Assert.True(AssetBundle.LoadFromMemory(bytes) is null, why);
            Assert.True(_test.Lines.Entries.Any(e => e.Level == LogLevel.Error && e.Message.StartsWith("Failed to open bundle from memory")), why);
        }
        // A refused bundle must not stay listed as open.
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// An offset of long.MaxValue - 1 plus even the shortest asset's two bytes overflows a long, so
    /// this case fails if the range check simply adds offset and length.
    /// </summary>
    [Theory]
    // The last entry's offset and length fields sit right before the data section.
    [InlineData(-8, 1000L, "lies outside the data section")]
    [InlineData(-16, long.MaxValue - 1, "lies outside the data section")]
    // The fixed header's data length, so large that adding the header length wraps around.
    [InlineData(12, long.MaxValue, "truncated")]
    public void A_header_claiming_bytes_beyond_the_bundle_is_refused(int field, long value, string because)
    {
        var bytes = Bundle();
        var headerLength = BitConverter.ToInt32(bytes, 8);
        // A negative field counts back from the end of the header, whose length is the int at
        // offset 8; a positive one is an absolute offset. So -8 hits the last entry's length and
        // -16 its offset, each eight bytes wide.
        BitConverter.GetBytes(value).CopyTo(bytes, field < 0 ? headerLength + field : field);

        var bundle = AssetBundle.LoadFromMemory(bytes);

        Assert.Null(bundle);
        Assert.True(_test.Lines.Contains(because));
    }

    [Fact]
    public void A_truncated_file_fails_the_async_open_on_a_later_frame()
    {
        var path = Path.Combine(_test.DataDir, "cut.bundle");
        File.WriteAllBytes(path, Bundle()[..40]);

        var request = AssetBundle.LoadFromFileAsync(path);
        // The request must not be finished on return, even for a file that is bound to fail; the
        // result arrives while the host steps.
        Assert.False(request.IsDone);
        _test.StepUntil(() => request.IsDone, 600, "the open ends");

        Assert.False(request.Succeeded);
        Assert.Null(request.Bundle);
        Assert.True(_test.Lines.Contains("Failed to open bundle from file"));
    }

    [Fact]
    public void A_second_bundle_of_the_same_name_is_refused_until_the_first_is_unloaded()
    {
        var first = AssetBundle.LoadFromMemory(Bundle())!;
        // Both byte arrays carry the default name, and the name alone decides: the second open
        // returns null while the first stays usable.
        Assert.Null(AssetBundle.LoadFromMemory(Bundle()));
        Assert.True(_test.Lines.Contains("a bundle named 'ui/home.orbet3d' is already open"));

        // Passing false keeps loaded objects, and that is enough to free the name.
        first.Unload(false);
        Assert.NotNull(AssetBundle.LoadFromMemory(Bundle()));
    }

    [Fact]
    public void Unload_with_objects_destroys_loaded_assets_and_without_keeps_them()
    {
        // Different names let both bundles be open together, so the two ways of unloading can be
        // compared side by side.
        var a = AssetBundle.LoadFromMemory(Bundle("a"))!;
        var b = AssetBundle.LoadFromMemory(Bundle("b"))!;
        var fromA = a.LoadAsset("Levels")!;
        var fromB = b.LoadAsset("Levels")!;

        a.Unload(unloadAllLoadedObjects: true);
        b.Unload(unloadAllLoadedObjects: false);

        Assert.False(fromA.IsAlive());
        Assert.True(fromB.IsAlive());
        Assert.Equal("[1,2]", ((TextAsset)fromB).Text);
        // The text already loaded from b lives on, but the bundle itself is closed: loading from
        // it again gives null and a log line.
        Assert.Null(b.LoadAsset("Levels"));
        Assert.True(_test.Lines.Contains("Bundle 'b' is unloaded"));
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Load_all_returns_every_asset_or_every_asset_of_a_kind()
    {
        var bundle = AssetBundle.LoadFromMemory(Bundle())!;

        Assert.Equal(3, bundle.LoadAllAssets().Length);
        Assert.Single(bundle.LoadAllAssets(BundleAssetKind.Text));
        // The async form finishes while the host steps, and its request exposes the results as a
        // list even for a single match.
        var request = bundle.LoadAllAssetsAsync(BundleAssetKind.Texture);
        _test.StepUntil(() => request.IsDone, 600, "all textures load");
        Assert.True(request.Succeeded);
        Assert.Equal([9, 8], Assert.IsType<RawAsset>(Assert.Single(request.AllAssets)).Bytes);
    }

    [Fact]
    public void A_plugged_in_loader_decodes_its_kind_and_a_failing_one_is_logged()
    {
        var loaders = BundleAssetLoaders.For(_test.Host);
        // Registering a kind again replaces the loader the constructor set, so the texture now
        // arrives as a TextAsset.
        loaders.Register(BundleAssetKind.Texture, data => new TextAsset("decoded " + data.ShortName, data.Bytes));
        loaders.Register(BundleAssetKind.Template, _ => throw new FormatException("bad template"));
        var bundle = AssetBundle.LoadFromMemory(Bundle())!;

        Assert.Equal("decoded Home", bundle.LoadAsset("Home.png")!.Name);
        // An exception in a loader does not reach the caller. The load returns null, and the log
        // line names the path, the kind and the exception's message.
        Assert.Null(bundle.LoadAsset("Home.prefab"));
        Assert.True(_test.Lines.Contains("asset 'ui/Home.prefab' (Template) could not be decoded: bad template"));
    }

    [Fact]
    public void A_scene_bundle_makes_its_scenes_loadable_by_name_while_open()
    {
        var built = new List<string>();
        // The builder receives the stored scene asset, so its bytes can be in any form; here it
        // records them and creates one object to prove that it ran.
        BundleAssetLoaders.For(_test.Host).SceneContentBuilder = (asset, scene) =>
        {
            built.Add(Encoding.UTF8.GetString(asset.Bytes));
            _ = new SceneObject("FromScene");
        };
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("scene/game.orbet.orbet3d")
            .Add("Scenes/Game.scene", BundleAssetKind.Scene, Encoding.UTF8.GetBytes("objects")).ToArray())!;

        Assert.True(bundle.IsStreamedSceneAssetBundle);
        Assert.Equal(["Scenes/Game.scene"], bundle.GetAllScenePaths());
        var load = _test.Host.Scenes.LoadAsync("Game");
        _test.StepUntil(() => load.IsDone, 10, "the scene loads");
        Assert.True(load.Succeeded);
        Assert.Equal(["objects"], built);
        Assert.NotNull(SceneObject.Find("FromScene"));

        bundle.Unload(false);
        // Unloading the bundle also withdraws its scene names from the host.
        Assert.False(_test.Host.Scenes.IsRegistered("Game"));
    }

    public void Dispose() => _test.Dispose();
}
