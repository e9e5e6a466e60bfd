using Zavire.Framework.Logging;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;

namespace Zavire.Game.Pour;

/// <summary>
/// The bottom pour of the tap prop: the cup rises and its bottom run leaves through the tap, unless an ordinary top
/// pour into the target is possible, which then wins (through the nested normal strategy).
/// </summary>
public sealed class TapPushStrategy : PushWaterStrategyBase
{
    public TapPushStrategy(CupItemCtrl cup) : base(cup) => pushWaterType = PushWaterType.TapPush;

    public override bool CheckIsCanPushTo(CupItemCtrl? target)
    {
        normalPushStrategy ??= new NormalPushStrategy(m_cupItemCtrl);
        if (target is not null)
            target.pushWaterStrategy.normalPushStrategy ??= new NormalPushStrategy(target);
        if (normalPushStrategy.CheckIsCanPushTo(target))
        {
            CLog.Log("开启普通倒水！！！");
            return true;
        }
        CLog.Log("开始检查水龙头倒水");
        normalPushStrategy = null;
        RefreshParePushColorID(0);
        if (!base.CheckIsCanPushTo(target))
            return false;
        if (PropUseGuideUICtrl.isGuideAniming)
            PropUseGuideUICtrl.RemoveTapState(m_cupItemCtrl);
        else
            CupCtrl.Flow.RemoveTapState(m_cupItemCtrl);
        CLog.Log("开启水龙头倒水！！！");
        return true;
    }

    // The check makes and drops nested strategies and ends tap mode on the other cups; a flag must do neither.
    public override bool WouldPushTo(CupItemCtrl? target)
    {
        if (target is null || target.CurCanReceiveNum <= 0)
            return false;
        if (target.IsEmptyCup)
            return true;
        var targetColour = target.pushWaterStrategy.normalPushStrategy?.ParePushColorID ?? target.TopBallColour;
        var topColour = normalPushStrategy?.ParePushColorID ?? m_cupItemCtrl.TopBallColour;
        return topColour == targetColour || m_cupItemCtrl.BottomBallColour == targetColour;
    }

    public override int GetParePushColorID() =>
        normalPushStrategy is { } nested ? nested.GetParePushColorID() : m_cupItemCtrl.GetPareOperateColorID_Down();

    public override int CurCanPushNum() =>
        normalPushStrategy is { } nested ? nested.CurCanPushNum() : m_cupItemCtrl.CurCanPushNum_Down;

    /// <summary>The cup itself rises; the bottom run is chosen but not started.</summary>
    public override void CupUp()
    {
        m_cupItemCtrl.CupUp();
        m_cupItemCtrl.PreOperateBallUp(false);
    }

    /// <summary>The cup returns to rest; the lifted balls are queued back, not started.</summary>
    public override void CupDown()
    {
        m_cupItemCtrl.CupDown();
        m_cupItemCtrl.PreOperateBallDown(false);
    }

    public override void ParePushWater()
    {
        if (normalPushStrategy is { } nested)
        {
            nested.ParePushWater();
            return;
        }
        PrepareShared();
        m_cupItemCtrl.GetOperateBall(false);
        CLog.Log("Cup:AddMoveDatas:ParePushWater");
        var target = m_cupItemCtrl.toCupItemCtrl;
        if (target is null)
            return;
        var board = SingleClass<CupCtrl>.Instance;
        var lift = target.cupItemData.parentRectY - m_cupItemCtrl.cupItemData.parentRectY
            + board.cupHcupW_value.CurValue01 + board.NeedAddCupToCupMoveDis;
        var reader = m_cupItemCtrl.moveReader;
        reader.AddMoveDatas(target.cupAnchoredPosition + new System.Numerics.Vector2(0f, lift), false, false);
        reader.StartReadMove(board.CupMoveSpParam);
    }
}
