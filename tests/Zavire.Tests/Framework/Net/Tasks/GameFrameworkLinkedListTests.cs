/*
 * Checks that a GameFrameworkLinkedList reuses its removed nodes and how it answers removals when
 * empty.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Tasks;

namespace Zavire.Tests.Framework.Net.Tasks;

public sealed class GameFrameworkLinkedListTests
{
    [Fact]
    public void Removed_nodes_are_taken_again_for_later_additions()
    {
        var list = new GameFrameworkLinkedList<string>();
        var node = list.AddLast("a");
        list.AddLast("b");
        list.Remove(node);
        Assert.Equal(1, list.CachedNodeCount);

        var again = list.AddFirst("c");

        // The node that held a comes back holding c, so a reference kept after a removal may later
        // point at another entry.
        Assert.Same(node, again);
        Assert.Equal(0, list.CachedNodeCount);
        Assert.Equal(["c", "b"], list.ToArray());
    }

    [Fact]
    public void Removing_from_an_empty_list_throws()
    {
        var list = new GameFrameworkLinkedList<int>();
        Assert.Throws<GameFrameworkException>(list.RemoveFirst);
        Assert.Throws<GameFrameworkException>(list.RemoveLast);
        // Removing by value reports a miss with false, unlike the two calls above.
        Assert.False(list.Remove(3));
    }
}
