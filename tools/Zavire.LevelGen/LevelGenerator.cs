using System.Globalization;
using System.Text;
using System.Text.Json;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;

namespace Zavire.LevelGen;

/// <summary>
/// Makes the shipped level table band by band (ten levels a band). Each level of a band draws boards of its shape
/// from a fixed seed and measures them; the band's levels are then set in the order of their measured difficulty:
/// a breather, a rise to a hard level, a second breather and a rise to the band's hardest. The two hardest get the
/// difficulty flags when random play mostly loses them. Every band follows from the seed alone, so the same count
/// always gives the same table and any band can be made again by itself.
/// </summary>
public static class LevelGenerator
{
    public const int ShippedCount = 400;

    /// <summary>The first band teaches: every board of it is won by at least this share of random playouts.</summary>
    public const double LearningWinShare = 0.8;

    /// <summary>A level that random play wins more often than this is never flagged hard.</summary>
    public const double FlagWinShareLimit = 0.5;

    private const int BandSize = ShapeSchedule.BandSize;
    private const ulong Seed = 0x5EED_2026_0002UL;
    private const int MaxDraws = 400;

    // How hard each shape usually is: the median score of a few boards drawn for it. Computed once; it only follows
    // from the seed and the schedule.
    private static readonly Lazy<Dictionary<LevelShape, double>> s_usualScores = new(UsualScores);

    // Level 1 is authored with the first guide, whose two steps pour cup 0 into cup 2.
    private static readonly string[] s_firstLevel = ["1/1/2/2", "2/2/1/1", WaterString.Empty];

    public static IReadOnlyList<LevelConfig> Generate(int count) => GenerateMeasured(count).Select(l => l.Row).ToList();

    /// <summary>The first <paramref name="count"/> levels with the figures each was chosen by.</summary>
    public static IReadOnlyList<MeasuredLevel> GenerateMeasured(int count)
    {
        var bands = new IReadOnlyList<MeasuredLevel>[(count + BandSize - 1) / BandSize];
        // Bands share nothing, so making them side by side gives the same table.
        Parallel.For(0, bands.Length, b => bands[b] = Band(b));
        return bands.SelectMany(b => b).Take(count).ToList();
    }

    /// <summary>The ten levels of band <paramref name="band"/> (levels 10 × band + 1 to 10 × band + 10).</summary>
    public static IReadOnlyList<MeasuredLevel> Band(int band)
    {
        var random = SplitMix.For(Seed, band, 0);
        var usual = s_usualScores.Value;
        var shapes = ShapeSchedule.ForBand(band, ref random, shape => usual[shape]);
        var floor = band == 0 ? LearningWinShare : 0;
        var slot = 0;
        Pick Make(LevelShape shape, Role role) => Choose(shape, role, floor, band * BandSize + ++slot);
        var hard = shapes.Hard.Select(s => Make(s, Role.Hard)).ToList();
        // The first band opens with the authored level in place of its first breather.
        var first = band == 0
            ? Measured(s_firstLevel, 4) ?? throw new InvalidOperationException("The first level cannot be won.")
            : null;
        var breathers = shapes.Breathers.Select((s, i) => i == 0 && first is not null ? first : Make(s, Role.Breather)).ToList();
        var rest = shapes.Rest.Select(s => Make(s, Role.Rest)).ToList();
        var hardAt = 4 + random.Next(3);
        var order = Arrange(hard.Concat(breathers).Concat(rest).ToList(), first, hardAt);
        var median = Median(order.Select(p => p.Difficulty.Score));
        var levels = new List<MeasuredLevel>(BandSize);
        for (var i = 0; i < order.Count; i++)
        {
            var id = band * BandSize + i + 1;
            var pick = order[i];
            // The last level and the one at hardAt are the band's two hardest by measure (see Arrange).
            var hardRank = i == BandSize - 1 ? UtilityConst.LevelFlag.VeryDifficult
                : i == hardAt - 1 ? UtilityConst.LevelFlag.Difficult
                : UtilityConst.LevelFlag.None;
            var flag = id % 10 == 7 && id >= 17 ? UtilityConst.LevelFlag.MaskLevel
                : hardRank != UtilityConst.LevelFlag.None && pick.Difficulty.WinShare <= FlagWinShareLimit
                    && pick.Difficulty.Score > median ? hardRank
                : UtilityConst.LevelFlag.None;
            levels.Add(new MeasuredLevel(Row(id, pick, flag), pick.Shape, pick.Difficulty));
        }
        return levels;
    }

    /// <summary>
    /// The figures of rows made elsewhere (another table, an older one); a row the search cannot win, or whose
    /// strings are not water strings, gets a solution length of -1 and no wins.
    /// </summary>
    public static IReadOnlyList<MeasuredLevel> Measure(IReadOnlyList<LevelConfig> rows)
    {
        var measured = new MeasuredLevel[rows.Count];
        Parallel.For(0, rows.Count, i =>
        {
            var row = rows[i];
            var cups = Difficulty.Parse(row.waters) ?? [];
            measured[i] = new MeasuredLevel(row, LevelShape.Of(cups, row.cupWaterNum),
                Difficulty.Measure(row.waters, row.cupWaterNum) ?? new Difficulty(0, -1, 0));
        });
        return measured;
    }

    /// <summary>
    /// The first level cycled play returns to after the last: the first level of the first band in the last third
    /// of the table, so that play past the end stays at the pace the player reached.
    /// </summary>
    public static int CycleStart(int count)
    {
        var lastThird = count - count / 3 + 1;
        return Math.Min(count, (lastThird - 1 + BandSize - 1) / BandSize * BandSize + 1);
    }

    /// <summary>The table in the form the game reads: one member "Datas" with a row per line.</summary>
    public static string ToJson(IEnumerable<LevelConfig> levels)
    {
        var sb = new StringBuilder("{\"Datas\": [\n");
        var first = true;
        foreach (var l in levels)
        {
            if (!first)
                sb.Append(",\n");
            first = false;
            sb.Append(CultureInfo.InvariantCulture,
                $"  {{\"id\": {l.id}, \"cpuLine\": {l.cpuLine}, \"cups\": {JsonSerializer.Serialize(l.cups)}, ");
            sb.Append(CultureInfo.InvariantCulture,
                $"\"cupWaterNum\": {l.cupWaterNum}, \"waters\": {JsonSerializer.Serialize(l.waters)}, ");
            sb.Append(CultureInfo.InvariantCulture,
                $"\"Difficult\": {l.Difficult}, \"passCoinNum\": {l.passCoinNum}, \"addCoinRat\": {l.addCoinRat}, ");
            sb.Append(CultureInfo.InvariantCulture,
                $"\"savePortCoin\": {l.savePortCoin}, \"limitStepOff\": {l.limitStepOff}, ");
            sb.Append(CultureInfo.InvariantCulture,
                $"\"greatStepNum\": {l.greatStepNum}, \"comStepNum\": {l.comStepNum}}}");
        }
        sb.Append("\n]}\n");
        return sb.ToString();
    }

    // The band from easy to hard, then placed: a breather first, a rise to the hard level at hardAt, a breather,
    // a rise to the hardest last. The authored first level, when given, is the first breather.
    private static List<Pick> Arrange(List<Pick> picks, Pick? first, int hardAt)
    {
        var sorted = picks.Where(p => p != first).OrderBy(p => p.Difficulty.Score).ToList();
        first ??= sorted[0];
        sorted.Remove(first);
        var order = new Pick[BandSize];
        order[0] = first;
        order[hardAt] = sorted[0];
        order[hardAt - 1] = sorted[^2];
        order[^1] = sorted[^1];
        var rising = sorted.GetRange(1, sorted.Count - 3);
        var before = hardAt - 2;
        var early = new List<Pick>();
        var late = new List<Pick>();
        // Dealt in turn, so that both rises span the band's middle.
        foreach (var p in rising)
        {
            var toEarly = early.Count < before && (late.Count >= rising.Count - before || early.Count <= late.Count);
            (toEarly ? early : late).Add(p);
        }
        early.CopyTo(order, 1);
        late.CopyTo(order, hardAt + 1);
        return order.ToList();
    }

    // Draws boards of the shape until enough are winnable (and at least the floor's share of playouts wins them);
    // a hard level keeps the hardest, a breather the easiest, any other the middle one.
    private static Pick Choose(LevelShape shape, Role role, double floor, int stream)
    {
        var random = SplitMix.For(Seed, stream, 1);
        var wanted = role == Role.Hard ? 10 : 5;
        var found = new List<Pick>(wanted);
        for (var draw = 0; draw < MaxDraws && found.Count < wanted; draw++)
        {
            var waters = Draw(shape, ref random);
            if (waters is not null && Measured(waters, shape.Capacity) is { } pick && pick.Difficulty.WinShare >= floor)
                found.Add(pick);
        }
        if (found.Count == 0)
            throw new InvalidOperationException($"No winnable board of {shape} in {MaxDraws} draws.");
        found.Sort((a, b) => a.Difficulty.Score.CompareTo(b.Difficulty.Score));
        return role switch
        {
            Role.Hard => found[^1],
            Role.Breather => found[0],
            _ => found[found.Count / 2],
        };
    }

    private static Dictionary<LevelShape, double> UsualScores()
    {
        var shapes = ShapeSchedule.All.ToList();
        var scores = new double[shapes.Count];
        Parallel.For(0, shapes.Count, i =>
        {
            var random = SplitMix.For(Seed, i, 2);
            var found = new List<double>();
            for (var draw = 0; draw < MaxDraws && found.Count < 8; draw++)
            {
                if (Draw(shapes[i], ref random) is { } waters && Difficulty.Measure(waters, shapes[i].Capacity) is { } d)
                    found.Add(d.Score);
            }
            scores[i] = Median(found);
        });
        return shapes.Select((shape, i) => (shape, scores[i])).ToDictionary(p => p.shape, p => p.Item2);
    }

    private static Pick? Measured(string[] waters, int capacity)
    {
        if (Difficulty.Measure(waters, capacity) is not { } difficulty)
            return null;
        return new Pick(waters, LevelShape.Of(Difficulty.Parse(waters)!, capacity), difficulty);
    }

    private static LevelConfig Row(int id, Pick pick, UtilityConst.LevelFlag flag)
    {
        var flagged = flag is UtilityConst.LevelFlag.Difficult or UtilityConst.LevelFlag.VeryDifficult;
        var coins = 10 + Math.Min(id, 200) / 5 * 2;
        return new LevelConfig
        {
            id = id,
            cups = pick.Shape.Rows(),
            cupWaterNum = pick.Shape.Capacity,
            waters = pick.Waters,
            Difficult = (int)flag,
            passCoinNum = flag == UtilityConst.LevelFlag.VeryDifficult ? coins * 2 : flagged ? coins * 3 / 2 : coins,
            savePortCoin = flagged ? 10 : 5,
        };
    }

    // A shuffled board of full cups and the empty ones last; none when a cup would start finished.
    private static string[]? Draw(LevelShape shape, ref SplitMix random)
    {
        var balls = new int[shape.Colours * shape.Capacity];
        for (var i = 0; i < balls.Length; i++)
            balls[i] = i / shape.Capacity + 1;
        for (var i = balls.Length - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (balls[i], balls[j]) = (balls[j], balls[i]);
        }
        var waters = new string[shape.Cups];
        for (var c = 0; c < shape.Colours; c++)
        {
            var cup = balls.AsSpan(c * shape.Capacity, shape.Capacity);
            if (!cup.ContainsAnyExcept(cup[0]))
                return null;
            waters[c] = WaterString.Format(cup.ToArray());
        }
        for (var c = shape.Colours; c < shape.Cups; c++)
            waters[c] = WaterString.Empty;
        return waters;
    }

    /// <summary>The middle of the values (the mean of the two middle ones for an even count).</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    private enum Role
    {
        Hard,
        Breather,
        Rest,
    }

    private sealed record Pick(string[] Waters, LevelShape Shape, Difficulty Difficulty);
}
