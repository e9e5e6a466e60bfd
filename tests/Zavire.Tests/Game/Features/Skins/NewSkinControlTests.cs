/*
 * Tests the skin kinds' rules for saving, unlocking and using skins against a small table held by
 * SkinWorld. Most tests set the coins, call a control and then compare its ids with the coins,
 * toasts and item reports that the world records. Restart carries saved data into a second world,
 * and CupSkinManagerReading feeds a chosen text to the loading code instead of a file. Coins and
 * toasts are static on SkinWorld, while each test instance starts from a new world.
 */
using Zavire.Debug.GameCommands;
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using static Zavire.Game.Features.Skins.NewSkinConst;

namespace Zavire.Tests.Game.Features.Skins;

public sealed class NewSkinControlTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart or a video-way test puts another world here. Dispose then
    /// ends the one held last.
    /// </summary>
    private SkinWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static string Ids(IEnumerable<int> ids) => string.Join(",", ids);

    [Fact]
    public void A_first_start_uses_and_unlocks_the_defaults_locks_the_rest_in_table_order_and_survives_a_restart()
    {
        var s = _world.Skins;
        // Default 1 is in use and unlocked, so it must not also be in the locked list.
        Assert.Equal((1, "1", "2,3,4"), (s.ballSkinControl!.CurUseSkinId, Ids(s.ballSkinControl.UnlockedSkinIds), Ids(s.ballSkinControl.lockedSkinIds)));
        // The head kinds start on the fixed ids and unlock the tables' defaults with them.
        Assert.Equal((301, "301,300"), (s.headSkinControl!.CurUseSkinId, Ids(s.headSkinControl.UnlockedSkinIds)));
        Assert.Equal((401, "401,402"), (s.headFrameSkinControl!.CurUseSkinId, Ids(s.headFrameSkinControl.UnlockedSkinIds)));
        Assert.Equal(1, s.cupSkinControl!.CurUnlockProParam);
        // Exactly one ball's price. Buying a skin moves the state away from the defaults, so the
        // checks after the restart can only pass if the saved record is read.
        SkinWorld.Coins = 400;
        _world.Balls.CheckRandomIsCanUnlock(null);
        // The draw is random, so the id is remembered instead of being assumed.
        var used = _world.Balls.CurUseSkinId;

        _world = _world.Restart();

        Assert.Equal(used, _world.Balls.CurUseSkinId);
        // Order matters here: the default comes first and the bought skin is added behind it.
        Assert.Equal([1, used], _world.Balls.UnlockedSkinIds);
        Assert.DoesNotContain(used, _world.Balls.lockedSkinIds);
        Assert.Equal((301, 401), (_world.Skins.headSkinControl!.CurUseSkinId, _world.Skins.headFrameSkinControl!.CurUseSkinId));
    }

    [Fact]
    public void Coins_equal_to_the_price_unlock_one_skin_reporting_cost_get_use_and_running_each_callback_once()
    {
        SkinWorld.Coins = 400;
        var runs = 0;
        void Count() => runs++;
        _world.Balls.AddRefreshSkinAction(Count);
        // The same callback is added twice on purpose. The single run checked below shows that a
        // duplicate is not kept.
        _world.Balls.AddRefreshSkinAction(Count);

        var result = _world.Balls.CheckRandomIsCanUnlock(null);

        Assert.Equal(UnlockResult.Success, result);
        // 400 coins minus the price of 400 leaves 0, so an amount equal to the price is enough.
        Assert.Equal(0, SkinWorld.Coins);
        Assert.Equal(["item_cost", "item_get", "item_use"], _world.ItemReports);
        Assert.Equal(1, runs);
        // Any of the three locked balls may be drawn, so the test accepts each of them.
        Assert.Contains(_world.Balls.CurUseSkinId, new[] { 2, 3, 4 });
        Assert.Equal(2, _world.Balls.UnlockedSkinIds.Count);
        Assert.Empty(SkinWorld.Toasts);
    }

    [Fact]
    public void One_coin_short_shows_one_toast_and_changes_nothing()
    {
        // One less than the price of 400. The unlock must stop before it touches the coins, the
        // skin in use or either list.
        SkinWorld.Coins = 399;

        var result = _world.Balls.CheckRandomIsCanUnlock(null);

        Assert.Equal(UnlockResult.GoldNotEnough, result);
        Assert.Equal((399, 1, 1, 3), (SkinWorld.Coins, _world.Balls.CurUseSkinId, _world.Balls.UnlockedSkinIds.Count, _world.Balls.lockedSkinIds.Count));
        Assert.Equal(["SkinUI_LackCoinTip"], SkinWorld.Toasts);
        Assert.Empty(_world.ItemReports);
    }

    [Fact]
    public void The_video_way_unlocks_without_coins_or_a_charge_until_all_are_unlocked()
    {
        _world.Dispose();
        // The first world is disposed of before the video-way world takes its place.
        _world = new SkinWorld(videoWay: true);

        // Three balls are locked at the start, so the fourth call finds nothing left and answers
        // AllUnlocked.
        var results = Enumerable.Range(0, 4).Select(_ => _world.Balls.CheckRandomIsCanUnlock(null)).ToArray();

        Assert.Equal([UnlockResult.Success, UnlockResult.Success, UnlockResult.Success, UnlockResult.AllUnlocked], results);
        Assert.Equal(0, SkinWorld.Coins);
        Assert.DoesNotContain("item_cost", _world.ItemReports);
        Assert.True(_world.Balls.isUnlockAll);
        // Sorted before comparing, because the unlock order depends on the draws.
        Assert.Equal([1, 2, 3, 4], _world.Balls.UnlockedSkinIds.Order());
    }

    [Fact]
    public void All_unlocked_answers_before_the_coin_test_even_with_no_coins()
    {
        _world.Balls.UnlockAllSkin();

        Assert.Equal(UnlockResult.AllUnlocked, _world.Balls.CheckRandomIsCanUnlock(null));
        // A toast here would mean that the coin test had run before the all-unlocked test.
        Assert.Empty(SkinWorld.Toasts);
        Assert.Equal(1, _world.Balls.CurUseSkinId);
        Assert.Empty(_world.ItemReports);
    }

    [Fact]
    public void The_debug_command_unlocks_every_skin_of_the_five_kinds_and_keeps_the_ones_in_use()
    {
        // In a release version the test ends here and passes without checking anything.
        if (GlobalData.IsReleaseVersion)
            return;
        new SceneObject("console").AddComponent<DebuggerSystem>();
        DebugCommands.Register();

        // The command is picked by its label, so this text must match the registered one exactly.
        DebugCostomControl.Invoke("一键解锁所有皮肤", "");

        var s = _world.Skins;
        Assert.True(s.ballSkinControl!.isUnlockAll && s.cupSkinControl!.isUnlockAll && s.bgSkinControl!.isUnlockAll
            && s.headSkinControl!.isUnlockAll && s.headFrameSkinControl!.isUnlockAll);
        // Unlocking everything must not switch skins: ball 1, cup 11 and head 301 stay in use, and
        // no item report is made.
        Assert.Equal((1, 11, 301), (s.ballSkinControl.CurUseSkinId, s.cupSkinControl.CurUseSkinId, s.headSkinControl.CurUseSkinId));
        Assert.Empty(_world.ItemReports);
    }

    [Fact]
    public void A_level_priced_kind_is_not_for_sale_and_nothing_changes()
    {
        // Plenty of coins, so the refusal can only come from the kind's unlock type.
        SkinWorld.Coins = 10_000;

        Assert.Equal(UnlockType.Level, _world.Cups.unlockType);
        Assert.Equal(UnlockResult.NotForSale, _world.Cups.CheckRandomIsCanUnlock(null));
        Assert.Equal((10_000, 11, "11"), (SkinWorld.Coins, _world.Cups.CurUseSkinId, Ids(_world.Cups.UnlockedSkinIds)));
    }

    [Fact]
    public void The_random_unlock_never_draws_a_skin_unlocked_another_way()
    {
        // With 2 and 4 unlocked directly, 3 is the only ball left, which makes the random draw
        // predictable.
        _world.Balls.AddUnlockSkinId(2);
        _world.Balls.AddUnlockSkinId(4);
        SkinWorld.Coins = 400;

        _world.Balls.CheckRandomIsCanUnlock(null);

        Assert.Equal(3, _world.Balls.CurUseSkinId);
        Assert.Equal(UnlockResult.AllUnlocked, _world.Balls.CheckRandomIsCanUnlock(null));
        // The 400 coins paid for skin 3, and the second call charged nothing.
        Assert.Equal(0, SkinWorld.Coins);
    }

    [Fact]
    public void A_removed_callback_no_longer_runs_and_removing_an_unknown_one_does_nothing()
    {
        var runs = new List<string>();
        void A() => runs.Add("a");
        void B() => runs.Add("b");
        _world.Bgs.AddRefreshSkinAction(A);
        _world.Bgs.AddRefreshSkinAction(B);
        _world.Bgs.RemoveRefreshSkinAction(A);
        // By now A is unknown to the control, so this call covers removing a callback that is not
        // there.
        _world.Bgs.RemoveRefreshSkinAction(A);

        _world.Bgs.UseSkin(22);

        Assert.Equal(["b"], runs);
        Assert.Equal(2, _world.Bgs.curResId);
    }

    [Fact]
    public void A_saved_skin_missing_from_the_table_falls_back_to_the_default_and_all_unlocked_counts_table_ids_only()
    {
        _world.Balls.manager.date.curUseSkinId = 99;
        // Four unknown ids, as many as the table has balls. Comparing counts alone would report
        // all unlocked, so the check has to look for the table's own ids.
        _world.Balls.manager.date.curUnlockSkinIds = [99, 98, 97, 96];

        _world.Balls.InitSkinData();

        Assert.Equal(1, _world.Balls.CurUseSkinId);
        Assert.Equal("ball01_03", _world.Balls.GetCurBallName(3, out _));
        Assert.False(_world.Balls.isUnlockAll);
        // Ball 1 is absent from the locked list, although the saved list did not name it.
        Assert.Equal([2, 3, 4], _world.Balls.lockedSkinIds);
    }

    [Fact]
    public void A_saved_record_that_does_not_read_gives_the_defaults_and_an_error_line()
    {
        // Broken JSON must not throw out of OnInit. The record becomes the default one: cup 11 in
        // use and unlocked, with the counter at 1.
        var manager = new CupSkinManagerReading("{not json");

        manager.OnInit();

        Assert.Equal((11, 1, "11"), (manager.date.curUseSkinId, manager.date.curUnlockProParam, Ids(manager.date.curUnlockSkinIds!)));
        Assert.True(_world.Host.Lines.Contains("存档解析失败"));
    }

    [Fact]
    public void A_saved_record_without_an_unlock_list_gets_one_holding_the_skin_in_use()
    {
        var manager = new CupSkinManagerReading("""{"curUseSkinId":12,"curUnlockProParam":0}""");

        manager.OnInit();

        // The new list is built from the saved skin in use, 12, and not from the default cup 11.
        Assert.Equal([12], manager.date.curUnlockSkinIds);
    }

    [Fact]
    public void The_factory_makes_the_kind_of_each_type_and_nothing_for_a_mismatch()
    {
        Assert.IsType<BallSkinControl>(NewSkinControlFactory<BallSkinData>.Instance.CreateSkinControl(SkinType.ballSkin));
        Assert.IsType<HeadFrameSkinControl>(NewSkinControlFactory<HeadFrameSkinData>.Instance.CreateSkinControl(SkinType.headFramSkin));
        // The data type and the skin type must agree. Ball data with the cup type, or a number
        // outside the kinds, gives null instead of an exception.
        Assert.Null(NewSkinControlFactory<BallSkinData>.Instance.CreateSkinControl(SkinType.cupSkin));
        Assert.Null(NewSkinControlFactory<BallSkinData>.Instance.CreateSkinControl((SkinType)9));
    }

    [Fact]
    public void The_level_track_unlocks_the_next_step_from_counter_one_and_stops_past_the_last()
    {
        Sprite? icon = null;
        var called = false;

        // The counter names the next step: at 1 it unlocks cup 12 and becomes 2, then cup 13 and
        // 3. The third call finds no further step, returns false and leaves the counter at 3.
        Assert.True(_world.Cups.UnlockOneSkin(s => (called, icon) = (true, s)));
        Assert.Equal((12, 2), (_world.Cups.CurUseSkinId, _world.Cups.CurUnlockProParam));
        Assert.True(_world.Cups.UnlockOneSkin(null));
        Assert.False(_world.Cups.UnlockOneSkin(null));

        Assert.Equal((13, 3, "11,12,13"), (_world.Cups.CurUseSkinId, _world.Cups.CurUnlockProParam, Ids(_world.Cups.UnlockedSkinIds)));
        // This way of unlocking adds to the unlocked ids but leaves the locked list as it was.
        Assert.Equal([12, 13], _world.Cups.lockedSkinIds);
        // No resource stack on this host: the icon never loads, so nothing is called back.
        Assert.False(called);
        Assert.Null(icon);
    }

    [Theory]
    [InlineData(2, 5, "ball02_05", false)]
    [InlineData(3, 5, "ball03", true)]
    [InlineData(3, 11, "ball03", true)]
    [InlineData(4, 5, "", false)]
    public void A_ball_skin_names_one_picture_per_colour_or_one_tinted_picture(int skin, int colour, string name, bool tinted)
    {
        // Gives row 4 a typeParam that the naming does not handle, which yields an empty name and
        // no tint. It is set before UseSkin so that the skin is taken into use with it.
        ConfigMgr.Instance.ballSkinConfig[4].typeParam = 7;
        _world.Balls.UseSkin(skin);

        // Skin 2 puts the colour in the name. Skin 3 ignores it, so colours 5 and 11 both give
        // ball03, and the out value tells the caller to tint.
        Assert.Equal((name, tinted), (_world.Balls.GetCurBallName(colour, out var t), t));
    }

    [Fact]
    public void A_head_unlock_calls_back_with_no_icon_at_once()
    {
        var calls = new List<Sprite?>();

        _world.Skins.headSkinControl!.UnlockAndUseSkin(302, calls.Add);

        // No frame is stepped before this check, so the callback must run inside the call, once
        // and with null.
        Assert.Equal([null], calls);
        Assert.Equal("head_03", _world.Skins.headSkinControl.curSkinName);
    }

    // A cup model reading a given text as its saved file.
    private sealed class CupSkinManagerReading(string text) : CupSkinManager
    {
        /// <summary>
        /// OnInit parses whatever this returns, so a test can supply any record without writing a
        /// file.
        /// </summary>
        public override string ReadLocalData() => text;
    }
}
