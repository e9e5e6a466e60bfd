using Zavire.Framework.Logging;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>The ordinary pour: balls leave from the top of the cup.</summary>
public sealed class NormalPushStrategy : PushWaterStrategyBase
{
    public NormalPushStrategy(CupItemCtrl cup) : base(cup) => pushWaterType = PushWaterType.NormalPush;

    public override int GetParePushColorID() => m_cupItemCtrl.GetPareOperateColorID_Top();

    public override int CurCanPushNum() => m_cupItemCtrl.CurCanPushNum_Top;

    /// <summary>The top run rises to its hover points above the cup.</summary>
    public override void CupUp()
    {
        CLog.Log("CupUp!!!");
        m_cupItemCtrl.PreOperateBallUp(true);
        m_cupItemCtrl.StartBallsMove(SingleClass<CupCtrl>.Instance.BallupSpParam);
    }

    /// <summary>The lifted balls drop back into their slots with a bounce.</summary>
    public override void CupDown()
    {
        m_cupItemCtrl.PreOperateBallDown(true);
        m_cupItemCtrl.StartBallsMove(0);
    }

    public override void ParePushWater()
    {
        PrepareShared();
        m_cupItemCtrl.GetOperateBall(true);
    }
}
