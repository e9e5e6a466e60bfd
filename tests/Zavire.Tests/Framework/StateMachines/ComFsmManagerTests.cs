/*
 * Checks ComFsmManager, a holder that creates, starts and destroys one named state machine through
 * the FsmManager module. The tests look at both sides: the holder's current state, and the
 * machines the module lists. Regist has to come before StartState, and calls on a holder without a
 * machine do nothing.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Testing;

namespace Zavire.Tests.Framework.StateMachines;

public sealed class ComFsmManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Declared after the host, so the module is fetched once the host exists; initialisers run
    /// from top to bottom.
    /// </summary>
    private readonly FsmManager _manager = GameFrameEntry.GetModule<FsmManager>();

    public ComFsmManagerTests() => GameFrameEntry.Initialize(_manager, null, null);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Remembers the owner seen on entry, which lets a test prove that the holder itself owns the
    /// machine.
    /// </summary>
    public abstract class LampState : FsmState<IFsmManagerBase<LampState>>
    {
        public IFsmManagerBase<LampState>? SeenOwner { get; private set; }

        protected internal override void OnEnter(IFsm<IFsmManagerBase<LampState>> fsm) => SeenOwner = fsm.Owner;
    }

    public sealed class LampOff : LampState;

    public sealed class LampOn : LampState;

    [Fact]
    public void A_holder_owns_one_named_machine_through_the_state_machine_module()
    {
        var holder = new ComFsmManager<LampState>();
        var on = new LampOn();
        // Nothing is registered yet, so this start must be ignored and the current state stay
        // null.
        holder.StartState<LampOn>();
        Assert.Null(holder.GetCurState());

        holder.Regist("lamp1", [new LampOff(), on]);
        holder.StartState<LampOn>();

        // The full name is the owner type's name, a dot and the machine's name, with the state
        // type shown between angle brackets.
        var fullName = $"Zavire.Framework.StateMachines.IFsmManagerBase<{typeof(LampState).FullName}>.lamp1";
        Assert.Same(on, holder.GetCurState());
        Assert.Same(holder, on.SeenOwner);
        Assert.Equal(fullName, _manager.GetAllFsms().Single().FullName);
        Assert.True(_manager.HasFsm<IFsmManagerBase<LampState>>("lamp1"));
    }

    [Fact]
    public void Destroying_frees_the_name_and_later_calls_do_nothing()
    {
        var holder = new ComFsmManager<LampState>();
        holder.Regist("lamp", [new LampOff()]);
        holder.StartState<LampOff>();

        holder.DestoryFsm();
        // The second call finds no machine and must pass quietly.
        holder.DestoryFsm();

        Assert.Null(holder.GetCurState());
        Assert.Equal(0, _manager.Count);
        holder.Regist("lamp", [new LampOn()]);
        Assert.Equal(1, _manager.Count);
    }

    [Fact]
    public void A_taken_name_fails_in_the_framework_and_the_second_holder_holds_no_machine()
    {
        new ComFsmManager<LampState>().Regist("same", [new LampOff()]);
        var second = new ComFsmManager<LampState>();

        var error = Assert.Throws<GameFrameworkException>(() => second.Regist("same", [new LampOff()]));

        Assert.StartsWith("Already exist FSM 'Zavire.Framework.StateMachines.IFsmManagerBase<", error.Message);
        // Registration threw, so this holder has no machine: starting does nothing and doesn't
        // touch the first holder's machine.
        second.StartState<LampOff>();
        Assert.Null(second.GetCurState());
    }
}
