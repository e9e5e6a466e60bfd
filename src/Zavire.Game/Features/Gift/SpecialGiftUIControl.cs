using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Gift;

/// <summary>
/// The timed special-gift offer: a roll at each level shown starts one, which queues its pop-up and counts down
/// second by second, also across app pauses and restarts (the time away is charged once, in whole seconds). The
/// record is <see cref="SpecialGiftUIManager"/>'s. Main thread.
/// </summary>
public class SpecialGiftUIControl : ControlBase<SpecialGiftUIControl>, IControl
{
    public SpecialGiftUIManager? giftManager;
    public NormalTimeHelper? giftTimer;

    public bool ActiveUpdate { get; set; }

    /// <summary>The 1..100 roll; uniform unless a test sets another.</summary>
    public Func<int> Roll { get; set; } = () => RandomHelper.Random(1, 100);

    private SpecialGiftUIData Data => (giftManager ??= DataManagerPool.Instance.GetModel<SpecialGiftUIManager>())?.giftData
        ?? throw new InvalidOperationException("the special gift's record is not loaded");

    private static long Now => UtilityWays.Instance.GetCurTimeSpan(true);

    private static UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    private static void RefreshGiftButton() => UI?.GetUI<MainFunUI>()?.RefreshSpecialGift();

    private static LevelControl Level => ControlBase<LevelControl>.I;

    private static SettingConfig? Settings => ConfigMgr.Instance.settingConfig;

    public bool isStart { get => Data.isStart; set => Data.isStart = value; }

    public int CurTimeCount { get => Data.curTimeCount; set => Data.curTimeCount = Math.Max(0, value); }

    public SpecialGiftConfig? GiftConfig { get => Data.specialGiftConfig; set => Data.specialGiftConfig = value; }

    public int specialGiftProbability { get => Data.specialGiftProbability; set => Data.specialGiftProbability = value; }

    public int rePlayTime { get => Data.rePlayTime; set => Data.rePlayTime = value; }

    public bool isActiveLevel { get => Data.isActiveLevel; set => Data.isActiveLevel = value; }

    public bool isSellOut1 { get => Data.isSellOut1; set => Data.isSellOut1 = value; }

    public bool isSellOut2 { get => Data.isSellOut2; set => Data.isSellOut2 = value; }

    public int StartLevel { get => Data.startLevel; set => Data.startLevel = value; }

    public long LastTimeSpan { get => Data.lastTimeSpan; set => Data.lastTimeSpan = value; }

    public long StartTimeSpan { get => Data.startTimeSpan; set => Data.startTimeSpan = value; }

    public int StartLimitLevel => Data.startLimitLevel;

    /// <summary>The countdown's every-second timer runs.</summary>
    public bool IsTicking => giftTimer is { timeId: not -1 };

    public void OnInit()
    {
        giftManager = DataManagerPool.Instance.GetModel<SpecialGiftUIManager>();
        giftTimer = new NormalTimeHelper(NormalTimeHelper.TimeType.EverySec);
        SpecialGiftRewards.LogNonPropRewards(ConfigMgr.Instance.dicSpecialGift.Values);
        MsgDispatcher.AddEventListener(GlobalEventType.GamePause, OnGamePause);
        if (isStart)
            ResumeGiftTimer();
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.GamePause, OnGamePause);
        giftTimer?.RemoveTimeCount();
        DropInstance();
    }

    /// <summary>The roll of a level shown: at most one running offer; see the start rules in the record.</summary>
    public void CheckActivity()
    {
        if (isStart)
            return;
        var level = Math.Max(Level.CurLevelIndex, Level.MaxUnlockLevelIndex);
        var queued = Level.WaitPopUINames.Count > 0;
        if (level >= StartLevel)
        {
            var roll = Roll();
            if (roll == 100 || roll <= specialGiftProbability)
            {
                if (!queued)
                {
                    var previous = StartLevel;
                    if (StartSpecialGift())
                    {
                        StartLevel = previous + (Settings?.SpecialGiftIntervalLevel ?? 0);
                        return;
                    }
                }
                else
                    CLog.Log("SpecialGift Delay");
            }
            StartLevel = level + 1;
            return;
        }
        if (level >= StartLimitLevel && rePlayTime >= (Settings?.SpecialGiftReplayTime ?? 0) && !isActiveLevel && !queued
            && StartSpecialGift())
            isActiveLevel = true;
    }

    /// <summary>Starts an offer on a row drawn uniformly from the table; false (logged) when the table has none.</summary>
    public bool StartSpecialGift()
    {
        var rows = ConfigMgr.Instance.dicSpecialGift.Values.OrderBy(r => r.id).ToList();
        if (rows.Count == 0)
        {
            CLog.Error("SpecialGift no rows");
            return false;
        }
        isStart = true;
        GiftConfig = rows[RandomHelper.Random(0, rows.Count - 1)];
        Level.AddPopUI(LevelControl.PopUIType.SpecialGiftUI);
        StartTimeSpan = Now;
        LastTimeSpan = 0;
        AddTimeCount(Settings?.SpecialGiftLimitTime ?? 0);
        return true;
    }

    /// <summary>Starts the ticking from <paramref name="seconds"/>; the count is stamped at each change, so whatever save
    /// reaches the file last (a pause, a level's end) lets a restart after a kill charge the time since.</summary>
    public void AddTimeCount(int seconds)
    {
        CurTimeCount = seconds;
        LastTimeSpan = Now;
        giftTimer?.AddTimeCount(null, OnGiftSecond);
    }

    /// <summary>One second of the countdown.</summary>
    public void OnGiftSecond(int id, int value)
    {
        CurTimeCount -= 1;
        LastTimeSpan = Now;
        UI?.GetUI<MainFunUI>()?.RefreshSpecialGiftTimeShow();
        UI?.GetUI<SpecialGiftUI>()?.RefreshTime();
        if (CurTimeCount > 0)
            return;
        isStart = false;
        RefreshGiftButton();
        PauseGiftTimer();
    }

    /// <summary>Stops the ticking; the last tick's stamp stays, since it goes with the count (a record without one is stamped now).</summary>
    public void PauseGiftTimer()
    {
        giftTimer?.RemoveTimeCount();
        if (CurTimeCount > 0 && LastTimeSpan == 0)
            LastTimeSpan = Now;
    }

    /// <summary>Charges the whole seconds since the last stamp once; a clock moved back charges nothing, and a ticking timer
    /// has counted that time already.</summary>
    public void ResumeGiftTimer()
    {
        if (IsTicking)
            return;
        var paused = LastTimeSpan;
        LastTimeSpan = 0;
        var elapsed = paused > 0 ? Math.Max(0, (Now - paused) / 1000) : 0;
        CurTimeCount = (int)Math.Max(0, CurTimeCount - elapsed);
        if (CurTimeCount > 0)
        {
            AddTimeCount(CurTimeCount);
            return;
        }
        CurTimeCount = 0;
        isStart = false;
        RefreshGiftButton();
    }

    private void OnGamePause(object?[]? args)
    {
        if (!isStart || CurTimeCount == 0 || args is not [bool paused, ..])
            return;
        if (paused)
            PauseGiftTimer();
        else
            ResumeGiftTimer();
    }

    /// <summary>The window granted the rewards: the offer ends; the countdown runs on to 0.</summary>
    public void GiftComplete()
    {
        isStart = false;
        RefreshGiftButton();
    }
}
