using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Settlement;

namespace Zavire.EndToEnd;

/// <summary>
/// The classic settlement over a level of the real game: a full gift bar offers the next cup of the level track for a
/// video, and the claimed video unlocks and puts on that cup, empties the bar and offers the coins again.
/// </summary>
public sealed class ClassicSettlementTests : IDisposable
{
    private const string Settle = GameWorld.Root + "UITip/GameSettle_LumoUI/obj/";

    // The second cup is the level track's next step (the track starts at step 1).
    private static readonly Dictionary<string, Func<string, string>> s_tables = new()
    {
        ["NewSkinConfig"] = GameWorld.Replace("(\"id\": 10,[^}]*\"unlockType\": )0,(\\s*\"unlockParam\": )500", "${1}1,${2}2"),
    };

    private readonly GameWorld _world = new(new WorldSetup { Tables = s_tables });

    public void Dispose() => _world.Dispose();

    private static CupSkinControl Cups => ControlBase<NewSkinUIControl>.I.cupSkinControl!;

    [Fact]
    public void A_full_bar_offers_the_track_cup_and_the_claimed_video_puts_it_on_and_empties_the_bar()
    {
        _world.Play(5);
        GameWorld.Level.CurGiftProValue = 0.9f;
        var window = _world.Open<GameSettle_LumoUI>();
        _world.StepUntil(() => SceneObject.Find(Settle + "btnSkinAD") is { IsActiveInHierarchy: true }, "the full bar offers the cup");
        Assert.False(window.Get("btnCoinAD")!.IsActiveInHierarchy);
        Assert.Equal(1f, window.GiftBarShown);
        Assert.Equal(6, GameWorld.Level.CurLevelIndex);

        _world.WatchVideo(Settle + "btnSkinAD", claim: true);
        _world.StepUntil(() => SceneObject.Find(Settle + "btnCoinAD") is { IsActiveInHierarchy: true }, "the bar empties and offers the coins");

        Assert.Equal(10, Cups.CurUseSkinId);
        Assert.Equal(2, Cups.CurUnlockProParam);
        Assert.Equal(0f, GameWorld.Level.CurGiftProValue);
        Assert.Equal(0f, window.GiftBarShown);
        Assert.NotNull(_world.WaitOpen<UnlockUI>());
        // The window stays over the finished board; the next level starts only from its buttons.
        Assert.NotNull(GameSettleUICtrl.Instance.gameSettle_LumoUI);
        Assert.Equal(1, _world.Starts(5));
    }

    [Fact]
    public void Without_a_track_cup_left_a_full_bar_offers_the_coins()
    {
        Cups.CurUnlockProParam = 2;
        _world.Play(5);
        GameWorld.Level.CurGiftProValue = 1f;
        var window = _world.Open<GameSettle_LumoUI>();

        _world.StepUntil(() => SceneObject.Find(Settle + "btnCoinAD") is { IsActiveInHierarchy: true }, "the coins are offered");

        Assert.False(window.Get("btnSkinAD")!.IsActiveInHierarchy);
    }
}
