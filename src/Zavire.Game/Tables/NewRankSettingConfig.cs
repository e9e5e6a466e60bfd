using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>The rank list's tuning record (one JSON object); fields named T are milliseconds.</summary>
public class NewRankSettingConfig : BaseConfig
{
    public int intPlayerRank;
    public int HM_RankShowNum;
    public int HM_UpPlayerNum;
    public int HM_LowPlayerNum;
    public int[] HM_RankGapRag = [];
    public int[] GM_RankGapRe = [];
    public int moveDownOneT;
    public int playerItemScaleT;
    /// <summary>The player row's scale in tenths.</summary>
    public int playerItemscaleV;
    public int upInfoHidT;
    public int rankSliderT;
    public int rankAnimUpMaxNum;
    public int perItemSliderT;
    public int rankDownLimit;

    public override object UniqueID => intPlayerRank;
}
