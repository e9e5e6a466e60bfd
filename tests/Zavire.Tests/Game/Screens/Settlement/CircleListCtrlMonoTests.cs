/*
 * Checks the settlement list that rolls its rows downwards while new entries come in at the top.
 * InitItems places the rows and fills all but the lowest from the queue; StartMove then rolls
 * until the queue is empty, and a stop event follows. The constructor sets the timing and gap
 * through SetInitData before any rows are given, and the host's frame steps drive the movement.
 * Expected positions are worked out from Pitch, one row height plus one gap, which is 120.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Settlement;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Settlement;

public sealed class CircleListCtrlMonoTests : IDisposable
{
    private const float RowHeight = 100f, Gap = 20f, Pitch = RowHeight + Gap;

    private readonly TestHost _host = new();
    private readonly CircleListCtrlMono _list;

    public CircleListCtrlMonoTests()
    {
        var rect = RectTransform.Create("List");
        rect.SizeDelta = new Vector2(500, 300);
        _list = rect.SceneObject.AddComponent<CircleListCtrlMono>();
        _list.SetInitData(2f, 0.5f, Gap);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A row that keeps the entries it was given.</summary>
    private sealed class Row : CircleListItemMono
    {
        public List<int> Shown { get; } = new();

        /// <summary>
        /// Entries are numbered from 1, so 0 can only mean that the row was given nothing.
        /// </summary>
        public int Last => Shown.Count > 0 ? Shown[^1] : 0;

        public override void ShowItemData(HeDataType entry) => Shown.Add(entry.data_int);
    }

    private static List<Row> Rows(int count) => Enumerable.Range(0, count).Select(i =>
    {
        var rect = RectTransform.Create("Row" + i);
        rect.SizeDelta = new Vector2(400, RowHeight);
        return rect.SceneObject.AddComponent<Row>();
    }).ToList();

    private static Queue<HeDataType> Entries(int count) => new(Enumerable.Range(1, count).Select(n => new HeDataType(n)));

    private static float Y(CircleListItemMono row) => row.RectTransform!.AnchoredPosition.Y;

    private void Init(List<Row> rows, Queue<HeDataType>? entries) => _list.InitItems(rows.Cast<CircleListItemMono>().ToList(), entries, false);

    [Fact]
    public void Five_rows_with_four_entries_show_them_from_the_bottom_up_with_the_spare_row_below_and_do_not_roll()
    {
        var rows = Rows(5);
        var stops = 0;
        _list.AddMoveStopEventListener(() => stops++);

        // Five rows take four entries, which empties the queue, so StartMove has nothing to roll
        // and no stop event is raised.
        Init(rows, Entries(4));
        _list.StartMove();
        _host.Step(30);

        Assert.Equal([4, 3, 2, 1, 0], rows.Select(r => r.Last));
        Assert.Equal((400f, Gap + Pitch * 4), (_list.RectTransform!.Rect.Width, _list.topHideItemPosY));
        // With a pitch of 120 the rows rest at 380, 260, 140, 20 and -100. The last is the spare
        // row, one full height below the list's bottom edge.
        Assert.Equal([Pitch * 3 + Gap, Pitch * 2 + Gap, Pitch + Gap, Gap, -RowHeight], rows.Select(Y));
        Assert.All(rows, r => Assert.Same(_list.Transform, r.Transform.Parent));
        Assert.False(_list.isStartSlider);
        Assert.Equal(0, stops);
    }

    [Fact]
    public void A_roll_brings_every_entry_in_then_stops_once_with_the_rows_on_their_rest_slots()
    {
        var rows = Rows(6);
        var stops = 0;
        var taken = 0;
        _list.AddMoveStopEventListener(() => stops++);
        _list.AddShowNewDataEventListener(() => taken++);
        Init(rows, Entries(10));

        _list.StartMove();
        Assert.Equal(0.4f, _list.perT, 4); // five left, two seconds at most
        // Five steps of 0.4 s take 24 frames each at 60 frames a second; the 30 extra frames give
        // the stop event time to arrive.
        _host.Step(5 * 24 + 30);

        Assert.Equal(1, stops);
        Assert.Equal(5, taken);
        var fromTop = rows.OrderByDescending(Y).ToList();
        Assert.Equal([10, 9, 8, 7, 6, 5], fromTop.Select(r => r.Last));
        // The hidden top position is 620 here, so the rows rest at 500, 380, 260, 140, 20 and
        // -100. Entry 5, at the top before the roll, has moved down five slots to the spare one.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => _list.topHideItemPosY - Pitch * (i + 1)), fromTop.Select(Y));
        Assert.Equal(fromTop, _list.itemList.Cast<Row>());
        _host.Step(30);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// The step time is the smaller of maxT divided by the queued entries and stepT: 2 / 10 gives
    /// 0.2, while 2 / 2 gives 1 and is cut to 0.5. An empty queue gives 0 and no roll.
    /// </summary>
    [Theory]
    [InlineData(10, 2f, 0.5f, 0.2f)]
    [InlineData(2, 2f, 0.5f, 0.5f)]
    [InlineData(0, 2f, 0.5f, 0f)]
    public void The_step_time_keeps_the_whole_roll_within_its_maximum_and_no_step_slower_than_its_longest(
        int queued, float maxT, float stepT, float expected)
    {
        _list.SetInitData(maxT, stepT, Gap);
        Init(Rows(2), Entries(queued + 1)); // two rows take one entry

        _list.StartMove();

        Assert.Equal(expected, _list.perT, 4);
        Assert.Equal(expected > 0f, _list.isStartSlider);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.3f, 0.3f)]
    public void A_single_step_of_an_idle_row_moves_one_pitch_in_the_time_given_or_a_tenth_of_a_second(float given, float seconds)
    {
        var rows = Rows(3);
        Init(rows, Entries(2));
        var row = rows[0];
        var start = Y(row);

        row.MoveToNext(given);
        // Three quarter steps cover 90 of the 120 units. The next two add up to more than the full
        // time, so the row must stop at exactly one pitch and not overshoot.
        _host.Step(3, seconds / 4f);
        Assert.Equal(start - Pitch * 0.75f, Y(row), 2);
        _host.Step(2, seconds / 4f);

        Assert.Equal(start - Pitch, Y(row), 2);
        Assert.False(row.isSingleStep);
    }

    public static TheoryData<int, int, string> Misuse => new()
    {
        { 3, 0, "Error[CircleListCtrlMono-InitItems]:展示的数据队列为空!!!" },
        { 1, 3, "Error[CircleListCtrlMono-InitItems]:用于展示的item列表为空!!!" },
        { 5, 3, "Error[CircleListCtrlMono-InitItems]:数据队列的个数必须大于或者等于展示item的个数!!!：3:5" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_is_logged_and_leaves_the_list_untouched(int rows, int entries, string line)
    {
        var made = Rows(rows);

        // Zero entries stands for a null queue here. Five rows with three entries fail because at
        // least four are needed to fill all rows but the spare one.
        Init(made, entries == 0 ? null : Entries(entries));

        Assert.Contains(_host.Lines.Entries, e => e.Level == LogLevel.Error && e.Message == line);
        Assert.Empty(_list.itemList);
        Assert.All(made, r => Assert.Null(r.Transform.Parent));
    }
}
