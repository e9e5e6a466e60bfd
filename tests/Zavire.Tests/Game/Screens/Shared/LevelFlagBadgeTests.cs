/*
 * Checks that a level badge gets its sprite from an atlas loaded on demand. The first Show has to
 * wait for the bundle, while a later one finds the atlas loaded and sets the sprite within the
 * call. The order of the three Show calls matters, since the second relies on the load started by
 * the first.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Screens.Shared;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Game.Screens.Shared;

public sealed class LevelFlagBadgeTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_badge_changing_flag_shows_the_new_sprite_in_the_same_frame_once_the_atlas_is_loaded()
    {
        var difficult = UtilityConst.LevelFlagToImg(UtilityConst.LevelFlag.Difficult);
        var mystery = UtilityConst.LevelFlagToImg(UtilityConst.LevelFlag.MaskLevel);
        _world.WithBundle(ResourceKeys.AtlasBundle(UIAtlas.PublickIcon), null,
            ("UIAtlas/PublickIcon.spriteatlas", BundleAssetKind.SpriteAtlas, LoadFacadeTests.Atlas(difficult, mystery))).Start();
        var badge = SceneObject.Create<RectTransform>("Badge").AddComponent<Image>();

        // The first badge waits for the atlas.
        LevelFlagBadge.Show(badge, null, UtilityConst.LevelFlag.Difficult);
        Assert.Null(badge.Sprite);
        _world.StepUntil(() => badge.Sprite?.Name == difficult, 30, "the atlas loads");

        LevelFlagBadge.Show(badge, null, UtilityConst.LevelFlag.MaskLevel);
        Assert.Equal(mystery, badge.Sprite?.Name);
        // The extra frames would reveal a late callback from the earlier request putting the old
        // sprite back.
        _world.Step(3);
        Assert.Equal(mystery, badge.Sprite?.Name);

        // The None flag has no picture to show, so the badge object itself is switched off.
        LevelFlagBadge.Show(badge, null, UtilityConst.LevelFlag.None);
        Assert.False(badge.SceneObject.IsActiveSelf);
    }
}
