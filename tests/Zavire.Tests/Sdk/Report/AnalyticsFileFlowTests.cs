/*
 * Plays the first level through the SDK layer and checks the analytics lines left in the data
 * directory. PlayLevelOne produces the events and GameLines reads them back in file order, cut
 * down to the six game keys. The test does this twice, the second time on a restart of the first
 * host, so that stored state carries over and the first-start event must not come again.
 */
using System.Text.Json;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Testing;
using Zavire.Tests.Game.Flow;
using static Zavire.Game.Common.UtilityConst;

namespace Zavire.Tests.Sdk.Report;

public sealed class AnalyticsFileFlowTests
{
    /// <summary>
    /// Serves as both the filter and the expected order, so index 3 is game_start and index 5 is
    /// item_get in the checks below.
    /// </summary>
    private static readonly string[] GameKeys = ["start_first", "start", "mode_start", "game_start", "game_complete", "item_get"];

    // The real SDK layer on the desktop native side: the game starts, enters the level mode, wins level 1 and gains coins.
    private static void PlayLevelOne(LevelFlowWorld world)
    {
        ZVKSDKManager.InitSDK();
        ReportManager.Instance.StartMineGame();
        ReportManager.Instance.StartGameModel(MineGameModel.LevelModel);
        LevelFlowWorld.PlayLevel(1, 1);
        AdControl.Instance.ReportStartLeve(1);
        world.Host.Step(30);
        AdControl.Instance.ReportLevelSucceed(1);
        LevelFlowWorld.Level.CoinNum += 20;
        AdControl.Instance.ReportItemGet(ItemType.Coin, [20]);
        world.Host.Step();
    }

    private static List<JsonElement> GameLines(string dataDir) => AnalyticsLines.Read(dataDir)
        .Where(l => l.TryGetProperty("event", out var e) && GameKeys.Contains(e.GetString()))
        .ToList();

    [Fact]
    public void A_won_first_level_leaves_the_start_mode_level_and_coin_lines_and_a_second_run_no_second_first_start()
    {
        var first = new LevelFlowWorld();
        try
        {
            PlayLevelOne(first);

            var lines = GameLines(first.Host.DataDir);
            Assert.Equal(GameKeys, lines.Select(l => l.GetProperty("event").GetString()));
            Assert.Equal("onNewEventOnlyOnce", lines[0].GetProperty("method").GetString());
            Assert.All(lines, l => Assert.Equal(GameInfo.AppName, l.GetProperty("properties").GetProperty("game_name").GetString()));
            Assert.Equal(1, lines[3].GetProperty("properties").GetProperty("mode_level").GetInt32());
            Assert.Equal(20, lines[5].GetProperty("properties").GetProperty("item_number").GetInt32());
            // Read without the filter, because this old-scheme key is not among GameKeys.
            Assert.Contains(AnalyticsLines.Read(first.Host.DataDir), l => l.GetProperty("method").GetString() == "onEvent"
                && l.GetProperty("event").GetString() == "levelovertimes_" + GameInfo.AppName && l.GetProperty("label").GetString() == "1");

            // The second world writes into the first host's data directory. The first is therefore
            // disposed last, after the file has been read again.
            var second = new LevelFlowWorld(host: first.Host.Restart());
            try
            {
                PlayLevelOne(second);
            }
            finally
            {
                second.Dispose();
            }

            var keys = GameLines(first.Host.DataDir).Select(l => l.GetProperty("event").GetString()).ToList();
            // Eleven lines in all: six from the first run and five from the second, where Skip(1)
            // leaves out start_first.
            Assert.Equal(GameKeys.Concat(GameKeys.Skip(1)), keys);
        }
        finally
        {
            first.Dispose();
        }
    }
}
