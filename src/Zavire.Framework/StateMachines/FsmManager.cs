using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>
/// The state machine module (priority 80): keeps every machine under its full name, updates them once per frame
/// in creation order and shuts them all down with the framework. Main thread only.
/// </summary>
public sealed class FsmManager : GameFrameModule, IFsmManager
{
    private readonly Dictionary<string, FsmBase> _fsms = new(StringComparer.Ordinal);
    private readonly List<FsmBase> _updateList = new();

    public override int Priority => ModulePriority.FsmPriority;

    public int Count => _fsms.Count;

    public override void Init(object?[]? args) => CompleteInit();

    public override void Start()
    {
    }

    /// <summary>Updates every live machine. A machine created meanwhile is updated in the same frame; the list is walked in place.</summary>
    public override void Update(float elapse, float realElapse)
    {
        for (var i = 0; i < _updateList.Count; i++)
        {
            var fsm = _updateList[i];
            if (!fsm.IsDestroyed)
                fsm.Update(elapse, realElapse);
        }
    }

    /// <summary>Shuts every machine down (the current state leaves with isShutdown true before any state is destroyed), then forgets them.</summary>
    public override void Shutdown()
    {
        foreach (var fsm in _fsms.Values.ToArray())
            fsm.Shutdown();
        _fsms.Clear();
        _updateList.Clear();
        initialized = false;
    }

    public bool HasFsm<T>() where T : class => HasFsm<T>("");

    public bool HasFsm<T>(string name) where T : class => _fsms.ContainsKey(TypeFullName.Of(typeof(T), name));

    public IFsm<T>? GetFsm<T>() where T : class => GetFsm<T>("");

    public IFsm<T>? GetFsm<T>(string name) where T : class =>
        _fsms.TryGetValue(TypeFullName.Of(typeof(T), name), out var fsm) ? (IFsm<T>)fsm : null;

    public FsmBase[] GetAllFsms() => _fsms.Values.ToArray();

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm("", owner, states);

    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        var fullName = TypeFullName.Of(typeof(T), name);
        if (_fsms.ContainsKey(fullName))
            throw new GameFrameworkException($"Already exist FSM '{fullName}'.");
        var fsm = new Fsm<T>(name, fullName, owner, states);
        _fsms.Add(fullName, fsm);
        _updateList.Add(fsm);
        return fsm;
    }

    public bool DestroyFsm<T>() where T : class => DestroyFsm<T>("");

    public bool DestroyFsm<T>(string name) where T : class
    {
        var fullName = TypeFullName.Of(typeof(T), name);
        if (!_fsms.TryGetValue(fullName, out var fsm))
            return false;
        fsm.Shutdown();
        _fsms.Remove(fullName);
        _updateList.Remove(fsm);
        return true;
    }

    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class =>
        fsm is null ? throw new GameFrameworkException("FSM is invalid.") : DestroyFsm<T>(fsm.Name);
}
