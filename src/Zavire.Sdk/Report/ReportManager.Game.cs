using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Report.Records.Start;

namespace Zavire.Sdk.Report;

// The game's start, the play modes and their play time.
public sealed partial class ReportManager
{
    /// <summary>The game starts (once, from the game's start component): the cache files, the start events and the game timer.</summary>
    public void StartMineGame()
    {
        CashDataUtility.LoadCashData();
        OnEvenToOnlyOnce(ReportDefine.playpeople, Game);
        if (isUseNewReport)
            NewReportGameStartEvents();
        gameTimer = new Timer(NewReportGamePlayTime);
        gameTimer.Start();
    }

    public void StartGameModel(MineGameModel mineGameModel) => StartGameModel(mineGameModel.ToString());

    /// <summary>Switches the play mode: the left mode's last partial step, the mode's events, the ads name, a new mode timer.</summary>
    public void StartGameModel(string mineGameModel)
    {
        if (string.IsNullOrEmpty(mineGameModel))
        {
            CLog.Error("切换模式失败，模式名称为空字符串");
            return;
        }
        modeTimer ??= new Timer(NewReportGameModelPlayTime);
        if (InAMode)
        {
            CLog.ReportLog("离开模式[" + Mode + "]");
            modeTimer.Stop();
        }
        if (Enum.TryParse<MineGameModel>(mineGameModel, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
        {
            AppSetting.mineGameModel = parsed;
        }
        else
        {
            AppSetting.mineGameModel = MineGameModel.Customize;
            CLog.ReportLog("不属于正常模式：[" + mineGameModel + "]");
        }
        AppSetting.mineGameModelName = mineGameModel;
        OnEvenToOnlyOnce(ReportDefine.playpeopleGameModel + Game, mineGameModel);
        if (isUseNewReport)
        {
            var record = GetNewReportJsonData<mode_start>(true, false);
            record.mode_name = mineGameModel;
            OnNewEvent(record);
        }
        if (AdsManager.Instance is { } ads)
            ads.GameName = Game + "," + mineGameModel;
        CLog.ReportLog("开始模式[" + mineGameModel + "]");
        if (mineGameModel != "None")
            modeTimer.Start();
    }

    /// <summary>A step of the game timer.</summary>
    public void NewReportGamePlayTime(int times, int TotleTimes)
    {
        ReportGameTimes(ReportDefine.playtime, times * 1000, Game);
        if (!isUseNewReport)
            return;
        var record = GetNewReportJsonData<gaming>(true, false);
        record._duration = times;
        OnNewEvent(record);
    }

    /// <summary>A step of the mode timer, reported under the mode being played.</summary>
    public void NewReportGameModelPlayTime(int times, int TotleTimes)
    {
        if (isUseNewReport)
        {
            var record = GetNewReportJsonData<mode_gaming>(true, false);
            record.mode_name = Mode;
            record._duration = times;
            OnNewEvent(record);
        }
        ReportGameTimes(ReportDefine.playtimeGameModel + Game, times * 1000, Mode);
    }

    private void NewReportGameStartEvents()
    {
        var first = GetNewReportJsonData<start_first>(true, false);
        var start = GetNewReportJsonData<start>(true, false);
        var global = CashDataUtility.SDKGlobalCashData!;
        start.game_name_last = global.lastGameName;
        global.lastGameName = Game;
        if (!global.GameIsplayed.Contains(Game))
            global.GameIsplayed.Add(Game);
        first.game_total = global.GameIsplayed.Count;
        OnNewEventOnlyOnce(first);
        OnNewEvent(start);
        CashDataUtility.SaveGlobalCashData();
    }
}
