/*
 * Follows a skin's icon from unlocking or loading to the callback. Only ball picture 02 and cup
 * picture 02 have bundles, so other icons fail to load. Loading takes frames, so the tests step
 * the world until the callback has run, or for a fixed time when none is expected.
 */
using Zavire.Engine;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Game.Features.Skins;

/// <summary>The icon of a newly unlocked skin, loaded through the kind's icon cache from real picture bundles.</summary>
public sealed class SkinIconTests : IDisposable
{
    private readonly ClassicWorld _classic = new();
    private readonly SkinWorld _world;

    public SkinIconTests()
    {
        SkinWorld.WithPictures(_classic, "iconBall_02", "iconCup_02").Start();
        _world = new SkinWorld(host: _classic.Test);
    }

    public void Dispose() => _classic.Dispose();

    [Fact]
    public void A_cup_on_the_level_track_calls_back_with_its_icon_and_keeps_it_cached()
    {
        var icons = new List<Sprite?>();

        // The next cup is id 12, whose rawIndex and resIndex are both 2; the picture name and the
        // cache key follow that number, not the id.
        _world.Cups.UnlockOneSkin(icons.Add);
        _classic.StepUntil(() => icons.Count == 1, 60, "the cup icon loads");

        Assert.StartsWith("iconCup_02", icons[0]!.Name);
        Assert.Same(icons[0], _world.Cups.alreadyLoadIconSp[2]);
    }

    [Fact]
    public void An_icon_that_does_not_load_calls_nothing_back_and_caches_nothing()
    {
        var calls = 0;

        // Ball 3 has no bundle, so the failure shows only in the log; a caller gets no null sprite
        // to react to.
        _world.Balls.LoadIconSprite(3, _ => calls++);
        _classic.Step(30);

        Assert.Equal(0, calls);
        Assert.Empty(_world.Balls.alreadyLoadIconSp);
        Assert.True(_classic.Test.Lines.Contains("SkinImgs/iconBall_03.png"));
    }

    [Fact]
    public void A_ball_bought_with_coins_presents_its_icon()
    {
        // Ball 2 is the only locked ball left, so the draw is known.
        _world.Balls.AddUnlockSkinId(3);
        _world.Balls.AddUnlockSkinId(4);
        // Exactly the price of ball 2, so the purchase can go through.
        SkinWorld.Coins = 400;
        Sprite? icon = null;

        _world.Balls.CheckRandomIsCanUnlock(s => icon = s);
        _classic.StepUntil(() => icon is not null, 60, "the ball icon loads");

        Assert.StartsWith("iconBall_02", icon!.Name);
    }
}
