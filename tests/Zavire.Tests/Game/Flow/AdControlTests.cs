/*
 * Checks when AdControl shows interstitials, the banner and the rating prompt, and which analytics
 * events it sends for levels and items. The settings given to LevelFlowWorld start interstitials
 * at level 3 and the banner at level 4, and tie the prompt to level 5. A test sets the level or
 * balance, calls AdControl, then reads the outcome from the native call counts, the recorded
 * reports and the host's log lines.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Tables;
using Zavire.Sdk.Report;
using static Zavire.Game.Common.UtilityConst;

namespace Zavire.Tests.Game.Flow;

public sealed class AdControlTests : IDisposable
{
    private readonly LevelFlowWorld _world = new("\"InsertAdShowLevel\":3,\"EvaluateShowLevel\":5,\"BannerShowLevel\":4");

    public void Dispose() => _world.Dispose();

    private static AdControl Ad => AdControl.Instance;

    // The prompt's own gate decides, on its bookkeeping in the preferences; a player who already rated is refused.
    private static void PromptAllowed(bool allowed)
    {
        // The preferences are set up before the flag is written; 0 lets the prompt open and 1
        // marks a player who has already rated.
        UserDataPrefs.OnInit();
        GlobalData.IsShowEvaluate = allowed ? 0 : 1;
    }

    /// <summary>
    /// Adds up two log messages, one for a prompt already shown and one for a prompt already shown
    /// today, so a refusal counts whichever reason applied.
    /// </summary>
    private int PromptRefusals => _world.Host.Lines.Count("显示评价失败----已经弹出了评价") + _world.Host.Lines.Count("显示评价失败----今天已经弹出了评价了");

    /// <summary>
    /// At level 5 both calls ask for the prompt first. If allowed, the first call opens it and
    /// shows no ad, and the second is refused and shows its ad: 0, 1, 1, 1. If not allowed, both
    /// are refused and both ads show: 1, 1, 0, 2. At level 4 nothing is asked, so there are no
    /// refusals.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, 0, 0, 0)]
    [InlineData(3, false, 1, 1, 0, 0)]
    [InlineData(4, true, 1, 1, 0, 0)]
    // The prompt opens in place of the first interstitial; the second ask of the day is refused, so its ad shows.
    [InlineData(5, true, 0, 1, 1, 1)]
    [InlineData(5, false, 1, 1, 0, 2)]
    public void Interstitials_come_from_their_level_on_and_give_way_to_an_opened_rating_prompt(
        int level, bool promptAllowed, int interstitials, int namedInterstitials, int promptOpenings, int promptRefusals)
    {
        PromptAllowed(promptAllowed);
        LevelFlowWorld.PlayLevel(level, level);

        Ad.ShowInsertAD();
        Ad.ShowNewInsertAD("level_end");

        Assert.Equal(interstitials, _world.AdsCount("showInterstitialStatic"));
        Assert.Equal(namedInterstitials, _world.AdsCount("showInterstitialResult"));
        Assert.Equal(promptOpenings, GlobalData.ShowEvaluateUICount);
        Assert.Equal(promptRefusals, PromptRefusals);
        // Both kinds of interstitial write the same log line, so its count is their sum.
        Assert.Equal(interstitials + namedInterstitials, _world.Host.Lines.Count("显示插屏广告"));
    }

    [Fact]
    public void Closing_the_level_complete_tip_applies_the_interstitial_rule_for_the_finished_level()
    {
        LevelFlowWorld.PlayLevel(3, 3);

        SingleClass<CupCtrl>.Instance.OnLevelCompleteTipClosed();

        Assert.Equal(1, _world.AdsCount("showInterstitialStatic"));
    }

    [Fact]
    public void The_rating_prompt_is_asked_only_on_its_level()
    {
        PromptAllowed(true);
        // One level past the configured one is enough to refuse, even for a player who may be
        // asked: the prompt needs the exact level, not a minimum.
        LevelFlowWorld.PlayLevel(6, 6);
        Assert.False(Ad.ShowEvaluate());
        Assert.Equal(0, GlobalData.ShowEvaluateUICount);

        // The highest level stays at 6 while level 5 is played, which shows that the played level
        // decides.
        LevelFlowWorld.PlayLevel(5, 6);
        Assert.True(Ad.ShowEvaluate());
        Assert.Equal(1, GlobalData.ShowEvaluateUICount);
        Assert.Equal(1, _world.Host.Lines.Count("显示评价:0"));
    }

    [Fact]
    public void The_banner_shows_from_its_level_on_and_hides_on_request()
    {
        LevelFlowWorld.PlayLevel(3, 3);
        Ad.ShowBanner();
        Assert.Empty(_world.BannerCalls());

        LevelFlowWorld.PlayLevel(4, 4);
        Ad.ShowBanner();
        Ad.HideBanner();

        Assert.Equal(["showBannerStatic(1,True)", "hideBannerStatic()"], _world.BannerCalls());
        Assert.Equal(1, _world.Host.Lines.Count("显示横幅广告"));
        Assert.Equal(1, _world.Host.Lines.Count("隐藏横幅广告"));
    }

    [Fact]
    public void Without_the_settings_table_no_ad_rule_applies_and_the_fault_is_logged()
    {
        // Removed after the world has loaded it. Level 9 lies above every threshold, so only the
        // missing table can hold the ads back.
        ConfigMgr.Instance.settingConfig = null;
        LevelFlowWorld.PlayLevel(9, 9);

        Ad.ShowInsertAD();
        Ad.ShowBanner();

        Assert.Empty(_world.BannerCalls());
        Assert.Equal(0, _world.AdsCount("showInterstitialStatic"));
        Assert.True(_world.Host.Lines.Count("SettingConfig is not loaded") >= 2);
    }

    [Fact]
    public void Leaving_a_paused_level_quits_it_so_that_the_resume_after_it_reports_no_continue()
    {
        // Leaving a level that was never started writes the log line but sends no event.
        Ad.ReportLevelExit(4);
        Assert.Empty(_world.Reports);
        Assert.Equal(1, _world.Host.Lines.Count("上报关卡离开：4"));

        Ad.ReportStartLeve(4);
        Ad.ReportLevelPause(4);
        Assert.True(GameFrameEntry.IsPauseGame());
        // Leaving also resumes the paused game, and that resume writes its continue line. The
        // report state is LvQuit by then, so no continue event follows game_start and game_pause.
        Ad.ReportLevelExit(4);

        Assert.Equal(["game_start", "game_pause"], _world.Reports.Select(r => r.Key));
        Assert.Equal(4, _world.Reports[1].Int("mode_level"));
        Assert.Equal(LevelReportState.LvQuit, ReportManager.Instance.LevelReport.state);
        Assert.False(GameFrameEntry.IsPauseGame());
        Assert.Equal(1, _world.Host.Lines.Count("上报关卡继续：4"));
    }

    [Fact]
    public void Level_start_and_complete_carry_the_level_number()
    {
        Ad.ReportStartLeve(7);
        Ad.ReportLevelSucceed(7);

        Assert.Equal([("game_start", 7), ("game_complete", 7)], _world.Reports.Select(r => (r.Key, r.Int("mode_level"))));
    }

    /// <summary>
    /// The arguments depend on the kind: a coin entry holds the amount, a skin entry the skin id
    /// and then the item id. A coin amount given as the string "20" is not read as a number and is
    /// sent as 0. AddCup sends zeros whatever its argument, and a null skin id means the field is
    /// absent.
    /// </summary>
    public static TheoryData<ItemType, object[], bool, int?, int?, int?, int?> ItemCases => new()
    {
        // kind, args, a cost, item id, amount, balance, skin id
        { ItemType.Coin, [20], false, LevelFlowWorld.CoinItem, 20, 120, null },
        { ItemType.Skin, [7, 3001], false, 3001, 0, 0, 7 },
        { ItemType.AddCup, [1], false, 0, 0, 0, null },
        { ItemType.Coin, [30], true, LevelFlowWorld.CoinItem, 30, 120, null },
        { ItemType.AddCup, [1], true, 0, 0, 0, null },
        { ItemType.Coin, ["20"], false, LevelFlowWorld.CoinItem, 0, 120, null },
    };

    [Theory]
    [MemberData(nameof(ItemCases))]
    public void Item_reports_send_the_id_amount_and_balance_after_the_change(
        ItemType kind, object[] args, bool cost, int? id, int? amount, int? balance, int? skin)
    {
        // Reporting does not move the coins: both getting 20 and paying 30 send 120, so a caller
        // has to change the balance before it reports.
        LevelFlowWorld.Level.CoinNum = 120;

        if (cost)
            Ad.ReportItemCost(kind, args);
        else
            Ad.ReportItemGet(kind, args);

        var call = Assert.Single(_world.Reports);
        Assert.Equal(cost ? "item_cost" : "item_get", call.Key);
        Assert.Equal((int)kind, call.Int("item_type1"));
        Assert.Equal(id, call.Int("item_id"));
        Assert.Equal(amount, call.Int("item_number"));
        Assert.Equal(balance, call.Int("item_count"));
        Assert.Equal(skin, call.Int("item_type2"));
        Assert.Equal(("None", GameInfo.AppName), (call.Text("mode_name"), call.Text("game_name")));
    }

    [Fact]
    public void The_item_log_line_leaves_an_unset_skin_id_empty_and_a_reused_record_keeps_nothing_from_the_last_event()
    {
        LevelFlowWorld.Level.CoinNum = 120;
        // The skin event goes first to fill the skin id, which must not leak into the coin event
        // after it. The log fields are item id, kind, skin id, amount and balance, hence the two
        // underscores in a row where the coin has no skin id.
        Ad.ReportItemGet(ItemType.Skin, [7, 3001]);
        Ad.ReportItemGet(ItemType.Coin, [20]);

        Assert.Equal(1, _world.Host.Lines.Count("上报获得道具：3001_2_7_0_0"));
        Assert.Equal(1, _world.Host.Lines.Count($"上报获得道具：{LevelFlowWorld.CoinItem}_1__20_120"));
        Assert.False(_world.Reports[1].Has("item_type2"));
    }

    [Fact]
    public void A_prop_report_sends_the_count_the_prop_holds_after_the_change()
    {
        ConfigMgr.Instance.settingConfig!.TipsItem = 1004;
        // Stands for the count after the prop was spent. The report sends this 3 as it is and does
        // not apply the -1 to it; the amount keeps its sign.
        SingleClass<MainFunUICtrl>.Instance.tipItemControl.curHaveNum = 3;

        Ad.ReportItemCost(ItemType.TipItem, [-1]);

        var call = Assert.Single(_world.Reports);
        Assert.Equal((1004, -1, 3), (call.Int("item_id"), call.Int("item_number"), call.Int("item_count")));
    }

    [Fact]
    public void Putting_on_a_skin_reports_its_item_id_and_skin_type()
    {
        // Here item_type2 carries the skin kind, 2 for a cup, whereas ReportItemGet puts the skin
        // id in that field.
        Ad.ReportItemUse(ItemType.Skin, NewSkinConst.SkinType.cupSkin, [4002]);

        var call = Assert.Single(_world.Reports);
        Assert.Equal(("item_use", 4002, 2, 2), (call.Key, call.Int("item_id"), call.Int("item_type1"), call.Int("item_type2")));
        Assert.Equal(1, _world.Host.Lines.Count("上报使用道具：4002_2_2"));
    }
}
