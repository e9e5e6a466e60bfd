/*
 * Checks how offline packages load, share, release and refuse assets, using bundles really written
 * to disk. The constructor writes version 1 of five bundles to a folder under the host's data
 * directory, registers loaders that turn template and texture data into objects, then initializes
 * AssetPackages. Tests get a running package from StartOffline and hand their operations to Done,
 * which steps frames until the operation ends. The loaders belong to the host in _test, so it has
 * to live until Dispose.
 */
using System.Text;
using Zavire.Testing;
using static Zavire.Engine.Tests.Packages.PackageFixture;

namespace Zavire.Engine.Tests.Packages;

public sealed class AssetPackageTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly string _builtIn;

    private sealed class Template(string name) : EngineObject(name), IObjectTemplate
    {
        /// <summary>
        /// The suffix lets a test see that the handle's Instantiate restores the template's own
        /// name: a plain pass-through would give "UIRoot(Clone)" where "UIRoot" is expected.
        /// </summary>
        public SceneObject Instantiate() => new(Name + "(Clone)");
    }

    /// <summary>
    /// The order matters: LoadAllAssetsAsync is expected to return UIRoot before Logo. The
    /// dependency makes a load from this bundle bring in "common" as well.
    /// </summary>
    private static readonly Bundle Ui = new("ui", BundleLoadMethod.Normal,
        [("ui/uiroot.prefab", "UI/UIRoot.prefab", BundleAssetKind.Template, "root"), ("ui/logo.png", "UI/Logo.png", BundleAssetKind.Texture, "png")],
        Dependencies: ["common"]);

    /// <summary>
    /// Common, Config and Sound use the three load methods that need a decryption hook. Their texts
    /// differ, so a test can tell which bundle was really read.
    /// </summary>
    private static readonly Bundle Common = new("common", BundleLoadMethod.FileOffset, [("common/strings.json", "Common/Strings.json", BundleAssetKind.Text, "offset form")]);
    private static readonly Bundle Config = new("data_config", BundleLoadMethod.Memory, [("data/config.json", "Data/Config.json", BundleAssetKind.Text, "memory form")]);
    private static readonly Bundle Sound = new("sound", BundleLoadMethod.Stream, [("sound/pour.txt", "Sound/Pour.txt", BundleAssetKind.Text, "stream form")]);
    private static readonly Bundle Scenes = new("scenes", BundleLoadMethod.Normal, [("scene/game.orbet", "Scene/Game.scene", BundleAssetKind.Scene, "scene")]);

    public AssetPackageTests()
    {
        _builtIn = Path.Combine(_test.DataDir, "builtin");
        Write(_builtIn, "1", Ui, Common, Config, Sound, Scenes);
        // The name given to the object is the file name of the asset path without its extension,
        // so UI/UIRoot.prefab becomes "UIRoot", with the capitals of the path and not of the
        // location.
        BundleAssetLoaders.For(_test.Host).Register(BundleAssetKind.Template, data => new Template(data.ShortName));
        // The fixture's picture is stand-in bytes: these tests are about packages, not decoding.
        BundleAssetLoaders.For(_test.Host).Register(BundleAssetKind.Texture, data => new RawAsset(data.ShortName, data.Kind, data.Bytes));
        AssetPackages.Initialize();
    }

    private AssetPackage StartOffline()
    {
        var package = AssetPackages.CreatePackage(Package);
        // Hooks undoes the stored forms Write gave to the common, data_config and sound bundles;
        // without it their bytes would not read as bundles.
        var init = package.InitializeAsync(new PackageInitParameters { PlayMode = PackagePlayMode.Offline, BuildinRootDirectory = _builtIn, DecryptionServices = new Hooks() });
        _test.StepUntil(() => init.IsDone, 5, "the package starts");
        Assert.Equal(PackageOperationStatus.Succeed, init.Status);
        return package;
    }

    /// <summary>
    /// Waits for the end but does not look at the status, so failed operations come back too and
    /// the failure tests can inspect them.
    /// </summary>
    private T Done<T>(T operation) where T : AsyncOperation
    {
        _test.StepUntil(() => operation.IsDone, 20, "the load ends");
        return operation;
    }

    [Theory]
    [InlineData("common/strings.json", "offset form")]
    [InlineData("data/config.json", "memory form")]
    [InlineData("sound/pour.txt", "stream form")]
    public void Every_stored_form_is_read_through_the_decryption_hooks(string location, string text)
    {
        var package = StartOffline();

        var handle = Done(package.LoadAssetAsync<TextAsset>(location));

        Assert.Equal(PackageOperationStatus.Succeed, handle.Status);
        Assert.Equal(text, handle.GetAssetObject<TextAsset>()!.Text);
        // The first handle is still held, so this synchronous load asks for an asset that is
        // already in memory and has to give the same text.
        Assert.Equal(text, package.LoadAssetSync<TextAsset>(location).GetAssetObject<TextAsset>()!.Text);
    }

    [Fact]
    public void A_template_loads_with_its_dependencies_and_copies_keep_the_template_name()
    {
        var package = StartOffline();
        var handle = package.LoadAssetAsync("ui/uiroot.prefab");
        // Args are attached after the load has begun. The next assertion shows that the call alone
        // does not finish a first load: frames must be stepped.
        handle.Args = [7, "text"];
        Assert.False(handle.IsDone);

        Done(handle);

        Assert.Equal(7, handle.GetArg<int>(0));
        Assert.Equal("text", handle.GetArg<string>(1));
        // Index 2 is past the two arguments and gives null, while a present argument of another
        // type throws.
        Assert.Null(handle.GetArg<string>(2));
        Assert.Throws<InvalidCastException>(() => handle.GetArg<string>(0));
        var inactive = handle.Instantiate(false)!;
        Assert.Equal(("UIRoot", false), (inactive.Name, inactive.IsActiveSelf));
        Assert.True(handle.Instantiate()!.IsActiveSelf);
        Assert.Contains(AssetBundle.GetAllLoadedAssetBundles(), b => b.Name == "common");
    }

    [Fact]
    public void A_second_load_of_a_loaded_asset_completes_before_the_call_returns()
    {
        var package = StartOffline();
        var first = Done(package.LoadAssetAsync("ui/logo.png"));

        // This is the asset path, which differs from the location "ui/logo.png" in case alone, and
        // it must reach the same loaded asset.
        var second = package.LoadAssetAsync("UI/Logo.png");
        var calledInside = false;
        // No frame is stepped between subscribing and the assertion, so the callback must run
        // inside the subscription itself when the operation is already done.
        second.Completed += _ => calledInside = true;

        Assert.True(calledInside);
        Assert.Same(first.mainObject, second.mainObject);
    }

    [Fact]
    public void Unused_assets_and_their_bundles_unload_only_when_no_handle_holds_them()
    {
        var package = StartOffline();
        var kept = Done(package.LoadAssetAsync("ui/logo.png"));
        var released = Done(package.LoadAssetAsync("sound/pour.txt"));
        // Taken before the release, because mainObject of a released handle is null after the
        // unload and the object could no longer be checked.
        var sound = released.mainObject!;

        // Release gives up the hold; the unload that follows destroys what has no holder left. The
        // logo's handle stays open, so its bundle must survive.
        released.Release();
        package.UnloadUnusedAssets();

        Assert.False(sound.IsAlive());
        Assert.Null(released.mainObject);
        Assert.DoesNotContain(AssetBundle.GetAllLoadedAssetBundles(), b => b.Name == "sound");
        Assert.True(kept.mainObject.IsAlive());
        Assert.Contains(AssetBundle.GetAllLoadedAssetBundles(), b => b.Name == "ui");
        // An unloaded asset can be loaded again: its bundle is opened afresh from the same file.
        Assert.True(Done(package.LoadAssetAsync("sound/pour.txt")).mainObject.IsAlive());
    }

    [Fact]
    public void Failed_loads_complete_with_a_failed_handle_and_no_asset()
    {
        var package = StartOffline();

        var unknown = Done(package.LoadAssetAsync("ui/none.prefab"));
        // The logo exists but its loader makes a RawAsset, so asking for a TextAsset fails on the
        // type and not on the location.
        var wrongType = Done(package.LoadAssetAsync<TextAsset>("ui/logo.png"));

        Assert.Equal(PackageOperationStatus.Failed, unknown.Status);
        Assert.Null(unknown.mainObject);
        Assert.Contains("has no asset at 'ui/none.prefab'", unknown.LastError);
        Assert.Equal(PackageOperationStatus.Failed, wrongType.Status);
        Assert.Null(Done(package.LoadAllAssetsAsync("ui/none.prefab")).AllAssetObjects.FirstOrDefault());
    }

    [Fact]
    public void A_package_that_cannot_start_fails_its_start_up_and_loads_nothing()
    {
        // Each case breaks one thing: a folder with no package in it, a play mode that is refused,
        // and host mode without RemoteServices.
        var cases = new (string Why, PackageInitParameters Parameters)[]
        {
            ("no manifest", new() { PlayMode = PackagePlayMode.Offline, BuildinRootDirectory = Path.Combine(_test.DataDir, "empty") }),
            ("unsupported mode", new() { PlayMode = PackagePlayMode.Web, BuildinRootDirectory = _builtIn }),
            ("host without remote", new() { PlayMode = PackagePlayMode.Host, BuildinRootDirectory = _builtIn }),
        };
        foreach (var (why, parameters) in cases)
        {
            var package = AssetPackages.CreatePackage(why);
            var init = Done(package.InitializeAsync(parameters));
            Assert.True(init.Status == PackageOperationStatus.Failed, why);
            Assert.False(string.IsNullOrEmpty(init.Error), why);
            // A package whose start failed still accepts a load call and answers with a failed
            // handle instead of throwing.
            Assert.Equal(PackageOperationStatus.Failed, package.LoadAssetSync<TextAsset>("common/strings.json").Status);
        }
        // The version file still says 1 and so leads to this manifest, whose text is no longer
        // JSON. The failure therefore comes from parsing, not from a missing file.
        File.WriteAllText(Path.Combine(_builtIn, PackageManifest.ManifestFileName(Package, "1")), "{ not json");
        var broken = Done(AssetPackages.CreatePackage(Package).InitializeAsync(new() { PlayMode = PackagePlayMode.Offline, BuildinRootDirectory = _builtIn }));
        Assert.Contains("malformed package manifest", broken.Error);
    }

    [Fact]
    public void All_assets_and_scenes_load_from_their_bundles()
    {
        var package = StartOffline();
        string? built = null;
        BundleAssetLoaders.For(_test.Host).SceneContentBuilder = (asset, _) => built = Encoding.UTF8.GetString(asset.Bytes);

        // One location is enough to load the whole bundle it lies in, so the logo's location
        // brings UIRoot too.
        var all = Done(package.LoadAllAssetsAsync("ui/logo.png"));
        var scene = Done(package.LoadSceneAsync("scene/game.orbet"));

        Assert.Equal(["UIRoot", "Logo"], all.AllAssetObjects.Select(a => a.Name));
        package.UnloadUnusedAssets();
        // The single handle holds both assets, so the first unload may destroy neither; after its
        // release the bundle goes as well.
        Assert.True(all.AllAssetObjects[0].IsAlive());
        all.Release();
        package.UnloadUnusedAssets();
        Assert.DoesNotContain(AssetBundle.GetAllLoadedAssetBundles(), b => b.Name == "ui");
        Assert.Equal(PackageOperationStatus.Succeed, scene.Status);
        // "Game" has the capital of the asset path Scene/Game.scene, while the location is written
        // in lower case.
        Assert.Equal("Game", scene.SceneObject!.Name);
        Assert.Equal("scene", built);
    }

    [Fact]
    public void The_bundle_file_of_a_location_and_the_built_in_test_read_the_manifests()
    {
        var package = StartOffline();

        Assert.Equal("ui.bundle", package.GetBundleName("ui/uiroot.prefab"));
        Assert.Equal("", package.GetBundleName("nowhere"));
        Assert.True(package.IsInPackageBuild("ui.bundle", "ui"));
        // File name and bundle name must both agree with the built-in manifest: a newer file of a
        // known bundle does not count, nor does a known file under another bundle name.
        Assert.False(package.IsInPackageBuild("ui_v2.bundle", "ui"));
        Assert.False(package.IsInPackageBuild("ui.bundle", "other"));
    }

    public void Dispose() => _test.Dispose();
}
