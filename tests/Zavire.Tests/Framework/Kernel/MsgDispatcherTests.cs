/*
 * Checks the rules of the message dispatcher, which calls listeners by message name. Listeners
 * append to a call list, and the tests compare it after one or more sends. The central rule is
 * that a send works on the listeners present when it began: adding, removing or clearing during a
 * send takes effect from the next one. Other tests cover nesting, exceptions, payloads and names
 * without listeners.
 */
using Zavire.Framework.Kernel;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Kernel;

public sealed class MsgDispatcherTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A and B are methods because removal compares delegates by target and method. A lambda
    /// written again at the removal would not equal the one that was added.
    /// </summary>
    private void A(object?[]? args) => _calls.Add("A");

    private void B(object?[]? args) => _calls.Add("B");

    /// <summary>
    /// The first send gives A, B, A. Removing A takes the last one and leaves A, B; taking the
    /// first would have left B, A.
    /// </summary>
    [Fact]
    public void Listeners_run_in_order_added_and_removal_takes_the_last_equal_one()
    {
        MsgDispatcher.AddEventListener("m", A);
        MsgDispatcher.AddEventListener("m", B);
        MsgDispatcher.AddEventListener("m", A);
        MsgDispatcher.SendMessage("m");
        MsgDispatcher.RemoveEventListener("m", A); // a fresh handler for the same method is equal
        MsgDispatcher.SendMessage("m");

        Assert.Equal(["A", "B", "A", "A", "B"], _calls);
    }

    /// <summary>
    /// The first listener adds another B on each send. During the second send two are registered by
    /// the end, but only the one present at its start is called.
    /// </summary>
    [Fact]
    public void A_listener_added_during_a_send_first_hears_the_next_send()
    {
        MsgDispatcher.AddEventListener("m", _ =>
        {
            _calls.Add("first");
            MsgDispatcher.AddEventListener("m", B);
        });
        MsgDispatcher.SendMessage("m");
        Assert.Equal(["first"], _calls);

        MsgDispatcher.SendMessage("m");
        Assert.Equal(["first", "first", "B"], _calls);
    }

    [Fact]
    public void A_listener_removed_during_a_send_is_still_called_by_that_send()
    {
        // B is taken out while the first send runs and still gets that call; the second send no
        // longer finds it, which leaves a single entry.
        MsgDispatcher.AddEventListener("m", _ => MsgDispatcher.RemoveEventListener("m", B));
        MsgDispatcher.AddEventListener("m", B);
        MsgDispatcher.SendMessage("m");
        MsgDispatcher.SendMessage("m");

        Assert.Equal(["B"], _calls);
    }

    [Fact]
    public void Clearing_during_a_send_lets_that_send_finish_and_empties_later_ones()
    {
        // A stands after the clearing listener and is still called once, though the name has no
        // listeners left by then.
        MsgDispatcher.AddEventListener("m", _ => MsgDispatcher.ClearEvent());
        MsgDispatcher.AddEventListener("m", A);
        MsgDispatcher.SendMessage("m");
        MsgDispatcher.SendMessage("m");

        Assert.Equal(["A"], _calls);
        Assert.False(MsgDispatcher.HasEventListener("m"));
    }

    /// <summary>
    /// The inner send completes before the outer listener goes on, so "inner" is listed first. The
    /// exception reaches the sender unwrapped, and A, added after the throwing listener, is not
    /// called.
    /// </summary>
    [Fact]
    public void Sends_nest_and_a_throwing_listener_stops_its_send()
    {
        MsgDispatcher.AddEventListener("inner", _ => _calls.Add("inner"));
        MsgDispatcher.AddEventListener("outer", _ =>
        {
            MsgDispatcher.SendMessage("inner");
            _calls.Add("outer");
        });
        MsgDispatcher.AddEventListener("outer", _ => throw new InvalidOperationException("boom"));
        MsgDispatcher.AddEventListener("outer", A);

        var ex = Assert.Throws<InvalidOperationException>(() => MsgDispatcher.SendMessage("outer"));

        Assert.Equal("boom", ex.Message);
        Assert.Equal(["inner", "outer"], _calls);
    }

    [Fact]
    public void Payloads_arrive_as_sent()
    {
        var received = new List<object?[]?>();
        MsgDispatcher.AddEventListener("m", received.Add);
        MsgDispatcher.SendMessage("m");
        // SendMessageGetKey puts the message name after the given arguments, so a null payload
        // becomes an array with just the name. A plain send without arguments passes null, which
        // listeners have to expect.
        MsgDispatcher.SendMessageGetKey("m", ["x"]);
        MsgDispatcher.SendMessageGetKey("m", null);

        Assert.Null(received[0]);
        Assert.Equal(["x", "m"], received[1]!);
        Assert.Equal(["m"], received[2]!);
    }

    [Fact]
    public void Removing_the_last_listener_drops_the_name()
    {
        MsgDispatcher.AddEventListener("m", A);
        Assert.True(MsgDispatcher.HasEventListener("m"));
        // Removing a listener that was not added, or using an unknown name, does nothing and does
        // not throw. Sending to a name without listeners is harmless too.
        MsgDispatcher.RemoveEventListener("m", B);
        MsgDispatcher.RemoveEventListener("other", A);
        Assert.True(MsgDispatcher.HasEventListener("m"));

        MsgDispatcher.RemoveEventListener("m", A);

        Assert.False(MsgDispatcher.HasEventListener("m"));
        MsgDispatcher.SendMessage("m");
        Assert.Empty(_calls);
    }
}
