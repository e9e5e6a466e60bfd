/*
 * Supplies state machine tests with concrete states whose hook calls can be compared as one
 * ordered list. A test can hand the same list to several states, so their entries interleave in
 * call order. The public Go, On and Off methods forward to the base class, which lets a test or an
 * action delegate change state or manage event handlers from outside the state.
 */
using Zavire.Framework.StateMachines;

namespace Zavire.Tests.Framework.StateMachines;

public sealed class FsmOwner
{
}

/// <summary>A state that writes every hook into a journal as "Name.Hook" and runs optional actions on enter and update.</summary>
public abstract class JournalState(List<string> journal) : FsmState<FsmOwner>
{
    public Action<JournalState, IFsm<FsmOwner>>? OnEnterAction { get; set; }

    public Action<JournalState, IFsm<FsmOwner>>? OnUpdateAction { get; set; }

    /// <summary>
    /// Uses the runtime class, so a StateD instance journals "StateD.Enter" although it inherits
    /// from StateC.
    /// </summary>
    private string Name => GetType().Name;

    protected internal override void OnInit(IFsm<FsmOwner> fsm) => journal.Add(Name + ".Init");

    protected internal override void OnEnter(IFsm<FsmOwner> fsm)
    {
        // Written before the action runs, so an action that changes state still leaves this Enter
        // ahead of whatever the transition journals.
        journal.Add(Name + ".Enter");
        OnEnterAction?.Invoke(this, fsm);
    }

    protected internal override void OnUpdate(IFsm<FsmOwner> fsm, float elapse, float realElapse)
    {
        journal.Add(Name + ".Update");
        OnUpdateAction?.Invoke(this, fsm);
    }

    protected internal override void OnLeave(IFsm<FsmOwner> fsm, bool isShutdown) => journal.Add($"{Name}.Leave({isShutdown})");

    protected internal override void OnDestroy(IFsm<FsmOwner> fsm)
    {
        base.OnDestroy(fsm);
        journal.Add(Name + ".Destroy");
    }

    public void Go<TState>(IFsm<FsmOwner> fsm) where TState : FsmState<FsmOwner> => ChangeState<TState>(fsm);

    public void Go(IFsm<FsmOwner> fsm, Type stateType) => ChangeState(fsm, stateType);

    public void On(int eventId, FsmEventHandler<FsmOwner> handler) => SubscribeEvent(eventId, handler);

    public void Off(int eventId, FsmEventHandler<FsmOwner> handler) => UnsubscribeEvent(eventId, handler);
}

public sealed class StateA(List<string> journal) : JournalState(journal);

public sealed class StateB(List<string> journal) : JournalState(journal);

public class StateC(List<string> journal) : JournalState(journal);

public sealed class StateD(List<string> journal) : StateC(journal);
