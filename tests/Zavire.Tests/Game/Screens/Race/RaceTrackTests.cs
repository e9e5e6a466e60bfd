/*
 * Checks the racer cards on the race track: their position, draw order, place badge, pooling and
 * skin subscription. The constructor opens the home window and starts a race in a new world, so a
 * test begins with race data but no cards. LoadTrack then has Level fill _track and steps frames
 * until four cards are there, because they arrive after the call has returned. A test sets
 * progress and ranks in Ctl.raceJointDatas before loading, or calls UpdateRaceRank afterwards to
 * move cards already shown.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Race;
using Zavire.Tests.Game.Features.Race;
using static Zavire.Tests.Game.Screens.Race.RaceScreenWorld;

namespace Zavire.Tests.Game.Screens.Race;

public sealed class RaceTrackTests : IDisposable
{
    // Three computer racers and the player over a race of 10 levels (10 to 19).
    private const string FourRacers = """
        {"CompeteStart":10,"CompeteCount":9,"NextCompete":10,"AIRandomNums":[8,10,12],"AIRandomSP":900,
         "PlayerRaceProSp":[1,2,3],"raceReward":[300,200,100]}
        """;

    private readonly RaceScreenWorld _world = new(FourRacers);
    private readonly RectTransform _track = RectTransform.Create("objPlayers");

    public RaceTrackTests()
    {
        _track.SizeDelta = new System.Numerics.Vector2(140, 100);
        _world.UI.Open<HomeUI>();
        RaceWorld.StartRace();
    }

    public void Dispose() => _world.Dispose();

    private void LoadTrack()
    {
        Assert.True(Level.CheckRaceShow(_track));
        _world.UI.StepUntil(() => Level.playerRaceItems.Count == 4, 60, "every racer has a card");
    }

    private static float X(PlayerRaceItem item) => item.rectTransform!.AnchoredPosition.X;

    [Fact]
    public void Cards_move_along_the_track_by_progress_and_the_first_place_is_drawn_on_top()
    {
        // Progress 10 puts a card at x 40, and progress 5 puts it halfway, at 20. The two racers
        // at 10 share one x, so sibling order decides which is seen: place 4 gets index 0 and
        // place 1 gets index 3, on top.
        int[] progress = [0, 5, 10, 10];
        int[] ranks = [4, 3, 2, 1];
        for (var i = 0; i < 4; i++)
            (Ctl.raceJointDatas[i].racePro, Ctl.raceJointDatas[i].raceRank) = (progress[i], ranks[i]);

        LoadTrack();

        var items = Level.playerRaceItems;
        Assert.Equal([0f, 20f, 40f, 40f], items.Select(X));
        Assert.Equal([0, 1, 2, 3], items.Select(i => i.transform!.SiblingIndex));
        Assert.Equal(["rankFlag_04", "rankFlag_03", "rankFlag_02", "rankFlag_01"], items.Select(i => i.RankSprite));
        Assert.Equal([false, false, false, true], items.Select(i => i.sceneling!.Transform.Find("imgName")!.SceneObject.IsActiveSelf));
    }

    [Theory]
    [InlineData(1, "rankFlag_01")]
    [InlineData(12, "rankFlag_12")]
    public void Place_badges_have_at_least_two_digits(int rank, string sprite) =>
        Assert.Equal(sprite, PlayerRaceItem.RankSpriteName(rank));

    [Fact]
    public void Loading_the_track_again_replaces_its_cards_instead_of_adding_to_them()
    {
        LoadTrack();
        LoadTrack();

        Assert.Equal(4, _track.Children.Count(c => c.SceneObject.IsActiveSelf));
        Assert.Equal(4, _world.SmallCards.Made.Count(c => c.IsActiveSelf));
    }

    [Fact]
    public void Cards_arriving_after_the_track_is_gone_go_back_to_the_pool()
    {
        Assert.True(Level.CheckRaceShow(_track));
        // The track goes while its first card is still being fetched. That one card must end up
        // inactive in the pool, and no more may be requested for the lost track.
        SceneObject.DestroyImmediate(_track.SceneObject);
        _world.UI.Step(20, 0.05f);

        Assert.Empty(Level.playerRaceItems);
        Assert.Single(_world.SmallCards.Made);
        Assert.False(_world.SmallCards.Made[0].IsActiveSelf);
    }

    [Fact]
    public void The_players_card_follows_head_skin_changes_once_while_it_is_on_the_track()
    {
        var heads = ControlBase<NewSkinUIControl>.I.headSkinControl!;
        // The skin control may already have other listeners, so the test compares against this
        // starting count. The refresh after loading must not subscribe a second time.
        var before = heads.refreshSkinActions.Count;

        LoadTrack();
        Level.RefreshRaceItem();
        Assert.Equal(before + 1, heads.refreshSkinActions.Count);

        Level.RecycleRaceItems();
        Assert.Equal(before, heads.refreshSkinActions.Count);
    }

    [Fact]
    public void A_new_place_order_moves_the_cards_and_their_badges()
    {
        LoadTrack();
        Ctl.raceJointDatas[0].racePro = 10;
        Ctl.UpdateRaceRank(true);

        var first = Level.playerRaceItems.Single(i => i.rank == 1);
        Assert.Equal(40f, X(first));
        Assert.Equal("rankFlag_01", first.RankSprite);
        Assert.Equal(3, first.transform!.SiblingIndex);
    }
}
