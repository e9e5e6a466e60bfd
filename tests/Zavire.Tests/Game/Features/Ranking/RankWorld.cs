/*
 * Sets up the surroundings that the ranking and race tests run in. The constructor feeds JSON
 * tables from memory to ConfigMgr, has the data models loaded and then starts the skin and rank
 * controls, so that Rank is ready for use when it returns. Tables, models and controls live in
 * shared instances, not in this object, so building a new world replaces what an earlier one had
 * loaded. Restart saves the models and builds a second world on the restarted host.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Features.Ranking;

/// <summary>A headless game with the rank tables (small, given in the test), the saved data models and a pinned wall clock.</summary>
internal sealed class RankWorld : IDisposable
{
    /// <summary>
    /// The second band ends at place 200, which is where a new player starts. Both ends of
    /// randValue are 1, so the daily drop is exactly one place and tests can predict it.
    /// </summary>
    public const string Bands = """{"Datas":[{"id":1,"areaValue":10,"randValue":[1,1]},{"id":2,"areaValue":200,"randValue":[1,1]}]}""";

    /// <summary>
    /// Equal weights for three language types, which read the en, ru and ge columns of the name
    /// table.
    /// </summary>
    public const string Languages = """{"Datas":[{"id":2,"randomWeigInA":10},{"id":5,"randomWeigInA":10},{"id":9,"randomWeigInA":10}]}""";

    public RankWorld(string? bands = null, string? settings = null, string? names = null, string? languages = null,
        DateTime? now = null, TestHost? host = null, string? countries = null, string? gameSettings = null)
    {
        // The clock does not follow the frames, so stepping the host leaves the date alone and
        // time moves only when a test sets or advances it.
        Clock = new ManualWallClock(now ?? new DateTime(2026, 3, 1, 12, 0, 0), followsFrames: false);
        Host = host ?? new TestHost(new EngineOptions { WallClock = Clock });
        // A test replaces only the tables it cares about; the others keep these small defaults.
        // Several expected values rest on them, such as the gap range 3 to 10, the rankDownLimit
        // of 30 and the head built from resIndex 3.
        var tables = new MemoryTextAssetSource()
            .Add("RankSubConfig", bands ?? Bands)
            .Add("NewRankSettingConfig", settings ?? """{"intPlayerRank":1,"GM_RankGapRe":[3,10],"rankAnimUpMaxNum":5,"rankDownLimit":30,"moveDownOneT":300,"playerItemScaleT":200,"playerItemscaleV":11,"upInfoHidT":1500,"rankSliderT":2000,"perItemSliderT":100}""")
            .Add("HeadAINameConfigConfig", languages ?? Languages)
            .Add("AINameConfig", names ?? NameTable(5))
            .Add("LargeNumConfig", """{"Datas":[{"mag":3,"magName":"K"},{"mag":6,"magName":"M"}]}""")
            .Add("NewSkinConfig", """{"Datas":[{"id":1,"skinType":4,"unlockType":0,"resIndex":3},{"id":2,"skinType":5,"unlockType":0,"resIndex":2}]}""")
            .Add("CountryConfigConfig", countries ?? """
                {"Datas":[{"id":1,"LangKey":2,"countryFlagName":"country_us","countryCode":["US"],"randomWeight":30},
                 {"id":2,"LangKey":2,"countryFlagName":"country_gb","countryCode":["GB","UK"],"randomWeight":10},
                 {"id":3,"LangKey":0,"countryFlagName":"country_cn","countryCode":null,"randomWeight":0}]}
                """);
        if (gameSettings is not null)
            tables.Add("SettingConfig", gameSettings);
        AppSetting.MineGameName = GameInfo.AppName;
        // The table source has to be in place before Initialize reads from it. The rank control
        // comes last because its starting place is taken from the bands, and a saved place from
        // the loaded models.
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        ControlBase<NewSkinUIControl>.I.OnInit();
        Rank.OnInit();
    }

    public ManualWallClock Clock { get; }

    public TestHost Host { get; }

    public static RankControl Rank => ControlBase<RankControl>.I;

    /// <summary>A name table of <paramref name="rows"/> rows whose every column reads "column-id", e.g. "en-3".</summary>
    public static string NameTable(int rows)
    {
        string[] columns = ["zh_ch", "zh_tw", "en", "ja", "ko", "ru", "sp", "fr", "po", "ge", "In", "It", "Ma"];
        // Each cell names its own column and row, so a test can tell from a text alone which
        // language and which id were picked.
        var lines = Enumerable.Range(1, rows).Select(id =>
            "{\"id\":" + id + "," + string.Join(",", columns.Select(c => $"\"{c}\":\"{c}-{id}\"")) + "}");
        return "{\"Datas\":[" + string.Join(",", lines) + "]}";
    }

    /// <summary>Saves every model and starts again on the same data folder, as after a restart of the program.</summary>
    public RankWorld Restart()
    {
        // The models must be saved before the host restarts, since the new world gets them back
        // only from the data folder. Tables given to this world are not passed on: the new one
        // uses the defaults.
        DataManagerPool.Instance.SaveData();
        var next = Host.Restart(new EngineOptions { WallClock = Clock });
        return new RankWorld(now: Clock.Now, host: next);
    }

    public void Dispose() => Host.Dispose();
}
