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
    public void The_key_is_the_same_for_every_order_of_the_cups_and_after_moves_that_reach_the_same_board(string text,
        int capacity)
    {
        var cups = Boards.Parse(text);
        var board = new SortArithmeticBoard(cups, capacity);
        var random = new Random(7);
        for (var move = 0; move < 200; move++)
        {
            var from = random.Next(cups.Count);
            var to = random.Next(cups.Count);
            if (from == to || cups[from].Count == 0 || cups[to].Count == capacity)
                continue;
            var (fromBottom, toBottom) = (random.Next(2) == 0, random.Next(2) == 0);
            board.Transfer(from, fromBottom, to, toBottom);
            var ball = cups[from][fromBottom ? 0 : ^1];
            cups[from].RemoveAt(fromBottom ? 0 : cups[from].Count - 1);
            cups[to].Insert(toBottom ? 0 : cups[to].Count, ball);

            var shuffled = cups.ToArray();
            random.Shuffle(shuffled);
            var fresh = new SortArithmeticBoard(shuffled, capacity);
            var tap = random.Next(2) == 0;
            Assert.Equal(fresh.Hash(tap), board.Hash(tap));
            Assert.Equal(fresh.Encode(tap).ToArray(), board.Encode(tap).ToArray());
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Any_single_ball_changed_or_moved_or_the_bottom_move_state_gives_another_key(string text, int capacity)
    {
        var cups = Boards.Parse(text);
        var key = new SortArithmeticBoard(cups, capacity).Encode(false).ToArray();
        var others = new List<List<List<int>>>();
        for (var cup = 0; cup < cups.Count; cup++)
        {
            for (var b = 0; b < cups[cup].Count; b++)
            {
                foreach (var colour in new[] { 0, 1, 2, 3, 99 }.Where(c => c != cups[cup][b]))
                    others.Add(Changed(cups, c => c[cup][b] = colour));
                for (var to = 0; to < cups.Count; to++)
                {
                    if (to != cup)
                        others.Add(Changed(cups, c => c[to].Add(c[cup][b]), c => c[cup].RemoveAt(b)));
                }
            }
        }

        Assert.NotEqual(key, new SortArithmeticBoard(cups, capacity).Encode(true).ToArray());
        foreach (var other in others.Where(o => !IsPermutation(o, cups)))
            Assert.NotEqual(key, new SortArithmeticBoard(other, capacity).Encode(false).ToArray());
    }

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
