/*
 * Exercises how sprite views obtain atlas sprites from a bundled package and when they let go of
 * the handle. The constructor writes one atlas with sprites "coin" and "gem" and starts the world.
 * Each test then requests a sprite, lets the world settle until it arrives, and checks whether the
 * handle is still valid.
 */
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.UI;
using Zavire.Tests.Framework.Resources.Classic;
using Zavire.Tests.Framework.Resources.Packages;

namespace Zavire.Tests.Framework.UI;

/// <summary>Atlas sprites for sprite views through the package stack.</summary>
public sealed class SpriteViewPackageTests : IDisposable
{
    private readonly PackageWorld _world = new();

    public SpriteViewPackageTests()
    {
        // The atlas has to be written before Start, so that the package is there when the world
        // comes up.
        _world.WriteBuiltIn(new PackageFolder().Bundle("atlases")
            .Asset("UIAtlas/PublickIcon.spriteatlas", BundleAssetKind.SpriteAtlas, LoadFacadeTests.Atlas("coin", "gem")), "1");
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private sealed class Item : BaseItem
    {
        /// <summary>
        /// Reads the item's own handle table. It gives null when the table does not exist or has no
        /// entry for the view.
        /// </summary>
        public AssetHandle? HandleOf(SpriteView view) => spriteHandles?.GetValueOrDefault(view);
    }

    [Fact]
    public void A_window_keeps_one_handle_per_view_and_lets_the_old_one_go_when_the_view_gets_a_new_sprite()
    {
        var item = new Item();
        var view = new SceneObject("Coin").AddComponent<SpriteView>();

        item.SetSprite(view, "coin");
        _world.Settle(() => view.Sprite?.Name == "coin", "the atlas arrives");
        // Kept in a local because the second SetSprite replaces the table entry, and the old
        // handle's state could not be read afterwards.
        var first = item.HandleOf(view)!;
        item.SetSprite(view, "gem");
        _world.Settle(() => view.Sprite?.Name == "gem", "the second sprite arrives");

        Assert.False(first.IsValid);
        Assert.True(item.HandleOf(view)!.IsValid);
        item.ReleaseDynamicResLoad();
        Assert.Null(item.HandleOf(view));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_handle_is_let_go_after_the_sprite_is_set_only_with_auto_release(bool autoRelease)
    {
        var view = new SceneObject("Gem").AddComponent<SpriteView>();

        var handle = UIExtension.SetSpriteImageForNewRes(view, "gem", autoRelease: autoRelease)!;
        _world.Settle(() => view.Sprite?.Name == "gem", "the atlas arrives");

        // With autoRelease true the handle is already invalid once the sprite shows; with false it
        // stays valid.
        Assert.Equal(!autoRelease, handle.IsValid);
    }
}
