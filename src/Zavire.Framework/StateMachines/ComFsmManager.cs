using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>
/// Gives one object (a cup, a prop button, a skin cell, a race player) a state machine of its own, owned by this holder.
/// Main thread only.
/// </summary>
public sealed class ComFsmManager<T> : IFsmManagerBase<T> where T : FsmState<IFsmManagerBase<T>>
{
    private IFsmManager? _fsmManager;
    private IFsm<IFsmManagerBase<T>>? _fsm;

    /// <summary>
    /// Creates the machine <paramref name="name"/> (unique among the holders of the same state kind) with the states, in order.
    /// Does not destroy a machine already held.
    /// </summary>
    /// <exception cref="GameFrameworkException">No state machine module, or the machine could not be created.</exception>
    public void Regist(string name, T[] states)
    {
        _fsmManager = GameFrameEntry.GetModule<FsmManager>() ?? throw new GameFrameworkException("FSM manager is invaild.");
        _fsm = _fsmManager.CreateFsm<IFsmManagerBase<T>>(name, this, states) ?? throw new GameFrameworkException("FSM is invaild.");
    }

    public void StartState<TState>() where TState : T => _fsm?.Start<TState>();

    public FsmState<IFsmManagerBase<T>>? GetCurState() => _fsm?.CurrentState;

    public void DestoryFsm()
    {
        if (_fsmManager is null)
            return;
        if (_fsm is not null)
        {
            _fsmManager.DestroyFsm(_fsm);
            _fsm = null;
        }
        _fsmManager = null;
    }
}
