using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Utilities;

/// <summary>
/// The shared source of randomness: ranges, percent rolls, picks, weighted picks, distinct draws and shuffles,
/// all from one generator seeded once from the secure random source. Main thread only.
/// </summary>
public static class RandomHelper
{
    private static System.Random s_random = NewGenerator();

    // A reset stands for a new process: a fresh secure seed.
    static RandomHelper() => StaticResets.Register(() => s_random = NewGenerator());

    /// <summary>A uniform int in [min, max], both ends included; min when max is min − 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">max is below min − 1.</exception>
    public static int Random(int min, int max) => (int)s_random.NextInt64(min, (long)max + 1);

    /// <summary>Two or more elements: <c>Random(range[0], range[1])</c>; one element: that element.</summary>
    public static int Random(int[] range) => range.Length >= 2 ? Random(range[0], range[1]) : range[0];

    /// <summary>True with probability percent %: always for 100 or more, never for 0 or less.</summary>
    public static bool RandomPercent(int percent) => s_random.Next(0, 100) < percent;

    /// <summary>A uniformly chosen element of a non-empty list.</summary>
    public static T Random<T>(List<T> list) => list[s_random.Next(list.Count)];

    /// <summary>A uniformly chosen element of a non-empty array.</summary>
    public static T Random<T>(T[] array) => array[s_random.Next(array.Length)];

    /// <summary>One of the declared values of the enumeration, each equally likely.</summary>
    public static T RandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[s_random.Next(values.Length)];
    }

    /// <summary>One item with probability weight / total; the first item when every weight is 0; null (with an error line) for an empty list.</summary>
    public static T? GetRandomWeight<T>(List<T>? list) where T : RandomObject
    {
        if (list is null || list.Count == 0)
        {
            CLog.Error("权重随机集合不能为空");
            return null;
        }
        var total = list.Sum(item => (long)item.Weight);
        var r = s_random.NextInt64(0, Math.Max(total, 0));
        long running = 0;
        foreach (var item in list)
        {
            running += item.Weight;
            if (r < running)
                return item;
        }
        return list[0];
    }

    /// <summary>
    /// n distinct items, each scored weight + a fresh draw from [1, Σ(weight + 1)], highest scores first.
    /// Null when n is out of 1..count; the list itself when n equals the count.
    /// </summary>
    public static List<T>? GetRandomWeight<T>(List<T>? list, int n) where T : RandomObject
    {
        if (list is null || n <= 0 || n > list.Count)
            return null;
        if (n == list.Count)
            return list;
        long span = 0;
        foreach (var item in list)
            span = checked(span + ((long)item.Weight + 1));
        // Loops rather than a query: the query's generic code over (item, score) pairs is not in the ahead-of-time images,
        // so a first start compiled it on the main thread. Every score is drawn first, in list order; then the n
        // highest, ties in list order, as the stable sort's first n were.
        var scores = new long[list.Count];
        for (var i = 0; i < scores.Length; i++)
            scores[i] = list[i].Weight + s_random.NextInt64(0, span) + 1;
        var taken = new bool[scores.Length];
        var picked = new List<T>(n);
        for (var k = 0; k < n; k++)
        {
            var best = -1;
            for (var i = 0; i < scores.Length; i++)
            {
                if (!taken[i] && (best < 0 || scores[i] > scores[best]))
                    best = i;
            }
            taken[best] = true;
            picked.Add(list[best]);
        }
        return picked;
    }

    /// <summary>
    /// Up to n distinct items picked uniformly. Without <paramref name="copy"/> the given list is used as the
    /// pool: each taken position is overwritten by the then-last candidate.
    /// </summary>
    public static List<T> RandomGetNum<T>(List<T> list, int n, bool copy)
    {
        var pool = copy ? new List<T>(list) : list;
        var result = new List<T>();
        var last = pool.Count - 1;
        for (var i = 0; i < n && result.Count < pool.Count; i++)
        {
            var index = Random(0, last);
            result.Add(pool[index]);
            pool[index] = pool[last];
            last--;
        }
        return result;
    }

    /// <summary>count distinct ints from [min, max) in the order drawn; null with a log line when the range is reversed or too small.</summary>
    public static int[]? Randoms(int count, int min, int max)
    {
        if (max < min)
        {
            CLog.DefaultLog(string.Format("随机区间值错误[{0}]小于[{1}]", max, min));
            return null;
        }
        var size = (long)max - min;
        if (count > size)
        {
            CLog.DefaultLog(string.Format("随机次数[{0}]大于区间值[{1}]", count, size));
            return null;
        }
        // A draw without replacement over a virtual candidate list: only the swapped slots are stored,
        // so a huge range costs nothing.
        var moved = new Dictionary<long, long>();
        var result = new int[Math.Max(count, 0)];
        for (var i = 0; i < result.Length; i++)
        {
            var last = size - 1 - i;
            var index = s_random.NextInt64(0, last + 1);
            result[i] = (int)(min + moved.GetValueOrDefault(index, index));
            moved[index] = moved.GetValueOrDefault(last, last);
        }
        return result;
    }

    /// <summary>Shuffles the list in place; every order is equally likely.</summary>
    public static void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Random(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static System.Random NewGenerator() => new(SecureSeed.Next());
}
