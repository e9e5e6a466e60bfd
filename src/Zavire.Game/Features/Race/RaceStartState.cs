using Zavire.Framework.Logging;
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Race;

/// <summary>Waits for a race to run; on its first entry it charges the time away once.</summary>
public sealed class RaceStartState : RacePlayerStateBase
{
    /// <summary>Seconds of time away, consumed on the first entry.</summary>
    public int initTime;

    public RaceStartState(RaceJointData slot, int initTime) : base(slot) => this.initTime = initTime;

    protected override void OnEnter(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm)
    {
        var slot = raceJointData;
        CLog.LogFormat("{0}进入竞赛开始状态:{1}:{2}", slot.infoName, slot.racePro, initTime);
        if (!IsRacer)
            return;
        slot.raceRunTime += initTime;
        if (initTime > 60)
            slot.UpdateProByTime(initTime / 60);
        initTime = 0;
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm, float elapse, float realElapse)
    {
        if (IsRacer && Race.isOpenAcitivityFunc && Race.IsInActivity)
            ChangeState<RaceRunState>(fsm);
    }
}
