using Zavire.Game.Board;
using Zavire.Game.Solver;

namespace Zavire.Tests.Game.Solver;

/// <summary>Boards for the solver tests: cups written as water strings, and seeded shuffled boards.</summary>
internal static class Boards
{
    /// <summary>Cups joined by ";", each a water string, bottom ball first.</summary>
    public static List<List<int>> Parse(string board) =>
        board.Split(WaterString.CupSeparator).Select(cup =>
        {
            Assert.True(WaterString.TryParse(cup, out var balls), cup);
            return balls.ToList();
        }).ToList();

    /// <summary><paramref name="colours"/> full cups of shuffled balls, then <paramref name="empty"/> empty cups.</summary>
    public static List<List<int>> Shuffled(int seed, int colours, int empty, int capacity)
    {
        var balls = Enumerable.Range(1, colours).SelectMany(c => Enumerable.Repeat(c, capacity)).ToArray();
        new Random(seed).Shuffle(balls);
        return balls.Chunk(capacity).Select(c => c.ToList()).Concat(Enumerable.Range(0, empty).Select(_ => new List<int>())).ToList();
    }

    /// <summary>
    /// The game's pour: from the top of <paramref name="from"/> into an empty cup or onto the same colour, as many
    /// balls of the top run as fit. False when the pour is not allowed.
    /// </summary>
    public static bool Pour(List<List<int>> cups, int from, int to, int capacity)
    {
        var source = cups[from];
        var target = cups[to];
        if (from == to || source.Count == 0 || target.Count >= capacity || (target.Count > 0 && target[^1] != source[^1]))
            return false;
        var colour = source[^1];
        while (source.Count > 0 && source[^1] == colour && target.Count < capacity)
        {
            target.Add(colour);
            source.RemoveAt(source.Count - 1);
        }
        return true;
    }

    /// <summary>A shuffled board of 12 colours in 14 cups (water strings) whose single-ball search takes more than one slice.</summary>
    public static string[] SlowSingleBallBoard() => Enumerable.Range(0, 100)
        .Select(seed => Shuffled(seed, 12, 2, 4).Select(cup => WaterString.Format(cup)).ToArray())
        .First(cups =>
        {
            var probe = new SortArithmetic_BallSearch(cups, 4, tap: false, wanted: 1, avoided: (0, 0));
            var done = probe.Advance();
            probe.Stop();
            return !done;
        });

    public static bool IsWon(List<List<int>> cups, int capacity) =>
        cups.All(c => c.Count == 0 || (c.Count == capacity && c.All(b => b == c[0])));
}
