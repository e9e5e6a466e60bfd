/*
 * Tests the set of boards from which a search has found no solution. Begin ties the set to a board
 * and empties it, Add stores a board together with its bottom-move state, and Contains looks one
 * up whatever the order of its cups. ContainsAfterTopMove answers the same question for a move not
 * yet made. The table may only give exact answers, since a false hit would make a search skip a
 * board it could solve.
 */
using Zavire.Game.Solver;

namespace Zavire.Tests.Game.Solver;

public sealed class SortArithmeticDeadBoardsTests
{
    // Cups whose keys are their contents, and cups too deep for that, whose boards are encoded.
    public static TheoryData<string, string, int> Cases => new()
    {
        { "1/2/1/2;2/1/2/1;3/3;#;3/3;#", "2/1/2/1;#;3/3;1/2/1/2;#;3/3", 4 },
        { "1/2/1/2/1/2/1/2/1/2;2/1/2/1/2/1/2/1/2/1;3/3/3;#;3", "3;2/1/2/1/2/1/2/1/2/1;#;3/3/3;1/2/1/2/1/2/1/2/1/2", 10 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_board_added_is_found_with_its_cups_in_any_order_but_not_with_the_other_bottom_move_state(string text,
        string permuted, int capacity)
    {
        var board = Load(text, capacity);
        var dead = new SortArithmeticDeadBoards();
        dead.Begin(board);
        dead.Add(board, bottomMoveUsed: false);

        Assert.True(dead.Contains(board, false));
        Assert.True(dead.Contains(Load(permuted, capacity), false));
        Assert.False(dead.Contains(board, true));
        // Splits the cup of 3s by moving one ball into the empty cup, which gives a board that was
        // not added. The move back must make it findable again.
        board.MoveTop(2, 3, 1);
        Assert.False(dead.Contains(board, false));
        board.MoveTop(3, 2, 1);
        Assert.True(dead.Contains(board, false));

        // A second Begin forgets all that was added, even for the same board.
        dead.Begin(board);
        Assert.False(dead.Contains(board, false));
    }

    [Fact]
    public void A_top_move_is_found_ahead_whether_it_gives_the_board_added_in_the_same_places_or_in_others()
    {
        var board = Load("1/2/1;2/1/2;#;#", 3);
        var dead = new SortArithmeticDeadBoards();
        dead.Begin(board);
        board.MoveTop(0, 2, 1);
        dead.Add(board, bottomMoveUsed: true);
        // Undone so that the lookups start from the position before the move, as they do in a
        // search.
        board.MoveTop(2, 0, 1);

        Assert.True(dead.ContainsAfterTopMove(board, true, 0, 2, 1));
        // Into the other empty cup: the same cups, two of them in each other's place.
        Assert.True(dead.ContainsAfterTopMove(board, true, 0, 3, 1));
        Assert.False(dead.ContainsAfterTopMove(board, false, 0, 3, 1));
        // Moving from cup 1 instead leaves 1/2/1 whole, so the result is a different board.
        Assert.False(dead.ContainsAfterTopMove(board, true, 1, 3, 1));
    }

    [Fact]
    public void Among_thousands_of_boards_each_is_found_exactly_when_it_was_added_as_the_table_grows()
    {
        var board = Load("1/2/3/4/5/6;#;#;#;#;#;#", 6);
        var dead = new SortArithmeticDeadBoards();
        dead.Begin(board);
        var added = new List<List<List<int>>>();
        var seen = new HashSet<string>();
        var random = new Random(3);
        // One top ball at a time onto any cup with room: boards of six distinct balls in seven cups, many met again.
        for (var step = 0; step < 80_000; step++)
        {
            var (from, to) = (random.Next(7), random.Next(7));
            if (from == to || board.Count[from] == 0 || board.Count[to] == 6)
                continue;
            board.MoveTop(from, to, 1);
            var isNew = seen.Add(Text(board));
            // The set of texts is the reference, and it checks both directions: a new board must
            // not be found, and one met before must be.
            Assert.Equal(!isNew, dead.Contains(board, false));
            if (isNew)
            {
                dead.Add(board, false);
                // The balls are copied out, because the next move changes the same board object.
                added.Add(Enumerable.Range(0, 7).Select(c => board.Balls(c).ToArray().Select(b => (int)b).ToList()).ToList());
            }
        }

        // Guards the test itself: with too few distinct boards the table would hardly have to
        // grow.
        Assert.True(added.Count > 2_500, $"{added.Count} boards added");
        // Looks up each board again from a fresh load, so entries added early must have survived
        // the later growth.
        Assert.All(added, cups => Assert.True(dead.Contains(Load(cups, 6), false)));
    }

    private static SortArithmeticBoard Load(List<List<int>> cups, int capacity)
    {
        var board = new SortArithmeticBoard();
        Assert.True(board.Load(cups, capacity));
        return board;
    }

    /// <summary>
    /// Lets the tests write boards as text; the overload above does the loading.
    /// </summary>
    private static SortArithmeticBoard Load(string text, int capacity) => Load(Boards.Parse(text), capacity);

    // The cups in an order of their contents, as the table sees them.
    private static string Text(SortArithmeticBoard board) =>
        string.Join(";", Enumerable.Range(0, board.CupCount).Select(c => string.Join("/", board.Balls(c).ToArray())).Order());
}
