using System.Globalization;
using System.Text;
using System.Text.Json;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Solver;

namespace Zavire.LevelGen;

/// <summary>
/// Makes the shipped level table: for every level a few shuffled boards of its shape are drawn from a fixed seed,
/// each is solved by the game's own hint search, and one that the search wins is kept (the longest way for flagged
/// levels). The same count always gives the same table.
/// </summary>
public static class LevelGenerator
{
    public const int ShippedCount = 400;

    private const ulong Seed = 0x5EED_2026_0001UL;
    private const int MaxDraws = 400;

    // Level 1 is authored with the first guide, whose two steps pour cup 0 into cup 2.
    private static readonly string[] s_firstLevel = ["1/2/1/2", "1/2/2/1", WaterString.Empty];

    public static IReadOnlyList<LevelConfig> Generate(int count)
    {
        var random = new SplitMix(Seed);
        var levels = new List<LevelConfig>(count);
        for (var id = 1; id <= count; id++)
            levels.Add(MakeLevel(id, LevelShape.For(id), ref random));
        return levels;
    }

    /// <summary>
    /// Moves of the solution the hint search finds on the level's board, -1 when it finds none. A long way means a
    /// board that holds the player up; unlike the search's work, the answer never changes with how the search is built.
    /// </summary>
    public static int SolutionLength(LevelConfig level)
    {
        var search = new SortArithmeticSearch(Cups(level.waters), level.cupWaterNum, allowTap: false);
        while (!search.Advance())
        {
        }
        return search.Solved ? search.Depth : -1;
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

    private static LevelConfig MakeLevel(int id, LevelShape shape, ref SplitMix random)
    {
        string[]? kept = null;
        var keptLength = 0;
        var found = 0;
        for (var draw = 0; draw < MaxDraws && found < shape.Candidates; draw++)
        {
            var waters = id == 1 ? s_firstLevel : Draw(shape, ref random);
            if (waters is null)
                continue;
            var length = SolutionLength(new LevelConfig { waters = waters, cupWaterNum = shape.Capacity });
            if (length < 0)
                continue;
            found++;
            if (kept is null || Prefer(shape, length, keptLength))
            {
                kept = waters;
                keptLength = length;
            }
        }
        if (kept is null)
            throw new InvalidOperationException($"Level {id}: no winnable board in {MaxDraws} draws of {shape}.");
        var flagged = shape.Flag is UtilityConst.LevelFlag.Difficult or UtilityConst.LevelFlag.VeryDifficult;
        var coins = 10 + Math.Min(id, 200) / 5 * 2;
        return new LevelConfig
        {
            id = id,
            cups = shape.Rows(),
            cupWaterNum = shape.Capacity,
            waters = kept,
            Difficult = (int)shape.Flag,
            passCoinNum = shape.Flag == UtilityConst.LevelFlag.VeryDifficult ? coins * 2 : flagged ? coins * 3 / 2 : coins,
            savePortCoin = flagged ? 10 : 5,
        };
    }

    // Flagged levels keep the board with the longest way; the others the shortest, so that the pace stays kind.
    private static bool Prefer(LevelShape shape, int length, int keptLength) =>
        shape.Flag is UtilityConst.LevelFlag.Difficult or UtilityConst.LevelFlag.VeryDifficult
            ? length > keptLength
            : length < keptLength;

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
            if (!cup.ContainsAnyExcept(cup[0]) && shape.Colours > 1)
                return null;
            waters[c] = WaterString.Format(cup.ToArray());
        }
        for (var c = shape.Colours; c < shape.Cups; c++)
            waters[c] = WaterString.Empty;
        return waters;
    }

    private static List<List<int>> Cups(string[] waters) =>
        waters.Select(w => WaterString.TryParse(w, out var balls) ? balls.ToList() : []).ToList();

    // A small generator of our own, so that the table does not change with the runtime's random numbers.
    private struct SplitMix(ulong state)
    {
        public int Next(int bound)
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (int)(z % (ulong)bound);
        }
    }
}
