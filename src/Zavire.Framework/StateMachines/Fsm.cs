/*
 * Keeps one owner's states and drives whichever is current. The constructor registers and
 * initialises them, Start enters the first one, Update and FireEvent forward to the current one,
 * and ChangeState swaps it. These paths share the current-state field, where null means not
 * running. Callbacks receive the machine itself, so they can reach its owner and data. Shutdown
 * empties both dictionaries, so a later Start finds no state and throws.
 */
using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>
/// A state machine: at most one state of each concrete class, at most one current, named data values and events
/// routed to the current state. Made and destroyed only by <see cref="FsmManager"/>; main thread only.
/// </summary>
public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    // Keyed by the exact class, so asking for a base class of a registered state finds nothing.
    private readonly Dictionary<Type, FsmState<T>> _states = new();
    /// <summary>
    /// Names compare ordinally, so "Hp" and "hp" are separate entries. Values outlive state changes
    /// and go only through RemoveData or Shutdown.
    /// </summary>
    private readonly Dictionary<string, Variable> _data = new(StringComparer.Ordinal);
    private FsmState<T>? _currentState;
    /// <summary>
    /// Sum of the elapse values, not realElapse, since the current state was entered.
    /// </summary>
    private float _currentStateTime;
    private bool _isDestroyed;

    /// <summary>Registers the states in order and calls each one's <see cref="FsmState{T}.OnInit"/>.</summary>
    internal Fsm(string? name, string fullName, T owner, FsmState<T>[] states) : base(name, fullName)
    {
        if (owner is null)
            throw new GameFrameworkException("FSM owner is invalid.");
        if (states is null || states.Length < 1)
            throw new GameFrameworkException("FSM states is invalid.");
        // Set before the loop because OnInit receives this machine and may read the owner.
        Owner = owner;
        foreach (var state in states)
        {
            if (state is null)
                throw new GameFrameworkException("FSM states is invalid.");
            var stateType = state.GetType();
            if (!_states.TryAdd(stateType, state))
                throw new GameFrameworkException($"FSM '{FullName}' state '{TypeFullName.Of(stateType)}' is already exist.");
            // Runs before later states are registered: with states A then B, HasState for B is
            // still false inside A's OnInit.
            state.OnInit(this);
        }
    }

    public T Owner { get; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    public override bool IsRunning => _currentState is not null;

    public override bool IsDestroyed => _isDestroyed;

    public FsmState<T>? CurrentState => _currentState;

    public override string? CurrentStateName => _currentState is null ? null : TypeFullName.Of(_currentState.GetType());

    public override float CurrentStateTime => _currentStateTime;

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (_currentState is not null)
            throw new GameFrameworkException("FSM is running, can not start again.");
        var state = GetState(stateType)
            ?? throw new GameFrameworkException($"FSM '{FullName}' can not start state '{NameOf(stateType)}' which is not exist.");
        // Time and current state are set before OnEnter, so a state change made inside OnEnter is
        // not overwritten afterwards.
        _currentStateTime = 0f;
        _currentState = state;
        state.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<T> => HasState(typeof(TState));

    public bool HasState(Type stateType) => stateType is not null && _states.ContainsKey(stateType);

    /// <summary>
    /// The cast cannot fail, since a state is stored under its exact class; a missing state gives
    /// null.
    /// </summary>
    public TState? GetState<TState>() where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    public FsmState<T>? GetState(Type stateType) =>
        stateType is not null && _states.TryGetValue(stateType, out var state) ? state : null;

    public void FireEvent(object? sender, int eventId) => FireEvent(sender, eventId, null);

    public void FireEvent(object? sender, int eventId, object? userData)
    {
        if (_currentState is null)
            throw new GameFrameworkException("Current state is invalid.");
        _currentState.OnEvent(this, sender, eventId, userData);
    }

    public bool HasData(string name) => _data.ContainsKey(CheckDataName(name));

    public Variable? GetData(string name) => _data.TryGetValue(CheckDataName(name), out var data) ? data : null;

    /// <summary>
    /// A missing name gives null, but a value of another Variable class makes the cast throw
    /// InvalidCastException.
    /// </summary>
    public TData? GetData<TData>(string name) where TData : Variable => (TData?)GetData(name);

    public void SetData<TData>(string name, TData data) where TData : Variable => _data[CheckDataName(name)] = data;

    public bool RemoveData(string name) => _data.Remove(CheckDataName(name));

    /// <summary>Leaves the current state (with isShutdown false) and enters the state of <paramref name="stateType"/>.</summary>
    internal void ChangeState(Type stateType)
    {
        var current = _currentState ?? throw new GameFrameworkException("Current state is invalid.");
        // Looked up before OnLeave, so an unknown target throws with the current state still
        // entered. Naming the current state's own class leaves and re-enters it, restarting its
        // time.
        var state = GetState(stateType)
            ?? throw new GameFrameworkException($"FSM '{FullName}' can not change state to '{NameOf(stateType)}' which is not exist.");
        current.OnLeave(this, false);
        _currentStateTime = 0f;
        _currentState = state;
        state.OnEnter(this);
    }

    internal override void Update(float elapse, float realElapse)
    {
        if (_currentState is null)
            return;
        // Added before OnUpdate, so a first update with elapse 0.02 already shows 0.02. If
        // OnUpdate changes state, the new state gets its first update on the next call.
        _currentStateTime += elapse;
        _currentState.OnUpdate(this, elapse, realElapse);
    }

    internal override void Shutdown()
    {
        if (_currentState is not null)
        {
            // True tells the state that the machine is ending, where ChangeState passes false.
            _currentState.OnLeave(this, true);
            _currentState = null;
            _currentStateTime = 0f;
        }
        // Every registered state gets OnDestroy, entered or not, while the data is still readable
        // because clearing comes after.
        foreach (var state in _states.Values)
            state.OnDestroy(this);
        _states.Clear();
        _data.Clear();
        _isDestroyed = true;
    }

    private static string CheckDataName(string name) =>
        string.IsNullOrEmpty(name) ? throw new GameFrameworkException("Data name is invalid.") : name;

    private static string NameOf(Type? type) => type is null ? "" : TypeFullName.Of(type);
}
