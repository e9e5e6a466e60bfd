/*
 * Checks the window that introduces a race: a row of racer cards arrives, the computer racers'
 * cards roll through looks and settle, and the start button begins the race. `RaceScreenWorld`
 * supplies the window, the race data and a pool that counts the cards it makes, while
 * `StartCtrl.raceItems` holds the cards now in the row. Most tests open the window, step until the
 * cards have arrived or stopped rolling, and inspect that list. Others close the window early, to
 * check that cards are not made or go back to the pool.
 */
using Zavire.Engine;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Screens.Toolkit;
using Zavire.Tests.Game.Screens.Popups;
using static Zavire.Tests.Game.Screens.Race.RaceScreenWorld;

namespace Zavire.Tests.Game.Screens.Race;

public sealed class RaceStartUITests : IDisposable
{
    /// <summary>
    /// Left empty until first use, so that a test can put in a world with other settings. Such a
    /// test must assign it before touching `_world`, because `Dispose` only reaches the world held
    /// here at the end.
    /// </summary>
    private RaceScreenWorld? _made;

    private RaceScreenWorld _world => _made ??= new RaceScreenWorld();

    public void Dispose() => _made?.Dispose();

    /// <summary>
    /// Looks up a child of the window in `_open`, which the test must set first. A wrong path
    /// throws with the path in the message instead of failing later on a null.
    /// </summary>
    private SceneObject Part(string path) =>
        _open!.sceneling!.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException("no " + path);

    private RaceStartUI? _open;

    private static float X(PlayerRaceBigItem card) => card.rectTransform!.AnchoredPosition.X;

    [Fact]
    public void Four_computer_cards_sit_one_and_two_pitches_around_the_players_card_which_does_not_roll()
    {
        _world.OpenStart();
        var cards = StartCtrl.raceItems;
        // The pitch is a card's width plus a gap of 24: a card 176 wide would give 200, and so
        // places at -400, -200, 200, 400 and 0.
        var pitch = cards[0].rectTransform!.Rect.Width + 24;

        Assert.Equal(5, cards.Count);
        // The list is not in screen order: the four computer racers come first and the player, who
        // stands in the middle, comes last.
        Assert.Equal([-2 * pitch, -pitch, pitch, 2 * pitch, 0f], cards.Select(X));
        Assert.Equal([false, false, false, false, true], cards.Select(c => c.isPlayer));
        Assert.Same(Ctl.raceJointDatas[4], cards[4].info);
        Assert.False(cards[4].isStartMove);
        Assert.Empty(cards[4].ShownLooks);

        _world.UntilRollsEnd();
        // The counts are the roll lengths from the world's settings, one for each computer racer
        // in order.
        Assert.Equal([8, 10, 12, 14], cards.Take(4).Select(c => c.ShownLooks.Count));
    }

    [Fact]
    public void Each_card_takes_the_mask_material_of_its_place_in_the_row()
    {
        _world.OpenStart();

        var cards = StartCtrl.raceItems;
        Assert.Equal(5, StartCtrl.maskMaterials!.Length);
        // Materials are matched by index in the list, so the player's card takes the last one
        // although it stands in the middle.
        Assert.Equal(StartCtrl.maskMaterials, cards.Select(c => c.maskMaterial));
        Assert.All(cards, c => Assert.Same(c.maskMaterial, c.sceneling!.Transform.Find("Head/headMask/Img_country")!.SceneObject.GetComponent<Image>()!.Material));
    }

    [Fact]
    public void Each_card_clips_its_rolling_heads_to_its_own_head_window()
    {
        _world.OpenStart();
        // Gives the clip components frames in which to write their areas to the materials, which
        // are read back below.
        _world.UI.Step(2);

        var areas = StartCtrl.raceItems.Select(card =>
        {
            Assert.True(card.maskMaterial!.TryGetClipArea(out var area));
            var clip = card.sceneling!.Transform.Find("Head/headMask")!.SceneObject.GetComponent<VFXClip_M>()!;
            Assert.Equal(clip.CurrentArea, new System.Numerics.Vector4(area.XMin, area.YMin, area.XMax, area.YMax));
            return area;
        }).ToList();
        // Left to right: the four computer cards around the player's in the middle.
        Assert.Equal([0, 1, 4, 2, 3], areas.Select((a, i) => (a.XMin, i)).OrderBy(p => p.XMin).Select(p => p.i));
    }

    [Fact]
    public void Closing_the_window_while_it_pops_in_spawns_no_card()
    {
        var window = _world.UI.Open<RaceStartUI>();
        window.CloseSelf();
        // Thirty steps of 0.05 pass 1.5 seconds, time in which a spawn still pending after the
        // close would show up in `Made`.
        _world.UI.Step(30, 0.05f);

        Assert.Empty(_world.BigCards.Made);
        Assert.Empty(StartCtrl.raceItems);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(14)]
    public void A_roll_of_n_looks_shows_the_racers_own_look_at_look_n_minus_2_and_settles_on_its_head_name_and_frame(int n)
    {
        // Gives the four computer racers the same roll length. The replaced text must match the
        // settings constant exactly, otherwise the default lengths stay and the count check below
        // fails.
        _made = new RaceScreenWorld(Settings.Replace("[8,10,12,14]", $"[{n},{n},{n},{n}]", StringComparison.Ordinal));
        _world.OpenStart();
        _world.UntilRollsEnd();

        foreach (var card in StartCtrl.raceItems.Where(c => !c.isPlayer))
        {
            var racer = card.info!;
            var own = racer.infoName + ";" + racer.imgFramName;
            Assert.Equal(n, card.ShownLooks.Count);
            // Looks are counted from 1 but the list from 0, so look n - 2 is at index n - 3: for 8
            // looks the sixth, at index 5, and for 3 looks the very first.
            Assert.Equal(own, card.ShownLooks[n - 3]);
            Assert.Equal(own, card.ShownLooks[^1]);
            Assert.Equal(racer.DisplayName, card.ShownName);
            Assert.Equal(racer.imgFramName, card.FrameSprite);
            // Two head images take turns in the roll, and either may be the one left at height 0
            // in the window. The array order must match `HeadSprites`, since the index found here
            // is used there.
            var heads = new[] { "Img_country", "img_countryTemp01" }
                .Select(name => card.sceneling!.Transform.Find("Head/headMask/" + name)!.SceneObject.GetComponent<RectTransform>()!).ToArray();
            var settled = Array.FindIndex(heads, h => h.AnchoredPosition.Y == 0f);
            Assert.True(settled >= 0, "a head rests in the window");
            Assert.Equal(racer.HeadName, card.HeadSprites[settled]);
        }
    }

    [Fact]
    public void The_start_button_works_once_every_card_is_there_starts_the_race_and_opens_the_next_queued_popup()
    {
        var window = _world.UI.Open<RaceStartUI>();
        // Right after opening, the cards are still on their way, so the button must not be bound
        // yet.
        Assert.False(window.IsStartBound);
        // Queued before the click, so that closing the race window has a next pop-up to open.
        Level.AddPopUI(LevelControl.PopUIType.UnlockSavePort);
        _world.UI.StepUntil(() => window.IsStartBound, 120, "every card arrives");

        _open = window;
        var button = Part("obj/btnStart");
        _world.UI.Pointer.ClickAt(ScreenPoints.CenterOf(button, out var problem) ?? throw new InvalidOperationException(problem));
        _world.UI.StepUntil(() => _world.UI.Live<SavePortUnlockPopUI>() is not null, 60, "the next pop-up opens");

        Assert.True(Ctl.IsInActivity);
        Assert.Null(_world.UI.Live<RaceStartUI>());
        Assert.Empty(StartCtrl.raceItems);
        // The card objects still exist but are inactive, which is how cards handed back to the
        // pool show here.
        Assert.All(_world.BigCards.Made, card => Assert.False(card.IsActiveSelf));
    }

    [Fact]
    public void The_window_shows_the_goal_level_and_the_first_places_coins()
    {
        _open = _world.OpenStart();

        Assert.True(Part("obj/texLevel").IsActiveSelf);
        // 300 is the first entry of `raceReward` in the settings, the prize for first place.
        Assert.Equal("300", Part("obj/Reward/texCoinNum").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Cards_arriving_after_the_window_closed_go_back_to_the_pool()
    {
        var window = _world.UI.Open<RaceStartUI>();
        // Stops with two of the five cards in the row, so the close falls between spawns.
        _world.UI.StepUntil(() => StartCtrl.raceItems.Count == 2, 60, "two cards arrive");

        window.CloseSelf();
        _world.UI.Step(30, 0.05f);

        Assert.Empty(StartCtrl.raceItems);
        Assert.All(_world.BigCards.Made.Where(c => c.IsAlive()), card => Assert.False(card.IsActiveSelf));
        // A spawn that was on its way when the window closed still reached the pool, and no card was made after it.
        Assert.InRange(_world.BigCards.Made.Count, 2, 3);
    }
}
