/*
 * Checks the lookups that turn raw table rows into game answers: item ids, the player's name and
 * head, guide steps, rank drops and skins. The constructor loads a small set of in-memory tables
 * and then starts the language module in English, so expected values can be traced to the rows
 * written there. Lookups without a match differ in their result: 0, null, the key itself or a
 * fallback row.
 */
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using Zavire.Testing;
using Zavire.Tests.Game.Features.Skins;

namespace Zavire.Tests.Game.Tables;

public sealed class ConfigHelperTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly MemoryTextAssetSource _tables = new();

    public ConfigHelperTests()
    {
        // Several rows are there to provoke edge cases: guides 1 and 2 share one trigger, and the
        // English player name is empty while the Japanese one is filled.
        _tables
            .Add("SettingConfig", """{"CoinItem":11,"RevocateItem":12,"TipsItem":13,"TapItem":14}""")
            .Add("RankSubConfig", """{"Datas":[{"id":1,"areaValue":10,"randValue":[1,3]},{"id":2,"areaValue":100,"randValue":[5,9]}]}""")
            .Add("GuideConfig", """
                {"Datas":[
                  {"GuideID":1,"GuideStep":1,"GuideStartType":0,"GuideStartParam":3},
                  {"GuideID":2,"GuideStep":1,"GuideStartType":0,"GuideStartParam":3},
                  {"GuideID":3,"GuideStep":2,"GuideStartType":0,"GuideStartParam":3}
                ]}
                """)
            .Add("NewSkinConfig", """
                {"Datas":[
                  {"id":1,"skinType":1,"rawIndex":1},{"id":2,"skinType":3,"rawIndex":1},{"id":3,"skinType":3,"rawIndex":2},
                  {"id":4,"skinType":2,"rawIndex":2},{"id":301,"skinType":4,"rawIndex":1,"resIndex":3}
                ]}
                """)
            .Add("LanguageConfig", """{"Datas":[{"id":"PlayerName","en":"","ja":"わたし"}]}""");
        // The source has to be set before Initialize, which reads the tables from it.
        ConfigMgr.Instance.SetConfigABRes(_tables);
        ConfigMgr.Instance.Initialize();
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<LangModule>(), null, null);
        GameFrameEntry.GetModule<LangModule>().SetLocalLangLibrary(LocalELangLibrary.EN | LocalELangLibrary.JA, ELangType.EN);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Skin and AddCup have no id in the settings and give 0.
    /// </summary>
    [Theory]
    [InlineData(UtilityConst.ItemType.Revoca, 12)]
    [InlineData(UtilityConst.ItemType.Coin, 11)]
    [InlineData(UtilityConst.ItemType.AddTap, 14)]
    [InlineData(UtilityConst.ItemType.TipItem, 13)]
    [InlineData(UtilityConst.ItemType.Skin, 0)]
    [InlineData(UtilityConst.ItemType.AddCup, 0)]
    public void Item_ids_come_from_the_settings(UtilityConst.ItemType type, int expected) =>
        Assert.Equal(expected, ConfigHelper.GetItemID(type, NewSkinConst.SkinType.ballSkin, 7));

    [Fact]
    public void A_language_without_a_player_name_gives_you_and_one_error_line()
    {
        SkinKinds.Make();

        // The head name matches skin row 301, whose resIndex is 3; the name falls back to "You"
        // because the English cell is empty.
        Assert.Equal("head_03;You", ConfigHelper.GetPlayerInfo());
        // Counted before the language changes, so the one line belongs to the English lookup.
        Assert.Equal(1, _host.Lines.Count("Error：当前语言下不存在玩家名字翻译：EN,默认使用英文！！！"));

        GameFrameEntry.GetModule<LangModule>().LangType = ELangType.JA;
        Assert.Equal("head_03;わたし", ConfigHelper.GetPlayerInfo());
    }

    [Fact]
    public void A_missing_text_key_reads_as_the_key()
    {
        var texts = SingleClass<LangConfigHelper>.Instance;

        Assert.Equal("MainFunUI_Level", texts.MainFunUI_Level);
        Assert.Equal(ELangType.EN, texts.LangType);
    }

    [Fact]
    public void The_first_guide_row_of_the_trigger_wins()
    {
        // The arguments are matched as type, step and parameter. Step 1 with 3 fits guides 1 and 2
        // and the earlier row wins; step 2 with 3 fits guide 3; parameter 4 fits none and gives
        // null.
        Assert.Equal(1, ConfigHelper.GetGuideConfig(GuideConst.GuideStartType.Level, 1, 3)!.GuideID);
        Assert.Equal(3, ConfigHelper.GetGuideConfig(GuideConst.GuideStartType.Level, 2, 3)!.GuideID);
        Assert.Null(ConfigHelper.GetGuideConfig(GuideConst.GuideStartType.Level, 1, 4));
    }

    /// <summary>
    /// A band's areaValue is its inclusive upper end: rank 10 still draws from the first band and
    /// 11 from the second. Rank 500 lies beyond the last end of 100 and stays with the last band.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(10, 1, 3)]
    [InlineData(11, 5, 9)]
    [InlineData(500, 5, 9)]
    public void A_rank_drop_is_drawn_from_the_first_band_reaching_the_rank(int rank, int min, int max)
    {
        var draws = Enumerable.Range(0, 200).Select(_ => ConfigHelper.GetRandomRankDownNum(rank)).ToHashSet();

        Assert.All(draws, d => Assert.InRange(d, min, max));
        // Both ends of randValue can be drawn: 1 to 3 gives 3 distinct values and 5 to 9 gives 5.
        // With 200 draws, missing one by chance is very unlikely for an even draw.
        Assert.Equal(max - min + 1, draws.Count);
    }

    /// <summary>
    /// The undefined kind 9 answers with row 2, a background row, so unknown kinds are looked up
    /// among the backgrounds.
    /// </summary>
    [Theory]
    [InlineData(NewSkinConst.SkinType.ballSkin, 1, 1)]
    [InlineData(NewSkinConst.SkinType.cupSkin, 2, 4)]
    [InlineData(NewSkinConst.SkinType.bgSkin, 2, 3)]
    [InlineData((NewSkinConst.SkinType)9, 1, 2)]
    public void A_skin_is_found_by_kind_and_display_index(NewSkinConst.SkinType kind, int rawIndex, int id) =>
        Assert.Equal(id, ConfigHelper.GetNewSkinConfig(kind, rawIndex)!.id);

    /// <summary>
    /// Only the text after the last semicolon counts, and case matters: "YOU" matches and "You"
    /// doesn't. A record without a semicolon is compared whole.
    /// </summary>
    [Theory]
    [InlineData("head_01;Ann;YOU", true)]
    [InlineData("私", true)]
    [InlineData("YOU;Ann", false)]
    [InlineData("head_01;You", false)]
    [InlineData("", false)]
    public void The_players_own_row_is_recognised_by_its_last_part(string record, bool expected) =>
        Assert.Equal(expected, ConfigHelper.IsPlayerName(record));
}
