/*
 * Checks three paging and scrolling widgets: the page slider NorSliderScrollRect, the carousel
 * NorSliderHorMono, which reuses three views, and the scroll bar thumb ScrollBarAutoRaw. The pager
 * is driven by simulated pointer drags through the canvas, while the thumb's handlers are called
 * directly with made-up event data. Callbacks and forwarded events land in lists, so the tests can
 * check order and count as well as the final position.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Widgets;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Widgets;

public sealed class PagedSliderTests : IDisposable
{
    private const float PageW = 500f;

    /// <summary>
    /// Not readonly, because the carousel test swaps in a host with another screen size; Dispose
    /// then releases whichever host is current.
    /// </summary>
    private TestHost _host = new();
    private readonly List<int> _pages = [];
    private readonly List<string> _passed = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Stands in for the object above the pager and writes down the drag events handed on to it.
    /// Journal may be null, in which case events are dropped.
    /// </summary>
    private sealed class Receiver : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Journal;

        public void OnBeginDrag(PointerEventData eventData) => Journal?.Add("begin");

        public void OnDrag(PointerEventData eventData) => Journal?.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Journal?.Add("end");
    }

    /// <summary>
    /// Stands in for the scrolled content: it records each value the thumb sends and, when asked
    /// for its own position, reports 0 to the bar.
    /// </summary>
    private sealed class Area : Component, IScrollBarCtrl
    {
        public List<float> Values { get; } = [];

        public ScrollBarAutoRaw? scrollBar { get; set; }

        public void SetContentValue(float v) => Values.Add(v);

        public void SetScrollBarValue() => scrollBar?.SetValue(0f);
    }

    private static RectTransform Rect(Transform? parent, string name, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        return rt;
    }

    // A pager of four 500-wide pages at the screen's centre, with a receiver above it.
    private NorSliderScrollRect Pager()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var receiver = Rect(canvas, "Receiver", new Vector2(540, 960));
        receiver.SceneObject.AddComponent<Receiver>().Journal = _passed;
        var view = Rect(receiver, "Pager", new Vector2(PageW, 800));
        // The raycaster needs a graphic to hit, so without this image the simulated drag would not
        // reach the pager.
        view.SceneObject.AddComponent<Image>().Color = Color.White;
        var pager = view.SceneObject.AddComponent<NorSliderScrollRect>();
        var content = Rect(view, "Pages", new Vector2(4 * PageW, 800));
        for (var i = 0; i < 4; i++)
        {
            var page = Rect(content, "Page" + (i + 1), new Vector2(PageW, 800));
            // Anchored and pivoted on the left edge, so page i starts exactly i times 500 along
            // the content.
            page.AnchorMin = page.AnchorMax = new Vector2(0f, 0.5f);
            page.Pivot = new Vector2(0f, 0.5f);
            page.AnchoredPosition = new Vector2(i * PageW, 0f);
        }
        pager.Content = content;
        pager.Viewport = view;
        pager.perPageW = PageW;
        pager.autoGotoSensivity = 0.1f;
        pager.SetNextEventReceiver(receiver.SceneObject);
        // Registered before InitData, so the opening page is recorded too and _pages starts as
        // [1].
        pager.AddAfterSlideComCallBack(_pages.Add);
        pager.InitData(1, -1);
        _host.Step();
        return pager;
    }

    private void Swipe(float dx)
    {
        var centre = new Vector2(270, 480);
        new PointerDriver(_host.Host).Drag(centre, centre + new Vector2(dx, 0), steps: 12);
        // Ninety steps leave time for the slide after the release to finish before anything is
        // checked.
        _host.Step(90);
    }

    [Fact]
    public void The_pager_opens_on_its_first_page_at_once_and_ignores_pages_it_does_not_have()
    {
        var pager = Pager();
        Assert.Equal([1], _pages);
        Assert.Equal(Vector2.Zero, pager.Content!.AnchoredPosition);
        Assert.Equal([true, false, false, false], pager.pageObjs.Select(p => p.IsActiveSelf));

        // Only pages 1 to 4 exist. Both calls must neither report a page nor start a slide, with
        // or without animation.
        pager.ShowPage(5, true);
        pager.ShowPage(0, false);

        Assert.Equal([1], _pages);
        Assert.False(pager.isPageGoto);
        pager.ShowPage(3, true);
        _host.Step(90);
        // Page 3 lies two page widths along, so the content rests at -2 * 500 = -1000.
        Assert.Equal((3, -2 * PageW), (pager.curPage, pager.Content.AnchoredPosition.X));
        Assert.Equal([false, false, true, false], pager.pageObjs.Select(p => p.IsActiveSelf));
    }

    /// <summary>
    /// A drag of -250 is half a page and turns it; -30 is 0.06 of a page, under the 0.1 set in
    /// Pager, and snaps back. Dragging right on page 1 has no page to reveal, so its drag events go
    /// to the receiver. The begin event is passed on in all three cases.
    /// </summary>
    [Theory]
    [InlineData(-250f, 2, false)]
    [InlineData(-30f, 1, false)]
    [InlineData(250f, 1, true)]
    public void A_swipe_turns_the_page_snaps_back_or_is_passed_on_past_the_first_page(float dx, int page, bool passed)
    {
        var pager = Pager();

        Swipe(dx);

        Assert.Equal(page, pager.curPage);
        Assert.Equal((page - 1) * -PageW, pager.Content!.AnchoredPosition.X, 1);
        Assert.Equal(passed, _passed.Contains("drag"));
        Assert.Contains("begin", _passed);
    }

    [Fact]
    public void The_carousel_scales_its_sensitivity_from_the_base_at_every_set_up()
    {
        // The screen size is fixed by the host's options, so the first host is released before one
        // of another size is made.
        _host.Dispose();
        _host = new TestHost(new EngineOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        var parent = Rect(null, "Parent", new Vector2(720, 1280));
        var content = Rect(parent, "Content", new Vector2(720, 1280));
        var views = Enumerable.Range(1, 3).Select(i => Rect(content, "View" + i, new Vector2(240, 1280)).SceneObject.AddComponent<PageShow>()).ToList();
        var carousel = content.SceneObject.AddComponent<NorSliderHorMono>();
        carousel.objPageShows = views;
        var shown = new List<int>();

        carousel.InitData(1, 1, 1, 5, shown.Add, null, null, null);
        // The repeat is the point: scaling the already scaled value would apply the factor twice
        // and miss 0.0667.
        carousel.InitData(1, 1, 1, 5, shown.Add, null, null, null);

        Assert.Equal(0.0667f, carousel.sensitivity, 3);
        Assert.Equal([1, 1], shown);
        // Five pages: each move to the right view brings that view to the middle, its neighbours a page either side.
        carousel.ShowPageTw(3, true, false);
        carousel.ShowPageTw(3, true, false);
        // The two leading ones come from the two set-ups. The 3 passed to ShowPageTw is the
        // right-hand view, not a page, so the calls land on page 2 and then page 3.
        Assert.Equal([1, 1, 2, 3], shown);
        Assert.Equal((3, 2), (carousel.CurPage, carousel.curSlot));
        Assert.Equal([2, 3, 4], carousel.objPageShows.Select(v => v.curPageIndex));
    }

    private (ScrollBarAutoRaw Bar, Area Area) Bar(float length)
    {
        var track = Rect(null, "Track", new Vector2(40, 600));
        var areaObj = Rect(null, "Area", new Vector2(400, 600)).SceneObject;
        var area = areaObj.AddComponent<Area>();
        var thumb = Rect(track, "Thumb", new Vector2(40, length));
        // Kept inactive while its fields are filled in, so the bar has its length and area by the
        // time it is activated.
        thumb.SceneObject.SetActive(false);
        var bar = thumb.SceneObject.AddComponent<ScrollBarAutoRaw>();
        bar.barLength = length;
        bar.objScrollRect = areaObj;
        bar.SetRectInspectorByDirection();
        thumb.SceneObject.SetActive(true);
        return (bar, area);
    }

    private static PointerEventData At(float x, float y) => new(EventSystem.Current) { Position = new Vector2(x, y) };

    [Fact]
    public void A_thumb_dragged_half_way_down_its_travel_scrolls_the_area_to_one_half_and_a_sideways_drag_moves_nothing()
    {
        var (bar, area) = Bar(100);
        // Travel is track minus thumb: 600 - 100 = 500.
        Assert.Equal(500f, bar.barTravel);
        Assert.Same(bar, area.scrollBar);

        bar.OnBeginDrag(At(100, 500));
        // 200 sideways against 20 down counts as a sideways drag and is ignored.
        bar.OnDrag(At(300, 480));
        Assert.Empty(area.Values);
        // 250 below the press point at y 500, over a travel of 500, gives 0.5.
        bar.OnDrag(At(100, 250));

        Assert.Equal([0.5f], area.Values);
        Assert.Equal(-250f, bar.Rect!.AnchoredPosition.Y);
        // While the thumb is held, values from the area must not move it. After the pointer exit
        // the same call is accepted: 0.2 * 500 puts it at -100.
        bar.SetValue(0.2f);
        Assert.Equal(-250f, bar.Rect.AnchoredPosition.Y);
        bar.OnPointerExit(At(0, 0));
        bar.SetValue(0.2f);
        Assert.Equal(-100f, bar.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_thumb_as_long_as_its_track_is_refused_with_an_error_instead_of_dividing_by_zero()
    {
        // Thumb and track are both 600 long, so the travel is zero and no scroll value can be
        // worked out. The drag must send nothing, and the log must hold a line with the Chinese
        // words for scroll bar length.
        var (bar, area) = Bar(600);

        bar.OnBeginDrag(At(100, 500));
        bar.OnDrag(At(100, 300));

        Assert.Empty(area.Values);
        Assert.True(_host.Lines.Contains("滚动条长度"));
    }
}
