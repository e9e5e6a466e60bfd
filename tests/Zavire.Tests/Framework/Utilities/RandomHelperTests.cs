/*
 * Checks the random helper against a TestHost, whose recorded lines show which refused calls
 * logged an error. xUnit builds a new instance of the class for each test, so the line counts
 * start fresh and Dispose ends the host afterwards. Exact rules, such as bounds, null answers and
 * distinct picks, are asserted directly. Fairness is asserted by drawing thousands of times and
 * accepting a band around the expected count, wide enough that a fair generator practically never
 * falls outside it.
 */
using Zavire.Framework.Utilities;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Utilities;

public sealed class RandomHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds one item per weight in the given order, so a test can name an item by its index:
    /// Weights(0, 0, 5)[2] is the only one with a positive weight.
    /// </summary>
    private static List<RandomObject> Weights(params int[] weights) => weights.Select(w => new RandomObject { Weight = w }).ToList();

    [Fact]
    public void Ranges_include_both_ends_evenly()
    {
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(3, RandomHelper.Random(3, 3)));
        // With the upper bound below the lower one, the lower bound comes back instead of an
        // exception.
        Assert.Equal(5, RandomHelper.Random(5, 4));
        // Guards the inclusive upper end: turning it into an exclusive bound by adding one would
        // overflow an int here.
        Assert.Equal(int.MaxValue, RandomHelper.Random(int.MaxValue, int.MaxValue));

        // Seven slots for the values 1 to 6: a stray 0 is counted in slot 0 and caught below, and
        // a 7 would throw on the index. Each real value is expected 1000 times, with a standard
        // deviation near 29, so the band of 200 either way is about seven deviations.
        var counts = new int[7];
        for (var i = 0; i < 6000; i++)
            counts[RandomHelper.Random(1, 6)]++;
        Assert.Equal(0, counts[0]);
        Assert.All(counts[1..], c => Assert.InRange(c, 800, 1200));
    }

    [Fact]
    public void Range_arrays_and_percent_rolls()
    {
        // An array of one element is a fixed value; an array of two is a range with both ends
        // included.
        Assert.Equal(7, RandomHelper.Random(new[] { 7 }));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(RandomHelper.Random(new[] { 2, 4 }), 2, 4));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.False(RandomHelper.RandomPercent(0)));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(RandomHelper.RandomPercent(100)));
        // A quarter of 4000 is 1000, and 150 either way is more than five standard deviations.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => RandomHelper.RandomPercent(25)), 850, 1150);
    }

    [Fact]
    public void Picks_reach_every_element_and_enum_value()
    {
        var seen = new HashSet<DayOfWeek>();
        var items = new HashSet<string>();
        // With 500 draws, the chance of missing one of the seven days is (6/7)^500, which is
        // practically nil. The single-element array must always give "d", through the array
        // overload rather than the list one.
        for (var i = 0; i < 500; i++)
        {
            seen.Add(RandomHelper.RandomEnum<DayOfWeek>());
            items.Add(RandomHelper.Random(new List<string> { "a", "b", "c" }));
            items.Add(RandomHelper.Random(new[] { "d" }));
        }
        Assert.Equal(7, seen.Count);
        Assert.Equal(["a", "b", "c", "d"], items.Order());
    }

    [Fact]
    public void A_weighted_pick_never_takes_a_zero_weight_while_any_weight_is_positive()
    {
        var list = Weights(0, 0, 5);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.Same(list[2], RandomHelper.GetRandomWeight(list)));

        // When all weights are zero, the pick falls back to the first item rather than to null or
        // a random one.
        var zeros = Weights(0, 0);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(zeros[0], RandomHelper.GetRandomWeight(zeros)));

        // Weights 1 and 3 give the second item three chances in four, so about 3000 of 4000 picks.
        var oneToThree = Weights(1, 3);
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => RandomHelper.GetRandomWeight(oneToThree) == oneToThree[1]), 2800, 3200);
    }

    [Fact]
    public void A_weighted_pick_from_nothing_is_null_with_an_error_line()
    {
        Assert.Null(RandomHelper.GetRandomWeight<RandomObject>(null));
        Assert.Null(RandomHelper.GetRandomWeight(new List<RandomObject>()));
        // Both the null and the empty list must log, one line each; a count of 2 also rules out a
        // double report.
        Assert.Equal(2, _host.Lines.Count("权重随机集合不能为空"));
    }

    [Fact]
    public void Weighted_picks_of_several_items()
    {
        var three = Weights(1, 2, 3);
        // Asking for as many items as there are returns the very list passed in, not a copy, so a
        // caller that changes the result changes its source.
        Assert.Same(three, RandomHelper.GetRandomWeight(three, 3));
        Assert.Null(RandomHelper.GetRandomWeight(three, 4));
        Assert.Null(RandomHelper.GetRandomWeight(three, 0));
        Assert.Null(RandomHelper.GetRandomWeight<RandomObject>(null, 1));

        // Only one item has weight, so it must be in each pair. The other place then has to be
        // filled from the zero weights, without taking the heavy item twice.
        var heavy = Weights(0, 0, 0, 1000);
        for (var i = 0; i < 200; i++)
        {
            var two = RandomHelper.GetRandomWeight(heavy, 2)!;
            Assert.Equal(2, two.Distinct().Count());
            Assert.Contains(heavy[3], two);
        }
    }

    [Fact]
    public void RandomGetNum_takes_distinct_items_and_consumes_the_pool_unless_copied()
    {
        var source = Enumerable.Range(0, 10).ToList();
        var copy = RandomHelper.RandomGetNum(source, 4, copy: true);
        Assert.Equal(4, copy.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, 10), source);

        // A request above the pool size is cut to what is there: 50 from ten items gives all ten,
        // in any order.
        var all = RandomHelper.RandomGetNum(source, 50, copy: false);
        Assert.Equal(Enumerable.Range(0, 10), all.Order());

        // Taking one from a pool of one leaves the pool intact even with copy: false, because the
        // request covers the whole pool.
        var single = new List<int> { 9 };
        RandomHelper.RandomGetNum(single, 1, copy: false);
        Assert.Equal([9], single);
    }

    [Fact]
    public void Randoms_draws_distinct_integers_from_a_half_open_range()
    {
        // Three draws from 0 up to but not including 3 leave no choice but 0, 1 and 2, so a repeat
        // or a 3 would show at once.
        for (var i = 0; i < 100; i++)
            Assert.Equal([0, 1, 2], RandomHelper.Randoms(3, 0, 3)!.Order());
        Assert.Empty(RandomHelper.Randoms(0, 5, 9)!);

        // The width of this range does not fit in an int, so subtracting the ends in int
        // arithmetic would overflow.
        var wide = RandomHelper.Randoms(1000, int.MinValue, int.MaxValue)!;
        Assert.Equal(1000, wide.Distinct().Count());
        Assert.DoesNotContain(int.MaxValue, wide);

        // Looks at the first draw alone, since the order of the result must be random too: each of
        // 0 to 3 should lead about 1000 times.
        var firsts = new int[4];
        for (var i = 0; i < 4000; i++)
            firsts[RandomHelper.Randoms(2, 0, 4)![0]]++;
        Assert.All(firsts, c => Assert.InRange(c, 800, 1200));
    }

    [Fact]
    public void Randoms_refuses_a_range_too_small_or_reversed()
    {
        Assert.Null(RandomHelper.Randoms(5, 0, 3));
        Assert.True(_host.Lines.Contains("随机次数[5]大于区间值[3]"));
        Assert.Null(RandomHelper.Randoms(1, 4, 2));
        Assert.True(_host.Lines.Contains("随机区间值错误[2]小于[4]"));
    }

    [Fact]
    public void Shuffle_yields_every_order_evenly()
    {
        // Three items have six orders, each expected 1000 times in 6000 shuffles. Every round
        // starts from the same A, B, C, so a bias tied to the starting order would show.
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var list = new List<char> { 'A', 'B', 'C' };
            RandomHelper.Shuffle(list);
            var key = new string(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 800, 1200));

        var two = new List<int> { 1, 2 };
        // The list is not reset between rounds, so each shuffle starts from the last result. A
        // fair one still puts 2 first about 200 times in 400.
        var swapped = Enumerable.Range(0, 400).Count(_ =>
        {
            RandomHelper.Shuffle(two);
            return two[0] == 2;
        });
        Assert.InRange(swapped, 120, 280);
    }
}
