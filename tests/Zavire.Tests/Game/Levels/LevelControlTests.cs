/*
 * Checks level progress, coins, the savings bank, level cycling and the pop-up queue through the
 * shared LevelControl. Start feeds generated JSON tables into the global config, data and level
 * singletons, so tests read exact numbers without shipped files. Restart saves, swaps the host and
 * runs Start again, which is how a test tells saved state from state held only in memory. Log
 * lines captured by the host stand as evidence where no property shows the result.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Levels;

public sealed class LevelControlTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart and the tests that need another table replace it; Dispose then
    /// releases whichever host is current.
    /// </summary>
    private TestHost _host = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each begins from this set-up. Rows 21 to
    /// 100 make a cycle of 80 levels.
    /// </summary>
    public LevelControlTests() => Start(rows: 100, cycleStart: 21);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept in a field, so a test reads the current singleton
    /// after a restart too.
    /// </summary>
    private static LevelControl Level => ControlBase<LevelControl>.I;

    // Rows 1..n; row k holds the strings "k/k", "#", "#", except row 21 when a test gives its own cups and strings.
    private void Start(int rows, int cycleStart, string? row21Cups = null)
    {
        // The sum of "cups" has to equal the number of water strings, 3 here, so a replacement for
        // row 21 must bring both. savePortCoin equals the id, which lets a test tell from the
        // amount which row it came from.
        var levels = Enumerable.Range(1, rows).Select(id =>
            $"{{\"id\":{id},\"cupWaterNum\":4,{(id == 21 && row21Cups is not null ? row21Cups : $"\"cups\":[3],\"waters\":[\"{id}/{id}\",\"#\",\"#\"]")},\"savePortCoin\":{id}}}");
        var tables = new MemoryTextAssetSource()
            .Add("LevelConfig", "{\"Datas\":[" + string.Join(",", levels) + "]}")
            .Add("SettingConfig", $$"""{"initCoinNum":150,"levelCircuStart":{{cycleStart}},"savePortFillV":100,"SavePortUnlockLevel":10}""");
        AppSetting.MineGameName = GameInfo.AppName;
        // The source must be set before Initialize reads the tables from it. Level.OnInit runs
        // last, when both the tables and the saved models are in place.
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        Level.OnInit();
    }

    private void Restart()
    {
        // Saving comes before the host is replaced; changes held only in memory would otherwise be
        // lost. Start then uses the default table again, whatever table the test had before.
        DataManagerPool.Instance.SaveData();
        _host = _host.Restart();
        Start(rows: 100, cycleStart: 21);
    }

    [Fact]
    public void A_new_player_starts_on_level_one_with_the_starting_coins_and_a_locked_empty_bank()
    {
        Assert.Equal(1, Level.CurLevelIndex);
        Assert.Equal(1, Level.MaxUnlockLevelIndex);
        Assert.Equal(150, Level.CoinNum);
        Assert.True(Level.IsFirstEnterGame);
        Assert.False(Level.IsUnlockSavePort);
        Assert.False(Level.SavePortIsFill);
        Assert.Equal(0, Level.SavePortCoinNum);
    }

    [Theory]
    // saved balance, coins added (negative: spent) → balance
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 40, 100, int.MaxValue)] // near the top: the credit saturates instead of wrapping negative
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -150, 0)]
    [InlineData(-25, 10, 10)] // a damaged record's negative balance counts as 0
    public void A_saved_balance_takes_credits_and_spends_without_wrapping(int saved, int added, int balance)
    {
        // The expected sums cover both ends of the range: int.MaxValue - 40 + 100 would pass the
        // top by 60 and stops at int.MaxValue, 100 - 150 stops at 0, and -25 + 10 gives 10 rather
        // than -15.
        Level.CoinNum = 0;
        // Written straight into the record, past the CoinNum property, so that a value such as -25
        // reaches the save as it stands.
        DataManagerPool.Instance.GetModel<LevelManager>()!.saveData.coinNum = saved;
        Restart();

        Level.AddCoins(added);

        Assert.Equal(balance, Level.CoinNum);
    }

    [Fact]
    public void Progress_survives_a_restart_and_resumes_at_the_highest_level_reached()
    {
        Level.CurLevelIndex = 7;
        // Going back to level 3 must not lower the maximum of 7, and after the restart play
        // resumes at that maximum, not at the level last set.
        Level.CurLevelIndex = 3;
        Level.CoinNum = 420;
        Assert.Equal(7, Level.MaxUnlockLevelIndex);

        Restart();

        Assert.Equal(7, Level.CurLevelIndex);
        Assert.Equal(7, Level.MaxUnlockLevelIndex);
        Assert.Equal(420, Level.CoinNum);
    }

    /// <summary>
    /// Past row 100 the row is 21 + (level - 101) % 80, so 180 gives 100 and 181 gives 21 again.
    /// The logged shift matches (level - 20) / 80 in whole numbers: 179 gives 1 and 180 gives 2, so
    /// it steps up on the last row of a pass, one level before the row wraps.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(100, 100, 0)]
    [InlineData(101, 21, 1)]
    [InlineData(179, 99, 1)]
    [InlineData(180, 100, 2)]
    [InlineData(181, 21, 2)]
    [InlineData(259, 99, 2)]
    [InlineData(260, 100, 3)]
    public void A_level_past_the_table_plays_a_row_of_the_cycle(int level, int row, int shift)
    {
        Level.CurLevelIndex = level;

        var played = Level.GetCurLevelConfig()!;
        var mixed = Level.LevelDataMix(played.Interface_waters);

        Assert.Equal(row, played.Interface_id);
        Assert.Same(played, Level.curLevelConfig);
        Assert.Equal(row, Level.GetLevelConfigByLevelIdx(level)!.Interface_id);
        Assert.Equal(level > 100 ? 2 : 0, Level.cirParam);
        // The count is taken after both lookups and the mix, so it also proves that the shift is
        // logged once, not once per call. Within the table a shift of 0 must not be logged.
        Assert.Equal(shift == 0 ? 0 : 1, _host.Lines.Count("循环系数：" + shift));
        Assert.True(_host.Lines.Contains("真实关卡：" + row));
        // These rows have a single filled cup, so rotating the filled cups leaves the order as it
        // was.
        Assert.Equal(played.Interface_waters, mixed);
    }

    [Fact]
    public void A_cycled_row_rotates_its_filled_cups_on_a_copy_so_it_loads_the_same_way_twice()
    {
        // The constructor has already loaded the default table, so that host is disposed before a
        // new one starts with the special row 21.
        _host.Dispose();
        _host = new TestHost();
        Start(rows: 100, cycleStart: 21, row21Cups: "\"cups\":[4],\"waters\":[\"1/1/2\",\"2/2/1\",\"#\",\"#\"]");
        Level.CurLevelIndex = 101;

        var first = Level.LevelDataMix(Level.GetCurLevelConfig()!.Interface_waters);
        var second = Level.LevelDataMix(Level.GetCurLevelConfig()!.Interface_waters);

        // Only the two filled cups change places; the empty ones stay at the end.
        Assert.Equal(["2/2/1", "1/1/2", "#", "#"], first);
        Assert.Equal(first, second);
        Assert.Equal(2, Level.cirParam);
        // The table row must keep its order. If the rotation were done in place, the second load
        // would turn the two cups back and differ from the first.
        Assert.Equal(["1/1/2", "2/2/1", "#", "#"], ConfigMgr.Instance.dicLevel[21].waters);
    }

    [Fact]
    public void With_the_cycle_starting_at_one_the_whole_table_repeats()
    {
        _host.Dispose();
        _host = new TestHost();
        Start(rows: 10, cycleStart: 1);

        // The cycle covers all 10 rows, so the row is (level - 1) % 10 + 1; level 35 gives 34 % 10
        // + 1 = 5.
        Assert.Equal([1, 10, 1, 5], new[] { 11, 20, 21, 35 }.Select(k => Level.GetLevelConfigByLevelIdx(k)!.Interface_id));
    }

    [Fact]
    public void The_bank_fills_up_to_its_capacity_and_empties_on_reset()
    {
        // The capacity is savePortFillV, 100. Adding 5 to 90 fits and returns true; adding 20 to
        // 95 keeps only 5 of it, and the false result reports that the bank is full, not that
        // nothing was added.
        Level.SavePortCoinNum = 90;

        Assert.True(Level.AddSavePortCoin(5));
        Assert.Equal(95, Level.SavePortCoinNum);
        Assert.False(Level.AddSavePortCoin(20));
        Assert.Equal(100, Level.SavePortCoinNum);
        Assert.True(Level.SavePortIsFill);
        Assert.False(Level.AddSavePortCoin(1));
        Assert.Equal(100, Level.SavePortCoinNum);

        Level.ResetSavePort();

        Assert.Equal(0, Level.SavePortCoinNum);
        Assert.False(Level.SavePortIsFill);
    }

    [Fact]
    public void Only_a_default_table_row_credits_the_bank()
    {
        // The amount is the row's savePortCoin, equal to its id in this fixture. A row of another
        // table type gives null even with the same id, and so does a missing row.
        Assert.Equal(5, LevelControl.SavePortCoinOf(ConfigMgr.Instance.dicLevel[5]));
        Assert.Null(LevelControl.SavePortCoinOf(new LevelAConfig { id = 5 }));
        Assert.Null(LevelControl.SavePortCoinOf(null));
    }

    [Fact]
    public void The_bank_unlocks_on_its_level_and_queues_its_pop_up_once()
    {
        // The unlock level in the fixture is 10, so 9 is the last level that leaves the bank
        // locked. The repeated check at 10 must not queue the pop-up again.
        Level.CurLevelIndex = 9;
        Level.CheckUnlockSavePort();
        Assert.False(Level.IsUnlockSavePort);

        Level.CurLevelIndex = 10;
        Level.CheckUnlockSavePort();
        Level.CheckUnlockSavePort();

        Assert.True(Level.IsUnlockSavePort);
        Assert.Equal([(int)LevelControl.PopUIType.UnlockSavePort], Level.WaitPopUINames);
    }

    [Fact]
    public void Pop_ups_are_shown_one_at_a_time_lowest_kind_first_and_a_duplicate_is_logged()
    {
        // The higher kind is queued first on purpose, so showing UnlockSavePort first proves
        // ordering by enum value and not by arrival.
        Level.AddPopUI(LevelControl.PopUIType.SpecialGiftUI);
        Level.AddPopUI(LevelControl.PopUIType.UnlockSavePort);
        Level.AddPopUI(LevelControl.PopUIType.SpecialGiftUI);

        Assert.Equal(1, _host.Lines.Count("popUIType： SpecialGiftUI 已经存在列表中"));
        Assert.True(Level.ShowPopUI());
        Assert.Equal([(int)LevelControl.PopUIType.SpecialGiftUI], Level.WaitPopUINames);
        Assert.True(Level.ShowPopUI());
        Assert.False(Level.ShowPopUI());
        // The match is case-sensitive: the duplicate warning begins with a lower-case "popUIType"
        // and is left out, so only the messages about shown pop-ups remain.
        var shown = _host.Lines.Messages.Where(m => m.Contains("PopUIType ")).ToList();
        Assert.EndsWith("PopUIType UnlockSavePort", shown[0]);
        Assert.EndsWith("PopUIType SpecialGiftUI", shown[^1]);
    }

    [Fact]
    public void The_pop_up_queue_is_not_saved()
    {
        Level.AddPopUI(LevelControl.PopUIType.RaceStartUI);

        // Restart saves everything first, so an empty queue afterwards means the queue is not part
        // of the saved record.
        Restart();

        Assert.Empty(Level.WaitPopUINames);
    }

    [Fact]
    public void Level_flags_have_their_label_and_outline_colour()
    {
        Assert.Equal("LevelSelectUI_Label_KN", Level.GetLevelDifficultLabel(UtilityConst.LevelFlag.Difficult));
        Assert.Equal("", Level.GetLevelDifficultLabel(UtilityConst.LevelFlag.None));
        // Each channel is a byte divided by 255, the 0 to 1 range Color works in. A level without
        // a flag falls back to white and no label.
        Assert.Equal(new Color(0xC5 / 255f, 0x5C / 255f, 0x24 / 255f), Level.GetLevelFlagOutline(UtilityConst.LevelFlag.Difficult));
        Assert.Equal(Color.White, Level.GetLevelFlagOutline(UtilityConst.LevelFlag.None));
    }

    [Fact]
    public void Setting_the_level_mode_writes_its_name()
    {
        Level.CurLevelModelType = LevelModelConst.LevelModelType.NormalModel;

        Assert.True(_host.Lines.Contains("当前关卡模式:NormalModel"));
    }

    [Fact]
    public void Without_a_race_the_track_shows_nothing() =>
        Assert.False(Level.MainFunUiRaceShow());
}
