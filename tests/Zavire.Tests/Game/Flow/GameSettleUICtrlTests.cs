/*
 * Checks the settlement after a finished level: the completion report, the interstitial, the level
 * advance, the pass coins and the gift bar. Steps that pay or advance are called twice in a row,
 * because a repeat must change nothing. LevelFlowWorld starts the player with 100 coins, and each
 * level pays 20.
 */
using Zavire.Game.Flow;
using Zavire.Game.Levels;

namespace Zavire.Tests.Game.Flow;

public sealed class GameSettleUICtrlTests : IDisposable
{
    private readonly LevelFlowWorld _world = new("\"perLevelGiftPro\":30,\"AddcoinRate\":3,\"InsertAdShowLevel\":2");

    public void Dispose() => _world.Dispose();

    private static GameSettleUICtrl Settle => GameSettleUICtrl.Instance;

    private static LevelControl Level => LevelFlowWorld.Level;

    [Fact]
    public void The_classic_settlement_reports_shows_the_interstitial_and_advances_once()
    {
        LevelFlowWorld.PlayLevel(5, 5);
        AdControl.Instance.ReportStartLeve(5);

        Settle.GameSettleUIInit();
        Settle.GameSettleUIInit();

        Assert.Equal(6, Level.CurLevelIndex);
        Assert.Equal(5, Assert.Single(_world.ReportsOf("game_complete")).Int("mode_level"));
        Assert.Equal(1, _world.AdsCount("showInterstitialStatic"));
    }

    [Fact]
    public void The_gift_bar_stops_at_full_and_its_claim_pays_the_rate_once_and_empties_it()
    {
        LevelFlowWorld.PlayLevel(5, 5);
        // A 30 percent step from 0.8 would reach 1.1, so the bar has to be cut off at 1.
        Level.CurGiftProValue = 0.8f;
        Settle.GameSettleUIInit();
        Settle.AddPassLvCoin();
        Settle.AddPassLvCoin();

        Settle.UpdateGiftPro();
        Assert.Equal(1f, Level.CurGiftProValue);
        Settle.GetCoinGift();
        Settle.GetCoinGift();

        Assert.Equal(0f, Level.CurGiftProValue);
        // 100 at the start, 20 for the level and 40 for the claim; level and claim together make
        // three times the pass coins, matching AddcoinRate.
        Assert.Equal(100 + 20 + 40, Level.CoinNum);
        Assert.Equal([20, 40], _world.ReportsOf("item_get").Select(c => c.Int("item_number")));
    }

    [Fact]
    public void The_bar_fills_to_the_saved_progress_in_half_a_second()
    {
        Level.CurGiftProValue = 0.6f;
        var bar = 0.3f;
        var done = 0;

        Settle.PlayFillAmountDoT(() => bar, v => bar = v, () => done++);
        // Fifteen frames are a quarter of a second, half the run, so the bar stands midway between
        // 0.3 and 0.6, at 0.45. The next sixteen go one frame past the end, and the callback must
        // still have run once.
        _world.Host.Step(15);
        Assert.InRange(bar, 0.44f, 0.46f);
        _world.Host.Step(16);

        Assert.Equal(0.6f, bar, 3);
        Assert.Equal(1, done);
        Assert.Equal("30%", Settle.ShowProNum(30));
    }
}
