using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;

namespace Zavire.Game.Tables;

/// <summary>
/// The game's texts by fixed key of "LanguageConfig", in the current language (asked anew each time, so a language
/// switch is seen at once); a key without a row reads as the key. Reached through SingleClass. Main thread.
/// </summary>
public class LangConfigHelper
{
    public ELangType LangType => GameFrameEntry.GetModule<LangModule>().LangType;

    /// <summary>A format text with {0}.</summary>
    public string SkinUI_SkinIsAllUnlock => Get(nameof(SkinUI_SkinIsAllUnlock));

    public string SkinTitle03 => Get(nameof(SkinTitle03));

    public string SkinUI_TipBall => Get(nameof(SkinUI_TipBall));

    public string SkinUI_tipCup => Get(nameof(SkinUI_tipCup));

    public string SkinUI_TipBg => Get(nameof(SkinUI_TipBg));

    public string SkinUI_TipHead => Get(nameof(SkinUI_TipHead));

    public string SkinUI_LackCoinTip => Get(nameof(SkinUI_LackCoinTip));

    public string SkinUI_CupSkinTip_1 => Get(nameof(SkinUI_CupSkinTip_1));

    public string Race_Title => Get(nameof(Race_Title));

    /// <summary>A format text with {0}.</summary>
    public string Race_Player_Rank => Get(nameof(Race_Player_Rank));

    /// <summary>A format text with {0}.</summary>
    public string RaceStartUI_Level => Get(nameof(RaceStartUI_Level));

    /// <summary>A format text with {0}.</summary>
    public string RaceStart_Tip => Get(nameof(RaceStart_Tip));

    /// <summary>A format text with {0}.</summary>
    public string RacePro_Tip => Get(nameof(RacePro_Tip));

    public string RaceStart_Btn => Get(nameof(RaceStart_Btn));

    public string MainFunUI_AddTip => Get(nameof(MainFunUI_AddTip));

    public string ItemAlreadyUse_Tip => Get(nameof(ItemAlreadyUse_Tip));

    public string MainFunUI_RevocationAll => Get(nameof(MainFunUI_RevocationAll));

    public string MainFunUI_ItemTips => Get(nameof(MainFunUI_ItemTips));

    public string MainFunUI_Tips => Get(nameof(MainFunUI_Tips));

    public string MainFunUI_Level => Get(nameof(MainFunUI_Level));

    /// <summary>A format text with {0}.</summary>
    public string HomeUI_LevelNum => Get(nameof(HomeUI_LevelNum));

    public string HomeUI_StartGame => Get(nameof(HomeUI_StartGame));

    public string TipUI_LevelCom => Get(nameof(TipUI_LevelCom));

    /// <summary>A format text with {0}.</summary>
    public string GameSettleUI_Get => Get(nameof(GameSettleUI_Get));

    /// <summary>A format text with {0}.</summary>
    public string GameSettleUI_CoinT => Get(nameof(GameSettleUI_CoinT));

    public string GameSettleUI_SavePortFill => Get(nameof(GameSettleUI_SavePortFill));

    public string GameSettleUI_LevelCom => Get(nameof(GameSettleUI_LevelCom));

    public string SavePortUI_Fill => Get(nameof(SavePortUI_Fill));

    /// <summary>A format text with {0}.</summary>
    public string SavePortUI_NoFill => Get(nameof(SavePortUI_NoFill));

    /// <summary>A format text with {0}.</summary>
    public string SpecialGiftCountDown => Get(nameof(SpecialGiftCountDown));

    public string PlayerName => Get(nameof(PlayerName));

    public string Level_Title => Get(nameof(Level_Title));

    public string LevelSelectUI_Label_KN => Get(nameof(LevelSelectUI_Label_KN));

    public string LevelSelectUI_Label_CKN => Get(nameof(LevelSelectUI_Label_CKN));

    public string LevelSelectUI_Label_SM => Get(nameof(LevelSelectUI_Label_SM));

    public string LevelSelectUI_Label_DSG => Get(nameof(LevelSelectUI_Label_DSG));

    private static string Get(string key) => GameFrameEntry.GetModule<LangModule>().Get(key) ?? key;
}
