/*
 * Checks how the configuration manager loads its tables and derives lists from them, using both
 * the shipped JSON folder and small in-memory tables with deliberate faults. A source is set on
 * the shared instance, Initialize fills the dictionaries, and problems show up as error lines in
 * the host's log instead of exceptions. Once initialised, an instance doesn't read again, so a
 * test that needs a second load must first call ExitGameGotoOtherGame and fetch Instance anew.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Localization;
using Zavire.Framework.Utilities;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Testing;
using Zavire.Tests.Game.Features.Skins;

namespace Zavire.Tests.Game.Tables;

public sealed class ConfigMgrTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Works on the shared instance: the returned object is the one that other code reaches through
    /// ConfigMgr.Instance.
    /// </summary>
    private static ConfigMgr Load(MemoryTextAssetSource tables)
    {
        var config = ConfigMgr.Instance;
        config.SetConfigABRes(tables);
        config.Initialize();
        return config;
    }

    /// <summary>
    /// Evaluated anew on each use, so it shows the log as it stands then; copy it before clearing
    /// the log.
    /// </summary>
    private IEnumerable<string> Errors => _host.Lines.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    [Fact]
    public void Every_shipped_table_loads_without_an_error_line()
    {
        var folder = RepoFolder.Combine("content", "config");
        var config = ConfigMgr.Instance;
        config.SetConfigABRes(new FolderTextAssetSource(folder));

        config.Initialize();
        // Asked for before the error check, so that a fault in the video-button data would show up
        // there too.
        Zavire.Sdk.Ads.VideoBtnManager.GetVideoBtnData(0);

        Assert.Empty(Errors);
        // With the language and video-button tables, which the language module and the video buttons read.
        Assert.Equal(24, Directory.GetFiles(folder, "*.json").Length);
        Assert.NotNull(config.settingConfig);
        Assert.NotNull(config.newRankSettingConfig);
        Assert.InRange(config.dicLevel.Count, 10, int.MaxValue);
        Assert.NotEmpty(config.dicWaterColor);
        Assert.NotEmpty(config.cupSkinConfig);
        var process = SingleClass<ProcessControl>.Instance;
        Assert.True(process.IsUseSameBallAllMove());
        Assert.True(process.IsOpenMaskModel());
        Assert.True(process.IsConstainCoin());
        Assert.Equal(ProcessConst.LevelConfigType.DefaultLevel, process.curUseLevelConfig);
        Assert.Equal(config.dicLevel.Count, process.GetLevelNums());
    }

    [Fact]
    public void Shipped_levels_use_only_colours_of_the_colour_table_in_whole_cups()
    {
        ConfigMgr.Instance.SetConfigABRes(new FolderTextAssetSource(RepoFolder.Combine("content", "config")));
        ConfigMgr.Instance.Initialize();
        var colours = ConfigMgr.Instance.dicWaterColor.Count;

        foreach (var row in ConfigMgr.Instance.dicLevel.Values)
        {
            var balls = row.waters.SelectMany(w => { WaterString.TryParse(w, out var c); return c; }).ToList();
            Assert.All(balls, id => Assert.InRange(id, 1, colours));
            // Each colour must fill whole cups: with 4 places per cup it may occur 4 or 8 times,
            // but not 6.
            Assert.All(balls.GroupBy(id => id), g => Assert.Equal(0, g.Count() % row.cupWaterNum));
            // Holds only if the empty cups come last. For 1/1, 2/2, # it reads 3 = 2 + 1; for 1/1,
            // #, 2/2 it would be 3 = 2 + 2 and fail.
            Assert.Equal(row.waters.Length, row.waters.Count(w => w != "#") + row.waters.SkipWhile(w => w != "#").Count());
        }
    }

    [Fact]
    public void A_second_initialise_reads_nothing_but_keeps_the_object_form_switch()
    {
        var tables = new MemoryTextAssetSource().Add("LevelConfig", """{"Datas":[{"id":1,"cups":[2],"cupWaterNum":2,"waters":["1/1","#"]}]}""");
        var config = Load(tables);
        // Replaces the table after the first load, so a second read would find no level at all.
        tables.Add("LevelConfig", """{"Datas":[]}""");
        ConfigRead.IsUserJsonUtility = false;

        config.Initialize();

        Assert.Single(config.dicLevel);
        // Initialize turns the switch back on even when it skips the reading.
        Assert.True(ConfigRead.IsUserJsonUtility);
    }

    [Fact]
    public void A_missing_table_is_reported_and_the_others_still_load()
    {
        var config = Load(new MemoryTextAssetSource().Add("LargeNumConfig", """{"Datas":[{"mag":3,"magName":"K"}]}"""));

        Assert.Contains(Errors, line => line.Contains("配置文件不存在SettingConfig"));
        Assert.Null(config.settingConfig);
        Assert.Single(config.dicLargeNum);
        // The row's mag is the key of the symbol table, so loading LargeNumConfig also fills the
        // number formatter.
        Assert.Equal("K", BigNumExtension.bigNumSymbolTable![3]);
    }

    [Fact]
    public void Derived_lists_follow_the_weights_unlock_kinds_and_distinct_names()
    {
        var config = Load(new MemoryTextAssetSource()
            .Add("CountryConfigConfig", """{"Datas":[{"id":1,"randomWeight":0},{"id":2,"randomWeight":5},{"id":3,"randomWeight":-1}]}""")
            .Add("HeadAINameConfigConfig", """{"Datas":[{"id":2,"randomWeigInA":0},{"id":3,"randomWeigInA":7}]}""")
            .Add("AINameConfig", """{"Datas":[{"id":1,"en":"Sam","In":"Luca"},{"id":2,"en":"Sam","In":"Gio"}]}""")
            .Add("NewSkinConfig", """
                {"Datas":[
                  {"id":10,"skinType":4,"unlockType":1,"unlockParam":1,"resIndex":1},
                  {"id":11,"skinType":4,"unlockType":0,"unlockParam":0,"resIndex":2},
                  {"id":12,"skinType":4,"unlockType":0,"unlockParam":50,"resIndex":2},
                  {"id":13,"skinType":5,"unlockType":0,"unlockParam":9,"resIndex":4},
                  {"id":14,"skinType":9,"unlockType":0,"unlockParam":0,"resIndex":8}
                ]}
                """));

        // Countries with weight 0 or below are left out, so only id 2 remains, whereas the name
        // list on the next line keeps its row of weight 0.
        Assert.Equal([2], config.countryRandomList.Select(r => r.Value));
        Assert.Equal([(2, 0), (3, 7)], config.nameRandomList.Select(r => (r.Value, r.Weight)));
        Assert.Equal(["Sam"], config.aiNames[ELangType.EN]);
        // The table column called In supplies the names for ELangType.It; repeated names are kept
        // once, as with Sam in English.
        Assert.Equal(["Luca", "Gio"], config.aiNames[ELangType.It]);
        // Rows 11 and 12 share picture 2, which is listed once; row 10 has unlock type 1 and is
        // left out.
        Assert.Equal([2], config.aiRandomHeadResIdList);
        Assert.Equal([4], config.aiRandomHeadFrameResIdList);
        Assert.Equal([10, 11, 12], config.headSkinConfig.Keys);
        Assert.Equal(10, config.GetDefaultSkinId(config.headSkinConfig));
        // The only frame row, 13, doesn't qualify as a default, so the answer is 0 and not simply
        // the first row.
        Assert.Equal(0, config.GetDefaultSkinId(config.headFrameSkinConfig));
        SkinKinds.Make();
        // With a single candidate in each list the random pick is certain, which allows an exact
        // name here.
        Assert.Equal("head_02", config.GetAIRandomHeadName());
        Assert.Equal("head_frame_04", config.GetAIRandomHeadFrameName());
    }

    [Fact]
    public void Tables_parsed_off_the_main_thread_fill_and_log_as_a_read_in_one_go()
    {
        // Builds a new source for each load. The rows hold a trailing comma, a duplicate key, a
        // null row and text that isn't JSON, so both ways of loading must handle the same faults.
        MemoryTextAssetSource Tables() => new MemoryTextAssetSource()
            .Add("LevelConfig", """{"Datas":[{"id":1,}]}""")
            .Add("LargeNumConfig", """{"Datas":[{"mag":3,"magName":"K"},{"mag":3,"magName":"M"},null]}""")
            .Add("RankSubConfig", """{"Datas":[{"id":1,"areaValue":10},{"id":2,"areaValue":100}]}""")
            .Add("SettingConfig", "{ not json");
        var inOneGo = Load(Tables());
        // Copied into a list now, because the log is cleared before the second load.
        var expected = ErrorTexts();
        var (ranks, mags) = (inOneGo.dicRankSub.Keys.ToList(), inOneGo.dicLargeNum.Values.Select(r => r.magName).ToList());
        // Drops the loaded instance; otherwise the second load would find it initialised and read
        // nothing.
        inOneGo.ExitGameGotoOtherGame();
        _host.Lines.Clear();

        var config = ConfigMgr.Instance;
        config.SetConfigABRes(Tables());
        var reading = _host.AsInFrame(config.InitializeOffMainThread);
        // Starting the read must leave the manager untouched: the tables are filled only in later
        // steps, once the parsing is done.
        Assert.False(config.IsInitialize);
        Assert.Empty(config.dicRankSub);
        _host.StepUntilSettled(() => reading.IsCompleted, "the tables are read");

        Assert.True(reading.IsCompletedSuccessfully);
        Assert.True(config.IsInitialize);
        Assert.Equal(expected, ErrorTexts());
        Assert.Equal(ranks, config.dicRankSub.Keys);
        // Key 3 occurs twice, so this also checks that both ways of loading keep the same one of K
        // and M.
        Assert.Equal(mags, config.dicLargeNum.Values.Select(r => r.magName));
        Assert.Contains(expected, line => line.Contains("表[LevelConfig]格式错误", StringComparison.Ordinal));
        Assert.Contains("表[LargeNumConfig]中有相同键(3)", expected);
        // Tables that fail to parse must count as ended too, or the two counters would drift
        // apart.
        Assert.Equal(ConfigRead.loadStartCount, ConfigRead.loadEndCount);
    }

    // The error lines without their time and frame.
    private List<string> ErrorTexts() => Errors.Select(line => line[(line.IndexOf(']', StringComparison.Ordinal) + 1)..]).ToList();

    [Fact]
    public void Rank_bands_fall_back_to_band_one_and_the_start_rank_is_the_last_band()
    {
        var config = Load(new MemoryTextAssetSource().Add("RankSubConfig", """
            {"Datas":[{"id":1,"areaValue":10},{"id":2,"areaValue":100},{"id":3,"areaValue":900}]}
            """));

        Assert.Equal(900, config.PlayerInitRank);
        // The argument is matched with the band ids 1 to 3, not the areas. 42 matches none and
        // gives band one with area 10, although 100 would be the first area to reach 42.
        Assert.Equal(10, config.GetCurRankSubConfig(42)!.Interface_areaValue);
    }

    [Fact]
    public void Leaving_for_another_game_gives_a_fresh_uninitialised_instance()
    {
        var first = Load(new MemoryTextAssetSource());

        first.ExitGameGotoOtherGame();

        // A reference to the manager taken before leaving is stale afterwards, so callers must
        // fetch Instance again and initialise it.
        Assert.NotSame(first, ConfigMgr.Instance);
        Assert.False(ConfigMgr.Instance.IsInitialize);
    }
}
