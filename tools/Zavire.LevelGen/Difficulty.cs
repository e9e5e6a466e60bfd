using System.Text;
using Zavire.Game.Board;
using Zavire.Game.Solver;

namespace Zavire.LevelGen;

/// <summary>
/// How hard one board is by the game's own rules: the share of random playouts that win, and the way the hint search
/// finds (its length and the boards it entered). Only the win share and the length order boards: both stay the same
/// however the search is made faster, so the table does not move with it; the nodes are reported only.
/// </summary>
public readonly record struct Difficulty(double WinShare, int SolutionLength, int Nodes)
{
    /// <summary>Playouts per board: enough for a share within a few hundredths.</summary>
    public const int PlayoutCount = 128;

    private const ulong Seed = 0x91A7_0075_2026UL;

    /// <summary>
    /// One number, larger for a harder board: the solution's length weighted by the share of playouts lost. A tenth
    /// is added to that share, so that boards every playout wins still order by length; a short board with a trap
    /// (two colours, one empty cup) stays below a long one that random play mostly loses.
    /// </summary>
    public double Score => (1.1 - WinShare) * SolutionLength;

    /// <summary>The figures of a board, or null when the hint search finds no way to win it.</summary>
    public static Difficulty? Measure(IReadOnlyList<string> waters, int capacity)
    {
        var cups = Parse(waters);
        if (cups is null)
            return null;
        var search = new SortArithmeticSearch(cups.Select(c => (IReadOnlyList<int>)c).ToList(), capacity, allowTap: false);
        while (!search.Advance())
        {
        }
        if (!search.Solved)
            return null;
        // The playouts' numbers follow from the board alone, so a board keeps its figures wherever it stands.
        var random = SplitMix.For(Seed ^ BoardKey(waters, capacity), 0, 0);
        var share = new Playouts(cups, capacity).WinShare(PlayoutCount, random);
        return new Difficulty(share, search.Depth, search.NodeCount);
    }

    /// <summary>The cups of a row, bottom ball first; null when a string is not a water string.</summary>
    public static int[][]? Parse(IReadOnlyList<string> waters)
    {
        var cups = new int[waters.Count][];
        for (var i = 0; i < waters.Count; i++)
        {
            if (!WaterString.TryParse(waters[i], out var balls))
                return null;
            cups[i] = balls;
        }
        return cups;
    }

    // FNV-1a over the board's text: stable across runs and runtimes, unlike string hash codes.
    private static ulong BoardKey(IReadOnlyList<string> waters, int capacity)
    {
        var hash = 0xCBF29CE484222325UL ^ (ulong)capacity;
        foreach (var b in Encoding.UTF8.GetBytes(WaterString.JoinCups(waters)))
            hash = (hash ^ b) * 0x100000001B3UL;
        return hash;
    }
}
