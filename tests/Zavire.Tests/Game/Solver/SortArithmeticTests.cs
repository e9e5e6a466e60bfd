/*
 * Tests the hint search at two levels. Finish runs a SortArithmeticSearch directly to its end,
 * while requests to SortArithmetic.Instance may answer within the call or over later host frames,
 * and Record collects those answers. LiteralHintSearch gives the expected result, down to the
 * first move and the depth. Instance is shared between tests, and each new request replaces the
 * one still running. Boards with a needed property are found by trying seeds in order, so the
 * choice is the same in each run.
 */
using Zavire.Game.Solver;
using Zavire.Testing;

namespace Zavire.Tests.Game.Solver;

public sealed class SortArithmeticTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Keeps the step itself beside its from and to, because a missing step is recorded as 0 and 0.
    /// </summary>
    private readonly List<(IStep? step, bool solved, int depth, int from, int to)> _answers = new();

    [Fact]
    public void A_solved_board_answers_at_once_with_no_step()
    {
        // The answer comes inside the call, since no host frame is stepped before the assertion.
        SortArithmetic.Instance.GetSolution(Boards.Parse("1/1/1/1;#;2/2/2/2"), 4, Record, allowTap: false);

        Assert.Equal([(null, true, 0, 0, 0)], _answers);
        Assert.False(SortArithmetic.Instance.IsRunning);
    }

    [Fact]
    public void Equal_weights_keep_the_lower_cup_first_so_the_first_move_is_cup_0_to_cup_2()
    {
        // By the plain search's weights both mixed cups score 40 as sources and both empty cups
        // 5000 as targets. Only the tie rule, lower index first, picks 0 and 2.
        SortArithmetic.Instance.GetSolution(Boards.Parse("1/2/1/2;2/1/2/1;#;#"), 4, Record, allowTap: false);
        _host.StepUntil(() => _answers.Count > 0, maxFrames: 600, because: "the search answers");

        var (step, solved, depth, from, to) = Assert.Single(_answers);
        Assert.True(solved);
        Assert.Same(SortArithmetic.Instance, step);
        Assert.Equal((0, 2), (from, to));
        Assert.Equal(LiteralHintSearch.Run(Boards.Parse("1/2/1/2;2/1/2/1;#;#"), 4, tap: false).depth, depth);
    }

    [Fact]
    public void A_second_request_replaces_the_first_which_never_answers_but_is_released()
    {
        var firstDropped = 0;
        var firstAnswers = 0;
        // One Advance must not finish this board, or the first request would have answered before
        // the second could replace it.
        var slow = Enumerable.Range(0, 50).Select(seed => Boards.Shuffled(seed, 12, 2, 4))
            .First(board => !new SortArithmeticSearch(board, 4, false).Advance());

        SortArithmetic.Instance.GetSolution(slow, 4, (_, _, _) => firstAnswers++, allowTap: false, () => firstDropped++);
        Assert.True(SortArithmetic.Instance.IsRunning);
        SortArithmetic.Instance.GetSolution(Boards.Parse("1/2;2/1;#"), 2, Record, allowTap: false);
        _host.StepUntil(() => _answers.Count > 0, maxFrames: 600, because: "the second search answers");
        // Extra frames give the replaced search a chance to answer wrongly late.
        _host.Step(30);

        Assert.Equal(0, firstAnswers);
        // The replaced caller hears only through its release callback, and exactly once.
        Assert.Equal(1, firstDropped);
        Assert.Single(_answers);
    }

    [Fact]
    public void The_run_id_wraps_to_the_lowest_int_after_0x7FFFFFFE()
    {
        // A board of one empty cup is already solved, so each request just raises the id by one.
        // From 0x7FFFFFFD the first gives 0x7FFFFFFE and the second skips 0x7FFFFFFF and lands on
        // int.MinValue.
        SortArithmetic.Instance.RunId = 0x7FFFFFFD;
        SortArithmetic.Instance.GetSolution(Boards.Parse("#"), 4, Record, false);
        Assert.Equal(0x7FFFFFFE, SortArithmetic.Instance.RunId);

        SortArithmetic.Instance.GetSolution(Boards.Parse("#"), 4, Record, false);

        Assert.Equal(int.MinValue, SortArithmetic.Instance.RunId);
        Assert.Equal(2, _answers.Count);
    }

    [Fact]
    public void An_unsolvable_board_answers_not_solved_with_the_last_first_move_tried()
    {
        // Both cups are full and mixed, and there is no room: no move at all, so no step.
        SortArithmetic.Instance.GetSolution(Boards.Parse("1/2;2/1"), 2, Record, false);
        Assert.Equal([(null, false, 0, 0, 0)], _answers);

        _answers.Clear();
        // Unlike the board above, this one has a legal first move but no solution, so a step is
        // reported. Three colours in cups of three keep it small enough for the plain search,
        // which remembers nothing.
        var board = Enumerable.Range(0, 500).Select(seed => Boards.Shuffled(seed, 3, 1, 3))
            .First(b => LiteralHintSearch.Run(b, 3, tap: false) is { solved: false, hasStep: true });
        SortArithmetic.Instance.GetSolution(board, 3, Record, false);
        _host.StepUntil(() => _answers.Count > 0, maxFrames: 600, because: "the search answers");

        var expected = LiteralHintSearch.Run(board, 3, tap: false);
        // Depth is 0 for an unsolved board, and the step holds the last first move tried.
        Assert.Equal([(SortArithmetic.Instance, false, 0, expected.from, expected.to)], _answers);
    }

    [Fact]
    public void A_colour_id_above_99_ends_the_run_without_an_answer_and_releases_the_caller()
    {
        var dropped = 0;
        // 100 lies in unfinished cups, where it counts as a bad colour. The run ends within the
        // call, so no frame is stepped before the checks.
        SortArithmetic.Instance.GetSolution(Boards.Parse("100/1;1/100;#"), 2, Record, false, () => dropped++);

        Assert.Empty(_answers);
        Assert.Equal(1, dropped);
        Assert.False(SortArithmetic.Instance.IsRunning);
    }

    [Fact]
    public void A_cup_deeper_than_255_balls_ends_the_run_without_an_answer_and_releases_the_caller()
    {
        var dropped = 0;
        // The first cup holds 299 balls of colour 1 and one of colour 2, exactly its capacity of
        // 300. The colours are ordinary, so only the depth can end the run.
        var deep = new List<List<int>> { Enumerable.Repeat(1, 299).Append(2).ToList(), new() { 2 }, new() };
        SortArithmetic.Instance.GetSolution(deep, 300, Record, false, () => dropped++);

        Assert.Empty(_answers);
        Assert.Equal(1, dropped);
    }

    [Fact]
    public void A_board_that_needs_a_bottom_move_is_solved_only_with_the_tap()
    {
        // Picks a board that fails without the bottom move and succeeds with it, so the tap makes
        // the whole difference in the two searches below.
        var board = Enumerable.Range(0, 500).Select(seed => Boards.Shuffled(seed, 3, 1, 3))
            .First(b => !LiteralHintSearch.Run(b, 3, tap: false).solved && LiteralHintSearch.Run(b, 3, tap: true).solved);

        Assert.False(Finish(new SortArithmeticSearch(board, 3, allowTap: false)).Solved);
        var search = Finish(new SortArithmeticSearch(board, 3, allowTap: true));

        var expected = LiteralHintSearch.Run(board, 3, tap: true);
        Assert.True(search.Solved);
        Assert.Equal((expected.from, expected.to, expected.depth), (search.From, search.To, search.Depth));
    }

    [Theory]
    [InlineData(4, 3, 2, 4, false)]
    [InlineData(5, 4, 1, 4, false)]
    [InlineData(6, 5, 2, 4, true)]
    [InlineData(4, 4, 1, 5, true)]
    [InlineData(3, 3, 1, 3, true)]
    public void Remembering_failed_boards_gives_the_same_answers_as_the_plain_search(int boards, int colours,
        int empty, int capacity, bool tap)
    {
        // Five seeds for each unit of the first argument, so 4 means twenty boards.
        for (var seed = 0; seed < boards * 5; seed++)
        {
            var board = Boards.Shuffled(seed, colours, empty, capacity);
            var search = Finish(new SortArithmeticSearch(board, capacity, tap));

            var expected = LiteralHintSearch.Run(board, capacity, tap);
            // Unsolved boards are compared too, down to the step. Remembering may only skip boards
            // that would fail again; it must not change the order in which moves are tried.
            Assert.Equal((expected.solved, expected.hasStep, expected.from, expected.to, expected.depth),
                (search.Solved, search.HasStep, search.From, search.To, search.Depth));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Boards_of_more_than_64_cups_give_the_same_answers_as_the_plain_search(bool tap)
    {
        for (var seed = 0; seed < 8; seed++)
        {
            // Four colours and one empty cup make five cups, to which 62 complete ones are added,
            // 67 in all. Their colours, 10 to 71, stay below 100 and apart from the colours in
            // play. Inserted at index 2, they push the last three cups to indices 64 to 66, beyond
            // a 64-bit mask.
            var board = Boards.Shuffled(seed, 4, 1, 3);
            // Complete cups never move, but they make the board too wide for the search's cup masks.
            board.InsertRange(2, Enumerable.Range(10, 62).Select(colour => Enumerable.Repeat(colour, 3).ToList()));
            var search = Finish(new SortArithmeticSearch(board, 3, tap));

            var expected = LiteralHintSearch.Run(board, 3, tap);
            Assert.Equal((expected.solved, expected.hasStep, expected.from, expected.to, expected.depth),
                (search.Solved, search.HasStep, search.From, search.To, search.Depth));
        }
    }

    /// <summary>
    /// Reuses the comparison above with a first argument of 2, so ten seeds for each row, in cups
    /// of 10 to 12 balls.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 10, false)]
    [InlineData(3, 2, 12, true)]
    [InlineData(4, 2, 11, false)]
    public void Cups_deeper_than_nine_balls_are_remembered_as_exactly_as_shallow_ones(int colours, int empty,
        int capacity, bool tap) =>
        Remembering_failed_boards_gives_the_same_answers_as_the_plain_search(2, colours, empty, capacity, tap);

    // Boards on which the search meets, with the bottom move still at hand, a board it has left unsolved after using it.
    [Theory]
    [InlineData(16, 4, 1, 3)]
    [InlineData(14, 5, 1, 4)]
    public void A_board_dead_after_the_bottom_move_is_searched_again_while_the_move_is_at_hand(int seed, int colours,
        int empty, int capacity)
    {
        // A board that fails once the bottom move is spent may still be solvable while it is
        // available. If the memory ignored that state, the search would skip such a board and
        // could miss the solution.
        var board = Boards.Shuffled(seed, colours, empty, capacity);
        var search = Finish(new SortArithmeticSearch(board, capacity, allowTap: true));

        var expected = LiteralHintSearch.Run(board, capacity, tap: true);
        // Makes sure the chosen seed still gives a solvable board, without which the comparison
        // would prove little.
        Assert.True(expected.solved);
        Assert.Equal((true, expected.from, expected.to, expected.depth), (search.Solved, search.From, search.To, search.Depth));
    }

    [Fact]
    public void A_long_search_waits_for_the_end_of_frame_and_still_answers()
    {
        var board = Enumerable.Range(0, 50).Select(seed => Boards.Shuffled(seed, 12, 2, 4))
            .First(b => !new SortArithmeticSearch(b, 4, false).Advance());

        SortArithmetic.Instance.GetSolution(board, 4, Record, false);
        // No frame has passed yet, so an answer here would mean that the search had not waited.
        Assert.Empty(_answers);
        _host.StepUntil(() => _answers.Count > 0, maxFrames: 100_000, because: "the search answers");

        // The reference is the same search run slice after slice with no frames between, so the
        // waiting must not affect the result.
        var expected = Finish(new SortArithmeticSearch(board, 4, false));
        // Confirms that the board really made the search pause at least once.
        Assert.True(expected.WaitCount > 0);
        var (_, solved, depth, from, to) = Assert.Single(_answers);
        Assert.Equal((expected.Solved, expected.Depth, expected.From, expected.To), (solved, depth, from, to));
    }

    [Fact]
    public void One_search_object_serves_boards_of_every_shape_in_turn_as_fresh_ones_would()
    {
        // Cup counts and depths change from one board to the next, deep cups among them, with and without the tap.
        var boards = new (List<List<int>> cups, int capacity, bool tap)[]
        {
            (Boards.Shuffled(3, 12, 2, 4), 4, false),
            (Boards.Shuffled(1, 3, 1, 3), 3, true),
            (Boards.Shuffled(2, 3, 2, 11), 11, true),
            (Boards.Shuffled(5, 6, 2, 5), 5, false),
            (Boards.Parse("1/1/1/1;#;2/2/2/2"), 4, false),
            (Boards.Shuffled(16, 4, 1, 3), 3, true),
            (Boards.Shuffled(4, 12, 2, 4), 4, true),
        };
        var reused = new SortArithmeticSearch();
        // Going through the list forwards and then backwards puts each board after different
        // neighbours, and runs the last one twice in a row. State left from an earlier shape would
        // show up as a difference.
        foreach (var (cups, capacity, tap) in boards.Concat(boards.Reverse()))
        {
            reused.Start(cups, capacity, tap);
            Finish(reused);
            var fresh = Finish(new SortArithmeticSearch(cups, capacity, tap));

            Assert.Equal(Outcome(fresh), Outcome(reused));
        }
    }

    [Fact]
    public void A_request_made_from_the_answer_of_the_last_one_runs_on_the_same_search_and_answers()
    {
        var slow = Enumerable.Range(0, 50).Select(seed => Boards.Shuffled(seed, 12, 2, 4))
            .First(board => !new SortArithmeticSearch(board, 4, false).Advance());
        var second = Boards.Parse("1/2/1/2;2/1/2/1;#;#");
        SortArithmetic.Instance.GetSolution(slow, 4, (step, solved, depth) =>
        {
            // Recorded before the next request, because the step is the shared instance and the
            // new search works on that same object.
            Record(step, solved, depth);
            SortArithmetic.Instance.GetSolution(second, 4, Record, allowTap: false);
        }, allowTap: false);
        _host.StepUntil(() => _answers.Count > 1, maxFrames: 100_000, because: "both searches answer");

        // Worked out on a separate search object, so it does not depend on the one that the two
        // requests share.
        var expected = Finish(new SortArithmeticSearch(slow, 4, false));
        Assert.Equal((expected.Solved, expected.Depth, expected.From, expected.To), (_answers[0].solved, _answers[0].depth, _answers[0].from, _answers[0].to));
        // The second board is small enough for the plain search, so its answer is checked
        // independently of the remembering one.
        var literal = LiteralHintSearch.Run(second, 4, tap: false);
        Assert.Equal((true, literal.depth, literal.from, literal.to), (_answers[1].solved, _answers[1].depth, _answers[1].from, _answers[1].to));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Includes the work counters as well as the answer. Failed boards remembered from an earlier
    /// run could leave the answer right and still change the number of nodes or checks.
    /// </summary>
    private static (bool, bool, int, int, int, int, int, bool) Outcome(SortArithmeticSearch search) =>
        (search.Solved, search.HasStep, search.From, search.To, search.Depth, search.NodeCount, search.CheckCount, search.Refused);

    /// <summary>
    /// Advance returns false while work remains, so this runs all slices back to back without a
    /// host. It returns the same object, which lets a test create and finish a search in one
    /// expression.
    /// </summary>
    private static SortArithmeticSearch Finish(SortArithmeticSearch search)
    {
        while (!search.Advance())
        {
        }
        return search;
    }

    /// <summary>
    /// Copies from and to out of the step at once, so later requests cannot change what was
    /// recorded. A null step gives 0 and 0.
    /// </summary>
    private void Record(IStep? step, bool solved, int depth) =>
        _answers.Add((step, solved, depth, step?.from ?? 0, step?.to ?? 0));
}
