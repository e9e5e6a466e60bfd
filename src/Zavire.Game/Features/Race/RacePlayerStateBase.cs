using Zavire.Framework.StateMachines;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Race;

/// <summary>A state of a race slot's machine; a participant with a speed below 1 (the player) is left alone by every state.</summary>
public abstract class RacePlayerStateBase : FsmState<IFsmManagerBase<RacePlayerStateBase>>
{
    public IFsm<IFsmManagerBase<RacePlayerStateBase>>? ownerFsm;

    public readonly RaceJointData raceJointData;

    protected RacePlayerStateBase(RaceJointData slot) => raceJointData = slot;

    protected static RaceLevelCtrl Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    /// <summary>The slot holds a computer racer.</summary>
    protected bool IsRacer => raceJointData.raceSp >= 1;

    protected override void OnInit(IFsm<IFsmManagerBase<RacePlayerStateBase>> fsm) => ownerFsm = fsm;
}
