using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>A state machine of owner type <typeparamref name="T"/>, as its states and owner see it. Main thread only.</summary>
public interface IFsm<T> where T : class
{
    /// <summary>The name given at creation; "" when none was given.</summary>
    string Name { get; }

    /// <summary>The owner type's full name, followed by "." and <see cref="Name"/> when that is not empty.</summary>
    string FullName { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    /// <summary>True while a state is current.</summary>
    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    /// <summary>Seconds spent in the current state: the sum of the game-time deltas of its updates.</summary>
    float CurrentStateTime { get; }

    /// <summary>Enters the state of exactly class <typeparamref name="TState"/>.</summary>
    /// <exception cref="GameFrameworkException">Already running, or no such state.</exception>
    void Start<TState>() where TState : FsmState<T>;

    /// <inheritdoc cref="Start{TState}"/>
    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T>;

    bool HasState(Type stateType);

    /// <summary>The state of exactly that class, or null; a base class finds nothing.</summary>
    TState? GetState<TState>() where TState : FsmState<T>;

    /// <inheritdoc cref="GetState{TState}"/>
    FsmState<T>? GetState(Type stateType);

    /// <summary>Calls the current state's handlers of <paramref name="eventId"/>, if any.</summary>
    /// <exception cref="GameFrameworkException">No state is current.</exception>
    void FireEvent(object? sender, int eventId);

    /// <inheritdoc cref="FireEvent(object?, int)"/>
    void FireEvent(object? sender, int eventId, object? userData);

    bool HasData(string name);

    Variable? GetData(string name);

    /// <exception cref="InvalidCastException">The stored value is not a <typeparamref name="TData"/>.</exception>
    TData? GetData<TData>(string name) where TData : Variable;

    /// <summary>Adds the value or replaces the one stored under <paramref name="name"/>.</summary>
    void SetData<TData>(string name, TData data) where TData : Variable;

    /// <returns>Whether the name was present.</returns>
    bool RemoveData(string name);
}
