using System.Text.Json;
using Zavire.Benchmarks.Baseline;
using Zavire.Game.Board;
using Zavire.Game.Solver;

namespace Zavire.Benchmarks;

/// <summary>
/// The boards of the solver benchmarks: the 20 shipped levels on which the hint search works hardest, and 20 shuffled
/// boards of 12 colours in 14 cups (2 empty, capacity 4) from fixed seeds. Today's search must give the baseline's
/// answers and enter the same boards on every one of them, or the set does not load.
/// </summary>
public static class SolverBoards
{
    private static readonly Lazy<Dictionary<string, (List<List<int>> cups, int capacity)>> s_boards = new(Load);
    private static readonly Dictionary<string, int> s_nodes = new();
    private static readonly Dictionary<string, int> s_floorNodes = new();

    public static IEnumerable<string> Names => s_boards.Value.Keys;

    public static (List<List<int>> cups, int capacity) Get(string name) => s_boards.Value[name];

    /// <summary>Boards entered by one hint on the named board.</summary>
    public static int Nodes(string name) => s_nodes[name];

    /// <summary>Boards entered by the plain search (<see cref="PlainHintSearch"/>) on the named board.</summary>
    public static int FloorNodes(string name) => s_floorNodes[name];

    /// <summary>Runs the search to its end with every frame wait over at once.</summary>
    public static SortArithmeticSearch Solve(List<List<int>> cups, int capacity)
    {
        var search = new SortArithmeticSearch(cups, capacity, allowTap: false);
        while (!search.Advance())
        {
        }
        return search;
    }

    private static Dictionary<string, (List<List<int>>, int)> Load()
    {
        var boards = new Dictionary<string, (List<List<int>>, int)>();
        foreach (var (id, cups, capacity) in ShippedLevels().OrderByDescending(l => SolveBaseline(l.cups, l.capacity).CheckCount).Take(20))
            boards["level " + id] = (cups, capacity);
        for (var seed = 0; seed < 20; seed++)
            boards["random " + seed] = (Shuffled(seed), 4);
        var plain = new PlainHintSearch();
        foreach (var (name, (cups, capacity)) in boards)
        {
            s_nodes[name] = Compare(name, cups, capacity);
            plain.Solve(cups, capacity);
            s_floorNodes[name] = plain.NodeCount;
        }
        return boards;
    }

    /// <summary>Runs <paramref name="search"/> on the named board to its end, every frame wait over at once.</summary>
    public static void Solve(SortArithmeticSearch search, string name)
    {
        var (cups, capacity) = Get(name);
        search.Start(cups, capacity, allowTap: false);
        while (!search.Advance())
        {
        }
    }

    private static BaselineHintSearch SolveBaseline(List<List<int>> cups, int capacity)
    {
        var search = new BaselineHintSearch(cups, capacity, allowTap: false);
        while (!search.Advance())
        {
        }
        return search;
    }

    private static int Compare(string name, List<List<int>> cups, int capacity)
    {
        var before = SolveBaseline(cups, capacity);
        var now = Solve(cups, capacity);
        var expected = (before.Solved, before.HasStep, before.From, before.To, before.Depth, before.NodeCount, before.CheckCount, before.WaitCount);
        var actual = (now.Solved, now.HasStep, now.From, now.To, now.Depth, now.NodeCount, now.CheckCount, now.WaitCount);
        if (expected != actual)
            throw new InvalidOperationException($"{name}: the baseline gives {expected}, today's search {actual}");
        return now.NodeCount;
    }

    /// <summary>Every level of the shipped level table: id, cups (bottom ball first) and balls per cup.</summary>
    public static IEnumerable<(int id, List<List<int>> cups, int capacity)> ShippedLevels()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "content", "config", "LevelConfig.json")));
        foreach (var row in table.RootElement.GetProperty("Datas").EnumerateArray().ToList())
        {
            var cups = row.GetProperty("waters").EnumerateArray()
                .Select(w => WaterString.TryParse(w.GetString(), out var balls) ? balls.ToList() : [])
                .ToList();
            yield return (row.GetProperty("id").GetInt32(), cups, row.GetProperty("cupWaterNum").GetInt32());
        }
    }

    /// <summary>The shipped levels of <paramref name="capacity"/> balls a cup: id and one water string per cup, as the game hands them to the single-ball search.</summary>
    public static List<(int id, string[] cups)> ShippedLevelTexts(int capacity)
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "content", "config", "LevelConfig.json")));
        return table.RootElement.GetProperty("Datas").EnumerateArray()
            .Where(row => row.GetProperty("cupWaterNum").GetInt32() == capacity)
            .Select(row => (row.GetProperty("id").GetInt32(), row.GetProperty("waters").EnumerateArray().Select(w => w.GetString() ?? "#").ToArray()))
            .ToList();
    }

    private static List<List<int>> Shuffled(int seed)
    {
        var balls = Enumerable.Range(1, 12).SelectMany(c => Enumerable.Repeat(c, 4)).ToArray();
        new Random(seed).Shuffle(balls);
        return balls.Chunk(4).Select(c => c.ToList()).Concat([[], []]).ToList();
    }

    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (Zavire.slnx) is not above " + AppContext.BaseDirectory);
    }
}
