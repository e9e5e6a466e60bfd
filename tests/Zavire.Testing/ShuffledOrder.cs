using System.Runtime.InteropServices;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zavire.Testing;

/// <summary>
/// The order the test projects run their tests in: xunit's own, unless <see cref="SeedVariable"/> holds a whole number;
/// then the collections, and the tests of each class, are shuffled with that seed, to show that no test needs another
/// to have run before it. The same seed gives the same order again.
/// </summary>
public sealed class ShuffledOrder(IMessageSink diagnostics) : ITestCaseOrderer, ITestCollectionOrderer
{
    public const string SeedVariable = "ZAVIRE_TEST_SHUFFLE";

    private readonly DefaultTestCaseOrderer _cases = new(diagnostics);
    private readonly DefaultTestCollectionOrderer _collections = new();

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase => Shuffled(_cases.OrderTestCases(testCases));

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Shuffled(_collections.OrderTestCollections(testCollections));

    private static IEnumerable<T> Shuffled<T>(IEnumerable<T> items)
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed))
            return items;
        var list = items.ToList();
        new Random(seed).Shuffle(CollectionsMarshal.AsSpan(list));
        return list;
    }
}
