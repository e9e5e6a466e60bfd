using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>
/// Base of the states of a machine owned by a <typeparamref name="T"/>. The machine calls the hooks on the main thread;
/// a state moves the machine on with <see cref="ChangeState{TState}"/>, which takes effect at once.
/// </summary>
public abstract class FsmState<T> where T : class
{
    private readonly Dictionary<int, FsmEventHandler<T>?> _eventHandlers = new();

    /// <summary>Once, when the machine is created.</summary>
    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    /// <summary>When the state becomes current; a change requested here runs nested, before this returns.</summary>
    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    /// <summary>Every frame while the state is current, with the frame's game-time and real-time seconds.</summary>
    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapse, float realElapse)
    {
    }

    /// <summary>When the state stops being current; <paramref name="isShutdown"/> when the machine is being destroyed. Must not change state.</summary>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    /// <summary>When the machine is destroyed. The base drops the event handlers, so overrides call it.</summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm) => _eventHandlers.Clear();

    /// <summary>Leaves the machine's current state and enters <typeparamref name="TState"/>.</summary>
    /// <exception cref="GameFrameworkException">The machine is null or not running, or has no such state.</exception>
    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    /// <inheritdoc cref="ChangeState{TState}"/>
    /// <exception cref="InvalidCastException">The machine was not made by <see cref="FsmManager"/>.</exception>
    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is null)
            throw new GameFrameworkException("FSM is invalid.");
        ((Fsm<T>)fsm).ChangeState(stateType);
    }

    /// <summary>Chains <paramref name="eventHandler"/> after the handlers already subscribed to <paramref name="eventId"/>.</summary>
    protected void SubscribeEvent(int eventId, FsmEventHandler<T> eventHandler)
    {
        if (eventHandler is null)
            throw new GameFrameworkException("Event handler is invalid.");
        _eventHandlers[eventId] = _eventHandlers.TryGetValue(eventId, out var chain) ? chain + eventHandler : eventHandler;
    }

    /// <summary>Removes the last occurrence of <paramref name="eventHandler"/> from the chain of <paramref name="eventId"/>.</summary>
    protected void UnsubscribeEvent(int eventId, FsmEventHandler<T> eventHandler)
    {
        if (eventHandler is null)
            throw new GameFrameworkException("Event handler is invalid.");
        if (_eventHandlers.TryGetValue(eventId, out var chain))
            _eventHandlers[eventId] = chain - eventHandler;
    }

    internal void OnEvent(IFsm<T> fsm, object? sender, int eventId, object? userData)
    {
        if (_eventHandlers.TryGetValue(eventId, out var chain))
            chain?.Invoke(fsm, sender, userData);
    }
}
