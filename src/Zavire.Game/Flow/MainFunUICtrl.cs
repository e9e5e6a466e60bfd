using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Timers;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Props;
using Zavire.Game.Levels;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Solver;
using Zavire.Game.Tables;

namespace Zavire.Game.Flow;

/// <summary>
/// The logic behind the in-level screen: the four props and their buttons, restart, the skip-level and operation tips,
/// the screen's one countdown, the mask while a prop starts, and the dead-end check that tells the player when the
/// board has no way on. Reached through <c>SingleClass&lt;MainFunUICtrl&gt;</c>; main thread.
/// </summary>
public class MainFunUICtrl
{
    public AddCupItemControl addCupItemControl = Make<AddCupItemControl>(UtilityConst.ItemType.AddCup);
    public RevoItemControl revoItemControl = Make<RevoItemControl>(UtilityConst.ItemType.Revoca);
    public TipItemControl tipItemControl = Make<TipItemControl>(UtilityConst.ItemType.TipItem);
    public TapItemControl tapItemControl = Make<TapItemControl>(UtilityConst.ItemType.AddTap);

    /// <summary>The open in-level screen, or null.</summary>
    public IMainFunUI? mainFunUI;

    /// <summary>The screen's callback for each prop button object, and once every button is loaded.</summary>
    public Action<SceneObject>? propButtonCallback;
    public Action? propsLoadedCallback;

    /// <summary>Prop buttons still being created.</summary>
    public int tempActionNum;

    /// <summary>The board area of the screen, stored by the screen when it opens.</summary>
    public Rect cupAreaRect;

    /// <summary>The screen's opening is over and it takes clicks.</summary>
    public bool mainfunUIAnimIsCom;

    /// <summary>Restarts of the current level; reset at every level load.</summary>
    public int clickRestartNum;

    /// <summary>A prop is starting: the screen is masked.</summary>
    public bool isItemStartUsing;

    /// <summary>Id of the running countdown, −1 for none.</summary>
    public int tempTimeId = -1;

    // Counts the button loads and closings: a button ordered by an earlier one arrives stale.
    private int _buttonLoad;
    private Action<IStep?, bool, int>? _deadEndAnswer;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    private static T Make<T>(UtilityConst.ItemType type) where T : class =>
        (T)SingleClass<MainFunPropFactory<MainFunPropData>>.Instance.GetMainFunPropControl(type)!;

    private static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    private static SettingConfig? Settings => ConfigMgr.Instance.settingConfig;

    /// <summary>The level label: the level text, a blank and the current level number.</summary>
    public string GetCurLevelIndexShow() =>
        SingleClass<LangConfigHelper>.Instance.MainFunUI_Level + " " + ExtesionMethod.IntToString(Level.CurLevelIndex, false);

    /// <summary>The skip-level button shows after enough restarts once the highest level is far enough; reading it as
    /// true starts the restart count again.</summary>
    public bool IsShowBtnSkipLv
    {
        get
        {
            var show = Settings is { } s && Level.MaxUnlockLevelIndex >= s.SkipLevelShowCondition && clickRestartNum >= s.SkipLevelShowNum;
            if (show)
                clickRestartNum = 0;
            return show;
        }
    }

    /// <summary>The operation text tip shows on the first level of the tip range.</summary>
    public bool IsShowPutTexTip => Settings?.OpTipShowLvRange is [var first, ..] && Level.CurLevelIndex == first;

    /// <summary>The idle cups show where the lifted run may go on the levels of the tip range.</summary>
    public bool IsShowPutFlagTip => Settings?.OpTipShowLvRange is [var first, var last, ..] && Level.CurLevelIndex >= first && Level.CurLevelIndex <= last;

    /// <summary>Masks the screen while a prop is starting; the props call it every update.</summary>
    public void CheckFullMask()
    {
        isItemStartUsing = revoItemControl.isStartUse || tipItemControl.isStartUse
            || (addCupItemControl.isStartUse && !addCupItemControl.isUsing)
            || (tapItemControl.isStartUse && !tapItemControl.isUsing);
        mainFunUI?.SetFullMask(isItemStartUsing);
    }

    /// <summary>Prop buttons at a level load, made from the shared pool for every unlocked prop without one; the
    /// buttons end in the order undo, hint, bottom pour, add cup, then <paramref name="done"/> runs once.</summary>
    public void LaodMainFunPropItems_MainFunUI(Action<SceneObject>? perButton, Action? done)
    {
        revoItemControl.cupStepRecoder.Clear();
        var used = addCupItemControl.UsedInCurrentLevel;
        addCupItemControl.isUsing = used;
        addCupItemControl.isStartUse = used;
        GameLog.LogGreen("是否添加了试管：{0}：{1}：{2}", addCupItemControl.isUsing, used, Level.CurLevelIndex);
        tapItemControl.UseOver();
        tipItemControl.UseOver();
        propButtonCallback = perButton;
        propsLoadedCallback = done;
        _buttonLoad++;

        var requests = new List<Action<SceneObject?>>(4);
        Request(revoItemControl, requests);
        Request(tipItemControl, requests);
        Request(tapItemControl, requests);
        Request(addCupItemControl, requests);
        tempActionNum = requests.Count;
        if (tempActionNum == 0)
        {
            done?.Invoke();
            return;
        }
        var pool = Level.normalPool;
        foreach (var deliver in requests)
        {
            if (pool is null)
                deliver(null);
            else
                pool.Spawn(UtilityConst.ABPATH.MainFunPropItem, deliver);
        }
    }

    /// <summary>When the screen closes: every prop button back to the pool (buttons still on their way go back when
    /// they arrive), then the board's cups and platforms.</summary>
    public void RecycleItems()
    {
        _buttonLoad++;
        addCupItemControl.RecycleItem();
        tipItemControl.RecycleItem();
        revoItemControl.RecycleItem();
        tapItemControl.RecycleItem();
        Board.RecycleCups();
        Board.RecycleCupPlatforms();
    }

    /// <summary>The restart button: interstitial rule, a new level start report, and every cup back to its start.</summary>
    public void RestartLevel()
    {
        AdControl.Instance.ShowInsertAD();
        AdControl.Instance.ReportStartLeve(Level.CurLevelIndex);
        Board.comCupComingIndexs.Clear();
        clickRestartNum++;
        if (revoItemControl.cupStepRecoder.Count > 0)
            revoItemControl.cupStepRecoder.Clear();
        if (tapItemControl.isUsing || tapItemControl.isStartUse)
            tapItemControl.RemoveTapState(null);
        var hints = SingleClass<SortArithmetic_Ball>.Instance;
        hints.StopSolution();
        hints.ClearLastResult();
        Board.ResetAllCups();
        var guide = GuideControl.I;
        if (guide.IsForceGuideRunning)
        {
            guide.GuideOver(false);
            guide.CheckGuide(GuideConst.GuideStartType.Level, 1);
        }
    }

    /// <summary>Starts the screen's countdown of <paramref name="seconds"/>; ignored while one runs.</summary>
    public void AddTimeCount(int seconds, TimeModule.CompleteHandler handler)
    {
        CLog.LogByColor(LogTAG.GameTAG1, "FF0000", string.Format("AddTimeCount计时器：{0}:{1}", seconds, tempTimeId));
        if (tempTimeId != -1)
            return;
        tempTimeId = GameFrameEntry.GetModule<TimeModule>().SetCountDown(seconds, handler, null);
    }

    /// <summary>Stops the screen's countdown when one runs.</summary>
    public void RemoveTimeCount()
    {
        CLog.LogByColor(LogTAG.GameTAG1, "FF0000", string.Format("RemoveTimeCount计时器:{0}", tempTimeId));
        if (tempTimeId == -1)
            return;
        GameFrameEntry.GetModule<TimeModule>().RemoveTime(tempTimeId);
        tempTimeId = -1;
    }

    /// <summary>The dead-end check, after every settled move: shows the no-way tip when the colours cannot fill whole
    /// cups or no move is possible, and hides it when an empty cup or a move exists (whether or not it leads to a win).</summary>
    public void CheckCurLevelIsHaveWay()
    {
        if (GameSettleUICtrl.Instance.gameSettle_LumoUI is not null || isItemStartUsing || !Board.CheckAllCupIsIdel() || !Level.levelLoadCom || PropUseGuideUICtrl.isGuideAniming)
            return;
        var cups = tipItemControl.GetCurCupsList(out var valid);
        if (!valid)
        {
            ShowNoWayTip();
            return;
        }
        if (Board.isHaveEmptyCup())
        {
            HideTip();
            return;
        }
        var capacity = Level.curLevelConfig?.Interface_cupWaterNum ?? 0;
        var tap = tapItemControl.isStartUse;
        if (SingleClass<ProcessControl>.Instance.IsUseSameBallAllMove())
        {
            // The tip means "no move is left", as in the single-ball mode: a returned step is a move, solution or not.
            // A board already solved returns none and is not a dead end either.
            SortArithmetic.Instance.GetSolution(cups, capacity, _deadEndAnswer ??= OnDeadEndAnswer, tap);
            return;
        }
        if (SingleClass<SortArithmetic_Ball>.Instance.IsCannotToNext(TipItemControl.CupTexts(cups), capacity, tap))
            ShowNoWayTip();
        else
            HideTip();
    }

    private void OnDeadEndAnswer(IStep? step, bool solved, int _)
    {
        if (step is not null || solved)
            HideTip();
        else
            ShowNoWayTip();
    }

    private void ShowNoWayTip()
    {
        GameLog.LogGreen("显示无解提示");
        mainFunUI?.RefreshLvStateTip(true, SingleClass<LangConfigHelper>.Instance.MainFunUI_Tips, false);
    }

    private void HideTip() => mainFunUI?.RefreshLvStateTip(false, "", false);

    // Asks for the prop's button when it has none; the answer binds it when the prop is unlocked, else returns it.
    private void Request<T>(MainFunPropControl<T> prop, List<Action<SceneObject?>> requests) where T : MainFunPropData, new()
    {
        if (prop.mainFunPropItem is not null)
            return;
        prop.CheckUnlockItem();
        var load = _buttonLoad;
        requests.Add(button =>
        {
            GameLog.LogGreen("AfterLoadRevocItem!!!");
            if (load != _buttonLoad)
            {
                if (button is not null)
                    Level.normalPool?.UnSpawn(button);
                return;
            }
            if (button is not null)
            {
                if (prop.IsUnlock)
                {
                    propButtonCallback?.Invoke(button);
                    var item = new MainFunPropItem<T>();
                    item.InstantiateNoNewItem(button);
                    item.SetData(prop);
                }
                else
                {
                    Level.normalPool?.UnSpawn(button);
                }
            }
            if (--tempActionNum == 0)
                ButtonsLoaded();
        });
    }

    private static void First(IMainFunProp? button)
    {
        if (button is BaseItem { transform: { } t })
            t.SetAsFirstSibling();
    }

    private void ButtonsLoaded()
    {
        // Each goes first in turn, so the bar reads undo, hint, bottom pour, add cup.
        First(addCupItemControl.mainFunPropItem);
        First(tapItemControl.mainFunPropItem);
        First(tipItemControl.mainFunPropItem);
        First(revoItemControl.mainFunPropItem);
        propsLoadedCallback?.Invoke();
    }
}
