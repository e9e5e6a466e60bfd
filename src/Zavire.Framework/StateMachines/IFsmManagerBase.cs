namespace Zavire.Framework.StateMachines;

/// <summary>
/// The owner of a per-object state machine whose states derive from <typeparamref name="T"/>; each state sees this holder as the machine's owner.
/// </summary>
public interface IFsmManagerBase<T> where T : FsmState<IFsmManagerBase<T>>
{
    /// <summary>Destroys the held machine, if any; the holder can register again afterwards.</summary>
    void DestoryFsm();

    /// <summary>Starts the held machine in its state of class <typeparamref name="TState"/>; nothing without a machine.</summary>
    void StartState<TState>() where TState : T;

    /// <summary>The held machine's current state, or null when no machine is held.</summary>
    FsmState<IFsmManagerBase<T>>? GetCurState();
}
