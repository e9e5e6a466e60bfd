/*
 * Fills the shared reference pools with known traffic, opens the pool page in a console built on a
 * test host, and reads the drawn texts back to check counts, grouping, order and the switch to
 * full type names.
 */
using Zavire.Debug.ConsoleLog;
using Zavire.Debug.Tools;
using Zavire.Framework.Pools;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class ReferencePoolPageTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private sealed class Zebra : IReference
    {
        public void Clear()
        {
        }
    }

    private sealed class Apple : IReference
    {
        public void Clear()
        {
        }
    }

    [Fact]
    public void Pooled_types_are_tabled_by_assembly_and_sorted_by_the_shown_name()
    {
        // The pools are static, so types left by other tests would raise the expected count of 3:
        // Zebra, Apple and LogNode.
        ReferencePool.ClearAll();
        ReferencePool.Release(ReferencePool.Acquire<Zebra>());
        ReferencePool.Acquire<Apple>();
        ReferencePool.Add(typeof(LogNode), 2);
        var pages = new ConsolePages(_test, new ReferencePoolInformationWindow());
        var texts = pages.Texts;

        Assert.Equal("3", pages.Value("Reference Pool Count"));
        // Sorting in reverse puts Tests before Debug, so this checks which headings exist, not
        // their order on the page.
        Assert.Equal(["<b>Assembly: Zavire.Tests</b>", "<b>Assembly: Zavire.Debug</b>"], texts.Where(t => t.StartsWith("<b>Assembly:", StringComparison.Ordinal)).Order(StringComparer.Ordinal).Reverse());
        Assert.True(texts.IndexOf("Apple") < texts.IndexOf("Zebra"));
        Assert.Equal(["1", "0", "1", "1", "1", "0"], texts.Skip(texts.IndexOf("Zebra") + 1).Take(6));

        pages.Click("Show Full Class Name");

        Assert.Contains("<b>Full Class Name</b>", pages.Texts);
        Assert.Contains(typeof(LogNode).FullName!, pages.Texts);
        Assert.Contains(typeof(Zebra).FullName!, pages.Texts);
    }
}
