/*
 * Carries tuning numbers, lists and names as plain public fields, with no validation or conversion
 * of its own, so units and ranges are up to the code that reads them. A field that is never
 * assigned keeps its initial value: 0 for integers, an empty array for lists and an empty string
 * for names. The fields stay writable after loading, and a change is seen by whoever reads the
 * same instance next.
 */
using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>
/// The game's tuning record (one JSON object). "Level" fields compare with the current level when tested; fields
/// named T are milliseconds; heights (H) are percent of the cup height.
/// </summary>
public class SettingConfig : BaseConfig
{
    public int EvaluateShowLevel;
    public int InsertAdShowLevel;
    public int InsertAdShowSpanTime;
    public int BannerShowLevel;
    public int PreLevelFreeRevoNum;
    public int AddRevoNumByAD;
    public int tipShowCondition;
    public int PreLevelFreeTipsNum;
    public int AddTipsByAD;
    public int tapShowCondition;
    public int PreLevelFreeTapNum;
    public int AddTapNumByAD;
    public string[] tapGuideLvData = [];
    public int[] tapGuideStep = [];
    public int tapGuideOpeNum;
    public int tapGuideAnimGapT;
    public int tapGuideShowTime;
    public int SkipLevelShowNum;
    public int SkipLevelShowCondition;
    public int[] OpTipShowLvRange = [];
    public int initCoinNum;
    public int AddCoinNumBgAD;
    public int skinUI_adCD;
    public int levelCircuStart;
    public int showLevelNum;
    public int perLevelGiftPro;
    public int AddcoinRate;
    public int BalldownBoundT;
    public int BallBoundUpParam;
    public int BallDownSpParam;
    public int CupDownSpParam;
    public int BallupSpParam;
    public int CupUpSpParam;
    public int BallMoveSpParam;
    public int CupMoveSpParam;
    public int CupUpH;
    public int CupMoveCupH;
    public int BallUpH;
    public int TapOpenT;
    public int TapCloseT;
    public int CapDownT;
    public int CapDownH;
    /// <summary>
    /// Starts empty rather than null, like the other arrays here, so a loop over it simply does
    /// nothing until it is filled; reading by index needs a length check.
    /// </summary>
    public int[] CupRankGaps = [];
    public int CoinItem;
    public int RevocateItem;
    public int TipsItem;
    public int TapItem;
    public int[] ratioAnimV_f = [];
    public int GSRatioAnimT;
    public int SavePortUnlockLevel;
    public int AddSavePortByAD;
    public int savePortFillCoin;
    public int savePortFillV;
    public int CompeteStart;
    public int CompeteCount;
    public int NextCompete;
    public int[] AIRandomNums = [];
    public int AIRandomSP;
    public int[] raceReward = [];
    public int[] PlayerRaceProSp = [];
    public string RaceLvActivityName = "";
    public string SpecialGiftName = "";
    public int SpecialGiftStartLevel;
    public int SpecialGiftIntervalLevel;
    public int SpecialGiftReplayTime;
    public int SpecialGiftLimitTime;
    public int SpecialGiftIntervalTime;
    public int SpecialGiftProbability;
    public int CupMaxHeight;
    public int[] CupTopGaps = [];

    /// <summary>
    /// The record has no id field, so a tuning value doubles as its key. Changing EvaluateShowLevel
    /// from 5 to 8, for example, also changes the reported key to 8.
    /// </summary>
    public override object UniqueID => EvaluateShowLevel;
}
