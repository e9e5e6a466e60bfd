/*
 * Checks how LoadSpriteCtrl loads sprites and textures from bundles, with and without a cache
 * dictionary owned by the caller. A test starts a load, lets the world run some frames through
 * Settle, and then looks at the callbacks, the cache and the log. The controller is reached
 * through its shared Instance, while each test has its own ClassicWorld with one real texture
 * bundle and one bundle holding another kind of asset.
 */
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class LoadSpriteCtrlTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    /// <summary>
    /// The short path "skin/cup1" used below resolves to the first bundle. Its picture is 4 by 2,
    /// so width and height cannot be confused in the rect.
    /// </summary>
    public LoadSpriteCtrlTests() => _world
        .WithBundle("textures/skin/cup1.orbet3d", null, ("Textures/skin/cup1.png", BundleAssetKind.Texture, TestPng.Filled(4, 2, 255, 0, 0)))
        .WithTemplate("textures/skin/notatexture.orbet3d", "notatexture")
        .Start();

    public void Dispose() => _world.Dispose();

    private static LoadSpriteCtrl Ctrl => LoadSpriteCtrl.Instance;

    /// <summary>
    /// A load finishes during later frames, so callbacks and cache entries may be checked after
    /// this call; twenty steps are enough for the loads here.
    /// </summary>
    private void Settle() => _world.Step(20);

    [Fact]
    public void A_sprite_covers_the_whole_texture_from_the_bottom_left_and_is_recorded_once()
    {
        var cache = new Dictionary<int, Sprite>();
        var got = new List<Sprite>();

        Ctrl.LoadSprite(7, "skin/cup1", cache, got.Add);
        Settle();
        // No Settle follows: with key 7 already recorded, the action must be called before
        // LoadSprite returns, or the count below would be 1.
        Ctrl.LoadSprite(7, "skin/cup1", cache, got.Add);

        Assert.Equal(2, got.Count);
        Assert.Same(got[0], got[1]);
        Assert.Same(got[0], cache[7]);
        Assert.Equal(new Rect(0, 0, 4, 2), got[0].Rect);
        Assert.Equal("cup1", got[0].Name);
    }

    [Fact]
    public void A_destroyed_cache_entry_is_loaded_again_and_replaced()
    {
        var cache = new Dictionary<int, Texture2D>();
        Texture2D? first = null, second = null;
        Ctrl.LoadTexture(1, "skin/cup1", cache, t => first = t);
        Settle();

        // The key is present but its texture is destroyed, so a check for the key alone would hand
        // out a dead object. The load must run again and overwrite the entry.
        cache[1] = new Texture2D(1, 1);
        SceneObject.DestroyImmediate(cache[1]);
        Ctrl.LoadTexture(1, "skin/cup1", cache, t => second = t);
        Settle();

        Assert.NotNull(second);
        Assert.Same(second, cache[1]);
        // The destroyed texture was one made here, not the loaded asset, so the second load gives
        // back the same texture as the first.
        Assert.Same(first, second);
    }

    [Fact]
    public void A_wrong_kind_of_asset_gives_null_to_the_plain_load_and_no_call_to_the_cached_one()
    {
        var plain = new List<Texture2D?>();
        var cached = new List<Texture2D>();
        var cache = new Dictionary<int, Texture2D>();

        Ctrl.LoadTexures("skin/notatexture", plain.Add);
        Ctrl.LoadTexture(3, "skin/notatexture", cache, cached.Add);
        Settle();

        // The plain load reports the failure by calling its action once with null. The cached load
        // stays silent and records nothing, so its caller cannot count on being called.
        Assert.Equal([null], plain);
        Assert.Empty(cached);
        Assert.Empty(cache);
        Assert.True(_world.Test.Lines.Contains("LoadSpriteCtrl could not load [skin/notatexture]"));
    }

    /// <summary>
    /// Unlike an asset of the wrong kind, a path that leads to no bundle gives no callback even
    /// from the plain loads; the log line is the sole sign of failure.
    /// </summary>
    [Theory]
    [InlineData("skin/missing")]
    [InlineData("../secret")]
    [InlineData("")]
    public void A_missing_or_outside_path_calls_nobody_and_logs(string path)
    {
        var calls = 0;
        Ctrl.LoadSprite(path, _ => calls++);
        Ctrl.LoadTexures(path, _ => calls++);
        Settle();

        Assert.Equal(0, calls);
        Assert.Contains(_world.Test.Lines.Messages, l => l.Contains("LoadSpriteCtrl") && l.Contains(path));
    }

    [Fact]
    public void No_completion_action_still_records_the_asset()
    {
        var cache = new Dictionary<int, Sprite>();
        // The action may be null, which lets a caller fill the cache ahead of use.
        Ctrl.LoadSprite(5, "skin/cup1", cache, null);
        Settle();

        Assert.True(cache.ContainsKey(5));
    }
}
