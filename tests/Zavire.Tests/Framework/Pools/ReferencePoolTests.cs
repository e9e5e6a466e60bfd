/*
 * Checks the static ReferencePool, which keeps a queue of free objects and a set of counters for
 * each class. Acquire takes a free object or builds one, and Release clears it and puts it back.
 * Counts reads the counters as one tuple, so a test can compare the whole state in one step. Pool
 * and counters are shared by everything in the process, and the exact numbers expected here need
 * them to be empty when a test starts.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Pools;

public sealed class ReferencePoolTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Entry : IReference
    {
        public int Clears;
        public string Text = "";

        public void Clear()
        {
            Clears++;
            Text = "";
        }
    }

    private sealed class Other : IReference
    {
        public void Clear()
        {
        }
    }

    private abstract class AbstractEntry : IReference
    {
        public void Clear()
        {
        }
    }

    /// <summary>
    /// Single throws when the class has no collection yet, so a test must touch the pool before it
    /// asks for counts.
    /// </summary>
    private static ReferencePoolInfo InfoOf<T>() => ReferencePool.GetAllReferencePoolInfos().Single(i => i.Type == typeof(T));

    private static (int Unused, int Using, int Acquire, int Release, int Add, int Remove) Counts<T>()
    {
        var i = InfoOf<T>();
        return (i.UnusedReferenceCount, i.UsingReferenceCount, i.AcquireReferenceCount, i.ReleaseReferenceCount, i.AddReferenceCount, i.RemoveReferenceCount);
    }

    private static void Throws(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(action).Message);

    [Fact]
    public void A_released_object_comes_back_cleared_and_nothing_new_is_built()
    {
        var first = ReferencePool.Acquire<Entry>();
        Assert.Equal((0, 1, 1, 0, 1, 0), Counts<Entry>());

        first.Text = "used";
        ReferencePool.Release(first);
        var second = ReferencePool.Acquire<Entry>();

        Assert.Same(first, second);
        Assert.Equal(("", 1), (second.Text, second.Clears));
        // The second Acquire raises the acquire counter to 2 but leaves the add counter at 1,
        // because no object was built. Clear ran once, on the release.
        Assert.Equal((0, 1, 2, 1, 1, 0), Counts<Entry>());
    }

    [Fact]
    public void Free_objects_are_handed_out_oldest_first_and_by_type()
    {
        var a = ReferencePool.Acquire<Entry>();
        var b = ReferencePool.Acquire<Entry>();
        // b was acquired second but is released first, and the order of release decides: b comes
        // out before a. The generic and the Type form draw on the same queue.
        ReferencePool.Release(b);
        ReferencePool.Release(a);

        Assert.Same(b, ReferencePool.Acquire(typeof(Entry)));
        Assert.Same(a, ReferencePool.Acquire<Entry>());
        Assert.IsType<Other>(ReferencePool.Acquire(typeof(Other)));
        // Count is the number of classes with a collection, here Entry and Other, not the number
        // of objects.
        Assert.Equal(2, ReferencePool.Count);
    }

    [Fact]
    public void Add_remove_and_remove_all_move_the_free_queue_and_their_counters()
    {
        ReferencePool.Add(typeof(Entry), 3);
        // Asking for more than there is removes only the 3 that are free, and the counter rises by
        // 3, not by 10.
        ReferencePool.Remove(typeof(Entry), 10);
        Assert.Equal((0, 0, 0, 0, 3, 3), Counts<Entry>());

        ReferencePool.Add(typeof(Entry), 2);
        ReferencePool.Add(typeof(Entry), 0);
        ReferencePool.RemoveAll(typeof(Entry));
        Assert.Equal((0, 0, 0, 0, 5, 5), Counts<Entry>());
    }

    [Fact]
    public void Releasing_an_object_never_acquired_makes_its_collection_with_a_negative_using_count()
    {
        ReferencePool.Release(new Other());

        // Using is acquired minus released, here 0 - 1. The add counter stays at 0 because the
        // pool did not build this object.
        Assert.Equal((1, -1, 0, 1, 0, 0), Counts<Other>());
    }

    [Fact]
    public void Clear_all_forgets_every_collection()
    {
        ReferencePool.Release(ReferencePool.Acquire<Entry>());
        ReferencePool.Acquire<Other>();

        ReferencePool.ClearAll();

        Assert.Equal(0, ReferencePool.Count);
        Assert.Empty(ReferencePool.GetAllReferencePoolInfos());
    }

    [Fact]
    public void The_strict_check_refuses_double_releases_after_clearing_again()
    {
        ReferencePool.EnableStrictCheck = true;
        var entry = ReferencePool.Acquire<Entry>();
        ReferencePool.Release(entry);

        Throws("The reference has been released.", () => ReferencePool.Release(entry));
        // Clear runs before the check, so the refused release has cleared the object a second
        // time, while queue and counters stay as they were after the first.
        Assert.Equal(2, entry.Clears);
        Assert.Equal((1, 0, 1, 1, 1, 0), Counts<Entry>());
    }

    [Fact]
    public void Without_the_strict_check_a_double_release_goes_unnoticed()
    {
        var entry = ReferencePool.Acquire<Entry>();
        ReferencePool.Release(entry);
        ReferencePool.Release(entry);

        // The one object now sits in the queue twice, so two later acquires would hand out the
        // same instance.
        Assert.Equal((2, -1, 1, 2, 1, 0), Counts<Entry>());
    }

    [Theory]
    [InlineData(null, "Reference type is invalid.")]
    [InlineData(typeof(IReference), "Reference type is not a non-abstract class type.")]
    [InlineData(typeof(AbstractEntry), "Reference type is not a non-abstract class type.")]
    [InlineData(typeof(int), "Reference type is not a non-abstract class type.")]
    [InlineData(typeof(string), "Reference type 'System.String' is invalid.")]
    public void The_strict_check_refuses_types_that_cannot_be_pooled(Type? type, string message)
    {
        ReferencePool.EnableStrictCheck = true;

        Throws(message, () => ReferencePool.Acquire(type!));
        Throws(message, () => ReferencePool.Add(type!, 1));
        Throws(message, () => ReferencePool.Remove(type!, 1));
        Throws(message, () => ReferencePool.RemoveAll(type!));
        // The refused calls must not leave an empty collection behind.
        Assert.Equal(0, ReferencePool.Count);
    }

    [Fact]
    public void Bad_arguments_without_the_strict_check_have_their_own_texts()
    {
        Throws("Reference is invalid.", () => ReferencePool.Release(null!));
        Throws("ReferenceType is invalid.", () => ReferencePool.Acquire(null!));
    }

    [Fact]
    public void Two_threads_acquiring_and_releasing_one_class_leave_the_counters_consistent()
    {
        const int Rounds = 10_000;
        var start = new Barrier(2);
        void Work()
        {
            // The barrier lets both threads begin together, so that their rounds overlap.
            start.SignalAndWait();
            for (var i = 0; i < Rounds; i++)
                ReferencePool.Release(ReferencePool.Acquire<Entry>());
        }

        var threads = new[] { new Thread(Work), new Thread(Work) };
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        var (unused, usingCount, acquire, release, add, remove) = Counts<Entry>();
        Assert.Equal((0, 2 * Rounds, 2 * Rounds, 0), (usingCount, acquire, release, remove));
        // A thread holds at most one object at a time, so two are enough: the second is built only
        // if one thread finds the queue empty while the other holds the first.
        Assert.InRange(add, 1, 2);
        Assert.Equal(add, unused);
    }
}
