using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Timers;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Guides;

/// <summary>
/// The bottom-pour tutorial's demo board: a row of scripted cups laid out in the tutorial window and one bottom pour
/// played on them by the cups' own machines, taken back and played again after a pause, for as long as the window is
/// open. The level's board underneath keeps its layout, undo steps, completion queue and tip. Main thread.
/// </summary>
public static class PropUseGuideUICtrl
{
    static PropUseGuideUICtrl() => StaticResets.Register(Reset);

    private static void Reset()
    {
        cupItemCtrls.Clear();
        guideLvData = [];
        guideStep = [];
        guideCapacity = 0;
        guideParentRect = null;
        isGuideAniming = false;
        replayTimerId = -1;
        replayGapMs = 0;
        loadOverAction = null;
        originCupH = 0f;
        loadGuideLving = false;
        platformItem = null;
        cupGapIndex = 0;
        guideInitPos = [];
        _levelLayout = null;
        _receivedBefore = 0;
    }

    /// <summary>The demo cups, by demo index.</summary>
    public static readonly List<CupItemCtrl?> cupItemCtrls = new();

    /// <summary>One contents text per demo cup; empty when the table's demo is unsound (the tutorial is then left out).</summary>
    public static string[] guideLvData = [];

    /// <summary>Entry 0: the demo cup poured from; entry 1: the one poured into.</summary>
    public static int[] guideStep = [];

    /// <summary>The most balls a demo cup holds in the table.</summary>
    public static int guideCapacity;

    public static RectTransform? guideParentRect;

    /// <summary>True while the demo plays; the board then records no undo steps.</summary>
    public static bool isGuideAniming;

    /// <summary>The running pause before a replay, −1 for none.</summary>
    public static int replayTimerId = -1;

    /// <summary>The pause before each replay, in milliseconds.</summary>
    public static int replayGapMs;

    public static Action? loadOverAction;

    /// <summary>The level board's cup height before the demo, written by the tutorial window when it opens.</summary>
    public static float originCupH;

    /// <summary>True while the demo board is built or shown; the board's row layout then lays out the demo row.</summary>
    public static bool loadGuideLving;

    /// <summary>The demo row's platform, set by the board's row layout.</summary>
    public static CupPlatformItem? platformItem;

    /// <summary>The demo board's gap index, written by the board's fit.</summary>
    public static int cupGapIndex;

    /// <summary>The demo cups' rest places, written by the board's row layout.</summary>
    public static System.Numerics.Vector2[] guideInitPos = [];

    private static CupCtrl.LayoutState? _levelLayout;
    private static int _receivedBefore;

    /// <summary>The open tutorial window, or null.</summary>
    public static PropUseGuideUI? propUseGuideUI =>
        GameFrameEntry.HaveModule<UIModule>() is { } ui ? ui.GetUI<PropUseGuideUI>() : null;

    /// <summary>The tables hold a sound demo: the tutorial can be shown.</summary>
    public static bool HasGuideData => guideLvData.Length > 0;

    private static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    /// <summary>Reads the demo from the settings at table load; an unsound demo is reported and left out.</summary>
    public static void ReadSettings(SettingConfig? settings)
    {
        guideLvData = [];
        guideStep = [];
        replayGapMs = Math.Max(0, settings?.tapGuideAnimGapT ?? 0);
        if (settings is null)
            return;
        var fault = TapGuideCheck.Fault(settings.tapGuideLvData, settings.tapGuideStep, out var capacity);
        if (fault is not null)
        {
            CLog.Error("底部倒水教程的演示数据有误，不显示教程：" + fault);
            return;
        }
        guideLvData = settings.tapGuideLvData;
        guideStep = settings.tapGuideStep;
        guideCapacity = capacity;
    }

    /// <summary>Builds the demo row in <paramref name="parent"/>; <paramref name="onLoaded"/> runs once every demo cup is in place.</summary>
    public static void LoadGuideDataCups(RectTransform parent, Action? onLoaded)
    {
        loadOverAction = onLoaded;
        guideParentRect = parent;
        if (!HasGuideData)
        {
            onLoaded?.Invoke();
            return;
        }
        _levelLayout ??= Board.SaveLayout();
        loadGuideLving = true;
        Board.LoadCupByDatas(parent, [guideLvData.Length], OnGuideCupSpawned);
    }

    /// <summary>Sets up one demo cup; a view that arrives after the window closed goes back.</summary>
    public static void OnGuideCupSpawned(ICupView? view)
    {
        if (view is null)
            return;
        if (propUseGuideUI is null || guideParentRect is null || !guideParentRect.IsAlive() || cupItemCtrls.Count >= guideLvData.Length)
        {
            view.Recycle();
            return;
        }
        cupItemCtrls.Add(null);
        var index = cupItemCtrls.Count - 1;
        view.SetParentRow(platformItem is not null && platformItem.IsAlive() ? platformItem.CupRow : FirstChildOrSelf(guideParentRect));
        var data = new CupItemData
        {
            index = index,
            lineIndex = 0,
            waterDates = guideLvData[index],
            initPos = index < guideInitPos.Length ? guideInitPos[index] : default,
            // The demo needs room for its own cups whatever the level's cups hold.
            waterNum = Math.Max(guideCapacity, ControlBase<LevelControl>.I.curLevelConfig?.Interface_cupWaterNum ?? 0),
        };
        view.SetData(data, GuideControl.GuideLayer);
        cupItemCtrls[index] = new CupItemCtrl(view, data);
        if (cupItemCtrls.Count < guideLvData.Length)
            return;
        // The demo starts once every demo cup holds its balls, which may come from the pool frames later.
        var demo = cupItemCtrls.ToArray();
        CupItemCtrl.WhenBallsReady(demo, () => OnDemoReady(demo));
    }

    private static void OnDemoReady(CupItemCtrl?[] demo)
    {
        // A window closed or rebuilt meanwhile has other demo cups, or none.
        if (propUseGuideUI is null || !cupItemCtrls.SequenceEqual(demo))
            return;
        GameLog.LogGreen("加载完成");
        loadOverAction?.Invoke();
        PlayGuideStep();
    }

    private static Transform FirstChildOrSelf(RectTransform rect) => rect.ChildCount > 0 ? rect.GetChild(0) : rect;

    /// <summary>Marks the demo pour: every demo cup in bottom-pour mode, the first cup to pour and the second to take it.</summary>
    public static void PlayGuideStep()
    {
        if (From is not { } from || To is not { } to)
            return;
        isGuideAniming = true;
        SetTapState();
        _receivedBefore = to.m_BallItems?.Count ?? 0;
        from.isOpenTipStep_push = true;
        to.isOpenTipStep_recei = true;
    }

    private static CupItemCtrl? From => guideStep.Length >= 2 && guideStep[0] < cupItemCtrls.Count ? cupItemCtrls[guideStep[0]] : null;

    private static CupItemCtrl? To => guideStep.Length >= 2 && guideStep[1] < cupItemCtrls.Count ? cupItemCtrls[guideStep[1]] : null;

    public static void SetTapState()
    {
        foreach (var cup in cupItemCtrls)
            cup?.SetTapState();
    }

    /// <summary>Gives every demo cup except <paramref name="cup"/> (none: every cup) the normal pour strategy and hides its tap.</summary>
    public static void RemoveTapState(CupItemCtrl? cup)
    {
        foreach (var demo in cupItemCtrls)
        {
            if (demo is not null && demo != cup)
                demo.RemoveTapState();
        }
    }

    /// <summary>The demo pour has ended: the balls it moved go back under the first cup and the replay waits its pause.</summary>
    public static void ReadOneCupStep()
    {
        if (propUseGuideUI is null || cupItemCtrls.Count == 0 || From is not { } from || To is not { } to)
            return;
        // Exactly what the pour brought, so the board is the same after every replay; a second glide end finds none.
        var moved = (to.m_BallItems?.Count ?? 0) - _receivedBefore;
        if (moved > 0)
        {
            to.CupTopRevocaTo(from, moved, true);
            from.pushWaterStrategy.RefreshParePushColorID(0);
            to.pushWaterStrategy.RefreshParePushColorID(0);
            from.CheckCupIsCom(false);
            to.CheckCupIsCom(false);
        }
        if (replayTimerId == -1)
            replayTimerId = GameFrameEntry.GetModule<TimeModule>().SetCountDownByMillisecond(replayGapMs, OnReplayTimer, null);
    }

    public static void OnReplayTimer(int id)
    {
        StopReplayTimer();
        PlayGuideStep();
    }

    public static void StopReplayTimer()
    {
        if (replayTimerId == -1)
            return;
        GameFrameEntry.HaveModule<TimeModule>()?.RemoveTime(replayTimerId);
        replayTimerId = -1;
    }

    /// <summary>Tears the demo down and gives the level's board its layout and cup size back.</summary>
    public static void ClosePropGuideUI()
    {
        loadGuideLving = false;
        isGuideAniming = false;
        StopReplayTimer();
        if (Board.CurSelectCupItem is { } selected && cupItemCtrls.Contains(selected))
            Board.CurSelectCupItem = null;
        foreach (var cup in cupItemCtrls)
            cup?.Recycle();
        cupItemCtrls.Clear();
        if (platformItem is not null)
        {
            Board.cupPlatformItems.Remove(platformItem);
            if (platformItem.IsAlive())
                platformItem.Recycle();
            platformItem = null;
        }
        guideParentRect = null;
        loadOverAction = null;
        var board = Board;
        GameLog.LogGreen("ClosePropGuideUI_RefreshCupSizeByCupHW:{0}:{1}", board.cupHcupW_value.CurValue01, board.cupRealW);
        if (_levelLayout is not { } layout)
            return;
        board.RestoreLayout(layout);
        _levelLayout = null;
        board.SetCurCupSizeVByCupH(originCupH);
    }
}
