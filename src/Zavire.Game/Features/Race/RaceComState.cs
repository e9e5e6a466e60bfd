using Zavire.Framework.Logging;
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Race;

/// <summary>The racer has finished; it waits here until the race ends or the slot holds a racer still running.</summary>
public sealed class RaceComState : RacePlayerStateBase
{
    public RaceComState(RaceJointData slot) : base(slot)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm)
    {
        if (!IsRacer)
            return;
        raceJointData.racePro = Race.curRaceLen;
        CLog.LogFormat("{0}进入竞赛完成状态{1}", raceJointData.infoName, raceJointData.racePro);
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm, float elapse, float realElapse)
    {
        var race = Race;
        if (!IsRacer || !race.isOpenAcitivityFunc)
            return;
        if (!race.IsInActivity)
            ChangeState<RaceStartState>(fsm);
        else if (raceJointData.racePro < race.curRaceLen)
            ChangeState<RaceRunState>(fsm);
    }
}
