using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Utilities;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Race;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Tables;

/// <summary>
/// Every configuration table of the game, read once from the configuration bundle by <see cref="Initialize"/>,
/// with the lookups derived from them. Records are read-only after loading. Main thread; only the parsing of
/// <see cref="InitializeOffMainThread"/> leaves it.
/// </summary>
public class ConfigMgr
{
    private static ConfigMgr? s_instance;

    static ConfigMgr() => StaticResets.Register(() => s_instance = null);

    public static ConfigMgr Instance => s_instance ??= new ConfigMgr();

    public bool IsInitialize;
    public Dictionary<int, AINameConfig> dicAIName = new();
    public Dictionary<string, MLanguageImageConfig> dicMLanguageImage = new(StringComparer.Ordinal);
    public Dictionary<int, LevelConfig> dicLevel = new();
    public Dictionary<int, LevelAConfig> dicLevelA = new();
    public Dictionary<int, LevelBConfig> dicLevelB = new();
    public Dictionary<int, ProcesChannelConfig> dicProcesChannel = new();
    public Dictionary<int, CountryConfigConfig> dicCountryConfig = new();
    public Dictionary<int, HeadAINameConfigConfig> dicHeadAINameConfig = new();
    public Dictionary<int, GuideConfig> dicGuide = new();
    public Dictionary<int, RankSubConfig> dicRankSub = new();
    public Dictionary<int, UIMonitorConfigConfig> dicUIMonitorConfig = new();
    public Dictionary<int, LargeNumConfig> dicLargeNum = new();
    public Dictionary<int, NewSkinConfig> dicNewSkin = new();
    public Dictionary<int, ProcessConfig> dicProcess = new();
    public Dictionary<int, SpecialGiftConfig> dicSpecialGift = new();
    public Dictionary<int, BallSizeVConfig> dicBallSizeV = new();
    public Dictionary<int, CupSizeVConfig> dicCupSizeV = new();
    public Dictionary<int, WaterColorConfig> dicWaterColor = new();
    public SettingConfig? settingConfig;
    public NewRankSettingConfig? newRankSettingConfig;

    public Dictionary<int, NewSkinConfig> cupSkinConfig = new();
    public Dictionary<int, NewSkinConfig> ballSkinConfig = new();
    public Dictionary<int, NewSkinConfig> bgSkinConfig = new();
    public Dictionary<int, NewSkinConfig> headSkinConfig = new();
    public Dictionary<int, NewSkinConfig> headFrameSkinConfig = new();
    public Dictionary<ELangType, List<string>> aiNames = new();
    public List<RandomData> countryRandomList = new();
    public List<RandomData> nameRandomList = new();
    public List<int> aiRandomHeadResIdList = new();
    public List<int> aiRandomHeadFrameResIdList = new();

    /// <summary>Ids of the level rows refused at load (cup counts, strings or capacity wrong); played as missing rows.</summary>
    public HashSet<int> badLevel = new();
    public HashSet<int> badLevelA = new();
    public HashSet<int> badLevelB = new();

    /// <summary>The race's settings passed their check at load; the race stays off otherwise.</summary>
    public bool raceSettingsOk;

    // The language values in the order their names are collected, and the column of each.
    private static readonly ELangType[] s_nameLangOrder =
    [
        ELangType.ZH_CN, ELangType.ZH_TW, ELangType.EN, ELangType.Fr, ELangType.Ge, ELangType.It, ELangType.Ma,
        ELangType.JA, ELangType.KO, ELangType.Vi, ELangType.Po, ELangType.RU, ELangType.SP,
    ];

    /// <summary>The player's starting rank: the bound of the last band.</summary>
    public int PlayerInitRank => GetCurRankSubConfig(GetCurRankSubCount())?.Interface_areaValue ?? 0;

    /// <summary>The loaded configuration bundle every table is read from.</summary>
    public void SetConfigABRes(ITextAssetSource bundle) => ConfigRead.configRes = bundle;

    /// <summary>Reads every table once, then builds the derived lookups; later calls only set the reader's object form.</summary>
    public void Initialize()
    {
        ConfigRead.IsUserJsonUtility = true;
        if (IsInitialize)
            return;
        foreach (var read in TableReads())
            read.ReadNow();
        AfterTablesLoaded();
        IsInitialize = true;
    }

    /// <summary>
    /// <see cref="Initialize"/> with the tables parsed on a worker thread: the main thread takes their texts now and, when
    /// the task ends there, fills the tables and builds the lookups, with the same log lines in the same order.
    /// </summary>
    public async Task InitializeOffMainThread()
    {
        ConfigRead.IsUserJsonUtility = true;
        if (IsInitialize)
            return;
        await ConfigRead.ReadOffMainThread(TableReads());
        AfterTablesLoaded();
        IsInitialize = true;
    }

    private TableRead[] TableReads() =>
    [
        ConfigRead.Keyed(dicAIName),
        ConfigRead.Keyed(dicMLanguageImage),
        ConfigRead.Keyed(dicLevel),
        ConfigRead.Keyed(dicLevelA),
        ConfigRead.Keyed(dicLevelB),
        ConfigRead.Keyed(dicProcesChannel),
        ConfigRead.Keyed(dicCountryConfig),
        ConfigRead.Keyed(dicHeadAINameConfig),
        ConfigRead.Keyed(dicGuide),
        ConfigRead.Keyed(dicRankSub),
        ConfigRead.Keyed(dicUIMonitorConfig),
        ConfigRead.Keyed(dicLargeNum),
        ConfigRead.Keyed(dicNewSkin),
        ConfigRead.Keyed(dicProcess),
        ConfigRead.Keyed(dicSpecialGift),
        ConfigRead.Keyed(dicBallSizeV),
        ConfigRead.Keyed(dicCupSizeV),
        ConfigRead.Keyed(dicWaterColor),
        ConfigRead.Single<SettingConfig>(row => settingConfig = row),
        ConfigRead.Single<NewRankSettingConfig>(row => newRankSettingConfig = row),
    ];

    public int GetCurRankSubCount() => dicRankSub.Count;

    /// <summary>The band of the key, or band 1 when there is none; null only when the table is empty.</summary>
    public IRSub? GetCurRankSubConfig(int index) =>
        dicRankSub.GetValueOrDefault(index) ?? dicRankSub.GetValueOrDefault(1);

    /// <summary>The first skin of the kind's table owned from the start (coin 0 or level 1); 0 when none is.</summary>
    public int GetDefaultSkinId(Dictionary<int, NewSkinConfig> table)
    {
        foreach (var skin in table.Values)
        {
            if ((skin.unlockType == 0 && skin.unlockParam == 0) || (skin.unlockType == 1 && skin.unlockParam == 1))
                return skin.id;
        }
        return 0;
    }

    /// <summary>A random coin-unlocked head sprite for a computer player; "" when there is none.</summary>
    public string GetAIRandomHeadName()
    {
        var control = ControlBase<NewSkinUIControl>.I;
        if (control.headSkinControl is null)
            CLog.Log("headSkinControl = null");
        if (aiRandomHeadResIdList.Count == 0 || control.headSkinControl is null)
            return "";
        return control.headSkinControl.GetSkinName(aiRandomHeadResIdList[RandomHelper.Random(0, aiRandomHeadResIdList.Count - 1)]);
    }

    /// <summary>A random coin-unlocked head-frame sprite for a computer player; "" when there is none.</summary>
    public string GetAIRandomHeadFrameName()
    {
        var control = ControlBase<NewSkinUIControl>.I;
        if (control.headFrameSkinControl is null)
            CLog.Log("headFrameSkinControl = null");
        if (aiRandomHeadFrameResIdList.Count == 0 || control.headFrameSkinControl is null)
            return "";
        return control.headFrameSkinControl.GetSkinName(aiRandomHeadFrameResIdList[RandomHelper.Random(0, aiRandomHeadFrameResIdList.Count - 1)]);
    }

    /// <summary>Drops the instance (the next one is uninitialised) and destroys the debug tuning tool.</summary>
    public void ExitGameGotoOtherGame()
    {
        s_instance = null;
        AdjustTool.instance?.DestoryObj();
    }

    private void AfterTablesLoaded()
    {
        BuildSkinKindTables();
        LevelTableCheck.Check(nameof(LevelConfig), dicLevel, badLevel);
        LevelTableCheck.Check(nameof(LevelAConfig), dicLevelA, badLevelA);
        LevelTableCheck.Check(nameof(LevelBConfig), dicLevelB, badLevelB);
        SingleClass<ProcessControl>.Instance.InitChannelData();
        PropUseGuideUICtrl.ReadSettings(settingConfig);
        raceSettingsOk = RaceSettings.Check(settingConfig);
        LangFont.SetLangFont();
        BuildAINameLists();
        BigNumExtension.SetBigNumSymbol(dicLargeNum.Values.ToDictionary(row => row.mag, row => row.magName));
        foreach (var row in dicHeadAINameConfig.Values)
            nameRandomList.Add(new RandomData(row.id, row.randomWeigInA));
        foreach (var row in dicCountryConfig.Values.Where(row => row.randomWeight > 0))
            countryRandomList.Add(new RandomData(row.id, row.randomWeight));
        AddCoinSkinResIndexes(headSkinConfig, aiRandomHeadResIdList);
        AddCoinSkinResIndexes(headFrameSkinConfig, aiRandomHeadFrameResIdList);
    }

    private void BuildSkinKindTables()
    {
        Dictionary<int, NewSkinConfig>[] kinds = [ballSkinConfig, cupSkinConfig, bgSkinConfig, headSkinConfig, headFrameSkinConfig];
        foreach (var kind in kinds)
            kind.Clear();
        foreach (var skin in dicNewSkin.Values)
        {
            if (skin.skinType is >= 1 and <= 5)
                kinds[skin.skinType - 1][skin.id] = skin;
        }
    }

    private void BuildAINameLists()
    {
        foreach (var row in dicAIName.Values)
        {
            foreach (var lang in s_nameLangOrder)
            {
                var name = AINameColumn(row, lang);
                if (!aiNames.TryGetValue(lang, out var names))
                    aiNames[lang] = names = new List<string>();
                if (!names.Contains(name))
                    names.Add(name);
            }
        }
    }

    /// <summary>The name column of a language value; "" for the languages without one.</summary>
    public static string AINameColumn(AINameConfig row, ELangType lang) => lang switch
    {
        ELangType.ZH_CN => row.zh_ch,
        ELangType.ZH_TW => row.zh_tw,
        ELangType.EN => row.en,
        ELangType.JA => row.ja,
        ELangType.KO => row.ko,
        ELangType.RU => row.ru,
        ELangType.SP => row.sp,
        ELangType.Fr => row.fr,
        ELangType.Po => row.po,
        ELangType.Ge => row.ge,
        ELangType.It => row.In,
        ELangType.Ma => row.It,
        ELangType.Vi => row.Ma,
        _ => "",
    } ?? "";

    private static void AddCoinSkinResIndexes(Dictionary<int, NewSkinConfig> kind, List<int> target)
    {
        foreach (var skin in kind.Values)
        {
            if (skin.unlockType == 0 && !target.Contains(skin.resIndex))
                target.Add(skin.resIndex);
        }
    }
}
