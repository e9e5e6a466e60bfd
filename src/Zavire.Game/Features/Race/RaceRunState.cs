using Zavire.Framework.Logging;
using Zavire.Framework.StateMachines;

namespace Zavire.Game.Features.Race;

/// <summary>Counts whole seconds of game time and turns whole minutes into progress.</summary>
public sealed class RaceRunState : RacePlayerStateBase
{
    /// <summary>Frame time gathered below one second.</summary>
    public float secondTimer;

    public RaceRunState(RaceJointData slot) : base(slot)
    {
    }

    protected override void OnEnter(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm)
    {
        if (!IsRacer)
            return;
        secondTimer = 0;
        CLog.LogFormat("{0}进入竞赛进行状态:{1}", raceJointData.infoName, raceJointData.racePro);
    }

    protected override void OnUpdate(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm, float elapse, float realElapse)
    {
        if (!IsRacer)
            return;
        var slot = raceJointData;
        secondTimer += elapse;
        if (secondTimer >= 1f)
        {
            // A long frame counts one second: the fraction above it is dropped on purpose.
            secondTimer = 0;
            slot.raceRunTime += 1;
        }
        if (slot.raceRunTime >= 60 && slot.UpdateProByTime(slot.raceRunTime / 60))
            ChangeState<RaceComState>(fsm);
    }
}
