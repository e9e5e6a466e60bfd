using System.Numerics;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Sdk.Services;

namespace Zavire.Game.Features.Ranking;

/// <summary>
/// The rank list's logic control: the player's saved place and score (<see cref="RankManager"/>), the rows' colours,
/// the player's country flag and the day refresh that drops the place. Main thread.
/// </summary>
public class RankControl : ControlBase<RankControl>, IControl
{
    public const string DefaultCountryFlag = "country_com";

    private const long DayMs = 86_400_000L;

    public RankManager? rankManager;

    public Color playerInfoColor, aiInfoColor_N, aiInfoColor_R, playerRankColor, playerInfo_R, aiRankColor;

    /// <summary>Computer rows show country flags instead of heads; off, and nothing turns it on.</summary>
    public bool isUseCountryFlg;

    public string playerCountryFlag = DefaultCountryFlag;

    private readonly StringBuilder _text = new(64);

    // Without the saved model (reported at init) the place lives for the run only.
    private RankData? _unsaved;

    public bool ActiveUpdate { get; set; }

    /// <summary>The rank score in hundredths of a point.</summary>
    public BigInteger CurPlayerScore { get; set; }

    private RankData Data => rankManager?.rankData ?? (_unsaved ??= new RankData { playerCurRank = Math.Max(1, ConfigMgr.Instance.PlayerInitRank) });

    /// <summary>The player's place, 1 at the top.</summary>
    public int CurPlayerRank { get => Data.playerCurRank; set => Data.playerCurRank = value; }

    public long GetDayLimitTimeSpam_Min { get => Data.getDayLimitTimeSpam_Min; set => Data.getDayLimitTimeSpam_Min = value; }

    public long GetDayLimitTimeSpam_Max { get => Data.getDayLimitTimeSpam_Max; set => Data.getDayLimitTimeSpam_Max = value; }

    public void OnInit()
    {
        rankManager = DataManagerPool.Instance.GetModel<RankManager>();
        if (rankManager is null)
            CLog.Error("RankManager数据模型不存在，排名不会保存");
        isUseCountryFlg = false;
        playerCountryFlag = DefaultCountryFlag;
        RequestPlayerCountry();
        playerInfoColor = Parse("#AC7203");
        aiInfoColor_N = Parse("#2fa1d3");
        aiInfoColor_R = Parse("#00BFCF");
        playerRankColor = Parse("#AC7203");
        playerInfo_R = Parse("#B09C46");
        aiRankColor = Parse("#0e66a3");
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();

    /// <summary>Adds <paramref name="points"/> to the score; a negative amount adds nothing.</summary>
    public void AddPlayerScore(int points)
    {
        CurPlayerScore += new BigInteger(Math.Max(0, points)) * 100;
        CLog.Log("当前得分：" + BigNumExtension.BigToString(CurPlayerScore));
    }

    /// <summary>The sprite name of the head skin in use.</summary>
    public string GetPlayerImgName() => ControlBase<NewSkinUIControl>.I.headSkinControl?.curSkinName ?? "";

    /// <summary>The player's row text: place, head, localised name and the score's short text, joined by ";".</summary>
    public string GetCurPlayerRankInfo(int rank, BigInteger score)
    {
        var sign = ExtesionMethod.signEnumToStr(ExtesionMethod.SignT.SemicolonSifg);
        return _text.Clear().Append(rank).Append(sign).Append(GetPlayerImgName()).Append(sign)
            .Append(SingleClass<LangConfigHelper>.Instance.PlayerName).Append(sign)
            .Append(BigNumExtension.BigToString(score)).ToString();
    }

    /// <summary>
    /// The day refresh: false inside the day window; past it, drops the place once per day gone by and starts today's window.
    /// A clock set back before the window only starts today's window: time that went backwards costs no place.
    /// </summary>
    public bool CheckOpenEvDayRankRefreshUI()
    {
        var now = UtilityWays.Instance.GetCurTimeSpan(true);
        var min = GetDayLimitTimeSpam_Min;
        var max = GetDayLimitTimeSpam_Max;
        if (min <= now && now <= max)
            return false;
        if (now > max)
            ApplyDailyRankDrop((int)((now - max) / DayMs) + 1);
        rankManager?.UpdateLimTimeSpan();
        return true;
    }

    /// <summary>Drops the place by a band's random amount for each day, never past the starting place plus the drop limit.</summary>
    public void ApplyDailyRankDrop(int days)
    {
        CLog.Log(string.Format("跨天更新排名次数：{0}", days));
        var limit = ConfigMgr.Instance.PlayerInitRank + (ConfigMgr.Instance.newRankSettingConfig?.rankDownLimit ?? 0);
        for (var i = 0; i < days; i++)
        {
            var drop = ConfigHelper.GetRandomRankDownNum(CurPlayerRank);
            CurPlayerRank = Math.Min(CurPlayerRank + drop, limit);
            CLog.Log(string.Format("排名下降：{0}", drop));
        }
    }

    /// <summary>Asks the native side for the OS country code; the answer picks the player's flag.</summary>
    public void RequestPlayerCountry() => AppInfoManager.Instance?.GetOnlineOsCountryCode_Override(OnCountryCodeReceived);

    /// <summary>The flag of the first country row, in table order, that lists <paramref name="code"/>; the neutral flag when none does.</summary>
    public void OnCountryCodeReceived(string? code)
    {
        foreach (var row in ConfigMgr.Instance.dicCountryConfig.Values)
        {
            if (code is not null && row.countryCode is { } codes && Array.IndexOf(codes, code) >= 0)
            {
                playerCountryFlag = row.countryFlagName;
                return;
            }
        }
        playerCountryFlag = DefaultCountryFlag;
    }

    private static Color Parse(string html) => Color.TryParse(html, out var colour) ? colour : Color.White;
}
