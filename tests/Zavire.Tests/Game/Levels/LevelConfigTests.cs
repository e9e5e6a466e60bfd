/*
 * Proves that the levels in the content folder can be won, under both the whole-run and the
 * single-ball move rule. The test reads the rows through the game's own config reader and hands
 * each to CanWin, a depth-first search that knows nothing of the game's solver.
 */
using Zavire.Framework.Config;
using Zavire.Game.Board;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Tests.Game.Levels;

public sealed class LevelConfigTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<bool> MoveRules => new() { true, false };

    [Theory]
    [MemberData(nameof(MoveRules))]
    public void Every_shipped_level_can_be_won(bool wholeRun)
    {
        var rows = new Dictionary<int, LevelConfig>();
        ConfigRead.configRes = new FolderTextAssetSource(RepoFolder.Combine("content", "config"));
        ConfigRead.readConfigByOrbetJson(rows);

        Assert.NotEmpty(rows);
        foreach (var row in rows.Values)
            Assert.True(CanWin(row, wholeRun), $"level {row.id} cannot be won");
    }

    // A plain search over the pour rules: onto an empty cup or the same top colour, as far as there is room.
    private static bool CanWin(LevelConfig row, bool wholeRun)
    {
        var capacity = row.cupWaterNum;
        var start = row.waters.Select(w => { WaterString.TryParse(w, out var c); return c.ToList(); }).ToList();
        var seen = new HashSet<string>();
        var open = new Stack<List<List<int>>>();
        open.Push(start);
        while (open.Count > 0)
        {
            var board = open.Pop();
            // Boards already visited are skipped; without this, pours that undo each other would
            // keep the search going forever.
            if (!seen.Add(string.Join(";", board.Select(WaterString.Format))))
                continue;
            // A one-colour cup that is not full does not count as finished, so a colour split over
            // two cups is no win.
            if (board.All(c => c.Count == 0 || (c.Count == capacity && c.All(b => b == c[0]))))
                return true;
            for (var from = 0; from < board.Count; from++)
            {
                var source = board[from];
                if (source.Count == 0)
                    continue;
                var top = source[^1];
                var run = source.AsEnumerable().Reverse().TakeWhile(b => b == top).Count();
                for (var to = 0; to < board.Count; to++)
                {
                    var target = board[to];
                    if (to == from || target.Count == capacity || (target.Count > 0 && target[^1] != top))
                        continue;
                    if (target.Count == 0 && run == source.Count)
                        continue; // moving a one-colour cup into an empty one changes nothing that matters

                    // A run of three poured onto two pieces in a cup of four moves min(3, 4 - 2) =
                    // 2 and leaves one behind.
                    var moved = wholeRun ? Math.Min(run, capacity - target.Count) : 1;
                    // The cups are copied one by one because the popped board is still needed,
                    // unchanged, for the remaining pours.
                    var next = board.Select(c => c.ToList()).ToList();
                    next[from].RemoveRange(source.Count - moved, moved);
                    next[to].AddRange(Enumerable.Repeat(top, moved));
                    open.Push(next);
                }
            }
        }
        return false;
    }
}
