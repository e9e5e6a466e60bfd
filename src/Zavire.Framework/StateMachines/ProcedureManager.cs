using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>
/// The procedure module (priority 90). Its machine is advanced by <see cref="FsmManager"/>, which also shuts it down
/// first at framework shutdown (lower priority shuts down earlier). Main thread only.
/// </summary>
public sealed class ProcedureManager : GameFrameModule, IProcedureManager
{
    private IFsmManager? _fsmManager;
    private IFsm<IProcedureManager>? _procedureFsm;

    public override int Priority => ModulePriority.ProcedurePriority;

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)Machine.CurrentState;

    public float CurrentProcedureTime => Machine.CurrentStateTime;

    private IFsm<IProcedureManager> Machine =>
        _procedureFsm ?? throw new GameFrameworkException("You must initialize procedure first.");

    public override void Init(object?[]? args) => CompleteInit();

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
        if (_fsmManager is not null)
        {
            if (_procedureFsm is not null)
            {
                _fsmManager.DestroyFsm(_procedureFsm);
                _procedureFsm = null;
            }
            _fsmManager = null;
        }
        initialized = false;
    }

    /// <summary>Builds the procedure machine, not started; each procedure's OnInit runs, in array order.</summary>
    /// <exception cref="GameFrameworkException">Called twice, or the procedures are empty, hold a null or a class twice.</exception>
    public void Register(params ProcedureBase[] procedures)
    {
        _fsmManager = GameFrameEntry.GetModule<FsmManager>() ?? throw new GameFrameworkException("FSM manager is invalid.");
        _procedureFsm = _fsmManager.CreateFsm<IProcedureManager>(this, procedures);
    }

    public void StartProcedure<T>() where T : ProcedureBase => Machine.Start<T>();

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => Machine.HasState<T>();

    public bool HasProcedure(Type procedureType) => Machine.HasState(procedureType);

    public ProcedureBase? GetProcedure<T>() where T : ProcedureBase => Machine.GetState<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => (ProcedureBase?)Machine.GetState(procedureType);
}
