/*
 * Pins the rules of the state machine module: how machines are named and created, how states
 * change, and how events, data and destruction work. The states write their callbacks to a shared
 * journal, and most tests compare that journal with an expected list, which fixes the order of the
 * callbacks as well as their number. Time moves only when a test calls Update on the manager. A
 * machine must be created and then started before it can change state or receive events.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Testing;

namespace Zavire.Tests.Framework.StateMachines;

public sealed class FsmManagerTests : IDisposable
{
    private static readonly string OwnerName = typeof(FsmOwner).FullName!;
    private readonly TestHost _host = new();
    private readonly FsmManager _manager = GameFrameEntry.GetModule<FsmManager>();
    private readonly List<string> _journal = new();
    private readonly FsmOwner _owner = new();
    private readonly StateA _a;
    private readonly StateB _b;

    public FsmManagerTests()
    {
        GameFrameEntry.Initialize(_manager, null, null);
        // Both states write to the same list, so the order of calls across states can be read from
        // it. A test that cares only about later calls clears it first.
        _a = new StateA(_journal);
        _b = new StateB(_journal);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares the whole message and accepts only GameFrameworkException itself, not a subclass,
    /// so rewording a message in the framework breaks these tests.
    /// </summary>
    private static void Throws(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(action).Message);

    [Fact]
    public void Machines_are_keyed_by_owner_type_and_name()
    {
        var unnamed = _manager.CreateFsm(_owner, _a);
        var named = _manager.CreateFsm("cup7", _owner, new StateA(_journal));

        // Without a name the key is just the owner's type name; a name is added after a dot, as in
        // the type name followed by .cup7.
        Assert.Equal(("", OwnerName), (unnamed.Name, unnamed.FullName));
        Assert.Equal(("cup7", OwnerName + ".cup7"), (named.Name, named.FullName));
        // Another state instance doesn't help: the same owner type and the same empty name already
        // make a duplicate.
        Throws($"Already exist FSM '{OwnerName}'.", () => _manager.CreateFsm(_owner, new StateA(_journal)));
        Assert.Equal(2, _manager.Count);
        Assert.Same(named, _manager.GetFsm<FsmOwner>("cup7"));
        Assert.True(_manager.HasFsm<FsmOwner>());
        Assert.Null(_manager.GetFsm<FsmOwner>("other"));
        // The sequence is compared in order, so machines are listed as they were created.
        Assert.Equal(new[] { (FsmBase)unnamed, (FsmBase)named }, _manager.GetAllFsms());
        Assert.Same(_owner, unnamed.Owner);
        Assert.Equal(typeof(FsmOwner), ((FsmBase)unnamed).OwnerType);
    }

    [Fact]
    public void Creation_checks_owner_and_states_and_registers_nothing_on_failure()
    {
        Throws("FSM owner is invalid.", () => _manager.CreateFsm<FsmOwner>(null!, _a));
        Throws("FSM states is invalid.", () => _manager.CreateFsm<FsmOwner>(_owner, null!));
        Throws("FSM states is invalid.", () => _manager.CreateFsm<FsmOwner>(_owner));
        // The null comes after a valid state, so the check on the elements must look beyond the
        // first.
        Throws("FSM states is invalid.", () => _manager.CreateFsm<FsmOwner>(_owner, _a, null!));
        // Two instances of one class clash, because states are told apart by class and not by
        // object.
        Throws($"FSM '{OwnerName}.x' state '{typeof(StateB).FullName}' is already exist.",
            () => _manager.CreateFsm("x", _owner, _b, new StateB(_journal)));

        // States are initialised one at a time as they are taken in: the first ran before the null
        // behind it was found, and the second before its duplicate was refused. Even so, no
        // machine is registered.
        Assert.Equal(["StateA.Init", "StateB.Init"], _journal);
        Assert.Equal(0, _manager.Count);
    }

    [Fact]
    public void A_machine_starts_once_and_only_in_a_registered_state()
    {
        var fsm = _manager.CreateFsm(_owner, _a, _b);
        Assert.False(fsm.IsRunning);
        Assert.Null(((FsmBase)fsm).CurrentStateName);

        // A refused start leaves the machine idle, so it can still be started properly afterwards.
        Throws($"FSM '{OwnerName}' can not start state '{typeof(StateC).FullName}' which is not exist.", fsm.Start<StateC>);
        Assert.False(fsm.IsRunning);
        fsm.Start(typeof(StateB));
        Throws("FSM is running, can not start again.", fsm.Start<StateA>);

        Assert.Same(_b, fsm.CurrentState);
        Assert.Equal(typeof(StateB).FullName, ((FsmBase)fsm).CurrentStateName);
        // Neither the refused start nor the second one ran a callback: one entry follows the two
        // initialisations.
        Assert.Equal(["StateA.Init", "StateB.Init", "StateB.Enter"], _journal);
    }

    [Fact]
    public void States_are_found_by_exact_class_only()
    {
        var d = new StateD(_journal);
        var fsm = _manager.CreateFsm(_owner, _a, d);

        Assert.Same(d, fsm.GetState<StateD>());
        Assert.Same(_a, fsm.GetState(typeof(StateA)));
        // A class that isn't registered gives null here, and false from HasState, rather than an
        // exception.
        Assert.Null(fsm.GetState<StateC>());
        Assert.False(fsm.HasState<StateC>());
        Assert.False(fsm.HasState(typeof(JournalState)));
        Assert.Equal(2, fsm.FsmStateCount);
    }

    [Fact]
    public void State_time_sums_game_time_and_restarts_on_a_change_to_the_same_state()
    {
        var fsm = _manager.CreateFsm(_owner, _a, _b);
        fsm.Start<StateA>();
        // The two arguments differ on purpose: only the first, 0.1, may count towards the state
        // time.
        for (var i = 0; i < 3; i++)
            _manager.Update(0.1f, 1f);
        // The expected value is summed in the same steps as the updates, so floats can be compared
        // exactly.
        Assert.Equal(0.1f + 0.1f + 0.1f, fsm.CurrentStateTime);
        _journal.Clear();

        _a.Go<StateA>(fsm);

        Assert.Equal(0f, fsm.CurrentStateTime);
        // Moving to the state already held still runs leave and enter. The False tells the state
        // that it's leaving for a change, not for a shutdown.
        Assert.Equal(["StateA.Leave(False)", "StateA.Enter"], _journal);
    }

    [Fact]
    public void A_change_inside_OnEnter_runs_nested_and_the_last_request_wins()
    {
        var c = new StateC(_journal);
        var fsm = _manager.CreateFsm(_owner, _a, _b, c);
        // Asks for two changes in a row while the state is still being entered, the second after
        // the first has already moved the machine on.
        _a.OnEnterAction = (s, f) =>
        {
            s.Go<StateB>(f);
            s.Go<StateC>(f);
            _journal.Add("A.rest of enter");
        };
        // Drops the initialisation entries, so only the start and the nested changes are compared.
        _journal.Clear();

        fsm.Start<StateA>();

        // Each change finishes inside the request for it: StateB is entered, then left for StateC,
        // before the rest of StateA's enter code runs.
        Assert.Equal(["StateA.Enter", "StateA.Leave(False)", "StateB.Enter", "StateB.Leave(False)", "StateC.Enter", "A.rest of enter"], _journal);
        Assert.Same(c, fsm.CurrentState);
    }

    [Fact]
    public void A_change_inside_OnUpdate_takes_effect_at_once()
    {
        var fsm = _manager.CreateFsm(_owner, _a, _b);
        var seenAfterChange = (FsmState<FsmOwner>?)null;
        _a.OnUpdateAction = (s, f) =>
        {
            s.Go(f, typeof(StateB));
            // Read in the same callback as the request, so a change put off until the end of the
            // frame would show the old state.
            seenAfterChange = f.CurrentState;
        };
        fsm.Start<StateA>();

        _manager.Update(0.25f, 0.25f);
        Assert.Same(_b, seenAfterChange);
        // The frame in which the change happened adds nothing to the new state; its time begins
        // with the next update, which brings it to 0.25.
        Assert.Equal(0f, fsm.CurrentStateTime);
        _manager.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, fsm.CurrentStateTime);
    }

    [Fact]
    public void Changes_need_a_running_machine_and_a_registered_target()
    {
        var fsm = _manager.CreateFsm(_owner, _a, _b);
        // Before the start there is no current state to leave, so the request is refused.
        Throws("Current state is invalid.", () => _a.Go<StateB>(fsm));
        fsm.Start<StateA>();

        Throws($"FSM '{OwnerName}' can not change state to '{typeof(StateC).FullName}' which is not exist.", () => _a.Go<StateC>(fsm));
        Throws("FSM is invalid.", () => _a.Go<StateB>(null!));

        // Neither refused request moved the machine, because the target is checked before the
        // current state is left.
        Assert.Same(_a, fsm.CurrentState);
    }

    [Fact]
    public void Events_reach_the_current_state_handlers_in_subscription_order()
    {
        var fsm = _manager.CreateFsm(_owner, _a, _b);
        var calls = new List<string>();
        FsmEventHandler<FsmOwner> first = (f, sender, data) => calls.Add($"first {sender} {data}");
        FsmEventHandler<FsmOwner> second = (_, _, _) => calls.Add("second");
        _a.On(1, first);
        _a.On(1, second);
        // The same handler is subscribed twice to one event and must then be called twice.
        _a.On(1, first);
        _b.On(1, (_, _, _) => calls.Add("b"));
        // Firing needs a current state, so it throws until the machine is started.
        Throws("Current state is invalid.", () => fsm.FireEvent(this, 1));
        fsm.Start<StateA>();

        fsm.FireEvent("s", 1, 7);
        fsm.FireEvent("s", 2);
        // The order is that of subscription, repeats included. The other state's handler stays
        // silent because that state isn't current, and event 2, which has no handler, passes
        // without an error.
        Assert.Equal(["first s 7", "second", "first s 7"], calls);

        calls.Clear();
        // One removal takes away one of the two subscriptions, which leaves the handler in place
        // once.
        _a.Off(1, first);
        _a.Off(1, second);
        // Nothing was ever subscribed to event 9; removing from it must do nothing.
        _a.Off(9, second);
        fsm.FireEvent("s", 1);
        // Fired without data this time, so the text ends after the sender and its space.
        Assert.Equal(["first s "], calls);

        calls.Clear();
        _a.Off(1, first);
        fsm.FireEvent("s", 1);
        Assert.Empty(calls);
        Throws("Event handler is invalid.", () => _a.On(1, null!));
        Throws("Event handler is invalid.", () => _a.Off(1, null!));
    }

    [Fact]
    public void Destroying_a_state_drops_its_event_handlers()
    {
        var fsm = _manager.CreateFsm(_owner, _a);
        var calls = 0;
        _a.On(3, (_, _, _) => calls++);
        _manager.DestroyFsm<FsmOwner>();

        // The same state object goes into a new machine, where a handler left from the first would
        // be called and counted.
        var again = _manager.CreateFsm(_owner, _a);
        again.Start<StateA>();
        again.FireEvent(null, 3);

        Assert.Equal(0, calls);
        Assert.True(fsm.IsDestroyed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Data_operations_need_a_name(string? name)
    {
        var fsm = _manager.CreateFsm(_owner, _a);
        // Gathers the ways to reach the data, so that each one is shown to refuse a null name as
        // well as an empty one.
        var ops = new Action[]
        {
            () => fsm.HasData(name!), () => fsm.GetData(name!), () => fsm.GetData<Variable<int>>(name!),
            () => fsm.SetData(name!, new Variable<int>(1)), () => fsm.RemoveData(name!),
        };
        foreach (var op in ops)
            Throws("Data name is invalid.", op);
    }

    [Fact]
    public void Data_values_are_stored_as_given_replaced_and_removed()
    {
        var fsm = _manager.CreateFsm(_owner, _a);
        var level = new Variable<int>(3);

        fsm.SetData("level", level);
        Assert.Same(level, fsm.GetData("level"));
        Assert.Equal(3, fsm.GetData<Variable<int>>("level")!.Value);
        // Asking for a stored value under the wrong type throws; null is the answer only when the
        // name is absent, as the last assertion shows.
        Assert.Throws<InvalidCastException>(() => fsm.GetData<Variable<string>>("level"));

        // Replacing may also change the type kept under a name.
        fsm.SetData("level", new Variable<string>("x"));
        Assert.Equal("x", fsm.GetData("level")!.GetValue());
        Assert.True(fsm.RemoveData("level"));
        Assert.False(fsm.RemoveData("level"));
        Assert.False(fsm.HasData("level"));
        Assert.Null(fsm.GetData<Variable<int>>("level"));
    }

    [Fact]
    public void Destroy_by_name_or_machine_shuts_it_down_and_frees_the_name()
    {
        var fsm = _manager.CreateFsm("n", _owner, _a);
        fsm.Start<StateA>();

        Assert.False(_manager.DestroyFsm<FsmOwner>("other"));
        Assert.True(_manager.DestroyFsm(fsm));
        // A machine that is already destroyed is no longer found, so the answer is false and not
        // an exception.
        Assert.False(_manager.DestroyFsm(fsm));
        Throws("FSM is invalid.", () => _manager.DestroyFsm((IFsm<FsmOwner>)null!));

        Assert.Equal(0, _manager.Count);
        // The caller still holds the machine, which now reads as empty and stopped.
        Assert.Equal((0, false), (fsm.FsmStateCount, fsm.IsRunning));
        Assert.Equal("n", _manager.CreateFsm("n", _owner, new StateB(_journal)).Name);
    }

    [Fact]
    public void Module_shutdown_leaves_running_states_before_destroying_any_state()
    {
        var running = _manager.CreateFsm("running", _owner, _a, _b);
        _manager.CreateFsm("idle", _owner, new StateC(_journal));
        running.Start<StateB>();
        _journal.Clear();

        _manager.Shutdown();

        // The running state is left first, with True for a shutdown; then the states are destroyed
        // in the order they were given. The idle machine never entered a state, so StateC is
        // destroyed without being left.
        Assert.Equal(["StateB.Leave(True)", "StateA.Destroy", "StateB.Destroy", "StateC.Destroy"], _journal);
        Assert.Equal(0, _manager.Count);
        Assert.False(_manager.initialized);
    }

    [Fact]
    public void The_frame_walk_updates_machines_made_meanwhile_and_skips_the_one_moving_into_a_removed_slot()
    {
        var first = _manager.CreateFsm("1", _owner, _a);
        _manager.CreateFsm("2", _owner, _b).Start<StateB>();
        var late = new StateC(_journal);
        // Changes the list of machines during the walk: the first machine removes itself and a
        // third is added at the end.
        _a.OnUpdateAction = (_, _) =>
        {
            _manager.DestroyFsm<FsmOwner>("1");
            _manager.CreateFsm("3", _owner, late).Start<StateC>();
        };
        first.Start<StateA>();
        _journal.Clear();

        _manager.Update(0.1f, 0.1f);
        // After the removal the list is 2, 3 and the walk goes on at the second place. Machine 3
        // is therefore updated in the frame that made it, while machine 2 has moved into the first
        // place and misses this one.
        Assert.Equal(["StateA.Update", "StateA.Leave(True)", "StateA.Destroy", "StateC.Init", "StateC.Enter", "StateC.Update"], _journal);

        _journal.Clear();
        _manager.Update(0.1f, 0.1f);
        // With the list unchanged again, both remaining machines are updated in order.
        Assert.Equal(["StateB.Update", "StateC.Update"], _journal);
    }
}
