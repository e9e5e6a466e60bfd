using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Scroll;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Scroll;

/// <summary>
/// A list of five cells 100 high, index 1 at the top (y 0) and the rest below it: the top-end cell rests on its bound
/// (y 0), the bottom-end cell may rise to y -100 (so the list scrolls by at most 300).
/// </summary>
public sealed class UScrollRectTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly TestHost _host = new(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
    private readonly RectTransform _view = RectTransform.Create("View");
    private readonly List<(ChildItem First, ChildItem Last)> _slides = [];
    private UScrollRect _scroll = null!;
    private List<ScrollCell> _cells = [];

    public void Dispose() => _host.Dispose();

    private UScrollRect Make(bool bound, bool inertia, int count = 5, int last = 5, IndexSortType sort = IndexSortType.SmallToBig, int legMax = -1)
    {
        _scroll = _view.SceneObject.AddComponent<UScrollRect>();
        (_scroll.perItemH, _scroll.indexSortType, _scroll.isOpenBound, _scroll.isOpenInertia, _scroll.legMaxIndex) = (100, sort, bound, inertia, legMax);
        _cells = Enumerable.Range(1, count).Select(i => new ScrollCell(_view, i)).ToList();
        _scroll.InitData(_cells, 1, 0f, 1, last, _slides.Add);
        _scroll.SetShowContent(100, -500);
        _scroll.SetBoundComPos(0, -100 - 100 * (5 - count));
        _scroll.StartRun();
        return _scroll;
    }

    private static PointerEventData At(float y) => new(EventSystem.Current) { Position = new Vector2(100, y) };

    /// <summary>Begin at <paramref name="from"/>, then one drag event per step of <paramref name="step"/> pixels.</summary>
    private void Drag(float from, float step, int steps, bool release = true)
    {
        _scroll.OnBeginDrag(At(from));
        for (var i = 1; i <= steps; i++)
        {
            _scroll.OnDrag(At(from + step * i));
            _host.Step(1, Dt);
        }
        if (release)
            _scroll.OnEndDrag(At(from + step * steps));
    }

    private float[] Ys => _cells.Select(c => c.Y).ToArray();

    [Fact]
    public void Cells_start_one_pitch_apart_from_the_start_line_and_report_their_range()
    {
        Make(bound: false, inertia: false);

        Assert.Equal([0f, -100f, -200f, -300f, -400f], Ys);
        Assert.All(_cells, c => Assert.Equal(new Vector2(0.5f, 1f), c.RectTrans.Pivot));
        Assert.Equal(7f, _cells[0].RectTrans.AnchoredPosition.X);
        var (first, last) = Assert.Single(_slides);
        Assert.Equal((1, 5), (first.ShowIndex, last.ShowIndex));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pulling_the_resting_top_end_further_out_follows_only_with_the_bound_open_and_springs_back(bool bound)
    {
        Make(bound, inertia: false);

        Drag(500, -20, 3, release: false);
        var afterThree = _cells[0].Y;
        Drag(440, -20, 60, release: false);
        var pulled = _cells[0].Y;

        if (!bound)
        {
            Assert.Equal([0f, -100f, -200f, -300f, -400f], Ys);
            return;
        }
        // Each damped step follows less: the first three steps move it less than three whole steps, and after a
        // second's worth of damped steps it stops following.
        Assert.InRange(afterThree, -60f, -40f);
        Assert.InRange(pulled, -250f, afterThree);
        Drag(pulled + 440, -20, 10, release: false);
        Assert.Equal(pulled, _cells[0].Y, 2);

        _scroll.OnEndDrag(At(0));
        Assert.True(_scroll.isStartBoundBack);
        _host.StepUntil(() => !_scroll.isMoving, 120, "the spring back arrives");
        Assert.Equal(0f, _cells[0].Y, 3);
        Assert.Equal(-300f, _cells[3].Y, 3);
        Assert.False(_scroll.isStartBoundBack);
        // The lowest cell went below the bottom line on the way down and waits above the top, hidden, as index 0.
        Assert.Equal((0, false), (_cells[4].ShowIndex, _cells[4].Shown));
    }

    [Fact]
    public void A_release_after_a_step_of_five_hundredths_leaves_the_list_still()
    {
        Make(bound: true, inertia: true);
        _scroll.OnBeginDrag(At(500));
        _scroll.OnDrag(At(500.05f));
        _scroll.OnEndDrag(At(500.05f));
        _host.Step(30, Dt);

        Assert.False(_scroll.isMoving);
        Assert.Equal([0f, -100f, -200f, -300f, -400f], Ys);
    }

    [Fact]
    public void A_glide_toward_an_end_one_pitch_away_stops_on_the_bound_without_springing_back()
    {
        Make(bound: true, inertia: true);
        Drag(300, 20, 10); // up by 200: the bottom-end cell (y -400) is at -200, one pitch below its bound -100

        Assert.True(_scroll.isMoving);
        Assert.False(_scroll.isStartBoundBack);
        _host.StepUntil(() => !_scroll.isMoving, 600, "the glide arrives");

        Assert.Equal(-100f, _cells[4].Y, 3);
        Assert.False(_scroll.isStartBoundBack);
        Assert.Equal([100f, 0f], new[] { _cells[2].Y, _cells[3].Y });
    }

    [Fact]
    public void Cells_past_the_highest_legal_index_are_recycled_hidden_and_left_out_of_the_range()
    {
        Make(bound: false, inertia: false, last: 40, legMax: 6);
        _scroll.SetBoundComPos(0, -10000); // a long list: nothing stops the move

        Drag(0, 50, 12); // up by 600: cells 1 to 6 pass the top line and come back as 6 to 11

        Assert.Equal([6, 7, 8, 9, 10], _cells.Select(c => c.ShowIndex).Order());
        Assert.Equal(_cells.Select(c => c.ShowIndex <= 6), _cells.Select(c => c.Shown));
        var (_, last) = _slides[^1];
        Assert.True(last.ShowIndex <= 6, "the range stops at the legal end");
    }

    [Theory]
    [InlineData(720, 1280, 0)]
    [InlineData(1080, 1920, 10)]
    [InlineData(1080, 2400, 10)]
    [InlineData(2160, 3840, 20)]
    public void The_drag_threshold_is_ten_units_per_whole_reference_screen(int width, int height, int threshold) =>
        Assert.Equal(threshold, UScrollRect.DragThreshold(width, height));

    [Fact]
    public void Without_a_pool_nothing_moves_and_nothing_is_reported()
    {
        _scroll = _view.SceneObject.AddComponent<UScrollRect>();
        _scroll.InitData(0, 1, 0f, 1, 5, _slides.Add);
        _scroll.StartRun();
        Drag(0, 30, 5);
        _host.Step(30, Dt);

        Assert.Empty(_slides);
        Assert.False(_scroll.isMoving);
    }

    [Fact]
    public void A_go_to_scrolls_at_its_speed_until_the_cell_sits_on_the_line_and_refuses_drags_meanwhile()
    {
        Make(bound: false, inertia: false);
        var done = 0;

        Assert.True(_scroll.SetStartGoto(4, 0f, 600f, () => done++));
        _host.Step(1, Dt);
        Assert.Equal(-290f, _cells[3].Y, 2); // one step of 10 units
        Drag(0, 30, 2);
        _host.StepUntil(() => done > 0, 120, "the go-to arrives");

        Assert.Equal(0f, _cells[3].Y, 3);
        Assert.False(_scroll.isAutoGoto);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(-150f)]
    [InlineData(150f)]
    public void A_list_shorter_than_its_view_springs_back_to_rest_with_its_top_at_the_top(float pull)
    {
        Make(bound: true, inertia: true, count: 3, last: 3);
        _scroll.SetShowContent(1000, -2000);
        _scroll.SetBoundComPos(0, -1000); // the view is far taller than three cells

        Drag(500, pull / 10, 10);
        Assert.NotEqual(0f, _cells[0].Y);
        _host.StepUntil(() => !_scroll.isMoving, 240, "the list comes to rest");

        Assert.Equal([0f, -100f, -200f], Ys.Select(y => MathF.Round(y, 2)));
    }
}
