/*
 * Covers two kinds of shared object with a limited life. AdControl.Instance is created on demand
 * and dropped when the level control is disposed, and the next access makes a new one.
 * ComFsmManager wraps a state machine that exists only between Regist and DestoryFsm; outside that
 * span its calls must be harmless.
 */
using Zavire.Framework.StateMachines;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Tests.Game.Common;

public sealed class SingleClassTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_instance_is_shared_until_the_level_control_is_disposed()
    {
        var first = AdControl.Instance;
        Assert.Same(first, AdControl.Instance);

        LevelControl.I.OnDispose();
        var second = AdControl.Instance;
        Assert.NotSame(first, second);

        // The second round shows that a re-created instance is dropped too, not just the first.
        LevelControl.I.OnDispose();
        Assert.NotSame(second, AdControl.Instance);
    }

    [Fact]
    public void Repeated_drops_keep_one_handler_per_type()
    {
        _ = AdControl.Instance;
        LevelControl.I.OnDispose();
        _ = AdControl.Instance;
        LevelControl.I.OnDispose();
        _ = AdControl.Instance;

        // Three instances were created on the way, so a handler added at each creation without a
        // check would leave more than one here.
        Assert.Single(LevelControl.exitGameAction!.GetInvocationList());
    }

    /// <summary>
    /// Common base that ties the test states to one machine type, so the holder can be typed on it.
    /// </summary>
    public abstract class Probe : FsmState<IFsmManagerBase<Probe>>;

    [Fact]
    public void An_unregistered_machine_holder_does_nothing_and_answers_null()
    {
        var holder = new ComFsmManager<Probe>();

        holder.StartState<Probe>();
        Assert.Null(holder.GetCurState());
        // Destroying twice must be as harmless as destroying once, even with nothing registered.
        holder.DestoryFsm();
        holder.DestoryFsm();
        Assert.Null(holder.GetCurState());
    }

    public sealed class Idle : Probe;

    public sealed class Busy : Probe;

    [Fact]
    public void A_registered_holder_runs_its_states_and_can_register_again_after_destroying()
    {
        var holder = new ComFsmManager<Probe>();
        holder.Regist("7", [new Idle(), new Busy()]);

        holder.StartState<Busy>();
        Assert.IsType<Busy>(holder.GetCurState());

        holder.DestoryFsm();
        Assert.Null(holder.GetCurState());
        // The same name is accepted again, so destroying must have released it.
        holder.Regist("7", [new Idle()]);
        holder.StartState<Idle>();
        Assert.IsType<Idle>(holder.GetCurState());
    }
}
