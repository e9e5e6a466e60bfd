using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Solver;

namespace Zavire.Game.Board;

/// <summary>
/// The board: loads a level's cups into the board area, keeps the cup controllers and row platforms, holds the
/// selected cup the cup machines react to, queues completing cups and decides at the end of the last completion
/// whether the level is won. Reached through <c>SingleClass&lt;CupCtrl&gt;</c>. Main thread.
/// </summary>
public partial class CupCtrl
{
    private CupItemCtrl? _curSelectCupItem;
    private readonly List<int> _cupsPlacedInRow = new();

    /// <summary>Cup controllers in board order (index = the cup's data index); null while a cup view is being bound.</summary>
    public readonly List<CupItemCtrl?> cupItemCtrls = new();

    /// <summary>Cup indices whose completion animation is running.</summary>
    public readonly List<int> comCupComingIndexs = new();

    /// <summary>The level row being played.</summary>
    public ILv? curLevelConfig;

    /// <summary>The row's water strings after cycling, one per cup.</summary>
    public string[] levelWaters = [];

    public Action? levelLoadedAction;

    public int expectedCupCount;

    /// <summary>Id of the countdown before the settlement window; -1 when none.</summary>
    public int settleTimerId = -1;

    /// <summary>Where cup, ball and platform views come from.</summary>
    public IBoardPieces pieces = new BoardPieces();

    /// <summary>Raised once when a level test finds every cup complete or empty.</summary>
    public event Action? LevelCompleted;

    /// <summary>The level flow around the board; the game installs it as it loads.</summary>
    public static ILevelFlow Flow
    {
        get => s_flow ?? throw new GameFrameworkException("No level flow is installed under the board.");
        set => s_flow = value;
    }

    private static ILevelFlow? s_flow;

    public CupCtrl()
    {
        cupPlatformRectHeigh = 66;
        InitSizeRatios();
        RefreshCupSkinSize(CurCupSkinId);
        ReadAnimSettings();
    }

    /// <summary>The cup the player has picked up, or the cup just chosen as a target; null when nothing is selected.</summary>
    public CupItemCtrl? CurSelectCupItem
    {
        get => _curSelectCupItem;
        set
        {
            _curSelectCupItem = value;
            if (value is null)
                GameLog.LogGreen("置空当前选择的试管");
            else
                GameLog.LogGreen("当前选择试管{0}", value.cupItemData.index);
        }
    }

    /// <summary>Cups per row of the current level; with the add-cup prop used in it, a copy whose last row has one more.</summary>
    public int[]? cups
    {
        get
        {
            if (curLevelConfig is null)
                return null;
            var rows = curLevelConfig.Interface_cups;
            if (!AddCupUsedInLevel || rows.Length == 0)
                return rows;
            var copy = (int[])rows.Clone();
            copy[^1]++;
            return copy;
        }
    }

    private static bool AddCupUsedInLevel => Flow.AddCupUsedInLevel;

    /// <summary>Loads the current level's cups into <paramref name="rect"/>; <paramref name="onLoaded"/> runs once the last cup exists.</summary>
    public void LoadLevelCups(RectTransform rect, Action? onLoaded)
    {
        CurSelectCupItem = null;
        RecycleCups();
        comCupComingIndexs.Clear();
        // The last hint steers the next one away from undoing it; on another board it would only hide a way on,
        // and a hint still searching the old board would mark the wrong cups.
        var hints = SingleClass<SortArithmetic_Ball>.Instance;
        hints.StopSolution();
        hints.ClearLastResult();
        levelLoadedAction = onLoaded;
        boardRect = rect;
        BoardArt.CupSkin?.AddRefreshSkinAction(OnCupSkinChanged);
        var level = LevelControl.I;
        curLevelConfig = level.GetCurLevelConfig();
        if (curLevelConfig is null)
        {
            CLog.Error(string.Format("关卡数据错误：{0}关卡行数为{1}!!!", level.CurLevelIndex, 0));
            return;
        }
        levelWaters = level.LevelDataMix(curLevelConfig.Interface_waters);
        level.curIsMaskLevel = SingleClass<ProcessControl>.Instance.IsOpenMaskModel()
            && curLevelConfig.Interface_Difficult == (int)UtilityConst.LevelFlag.MaskLevel;
        expectedCupCount = levelWaters.Length + (AddCupUsedInLevel ? 1 : 0);
        var rows = cups!;
        if (rows.Length == 0)
        {
            CLog.Error(string.Format("关卡数据错误：{0}关卡行数为{1}!!!", curLevelConfig.Interface_id, 0));
            return;
        }
        ballsPerCup = Math.Max(1, curLevelConfig.Interface_cupWaterNum);
        LoadCupByDatas(rect, rows, OnCupSpawned);
    }

    /// <summary>Lays out the rows and requests the cup views of every row.</summary>
    public void LoadCupByDatas(RectTransform rect, int[] cupsPerRowArray, Action<ICupView?> onSpawned)
    {
        cupsPerRow = cupsPerRowArray;
        _cupsPlacedInRow.Clear();
        _cupsPlacedInRow.AddRange(new int[cupsPerRowArray.Length]);
        LayoutCupRows(rect, cupsPerRowArray.Length);
        for (var r = 0; r < cupsPerRowArray.Length; r++)
        {
            GameLog.LogGreen("第{0}行管子数：{1}", r + 1, cupsPerRowArray[r]);
            for (var i = 0; i < cupsPerRowArray[r]; i++)
                pieces.SpawnCup(onSpawned);
        }
    }

    private void OnCupSpawned(ICupView? view)
    {
        if (view is null)
            return;
        if (boardRect is null || curLevelConfig is null)
        {
            view.Recycle();
            return;
        }
        var index = cupItemCtrls.Count;
        cupItemCtrls.Add(null);
        var row = RowOfCup(index);
        var slot = _cupsPlacedInRow[row]++;
        var rest = targetInitPos is { } rows && row < rows.Length && rows[row] is { } positions && slot < positions.Length
            ? positions[slot]
            : default;
        var data = new CupItemData
        {
            index = index,
            waterDates = index < levelWaters.Length ? levelWaters[index] : WaterString.Empty,
            lineIndex = row,
            initPos = rest,
            waterNum = curLevelConfig.Interface_cupWaterNum,
        };
        if (row < cupPlatformItems.Count)
            view.SetParentRow(cupPlatformItems[row].CupRow);
        RefreshCupSkinSize(CurCupSkinId);
        SetCurCupSizeVByCupH(cupHcupW_value.CurValue01);
        view.SetData(data);
        cupItemCtrls[index] = new CupItemCtrl(view, data);
        if (cupItemCtrls.Count == expectedCupCount)
        {
            GameLog.LogGreen("关卡加载完成");
            levelLoadedAction?.Invoke();
        }
    }

    // Walks the rows, taking each row's count off the index until it goes negative; row 0 beyond all rows.
    private int RowOfCup(int index)
    {
        if (cupsPerRow is null)
            return 0;
        for (var r = 0; r < cupsPerRow.Length; r++)
        {
            index -= cupsPerRow[r];
            if (index < 0)
                return r;
        }
        return 0;
    }

    public CupItemCtrl? GetCupItemCtrlByIndex(int index) =>
        cupItemCtrls.FirstOrDefault(cup => cup is not null && cup.cupItemData.index == index);

    /// <summary>True without cups; false when any cup has no machine or is not idle.</summary>
    public bool CheckAllCupIsIdel() => cupItemCtrls.All(cup => cup is { CurCupIsIdelState: true });

    /// <summary>Every cup is idle, lifted and waiting, or waiting to receive, and none is completing: props may act.</summary>
    public bool CheckWaterOperateIsOver() =>
        cupItemCtrls.Count > 0 && cupItemCtrls.All(cup => cup is { CheckWaterOperateIsOver: true, isCheckComing: false });

    /// <summary>Some cup is lifted (rising or waiting to pour).</summary>
    public bool HasLiftedCup()
    {
        foreach (var cup in cupItemCtrls)
        {
            if (cup is { CurCupIsUpState: true })
                return true;
        }
        return false;
    }

    public bool isHaveEmptyCup() => cupItemCtrls.Count == 0 || cupItemCtrls.Any(cup => cup is { IsEmptyCup: true });

    public void AddComingCup(int index)
    {
        if (!PropUseGuideUICtrl.isGuideAniming && !comCupComingIndexs.Contains(index))
            comCupComingIndexs.Add(index);
    }

    public void RemoveComingCup(int index)
    {
        if (!PropUseGuideUICtrl.isGuideAniming)
            comCupComingIndexs.Remove(index);
    }

    /// <summary>The level test, run when the last completion animation ends: a win when every cup is complete or empty.</summary>
    public void CheckLevelCom()
    {
        if (cupItemCtrls.Count == 0)
            return;
        foreach (var cup in cupItemCtrls)
        {
            if (cup is null || cup.IsCom || cup.IsEmptyCup)
                continue;
            GameLog.LogGreen("{0}未完成", cup.cupItemData.index);
            Flow.CheckCurLevelIsHaveWay();
            return;
        }
        // The in-level screen listens: it masks the board and opens the level-complete toast.
        LevelCompleted?.Invoke();
    }

    /// <summary>Called when the level-complete tip closes: the settlement window follows after 0.5 s.</summary>
    public void OnLevelCompleteTipClosed()
    {
        Flow.OnLevelCompleteTipClosed();
        var time = GameFrameEntry.GetModule<TimeModule>();
        if (settleTimerId != -1)
            time.RemoveOrbetTimer(settleTimerId);
        settleTimerId = time.AddOrbetTimer(0.5f, true, OpenSettlementAfterDelay, null, null);
    }

    private void OpenSettlementAfterDelay()
    {
        GameFrameEntry.GetModule<TimeModule>().RemoveOrbetTimer(settleTimerId);
        settleTimerId = -1;
        Flow.OnSettlementDue();
    }

    /// <summary>Restart: every cup back to its starting contents with the balls already on the board; the selection cleared.</summary>
    public void ResetAllCups()
    {
        var balls = new List<IBallView>();
        foreach (var cup in cupItemCtrls)
        {
            if (cup?.ResetCup() is not { } stack)
                continue;
            while (stack.Count > 0)
                balls.Add(stack.Pop(true));
        }
        foreach (var cup in cupItemCtrls)
            cup?.ResetBallItems(balls);
        // Balls no cup takes back (the contents changed) are returned rather than left on the board.
        foreach (var ball in balls)
            ball.Recycle();
        CurSelectCupItem = null;
    }

    public void RecycleCups()
    {
        foreach (var cup in cupItemCtrls)
            cup?.Recycle();
        cupItemCtrls.Clear();
    }

    /// <summary>Marks a lifted selected cup to put its balls back before a prop or skin change acts; clears the selection.</summary>
    public void ResetSelectedCup()
    {
        if (CurSelectCupItem is { } selected && !selected.CurCupIsIdelState)
        {
            selected.isResetCup = true;
            CurSelectCupItem = null;
        }
    }
}
