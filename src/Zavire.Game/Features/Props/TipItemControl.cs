using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Solver;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The hint prop: asks the level's solver for the next move and plays it; with no way on, takes back the last
/// pour for free. Main thread.</summary>
public class TipItemControl : MainFunPropControl<TipItemData>
{
    // The board as the solvers take it, filled again at every snapshot (after every settled move, for the dead-end check).
    private readonly List<List<int>> _cupColours = [];
    private readonly Dictionary<int, int> _colourCounts = [];

    public TipItemControl() : base(UtilityConst.ItemType.TipItem, new TipItemManager())
    {
    }

    protected override void InitPropData()
    {
        base.InitPropData();
        var settings = ConfigMgr.Instance.settingConfig;
        Configure(settings?.tipShowCondition ?? 1, settings?.PreLevelFreeTipsNum ?? 0, settings?.AddTipsByAD ?? 0, false, 1007, "qpx_yx_tishi");
        CheckUnlockItem();
    }

    protected override void PropOperate()
    {
        isUsing = true;
        UseTip();
    }

    /// <summary>Asks the level's solver for one move and marks its two cups; without a move, or when the request ends
    /// without an answer, the use ends so that no mask stays up.</summary>
    public void UseTip()
    {
        var cups = GetCurCupsList(out var valid);
        var tap = SingleClass<MainFunUICtrl>.Instance.tapItemControl.isStartUse;
        GameLog.LogGreen("使用提示：是否使用水龙头：{0}", tap);
        var level = ControlBase<LevelControl>.I;
        if (!valid)
        {
            CLog.Error(string.Format("使用提示错误：当前关卡数据错误：{0}", level.CurLevelIndex));
            UseOver();
            return;
        }
        var capacity = level.curLevelConfig?.Interface_cupWaterNum ?? 0;
        if (SingleClass<ProcessControl>.Instance.IsUseSameBallAllMove())
        {
            SortArithmetic.Instance.GetSolution(cups, capacity, OnTipResult, tap, OnTipDropped);
            return;
        }
        SingleClass<SortArithmetic_Ball>.Instance.CalAllWaysToComOverFrames(CupTexts(cups), capacity, tap, 1, OnTipResult, OnTipDropped);
    }

    /// <summary>The single-ball solver's answer, cups numbered from 1; 0 in either means no move.</summary>
    public void OnTipResult(int from, int to)
    {
        if (from == 0 || to == 0)
            NoMove();
        else
            MarkMove(from - 1, to - 1);
    }

    /// <summary>The run solver's answer, cups numbered from 0.</summary>
    public void OnTipResult(IStep? step, bool success, int depth)
    {
        if (step is not null && success)
        {
            MarkMove(step.from, step.to);
            return;
        }
        if (!success)
        {
            NoMove();
            return;
        }
        // Already sorted: there is no move to show, and nothing to take back.
        GameLog.LogGreen("使用提示：已经完成，无需提示");
        UseOver();
    }

    /// <summary>The board: one colour list per cup (bottom ball first), in lists this control fills again at the next
    /// call; <paramref name="valid"/> is false when some colour's ball count is not a whole multiple of the level's cup
    /// capacity.</summary>
    public List<List<int>> GetCurCupsList(out bool valid)
    {
        var cups = SingleClass<CupCtrl>.Instance.cupItemCtrls;
        _colourCounts.Clear();
        while (_cupColours.Count < cups.Count)
            _cupColours.Add([]);
        if (_cupColours.Count > cups.Count)
            _cupColours.RemoveRange(cups.Count, _cupColours.Count - cups.Count);
        for (var i = 0; i < cups.Count; i++)
        {
            _cupColours[i].Clear();
            cups[i]?.AddColours(_cupColours[i], _colourCounts);
        }
        var capacity = ControlBase<LevelControl>.I.curLevelConfig?.Interface_cupWaterNum ?? 0;
        valid = capacity > 0;
        foreach (var count in _colourCounts.Values)
            valid &= count % capacity == 0;
        return _cupColours;
    }

    /// <summary>The cups of <see cref="GetCurCupsList"/> as water strings, as the single-ball search reads them.</summary>
    public static string[] CupTexts(List<List<int>> cups)
    {
        var texts = new string[cups.Count];
        for (var i = 0; i < cups.Count; i++)
            texts[i] = WaterString.Format(cups[i]);
        return texts;
    }

    // The run was replaced (a newer solver start such as the dead-end check), stopped or refused: the use still ends.
    private void OnTipDropped()
    {
        if (!isStartUse && !isUsing)
            return;
        GameLog.LogGreen("使用提示：求解被中断");
        UseOver();
    }

    // No winning line: the last pour is taken back for free (with the undo's own guards), and the count stays spent.
    private void NoMove()
    {
        Hud.revoItemControl.UseDirect(1, false);
        UseOver();
        SingleClass<MainFunUICtrl>.Instance.mainFunUI?.RefreshLvStateTip(true, SingleClass<LangConfigHelper>.Instance.MainFunUI_ItemTips, true);
        GameLog.LogGreen("使用提示：无解——撤回一步");
    }

    private void MarkMove(int from, int to)
    {
        GameLog.LogGreen("使用提示:{0}->{1}", from, to);
        var board = SingleClass<CupCtrl>.Instance;
        if (board.GetCupItemCtrlByIndex(from) is not { } source || board.GetCupItemCtrlByIndex(to) is not { } target)
        {
            CLog.Error(string.Format("使用提示错误：没有提示的管子：{0}->{1}", from, to));
            UseOver();
            return;
        }
        source.isOpenTipStep_push = true;
        target.isOpenTipStep_recei = true;
    }
}
