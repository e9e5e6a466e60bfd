/*
 * Pins the hint solver for the sorting board: its dead-end test, its one-call search, the same
 * search spread over frames, and the pool that lends out its step nodes. Boards go in as text, one
 * string per cup with the top piece last and "#" for an empty cup, and hints come back as 1-based
 * (from, to) pairs, with (0, 0) for none. The solver and the node pool are shared instances, and
 * the solver remembers its last hint, so a test that compares two searches must call
 * ClearLastResult between them. The frame-spread tests also need the host stepped, because later
 * slices run only then.
 */
using Zavire.Game.Board;
using Zavire.Game.Solver;
using Zavire.Testing;

namespace Zavire.Tests.Game.Solver;

public sealed class SortArithmetic_BallTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Each read gives the same shared solver, so the last hint of one call limits the next call
    /// until ClearLastResult.
    /// </summary>
    private static SortArithmetic_Ball Solver => SortArithmetic_Ball.Instance;

    [Theory]
    [InlineData("1/2;2;#", 4, false, false)] // cup 1 pours its top 2 onto cup 2
    [InlineData("1/1;2/2;#", 4, false, true)] // a single-coloured cup is never poured into an empty one
    [InlineData("1/1/1/1;2/2/2/2;#", 4, false, true)] // complete cups do not move
    [InlineData("2/1/1/1;1/1/1", 5, false, false)] // a run of 3 onto a single-coloured cup with 2 free places fills it
    [InlineData("2/1/1/1;2/1/1", 5, false, true)] // ... but is not offered onto a mixed cup with 2 free places
    [InlineData("1/2;1", 2, false, true)] // the top 2 fits nowhere
    [InlineData("1/2;1", 2, true, false)] // the bottom 1 may go onto cup 2 with the tap
    [InlineData("1/2;#", 2, true, false)] // a mixed cup may pour its top into an empty cup
    [InlineData("x/1;1/x", 2, false, true)] // pieces that are not numbers read as colour 0
    public void IsCannotToNext_tells_whether_any_move_exists(string board, int capacity, bool tap, bool dead) =>
        Assert.Equal(dead, Solver.IsCannotToNext(board.Split(';'), capacity, tap));

    /// <summary>
    /// A finished board and a stuck board both answer (0, 0), so a caller can't tell them apart
    /// from the hint alone. In the first row, 1/2;2;1 becomes 1;2/2;1 after the pour from cup 1 to
    /// cup 2, and the two 1s can then join.
    /// </summary>
    [Theory]
    [InlineData("1/2;2;1", 2, 1, 2)] // the only way: top 2 onto cup 2, then the 1s meet
    [InlineData("1/1;2/2;#", 2, 0, 0)] // already complete
    [InlineData("1/2;2/1", 2, 0, 0)] // no move
    public void CalAllWaysToCom_answers_the_first_move_of_a_winning_path(string board, int capacity, int from, int to)
    {
        Assert.Equal((from, to), Solver.CalAllWaysToCom(board.Split(';'), capacity, false, 1));
    }

    [Fact]
    public void A_hint_never_starts_with_the_reverse_of_the_previous_hint_until_the_level_changes()
    {
        Assert.Equal((1, 2), Solver.CalAllWaysToCom(["1/2", "2", "1"], 2, false, 1));
        // The mirror board's only way starts with cup 2 -> cup 1, the reverse of the last hint.
        Assert.Equal((0, 0), Solver.CalAllWaysToCom(["2", "1/2", "1"], 2, false, 1));
        // The same board now gets its hint: the (0, 0) before it replaced (1, 2) as the last hint,
        // so (2, 1) no longer reverses anything.
        Assert.Equal((2, 1), Solver.CalAllWaysToCom(["2", "1/2", "1"], 2, false, 1));
        Assert.True(_host.Lines.Contains("记录步数:2  1"));

        // Without this, (1, 2) would be the reverse of the (2, 1) just given and the last call
        // would answer (0, 0).
        Solver.ClearLastResult();

        Assert.Equal((1, 2), Solver.CalAllWaysToCom(["1/2", "2", "1"], 2, false, 1));
    }

    [Fact]
    public void Following_the_hints_of_a_solvable_board_wins_it()
    {
        var played = 0;
        for (var seed = 0; seed < 20; seed++)
        {
            var cups = Boards.Shuffled(seed, 4, 2, 4);
            // The last hint of the previous seed could forbid this board's first move and make a
            // solvable board look unsolvable.
            Solver.ClearLastResult();
            if (Solver.CalAllWaysToCom(Texts(cups), 4, false, 1) == (0, 0))
                continue;
            played++;
            // The probe above stored its own hint; forgetting it lets play begin as on a newly
            // opened level.
            Solver.ClearLastResult();
            // The cap of 100 moves ends the loop if the hints go round in circles; the check after
            // the loop then reports the seed.
            for (var move = 0; move < 100 && !Boards.IsWon(cups, 4); move++)
            {
                var (from, to) = Solver.CalAllWaysToCom(Texts(cups), 4, false, 1);
                // Hints count cups from 1 and the board lists count from 0, hence the two
                // subtractions.
                Assert.True(Boards.Pour(cups, from - 1, to - 1, 4), $"seed {seed}: {from} -> {to}");
            }
            Assert.True(Boards.IsWon(cups, 4), $"seed {seed}");
        }
        // Unsolvable seeds are skipped, so at least 11 of the 20 must have been played for the
        // test to mean anything.
        Assert.True(played > 10);
    }

    [Fact]
    public void The_node_pool_reuses_free_nodes_and_drops_them_after_two_seconds()
    {
        var pool = StepNodeControl.I;
        pool.OnInit();
        var node = pool.GetStepNodeInPool();
        // The index and the child are set so that the later checks can show that reuse resets
        // both.
        node.PushIndex = 3;
        node.Children.Add(new StepNode(1, 2));
        Assert.True(node.isUsed);

        pool.AddInStepNodePool(node);
        // Returning a node twice must not list it twice, or two later callers could be handed the
        // same node.
        pool.AddInStepNodePool(node);
        Assert.Single(pool.stepNodePool);
        Assert.False(node.isUsed);

        var again = pool.GetStepNodeInPool();
        Assert.Same(node, again);
        Assert.True(again.isUsed);
        Assert.Equal((0, 0), again.GetStepIndex());
        Assert.Empty(again.Children);
        // The reused node is in use again, so the next request has to get a different one.
        Assert.NotSame(again, pool.GetStepNodeInPool());

        pool.AddInStepNodePool(again);
        pool.Updata(1.9f, 1.9f);
        Assert.Single(pool.stepNodePool);
        // Only the second argument advances here: 1.9 + 0.2 = 2.1 passes two seconds, while the
        // first argument's sum stays at 1.9.
        pool.Updata(0f, 0.2f);
        Assert.Empty(pool.stepNodePool);
    }

    [Fact]
    public void A_finished_hint_leaves_only_free_nodes_in_the_pool()
    {
        for (var i = 0; i < 5; i++)
            Solver.CalAllWaysToCom(Boards.Shuffled(i, 4, 2, 4).Select(WaterString.Format).ToArray(), 4, true, 1);

        // Free nodes must also have let go of their children, or a reused node would bring an old
        // subtree into a new search.
        Assert.All(StepNodeControl.I.stepNodePool, node => Assert.False(node.isUsed));
        Assert.All(StepNodeControl.I.stepNodePool, node => Assert.Empty(node.Children));
    }

    [Fact]
    public void The_search_spread_over_frames_gives_the_answers_of_the_one_call_search()
    {
        var spread = 0;
        for (var seed = 0; seed < 40; seed++)
        {
            var cups = Texts(Boards.Shuffled(seed, 12, 2, 4));
            foreach (var tap in new[] { false, true })
            {
                Solver.ClearLastResult();
                var expected = Solver.CalAllWaysToCom(cups, 4, tap, 1);
                // The one-call search has just stored its answer; both searches must start with no
                // remembered hint to be comparable.
                Solver.ClearLastResult();
                (int, int)? answer = null;
                // Read before the start, so an answer given inside the starting call leaves the
                // count equal and isn't counted as spread.
                var frame = Zavire.Engine.Time.FrameCount;
                Solver.CalAllWaysToComOverFrames(cups, 4, tap, 1, (from, to) => answer = (from, to));
                _host.StepUntil(() => answer is not null, 400, $"seed {seed} answers");
                Assert.Equal(expected, answer);
                // The spread search must store its hint too, since the next request uses it to
                // rule out the reverse move.
                Assert.Equal(expected, Solver.LastResult);
                if (Zavire.Engine.Time.FrameCount > frame)
                    spread++;
            }
        }
        // Some of these boards take more than one slice, so their answers came over later frames.
        Assert.True(spread > 0);
    }

    [Fact]
    public void A_new_request_or_a_stop_drops_the_search_in_progress_without_its_answer()
    {
        var answers = new List<(int, int)>();
        var dropped = 0;
        Solver.CalAllWaysToComOverFrames(Boards.SlowSingleBallBoard(), 4, false, 1, (f, t) => answers.Add((f, t)), () => dropped++);
        // The slow board can't finish in its first slice, which leaves a search in progress for
        // the next request to displace.
        Assert.True(Solver.IsRunning);

        Solver.CalAllWaysToComOverFrames(["1/2", "2", "1"], 2, false, 1, (f, t) => answers.Add((f, t)), () => dropped++);
        // The small board answers inside the call itself, with no step of the host, and the
        // displaced search reports only through its drop callback.
        Assert.Equal([(1, 2)], answers);
        Assert.Equal(1, dropped);

        Solver.CalAllWaysToComOverFrames(Boards.SlowSingleBallBoard(), 4, false, 1, (f, t) => answers.Add((f, t)), () => dropped++);
        Solver.StopSolution();
        // Steps well past the stop, so a slice still scheduled would have the chance to add a
        // second answer.
        _host.Step(60);
        Assert.False(Solver.IsRunning);
        Assert.Single(answers);
        Assert.Equal(2, dropped);
        Assert.All(StepNodeControl.I.stepNodePool, node => Assert.False(node.isUsed));
    }

    [Fact]
    public void A_dead_end_test_during_a_search_leaves_its_nodes_alone()
    {
        var board = Boards.SlowSingleBallBoard();
        var expected = Solver.CalAllWaysToCom(board, 4, false, 1);
        Solver.ClearLastResult();
        (int, int)? answer = null;
        Solver.CalAllWaysToComOverFrames(board, 4, false, 1, (f, t) => answer = (f, t));
        // The condition runs again on each poll, so dead-end tests fall between the slices of the
        // search. That board has a move, as its top 2 fits on cup 2, hence false.
        _host.StepUntil(() =>
        {
            Assert.False(Solver.IsCannotToNext(["1/2", "2", "#"], 4, false));
            return answer is not null;
        }, 400, "the search answers");

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void A_search_started_again_answers_as_a_fresh_one_whatever_it_ran_before()
    {
        // Larger and smaller boards, with and without the tap, one run stopped halfway, one board with a cup deeper
        // than the capacity: the kept arrays and visited boards of earlier runs must not leak into the next.
        var boards = new List<(string[] cups, int capacity, bool tap)>();
        for (var seed = 0; seed < 12; seed++)
        {
            boards.Add((Texts(Boards.Shuffled(seed, 12, 2, 4)), 4, seed % 2 == 0));
            boards.Add((Texts(Boards.Shuffled(seed, 8, 2, 5)), 5, seed % 3 == 0));
            boards.Add((["1/2", "2", "1"], 2, false));
        }
        boards.Add((["1/2/1/2/1", "2", "#"], 4, true));
        var reused = new SortArithmetic_BallSearch();
        foreach (var (cups, capacity, tap) in boards)
        {
            // One slice of a slow board, then a stop, leaves the reused search with half-finished
            // state before each comparison.
            reused.Start(Boards.SlowSingleBallBoard(), 4, false, 1, (0, 0));
            reused.Advance();
            reused.Stop();

            // The constructor with arguments readies the search as Start does, so Advance can
            // follow directly; it returns true once the search has ended.
            var fresh = new SortArithmetic_BallSearch(cups, capacity, tap, 1, (2, 5));
            while (!fresh.Advance())
            {
            }
            reused.Start(cups, capacity, tap, 1, (2, 5));
            while (!reused.Advance())
            {
            }
            var board = string.Join(";", cups);
            // The item count is compared as well as the answer, so leaked state that only changes
            // the amount of work also fails.
            Assert.Equal((fresh.Answer, fresh.ItemCount, fresh.Complete, fresh.RootHasNoMove),
                (reused.Answer, reused.ItemCount, reused.Complete, reused.RootHasNoMove));
            Assert.True(fresh.ItemCount > 0, board);
        }
    }

    public void Dispose() => _host.Dispose();

    private static string[] Texts(List<List<int>> cups) => cups.Select(WaterString.Format).ToArray();
}
