/*
 * Checks the procedure manager together with the state machine manager it runs on, from
 * registration through start and frame updates to framework shutdown. The constructor initialises
 * the state machine manager and then the procedure manager. Tests register procedure instances,
 * start one by class and drive it by calling Update on the state machine manager. Results are read
 * from the current procedure, from the host's captured log lines and, for shutdown, from a
 * journal.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Testing;

namespace Zavire.Tests.Framework.StateMachines;

public sealed class ProcedureManagerTests : IDisposable
{
    private const string Uninitialised = "You must initialize procedure first.";
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the two modules are
    /// fetched below.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly FsmManager _fsm = GameFrameEntry.GetModule<FsmManager>();
    private readonly ProcedureManager _procedures = GameFrameEntry.GetModule<ProcedureManager>();

    public ProcedureManagerTests()
    {
        GameFrameEntry.Initialize(_fsm, null, null);
        GameFrameEntry.Initialize(_procedures, null, null);
    }

    public void Dispose() => _host.Dispose();

    public sealed class PreLoad : ProcedureBase
    {
        public bool Loaded { get; set; }

        protected internal override void OnUpdate(IFsm<IProcedureManager> fsm, float elapse, float realElapse)
        {
            base.OnUpdate(fsm, elapse, realElapse);
            // The flag lets a test pick the frame of the transition: while it is false, updates
            // only pass time.
            if (Loaded)
                ChangeState<Play>(fsm);
        }
    }

    public sealed class Play : ProcedureBase;

    public sealed class Exit : ProcedureBase;

    public sealed class Unused : ProcedureBase;

    /// <summary>Records its leave and destroy hooks into a shared journal.</summary>
    public sealed class Watched(List<string> journal) : ProcedureBase
    {
        protected internal override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
        {
            base.OnLeave(fsm, isShutdown);
            journal.Add($"Leave({isShutdown})");
        }

        protected internal override void OnDestroy(IFsm<IProcedureManager> fsm)
        {
            base.OnDestroy(fsm);
            journal.Add("Destroy");
        }
    }

    /// <summary>
    /// FullName joins nested classes with a plus sign, so the quoted name for PreLoad ends in
    /// "ProcedureManagerTests+PreLoad".
    /// </summary>
    private static string Line(string verb, Type procedure) => $"<color=#4688BC>[Fsm:]{verb} '{procedure.FullName}' procedure.</color>";

    /// <summary>
    /// Keeps the captured order and drops other framework messages, so a test can compare the whole
    /// sequence.
    /// </summary>
    private List<string> ProcedureLines() => _host.Lines.Messages.Where(m => m.EndsWith("procedure.</color>", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Runs each operation on its own, so one that fails to throw is not hidden by the next.
    /// Assert.Throws accepts just the exact exception type, not a derived one. It serves both the
    /// state before registration and the state after shutdown.
    /// </summary>
    private void AssertUninitialised()
    {
        var operations = new Action[]
        {
            () => _ = _procedures.CurrentProcedure, () => _ = _procedures.CurrentProcedureTime,
            _procedures.StartProcedure<PreLoad>, () => _procedures.StartProcedure(typeof(PreLoad)),
            () => _procedures.HasProcedure<PreLoad>(), () => _procedures.HasProcedure(typeof(PreLoad)),
            () => _procedures.GetProcedure<PreLoad>(), () => _procedures.GetProcedure(typeof(PreLoad)),
        };
        foreach (var operation in operations)
            Assert.Equal(Uninitialised, Assert.Throws<GameFrameworkException>(operation).Message);
    }

    [Fact]
    public void Every_query_and_start_needs_registered_procedures() => AssertUninitialised();

    [Fact]
    public void Registered_procedures_wait_for_the_start_and_are_found_by_exact_class()
    {
        var preLoad = new PreLoad();
        _procedures.Register(preLoad, new Play(), new Exit());

        // Once registered but not started, the same properties that used to throw answer with null
        // and zero.
        Assert.Null(_procedures.CurrentProcedure);
        Assert.Equal(0f, _procedures.CurrentProcedureTime);
        Assert.Same(preLoad, _procedures.GetProcedure<PreLoad>());
        Assert.True(_procedures.HasProcedure(typeof(Exit)));
        // A class that was not registered is an ordinary negative answer, false or null, not an
        // exception.
        Assert.False(_procedures.HasProcedure<Unused>());
        Assert.Null(_procedures.GetProcedure(typeof(Unused)));
        Assert.Empty(ProcedureLines());
    }

    [Fact]
    public void Procedures_log_enter_and_leave_in_order_as_the_frames_move_them_on()
    {
        var preLoad = new PreLoad();
        _procedures.Register(preLoad, new Play(), new Exit());
        _procedures.StartProcedure<PreLoad>();
        // Loaded is still false, so this frame stays in PreLoad and its time grows from 0 to 0.5.
        _fsm.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, _procedures.CurrentProcedureTime);

        preLoad.Loaded = true;
        // OnUpdate sees the flag and changes state within this same call, so Play is already
        // current when Update returns.
        _fsm.Update(0.5f, 0.5f);

        Assert.IsType<Play>(_procedures.CurrentProcedure);
        Assert.Equal([Line("Enter", typeof(PreLoad)), Line("Leave", typeof(PreLoad)), Line("Enter", typeof(Play))], ProcedureLines());
    }

    [Fact]
    public void Registration_failures_come_from_the_state_machine()
    {
        var stateMachine = typeof(IProcedureManager).FullName;
        // The empty registration must leave no machine behind, because the valid registration on
        // the next line has to succeed.
        Assert.Equal("FSM states is invalid.", Assert.Throws<GameFrameworkException>(() => _procedures.Register()).Message);
        _procedures.Register(new PreLoad());

        // The machine is named after the owner interface, not the procedures, so a second
        // registration collides even with a different procedure class.
        Assert.Equal($"Already exist FSM '{stateMachine}'.", Assert.Throws<GameFrameworkException>(() => _procedures.Register(new Play())).Message);
        Assert.Equal($"FSM '{stateMachine}' can not start state '{typeof(Unused).FullName}' which is not exist.",
            Assert.Throws<GameFrameworkException>(_procedures.StartProcedure<Unused>).Message);
    }

    [Fact]
    public void Framework_shutdown_leaves_the_current_procedure_before_destroying_and_then_forgets_the_machine()
    {
        var journal = new List<string>();
        _procedures.Register(new Watched(journal), new Play());
        _procedures.StartProcedure<Watched>();

        GameFrameEntry.Shutdown();

        // The True shows that the leave hook can tell a shutdown from a normal transition. Play
        // was registered but has no journal, so the list holds Watched's hooks alone.
        Assert.Equal(["Leave(True)", "Destroy"], journal);
        Assert.Equal(Line("Leave", typeof(Watched)), ProcedureLines().Last());
        Assert.False(_procedures.initialized);
        AssertUninitialised();
    }
}
