using Zavire.Framework.Logging;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;

namespace Zavire.Game.Pour;

/// <summary>
/// The one place that knows from which end of a cup balls leave: which colour the cup pours, whether a pour into a
/// target is allowed, how many balls go, the lift and put-down motions and the undo record of every pour.
/// Owned by one cup and never shared. Main thread.
/// </summary>
public abstract class PushWaterStrategyBase
{
    protected readonly CupItemCtrl m_cupItemCtrl;

    /// <summary>The nested normal strategy: while set, colour and pour type are read and written through it.</summary>
    public NormalPushStrategy? normalPushStrategy;

    protected PushWaterType pushWaterType;

    private int _parePushColorID;

    protected PushWaterStrategyBase(CupItemCtrl cup)
    {
        m_cupItemCtrl = cup;
        normalPushStrategy = null;
        RefreshParePushColorID(0);
    }

    /// <summary>The colour the cup would pour (0 = none).</summary>
    public int ParePushColorID
    {
        get => normalPushStrategy is { } nested ? nested.ParePushColorID : _parePushColorID;
        set
        {
            if (normalPushStrategy is { } nested)
                nested.ParePushColorID = value;
            else
                _parePushColorID = value;
        }
    }

    public PushWaterType CurPushWaterType => normalPushStrategy is { } nested ? nested.CurPushWaterType : pushWaterType;

    /// <summary>The colour this strategy would pour, computed from the balls.</summary>
    public virtual int GetParePushColorID() => 0;

    public virtual void CupDown()
    {
    }

    /// <summary>How many balls the pouring end offers.</summary>
    public virtual int CurCanPushNum() => 0;

    /// <summary>Starts a pour into the board's selected cup.</summary>
    public virtual void ParePushWater() => PrepareShared();

    /// <summary>
    /// Whether a pour into <paramref name="target"/> is allowed: it has room (balls still flying in count), and it is
    /// empty or its stored pour colour equals this cup's.
    /// </summary>
    public virtual bool CheckIsCanPushTo(CupItemCtrl? target)
    {
        if (target is null || target.CurCanReceiveNum <= 0)
            return false;
        if (target.IsEmptyCup)
            return true;
        return ParePushColorID == target.pushWaterStrategy.ParePushColorID;
    }

    public virtual void CupUp()
    {
    }

    /// <summary>The answer of <see cref="CheckIsCanPushTo"/> without changing any strategy; for the put-flag shown every frame.</summary>
    public virtual bool WouldPushTo(CupItemCtrl? target) => CheckIsCanPushTo(target);

    /// <summary>Stores <paramref name="colour"/>, or the computed colour for 0, as the pour colour.</summary>
    public void RefreshParePushColorID(int colour)
    {
        if (colour == 0)
            colour = GetParePushColorID();
        ParePushColorID = colour;
        GameLog.LogGreen("试管{0}刷新：{1}", m_cupItemCtrl.cupItemData.index, colour);
    }

    /// <summary>Fixes the number of balls of the pour: the run that fits in whole-run mode, else one.</summary>
    public void CalCanPushWaterNum()
    {
        var data = m_cupItemCtrl.cupItemData;
        // Balls promised by other cups already pouring into the target count as taken: the target never overfills.
        var room = Math.Max(0, m_cupItemCtrl.toCupItemCtrl?.ReceiveRoomFor(m_cupItemCtrl) ?? 0);
        data.operateWaterNum = SingleClass<ProcessControl>.Instance.IsUseSameBallAllMove()
            ? Math.Min(CurCanPushNum(), room)
            : Math.Min(1, room);
        CLog.LogFormat("CalCanPushWaterNum:{0}", data.operateWaterNum);
    }

    /// <summary>The target side of a pour, on entering the wait-to-receive state.</summary>
    public void PareReceiveWater() => m_cupItemCtrl.CheckCupIsCom(false);

    /// <summary>The steps every pour shares: target, source list, count, drawing order, undo record, selection, colour.</summary>
    protected void PrepareShared()
    {
        var board = SingleClass<CupCtrl>.Instance;
        var target = board.CurSelectCupItem;
        m_cupItemCtrl.toCupItemCtrl = target;
        if (target is null)
            return;
        if (!target.pushCupItemCtrl.Contains(m_cupItemCtrl))
            target.pushCupItemCtrl.Add(m_cupItemCtrl);
        CalCanPushWaterNum();
        m_cupItemCtrl.AddSortingOrder();
        target.AddSortingOrder();
        if (!PropUseGuideUICtrl.isGuideAniming)
        {
            CupCtrl.Flow.RecodeCupStep(m_cupItemCtrl.cupItemData.index,
                target.cupItemData.index, m_cupItemCtrl.cupItemData.operateWaterNum, _parePushColorID, pushWaterType);
        }
        board.CurSelectCupItem = null;
        target.pushWaterStrategy.ParePushColorID = ParePushColorID;
    }
}
