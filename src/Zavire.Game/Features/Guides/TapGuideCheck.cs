using Zavire.Game.Board;

namespace Zavire.Game.Features.Guides;

/// <summary>
/// Checks the tutorial's demo board at table load: its cups' contents and the pour it shows, which must be a pour
/// that only the bottom of the first cup can make (so the demo shows what the prop does).
/// </summary>
public static class TapGuideCheck
{
    /// <summary>What is wrong with the demo, or null when it can be played; <paramref name="capacity"/> is what its cups hold.</summary>
    public static string? Fault(string[]? cups, int[]? step, out int capacity)
    {
        capacity = 0;
        if (cups is not { Length: >= 2 })
            return "演示杯子少于两个";
        var contents = new int[cups.Length][];
        for (var i = 0; i < cups.Length; i++)
        {
            if (!WaterString.TryParse(cups[i], out contents[i]))
                return $"演示杯子[{cups[i]}]格式错误";
            capacity = Math.Max(capacity, contents[i].Length);
        }
        if (step is not { Length: >= 2 })
            return "演示步骤少于两项";
        var (from, to) = (step[0], step[1]);
        if (from < 0 || from >= cups.Length || to < 0 || to >= cups.Length || from == to)
            return $"演示步骤[{from},{to}]不是两个不同的演示杯子";
        var source = contents[from];
        var target = contents[to];
        if (source.Length == 0)
            return "演示倒出的杯子是空的";
        // An empty target, or one whose top matches the source's top, takes a pour from the top instead.
        if (target.Length == 0 || target[^1] == source[^1])
            return "演示的倒水从杯顶就能倒，看不到倒底";
        if (target[^1] != source[0])
            return "演示杯子的底色接不上目标杯的顶色";
        if (target.Length >= capacity)
            return "演示的目标杯已满";
        return null;
    }
}
