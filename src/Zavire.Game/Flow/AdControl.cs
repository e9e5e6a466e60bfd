using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settings;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Report;
using Zavire.Sdk.Report.Records.Item;
using Zavire.Sdk.Report.Records.Level;
using Zavire.Sdk.User;
using static Zavire.Game.Common.UtilityConst;

namespace Zavire.Game.Flow;

/// <summary>
/// The level flow's ad and analytics policy. Holds no state: every rule compares the current level at the moment of
/// the call with a threshold of <see cref="SettingConfig"/>, and every report fills the analytics facade's pooled record.
/// </summary>
public class AdControl : SingleClass<AdControl>
{
    private static int CurLevel => ControlBase<LevelControl>.I.CurLevelIndex;

    private static ReportManager Reports => ReportManager.Instance;

    /// <summary>An interstitial after a finished level or a restart, from the configured level on; on the rating
    /// level the rating prompt goes first and replaces the ad when it opens.</summary>
    public void ShowInsertAD()
    {
        if (!InterstitialDue())
            return;
        GameLog.LogGreen("显示插屏广告");
        AdsManager.Instance?.ShowInterst(true);
    }

    /// <summary>The same rule as <see cref="ShowInsertAD"/> for a named placement.</summary>
    public void ShowNewInsertAD(string placement)
    {
        if (!InterstitialDue())
            return;
        GameLog.LogGreen("显示插屏广告");
        AdsManager.Instance?.ShowInterstNew(placement, true);
    }

    /// <summary>Asks for the rating prompt on the configured level only; true when it opened.</summary>
    public bool ShowEvaluate()
    {
        var settings = Settings();
        if (settings is null || CurLevel != settings.EvaluateShowLevel)
            return false;
        var opened = AppUserManager.ShowEvaluate_M(null);
        if (opened)
            GameFrameEntry.HaveModule<UIModule>()?.GetUI<SettingUI>()?.CloseInformationFlow();
        GameLog.LogGreen("显示评价:" + GlobalData.IsShowEvaluate);
        return opened;
    }

    /// <summary>Shows the banner from the configured level on.</summary>
    public void ShowBanner()
    {
        var settings = Settings();
        if (settings is null || CurLevel < settings.BannerShowLevel)
            return;
        GameLog.LogGreen("显示横幅广告");
        AdsManager.Instance?.ShowBanner(1, true);
    }

    public void HideBanner()
    {
        GameLog.LogGreen("隐藏横幅广告");
        AdsManager.Instance?.HideBanner();
    }

    /// <summary>Reports the start of level <paramref name="level"/>.</summary>
    public void ReportStartLeve(int level)
    {
        var record = Reports.GetNewReportJsonData<game_start>(true, false);
        record.mode_level = level;
        Reports.NewReportGameStart(record, level);
        GameLog.LogGreen("上报关卡开始：" + level);
    }

    /// <summary>Reports level <paramref name="level"/> complete; once per settlement.</summary>
    public void ReportLevelSucceed(int level)
    {
        var record = Reports.GetNewReportJsonData<game_complete>(true, false);
        record.mode_level = level;
        Reports.NewReportGameComplete(record, level);
        GameLog.LogGreen("上报关卡结束：" + level);
    }

    /// <summary>Pauses the game through the framework; the analytics layer reports the pause from the framework's message.</summary>
    public void ReportLevelPause(int level)
    {
        Reports.GetNewReportJsonData<game_pause>(true, false).mode_level = level;
        GameLog.LogGreen("上报关卡暂停：" + level);
        GameFrameEntry.PauseGame(true, true);
    }

    /// <summary>Resumes a game paused through the framework; nothing when it is not paused.</summary>
    public void ReportLevelContinue(int level)
    {
        if (!GameFrameEntry.IsPauseGame())
            return;
        Reports.GetNewReportJsonData<game_continue>(true, false).mode_level = level;
        GameLog.LogGreen("上报关卡继续：" + level);
        GameFrameEntry.PauseGame(false, true);
    }

    /// <summary>Leaving a level from the settings screen: while paused, the quit report goes out before the resume.</summary>
    public void ReportLevelExit(int level)
    {
        if (GameFrameEntry.IsPauseGame())
        {
            Reports.NewReportGameQuit();
            ReportLevelContinue(level);
        }
        GameLog.LogGreen("上报关卡离开：" + level);
    }

    /// <summary>Reports an item gained; <paramref name="args"/>[0] is the amount (for a skin: skin id, then item id).
    /// Callers change the balance first.</summary>
    public void ReportItemGet(ItemType kind, object[] args)
    {
        var record = Reports.GetNewReportJsonData<item_get>(true, false);
        record.item_type1 = (int)kind;
        if (kind == ItemType.Skin)
        {
            record.item_id = Arg(args, 1);
            record.item_type2 = Arg(args, 0);
            record.item_number = 0;
            record.item_count = 0;
        }
        else
        {
            var counted = Balance(kind);
            record.item_id = ConfigHelper.GetItemID(kind, default, 0);
            record.item_number = counted is null ? 0 : Arg(args, 0);
            record.item_count = counted ?? 0;
        }
        Reports.NewReport_item_get(record);
        GameLog.LogGreen("上报获得道具：" + record.item_id + "_" + record.item_type1 + "_" + record.item_type2 + "_"
            + record.item_number + "_" + record.item_count);
    }

    /// <summary>Reports an item spent; <paramref name="args"/>[0] is the amount. Callers change the balance first.</summary>
    public void ReportItemCost(ItemType kind, object[] args)
    {
        var record = Reports.GetNewReportJsonData<item_cost>(true, false);
        var counted = Balance(kind);
        record.item_id = ConfigHelper.GetItemID(kind, default, 0);
        record.item_type1 = (int)kind;
        record.item_number = counted is null ? 0 : Arg(args, 0);
        record.item_count = counted ?? 0;
        Reports.NewReport_item_cost(record);
        GameLog.LogGreen("上报消耗道具：" + record.item_id + "_" + record.item_type1 + "_" + record.item_number + "_" + record.item_count);
    }

    /// <summary>Reports a skin put on; <paramref name="args"/>[0] is the item id.</summary>
    public void ReportItemUse(ItemType kind, NewSkinConst.SkinType skinType, object[] args)
    {
        var record = Reports.GetNewReportJsonData<item_use>(true, false);
        record.item_id = Arg(args, 0);
        record.item_type1 = (int)kind;
        record.item_type2 = (int)skinType;
        Reports.NewReport_item_use(record);
        GameLog.LogGreen("上报使用道具：" + record.item_id + "_" + record.item_type1 + "_" + record.item_type2);
    }

    private static bool InterstitialDue()
    {
        var settings = Settings();
        if (settings is null || CurLevel < settings.InsertAdShowLevel)
            return false;
        return !(CurLevel == settings.EvaluateShowLevel && Instance.ShowEvaluate());
    }

    // The balance after the change of a counted kind; null for kinds that report no amount.
    private static int? Balance(ItemType kind)
    {
        var props = SingleClass<MainFunUICtrl>.Instance;
        return kind switch
        {
            ItemType.Coin => ControlBase<LevelControl>.I.CoinNum,
            ItemType.Revoca => props.revoItemControl.curHaveNum,
            ItemType.AddTap => props.tapItemControl.curHaveNum,
            ItemType.TipItem => props.tipItemControl.curHaveNum,
            _ => null,
        };
    }

    // A malformed argument list reports 0 rather than failing the caller's purchase or reward.
    private static int Arg(object[]? args, int index)
    {
        if (args is not null && index < args.Length && args[index] is int value)
            return value;
        CLog.Error("AdControl: item report argument " + index + " is missing or not a whole number");
        return 0;
    }

    private static SettingConfig? Settings()
    {
        var settings = ConfigMgr.Instance.settingConfig;
        if (settings is null)
            CLog.Error("AdControl: SettingConfig is not loaded; no ad rule applies");
        return settings;
    }
}
