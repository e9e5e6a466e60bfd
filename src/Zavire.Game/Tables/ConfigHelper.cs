using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;

namespace Zavire.Game.Tables;

/// <summary>Lookups over the game's tables that several features share. Main thread.</summary>
public static class ConfigHelper
{
    // The words the player's own name takes in saved race records, one per language.
    private static readonly HashSet<string> s_playerNames = new(StringComparer.Ordinal)
    {
        "我", "YOU", "私", "나", "ТЫ", "TÚ", "VOCÊ", "VOUS", "DU", "TU", "ANDA", "SAYA", "ฉัน", "BẠN",
        // The language table's own word in the languages the list above leaves out, so the player's row is found there too.
        "أنت", "TY", "SEN", "JIJ", "SINÄ", "TE",
    };

    /// <summary>The analytics item id of a prop kind; 0 for kinds without one.</summary>
    public static int GetItemID(UtilityConst.ItemType type, NewSkinConst.SkinType skinType, int extra)
    {
        _ = (skinType, extra);
        var setting = ConfigMgr.Instance.settingConfig;
        if (setting is null)
            return 0;
        return type switch
        {
            UtilityConst.ItemType.Revoca => setting.RevocateItem,
            UtilityConst.ItemType.Coin => setting.CoinItem,
            UtilityConst.ItemType.AddTap => setting.TapItem,
            UtilityConst.ItemType.TipItem => setting.TipsItem,
            _ => 0,
        };
    }

    /// <summary>The player's record: head sprite, ";", the localised player name ("You" when the language has none).</summary>
    public static string GetPlayerInfo()
    {
        var texts = SingleClass<LangConfigHelper>.Instance;
        var name = texts.PlayerName;
        if (string.IsNullOrEmpty(name))
        {
            CLog.Error(string.Format("Error：当前语言下不存在玩家名字翻译：{0},默认使用英文！！！", texts.LangType));
            name = "You";
        }
        return ControlBase<RankControl>.I.GetPlayerImgName() + ExtesionMethod.signEnumToStr(ExtesionMethod.SignT.SemicolonSifg) + name;
    }

    /// <summary>The first guide row, in table order, of the trigger kind, step and parameter; null when none.</summary>
    public static GuideConfig? GetGuideConfig(GuideConst.GuideStartType type, int step, int startParam) =>
        ConfigMgr.Instance.dicGuide.Values.FirstOrDefault(row =>
            row.GuideStartType == (int)type && row.GuideStep == step && row.GuideStartParam == startParam);

    /// <summary>How many places the player drops: a draw from the range of the first band whose bound reaches the rank.</summary>
    public static int GetRandomRankDownNum(int rank)
    {
        int min = 1, max = 2;
        var config = ConfigMgr.Instance;
        for (var i = 0; i <= config.GetCurRankSubCount(); i++)
        {
            if (config.GetCurRankSubConfig(i) is not { } band)
                break;
            if (band.Interface_randValue is { Length: >= 2 } range)
                (min, max) = (range[0], range[1]);
            if (band.Interface_areaValue >= rank)
                break;
        }
        return RandomHelper.Random(Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>The first skin of the kind (any kind but ball, cup, head and head frame means background) with the display index; null when none.</summary>
    public static NewSkinConfig? GetNewSkinConfig(NewSkinConst.SkinType kind, int rawIndex)
    {
        var config = ConfigMgr.Instance;
        var table = kind switch
        {
            NewSkinConst.SkinType.ballSkin => config.ballSkinConfig,
            NewSkinConst.SkinType.cupSkin => config.cupSkinConfig,
            NewSkinConst.SkinType.headSkin => config.headSkinConfig,
            NewSkinConst.SkinType.headFramSkin => config.headFrameSkinConfig,
            _ => config.bgSkinConfig,
        };
        return table.Values.FirstOrDefault(skin => skin.rawIndex == rawIndex);
    }

    /// <summary>Whether the last ";" part of a saved race record is exactly one of the player's own name words.</summary>
    public static bool IsPlayerName(string record) =>
        s_playerNames.Contains(record.Split(ExtesionMethod.signEnumToChar(ExtesionMethod.SignT.SemicolonSifg))[^1]);
}
