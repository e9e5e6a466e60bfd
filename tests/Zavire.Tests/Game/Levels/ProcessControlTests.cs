/*
 * Checks how ProcessControl picks a process row from the channel table and, through that row's
 * levelDate, the level table to play. Load writes small tables into the global config and returns
 * the shared controller. The three level tables have different sizes, so a row count alone tells
 * which one is in use. Missing and broken rows are followed through to the fallback row and the
 * logged error.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Settings;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Levels;

public sealed class ProcessControlTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The contents follow from the id: row 8 has the colour 8 % 9 + 1 = 9 and the flag 8 % 5 = 3.
    /// </summary>
    private static string Rows(int count, string extra = "") =>
        "{\"Datas\":[" + string.Join(",", Enumerable.Range(1, count).Select(id =>
            $"{{\"id\":{id},\"cups\":[2],\"cupWaterNum\":2,\"waters\":[\"{id % 9 + 1}/{id % 9 + 1}\",\"#\"],\"Difficult\":{id % 5}{extra}}}")) + "]}";

    /// <summary>
    /// The default channel row has the id that the RPGoogle platform looks up, and its columns name
    /// processes 7, 8 and 9. Only process 7, the one in use by default, takes its levelDate from
    /// the test.
    /// </summary>
    private ProcessControl Load(int levelDate, string channels = """{"Datas":[{"ChannelID":2,"channelA":7,"channelB":8,"channelC":9}]}""")
    {
        var tables = new MemoryTextAssetSource()
            .Add("ProcesChannelConfig", channels)
            .Add("ProcessConfig", $$"""
                {"Datas":[
                  {"ProcessID":7,"levelDate":{{levelDate}},"isContainsCoin":0,"SkinUnlockWay":0,"SkinUnlockVideoCount":4,"IsCanAllSameBall":2,"isOpenMaskModel":2},
                  {"ProcessID":8,"levelDate":2,"IsCanAllSameBall":1,"isOpenMaskModel":1,"isContainsCoin":3},
                  {"ProcessID":9,"levelDate":1}
                ]}
                """)
            .Add("LevelConfig", Rows(5))
            .Add("LevelAConfig", Rows(300))
            .Add("LevelBConfig", Rows(12));
        // The source must be in place before Initialize, and the controller is fetched only once
        // the tables are loaded.
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        return SingleClass<ProcessControl>.Instance;
    }

    /// <summary>
    /// Values 1 and 2 select tables A and B; anything else plays the default table. An undefined
    /// value such as 7 is still kept in curUseLevelConfig as it is. Id 301 lies just past the
    /// largest table, so it is missing from all three.
    /// </summary>
    [Theory]
    [InlineData(1, ProcessConst.LevelConfigType.LevelAConfig, 300, typeof(LevelAConfig), "关卡表A中不存在关卡配置:Error-301")]
    [InlineData(2, ProcessConst.LevelConfigType.LevelBConfig, 12, typeof(LevelBConfig), "关卡表B中不存在关卡配置:Error-301")]
    [InlineData(7, (ProcessConst.LevelConfigType)7, 5, typeof(LevelConfig), "默认关卡表中不存在关卡配置:Error-301")]
    [InlineData(0, ProcessConst.LevelConfigType.DefaultLevel, 5, typeof(LevelConfig), "默认关卡表中不存在关卡配置:Error-301")]
    public void The_level_date_chooses_the_table_and_a_missing_id_gives_row_one(
        int levelDate, ProcessConst.LevelConfigType expected, int rows, Type rowType, string error)
    {
        var process = Load(levelDate);
        // Clearing here lets the checks below count only errors caused by the lookups.
        _host.Lines.Clear(); // the tables this fixture leaves out are reported missing

        Assert.Equal(expected, process.curUseLevelConfig);
        Assert.Equal(rows, process.GetLevelNums());
        var five = process.GetCurLevelConfig(5)!;
        Assert.IsType(rowType, five);
        Assert.Equal(5, five.Interface_id);
        // A lookup that finds its row must stay silent, so the single error counted further down
        // belongs to the missing id.
        Assert.DoesNotContain(_host.Lines.Entries, e => e.Level == LogLevel.Error);

        var missing = process.GetCurLevelConfig(301)!;

        Assert.Equal(1, missing.Interface_id);
        Assert.Equal(1, _host.Lines.Count(error));
        Assert.Single(_host.Lines.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Switches_other_than_exactly_one_are_off()
    {
        var process = Load(0);

        // Process 7 sets the first two switches to 2 and the coin switch to 0, so a test for "not
        // zero" would wrongly turn two of them on. SkinUnlockWay works the other way: 0 means
        // unlocking by video.
        Assert.False(process.IsUseSameBallAllMove());
        Assert.False(process.IsOpenMaskModel());
        Assert.False(process.IsConstainCoin());
        Assert.True(process.IsVideoUnlockSkin());
        Assert.Equal(4, process.VideoUnlockCount);
        Assert.True(process.raceModelNeedFrame);
    }

    [Theory]
    [InlineData(ProcessConst.ChannelType.NoAB, 7)]
    [InlineData(ProcessConst.ChannelType.ChannelA, 7)]
    [InlineData(ProcessConst.ChannelType.ChannelB, 8)]
    [InlineData(ProcessConst.ChannelType.ChannelC, 9)]
    public void The_channel_column_names_the_process_row(ProcessConst.ChannelType channel, int processId) =>
        Assert.Equal(processId, Load(0).GetProcessConfig(EReleasePlatform.RPGoogle, channel)!.ProcessID);

    [Fact]
    public void A_missing_channel_row_is_reported_and_the_first_process_row_is_used()
    {
        // The only channel row has another id and points at process 8. Getting 7 therefore shows
        // that the fallback took the first process row and ignored the row that did not match.
        var process = Load(0, """{"Datas":[{"ChannelID":1,"channelA":8}]}""");

        Assert.Equal(7, process.curProcrssConfig!.ProcessID);
        Assert.True(_host.Lines.Contains("流程配置缺失"));
    }

    [Fact]
    public void An_alternative_row_read_through_the_interface_gives_its_last_field_as_the_flag()
    {
        // The row comes from table A, whose type differs from LevelConfig, so the shared interface
        // is what has to map its fields.
        var row = Load(1).GetCurLevelConfig(8)!;

        Assert.Equal(3, row.Interface_Difficult);
        Assert.Equal(["9/9", "#"], row.Interface_waters);
    }

    [Fact]
    public void The_debug_tool_overrides_the_table_choice_only_while_its_switch_is_on()
    {
        var process = Load(0);
        var tool = new SceneObject("AdjustTool").AddComponent<AdjustTool>();
        // Choosing a table alone changes nothing: the count stays at the default table's 5 until
        // the switch is on, then becomes table B's 12.
        tool.curUseLevelConfig = ProcessConst.LevelConfigType.LevelBConfig;

        Assert.Equal(5, process.GetLevelNums());
        tool.isOpenLevelConfigDebug = true;
        Assert.Equal(12, process.GetLevelNums());
    }

    /// <summary>
    /// Each case breaks one rule of a level row: the cup sum must equal the number of strings, each
    /// string must parse, no cup may hold more than cupWaterNum, and both lists must be present
    /// with at least one row of cups.
    /// </summary>
    [Theory]
    [InlineData("""{"id":2,"cups":[3],"cupWaterNum":2,"waters":["1/1","#"]}""", "管子数3与水串数2不符")]
    [InlineData("""{"id":2,"cups":[2],"cupWaterNum":2,"waters":["1/x","#"]}""", "水串[1/x]格式错误")]
    [InlineData("""{"id":2,"cups":[2],"cupWaterNum":2,"waters":["1/1/1","#"]}""", "水串[1/1/1]的球数超过容量2")]
    [InlineData("""{"id":2,"cups":[2],"cupWaterNum":2,"waters":["1/1",""]}""", "水串[]格式错误")]
    [InlineData("""{"id":2,"cups":[],"cupWaterNum":2,"waters":[]}""", "没有管子行")]
    [InlineData("""{"id":2,"cups":[2],"cupWaterNum":2,"waters":null}""", "没有水串")]
    public void A_broken_level_row_is_reported_once_at_load_and_played_as_a_missing_row(string row, string fault)
    {
        // Row 1 is sound, so there is a row to fall back on when row 2 is rejected.
        var tables = new MemoryTextAssetSource()
            .Add("LevelConfig", "{\"Datas\":[{\"id\":1,\"cups\":[2],\"cupWaterNum\":2,\"waters\":[\"1/1\",\"#\"]}," + row + "]}");
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();

        Assert.Equal(1, _host.Lines.Count("关卡表[LevelConfig]中关卡2的数据有误：" + fault));
        var played = SingleClass<ProcessControl>.Instance.GetCurLevelConfig(2)!;
        Assert.Equal(1, played.Interface_id);
        // The lookup reports the id as missing, which shows that the broken row was dropped at
        // load and not merely logged.
        Assert.Equal(1, _host.Lines.Count("默认关卡表中不存在关卡配置:Error-2"));
    }
}
