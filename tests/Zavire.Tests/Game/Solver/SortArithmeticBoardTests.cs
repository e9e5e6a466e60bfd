/*
 * Checks SortArithmeticBoard, which updates its facts, hash and key as balls move, against boards
 * loaded afresh from plain lists. Two things must hold: a moved board equals a fresh one with the
 * same cups, and its key ignores cup order yet changes with the contents or the bottom-move state.
 * Load, Key and AssertSameFacts do the comparing, and Changed makes altered copies. The random
 * tests use fixed seeds, so a failure repeats.
 */
using Zavire.Game.Solver;

namespace Zavire.Tests.Game.Solver;

public sealed class SortArithmeticBoardTests
{
    // A board of four-ball cups and one of cups deeper than a cup code holds exactly.
    public static TheoryData<string, int> Cases => new()
    {
        { "1/2/1/2;2/1/2/1;3/3;#;3/3", 4 },
        { "1/2/1/2/1/2/1/2/1/2/1/2;2/1/2/1/2/1/2/1/2/1/2/1;3/3/3/3/3/3/3/3/3/3/3;#;3", 12 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_key_and_the_kept_facts_match_a_fresh_board_after_moves_and_ignore_the_order_of_the_cups(string text,
        int capacity)
    {
        var cups = Boards.Parse(text);
        var board = Load(cups, capacity);
        var random = new Random(7);
        for (var move = 0; move < 300; move++)
        {
            var from = random.Next(cups.Count);
            var to = random.Next(cups.Count);
            // Only impossible moves are skipped. Colours need not match, so the walk reaches
            // boards that play would not.
            if (from == to || cups[from].Count == 0 || cups[to].Count == capacity)
                continue;
            // One move in three goes from bottom to top, one from top to bottom, and the rest from
            // top to top.
            var (fromBottom, toBottom) = random.Next(3) switch { 0 => (false, false), 1 => (true, false), _ => (false, true) };
            if (fromBottom)
                board.MoveBottomToTop(from, to);
            else if (toBottom)
                board.MoveTopToBottom(from, to);
            else
                board.MoveTop(from, to, 1);
            // The same move is repeated on the plain lists, which serve as the reference for the
            // board.
            var ball = cups[from][fromBottom ? 0 : ^1];
            cups[from].RemoveAt(fromBottom ? 0 : cups[from].Count - 1);
            cups[to].Insert(toBottom ? 0 : cups[to].Count, ball);

            // Facts belong to a cup's place, so they are compared before the shuffle; hash and key
            // are compared after it, as they must not depend on place.
            AssertSameFacts(Load(cups, capacity), board);
            var shuffled = cups.ToArray();
            random.Shuffle(shuffled);
            var fresh = Load(shuffled, capacity);
            var tap = random.Next(2) == 0;
            Assert.Equal(fresh.Hash(tap), board.Hash(tap));
            Assert.Equal(Key(fresh, tap), Key(board, tap));
        }
    }

    [Fact]
    public void A_run_of_balls_moves_in_one_step_and_back()
    {
        var cups = Boards.Parse("1/2/2/2;2;#");
        var board = Load(cups, 4);
        var (hash, key) = (board.Hash(false), Key(board, false));

        // Three balls fill cup 1 to 2/2/2/2 and so complete it, which the move back has to undo in
        // the kept facts as well.
        board.MoveTop(0, 1, 3);
        AssertSameFacts(Load(Boards.Parse("1;2/2/2/2;#"), 4), board);
        board.MoveTop(1, 0, 3);

        AssertSameFacts(Load(cups, 4), board);
        Assert.Equal(hash, board.Hash(false));
        Assert.Equal(key, Key(board, false));
    }

    [Fact]
    public void A_top_move_hashes_and_keys_its_cups_ahead_as_the_board_does_once_it_is_made()
    {
        var board = Load(Boards.Parse("1/2/1/2;2/1/2/1;3/3;#;3/3;1/1/1"), 4);
        // A precondition for HashAfterTopMove below, asserted so that a change of board cannot
        // quietly break it.
        Assert.True(board.CanLookAhead);
        var random = new Random(11);
        var looked = 0;
        for (var step = 0; step < 1000; step++)
        {
            var (from, to) = (random.Next(board.CupCount), random.Next(board.CupCount));
            // The whole top run, or as much of it as fits: a run of three 1s over a cup with one
            // free place gives 1.
            var count = Math.Min(board.TopRun[from], 4 - board.Count[to]);
            if (from == to || board.Count[from] == 0 || count <= 0 || (board.Count[to] > 0 && board.Top[to] != board.Top[from]))
                continue;
            var tap = random.Next(2) == 0;
            // Asked before the move is made, then compared with what the board itself reports
            // afterwards.
            var (hash, fromKey, toKey) = board.HashAfterTopMove(from, to, count, tap);

            board.MoveTop(from, to, count);

            Assert.Equal(board.Hash(tap), hash);
            Assert.Equal((board.CupKeys[from], board.CupKeys[to]), (fromKey, toKey));
            looked++;
        }
        // Random picks are often skipped, so this makes sure that enough moves were really
        // compared.
        Assert.True(looked > 100, $"{looked} moves looked ahead");
    }

    /// <summary>
    /// 150/150 at capacity 2 is complete and does not mark the board, while 150 in the mixed cup
    /// 1/150 does. The 7/7 row is the ordinary case.
    /// </summary>
    [Theory]
    [InlineData("1/2;150/150;#", 2, false)]
    [InlineData("1/150;2/1;#", 2, true)]
    [InlineData("7/7;#", 2, false)]
    public void A_colour_outside_0_to_99_is_held_but_marks_the_board_only_in_an_unfinished_cup(string text, int capacity,
        bool bad)
    {
        var board = Load(Boards.Parse(text), capacity);

        Assert.Equal(bad, board.HasBadColour);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Any_single_ball_changed_or_moved_or_the_bottom_move_state_gives_another_key(string text, int capacity)
    {
        var cups = Boards.Parse(text);
        var key = Key(Load(cups, capacity), false);
        var others = new List<List<List<int>>>();
        for (var cup = 0; cup < cups.Count; cup++)
        {
            for (var b = 0; b < cups[cup].Count; b++)
            {
                // The balls in both cases are 1, 2 or 3, so each one gets four other colours,
                // including the limits 0 and 99.
                foreach (var colour in new[] { 0, 1, 2, 3, 99 }.Where(c => c != cups[cup][b]))
                    others.Add(Changed(cups, c => c[cup][b] = colour));
                for (var to = 0; to < cups.Count; to++)
                {
                    // The ball is appended to another cup before it is removed, so index b still
                    // points at it.
                    if (to != cup)
                        others.Add(Changed(cups, c => c[to].Add(c[cup][b]), c => c[cup].RemoveAt(b)));
                }
            }
        }

        // The cups are the same here, so the flag alone has to change the key.
        Assert.NotEqual(key, Key(Load(cups, capacity), true));
        // Changes that only reorder the cups are left out, because those must keep the key.
        foreach (var other in others.Where(o => !IsPermutation(o, cups)))
            Assert.NotEqual(key, Key(Load(other, capacity), false));
    }

    private static SortArithmeticBoard Load(IReadOnlyList<IReadOnlyList<int>> cups, int capacity)
    {
        var board = new SortArithmeticBoard();
        // Load can refuse a board, and a refused one would make the later comparisons meaningless.
        Assert.True(board.Load(cups, capacity));
        return board;
    }

    private static byte[] Key(SortArithmeticBoard board, bool tap)
    {
        // The buffer takes its length from the loaded board, so the key can be made only after
        // Load.
        var key = new byte[board.EncodingLength];
        board.EncodeTo(key, tap);
        return key;
    }

    /// <summary>
    /// Compares cup by cup in place, so both boards need the same cup order. Only the first n
    /// entries of each array count; what lies beyond the cup count is ignored.
    /// </summary>
    private static void AssertSameFacts(SortArithmeticBoard expected, SortArithmeticBoard actual)
    {
        var n = expected.CupCount;
        for (var cup = 0; cup < n; cup++)
            Assert.Equal(expected.Balls(cup).ToArray(), actual.Balls(cup).ToArray());
        Assert.Equal(expected.Count.Take(n), actual.Count.Take(n));
        Assert.Equal(expected.Top.Take(n), actual.Top.Take(n));
        Assert.Equal(expected.TopRun.Take(n), actual.TopRun.Take(n));
        Assert.Equal(expected.Bottom.Take(n), actual.Bottom.Take(n));
        Assert.Equal(expected.BottomRun.Take(n), actual.BottomRun.Take(n));
        Assert.Equal(expected.Single.Take(n), actual.Single.Take(n));
        Assert.Equal((expected.Unfinished, expected.EmptyMask), (actual.Unfinished, actual.EmptyMask));
        Assert.Equal(expected.TopMask, actual.TopMask);
    }

    /// <summary>
    /// Applies the changes in order to a deep copy, so the starting cups stay intact for the next
    /// variant.
    /// </summary>
    private static List<List<int>> Changed(List<List<int>> cups, params Action<List<List<int>>>[] changes)
    {
        var copy = cups.Select(c => c.ToList()).ToList();
        foreach (var change in changes)
            change(copy);
        return copy;
    }

    // Moving a ball between two equal cups can give the same cups again, in another order.
    private static bool IsPermutation(List<List<int>> a, List<List<int>> b) =>
        a.Select(c => string.Join("/", c)).Order().SequenceEqual(b.Select(c => string.Join("/", c)).Order());
}
