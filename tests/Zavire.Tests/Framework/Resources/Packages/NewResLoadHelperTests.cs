/*
 * Checks which NewResLoadHelper calls obey AppSetting.UseNewRes and which location each form asks
 * the package for. The constructor writes a package with one text asset and one template and
 * starts the module offline. The location tests mostly ask for something absent or of the wrong
 * kind on purpose and read the location back from the handle's LastError. Loads finish as frames
 * are stepped, so results are waited for through PackageWorld.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Tests.Framework.Resources.Packages;

public sealed class NewResLoadHelperTests : IDisposable
{
    private const string Refusal = "当前使用的是旧资源加载，请使用ResLoadHelper";
    private readonly PackageWorld _world = new();

    public NewResLoadHelperTests()
    {
        // Home_BG.png is stored as text on purpose: a texture load then finds the location but
        // fails on the type, and its error names both.
        _world.WriteBuiltIn(new PackageFolder().Bundle("pics")
            .Asset("Textures/Home_BG.png", BundleAssetKind.Text, "png")
            .Asset("Prefabs/Ball.prefab", BundleAssetKind.Template, PackageFolder.Template), "1");
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private string AskedFor(HandleBase handle) => _world.Wait(handle).LastError;

    /// <summary>
    /// Steps frames until the task is done and only then reads Result. Blocking on Result earlier
    /// would hold the thread that steps the frames the load depends on.
    /// </summary>
    private AssetHandle Await(Task<AssetHandle?> task)
    {
        _world.Settle(() => task.IsCompleted, "the awaitable load completes");
        return task.Result!;
    }

    [Fact]
    public async Task With_the_classic_stack_live_every_load_refuses_once_and_loads_nothing()
    {
        AppSetting.UseNewRes = false;
        var called = false;

        Assert.Null(NewResLoadHelper.LoadAsset("Prefabs/Ball.prefab", _ => called = true));
        Assert.Null(NewResLoadHelper.LoadPrefab("Ball", _ => called = true));
        var task = NewResLoadHelper.LoadTextureAsync("Home_BG");
        // Gives a late callback three frames in which to show itself before called is checked.
        _world.Host.Step(3);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Null(await task);
        Assert.False(called);
        Assert.Equal(3, _world.Host.Lines.Count(Refusal));
    }

    [Fact]
    public void Sync_loads_and_unloads_go_to_the_module_whichever_stack_is_live()
    {
        AppSetting.UseNewRes = false;

        // The world started the module with the flag on, so it can still serve this load after the
        // flag is turned off.
        Assert.NotNull(NewResLoadHelper.LoadAssetSync<Template>("Prefabs/Ball.prefab")?.mainObject);
        NewResLoadHelper.UnloadUnusedAssets();

        Assert.Equal(0, _world.Host.Lines.Count(Refusal));
    }

    [Fact]
    public void LoadTexture_adds_no_extension_while_LoadTextureAsync_adds_png_and_keeps_the_capitals()
    {
        AssetHandle? bare = null;
        NewResLoadHelper.LoadTexture("Home_BG", h => bare = h);
        _world.Settle(() => bare is not null, "the texture load calls back");
        // The package holds textures/home_bg.png, so the name without its extension is not found
        // and the error shows the location as it was asked for.
        Assert.Contains("'textures/home_bg'", bare!.LastError, StringComparison.Ordinal);

        var typed = Await(NewResLoadHelper.LoadTextureAsync("Home_BG"));
        // The location is found (the manifest ignores case); the asset is text, not a texture.
        Assert.Contains("'Textures/Home_BG.png' is a TextAsset", typed.LastError, StringComparison.Ordinal);
    }

    [Fact]
    public void Folder_forms_end_in_their_lower_cased_locations()
    {
        Assert.Contains("'materials/grey.mat'", AskedFor(NewResLoadHelper.LoadMaterial("Grey", null)!), StringComparison.Ordinal);
        Assert.Contains("'uiatlas/publickicon.spriteatlas'", Await(NewResLoadHelper.LoadSpriteAtlasAsync("PublickIcon")).LastError, StringComparison.Ordinal);
        // Ball does exist in the package, so here success itself proves that the folder and
        // extension were added.
        var ball = _world.Wait(NewResLoadHelper.LoadPrefab("Ball", null)!);
        Assert.Equal(PackageOperationStatus.Succeed, ball.Status);
    }

    [Fact]
    public void LoadSpriteAtlas_hands_null_to_its_callback_when_the_atlas_fails()
    {
        var calls = 0;
        // Starts as a non-null atlas, so the null check below can pass only if the callback really
        // handed over null.
        SpriteAtlas? atlas = new("sentinel");

        NewResLoadHelper.LoadSpriteAtlas("Missing", a => (atlas, calls) = (a, calls + 1));
        _world.Settle(() => calls > 0, "the atlas load calls back");

        Assert.Null(atlas);
        Assert.Equal(1, calls);
    }
}
