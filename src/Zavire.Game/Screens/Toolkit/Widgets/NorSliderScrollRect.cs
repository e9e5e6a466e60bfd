using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>
/// A horizontal pager over the scroll view: the content's children are the pages (numbered from 1); a release past
/// <see cref="autoGotoSensivity"/> of the range moves to the neighbouring page, and pages can be shown by number, eased
/// or at once. Drags past the first or last page, and every drag while a page change eases, go to
/// <see cref="nextEventReceiver"/>. Main thread.
/// </summary>
public sealed class NorSliderScrollRect : ScrollRect, IPointerDownHandler
{
    public float perPageW = 1080f;
    public float pageGapW;

    /// <summary>Easing speed; 100 when 0 or less.</summary>
    public float autoGotoSpParam = 10f;

    /// <summary>Fraction of the normalized horizontal range a drag must cover to change the page.</summary>
    public float autoGotoSensivity = 0.1f;

    public SceneObject? nextEventReceiver;

    public int pageCount;
    public int curPage;
    public SceneObject[] pageObjs = [];
    public Vector2 targetContentPos;
    public bool isPageGoto;
    public bool isDragBegun;
    public float dragStartPointerX;
    public float dragOffsetX;
    public float dragStartNorPos;
    public bool isInited;

    private Action<int>? afterSlideComCallBack;
    private Action? startSlideCallBack;

    /// <summary>Sets the view to horizontal, clamped, no inertia, collects the pages and shows <paramref name="startPage"/> at once;
    /// <paramref name="count"/> −1 takes the content's child count.</summary>
    public void InitData(int startPage, int count)
    {
        if (Content is null)
            return;
        Horizontal = true;
        Vertical = false;
        Movement = MovementType.Clamped;
        Inertia = false;
        RefreshGetChildPages();
        Content.Pivot = new Vector2(0f, 0.5f);
        Content.AnchorMin = new Vector2(0f, 0.5f);
        Content.AnchorMax = new Vector2(0f, 0.5f);
        pageCount = count == -1 ? Content.ChildCount : count;
        ShowPage(startPage, false);
        isInited = true;
    }

    /// <summary>Shows page <paramref name="page"/>; a page outside 1..<see cref="pageCount"/> does nothing.</summary>
    public void ShowPage(int page, bool eased)
    {
        if (page <= 0 || page > pageCount || Content is null)
            return;
        var from = Math.Min(curPage <= 0 ? page : curPage, page);
        var to = Math.Max(curPage <= 0 ? page : curPage, page);
        ShowRange(from, to);
        curPage = page;
        targetContentPos = new Vector2((perPageW + pageGapW) * (1 - page), Content.AnchoredPosition.Y);
        if (eased)
            isPageGoto = true;
        else
            FinishPageGoto();
        afterSlideComCallBack?.Invoke(page);
    }

    /// <summary>Collects the content's children as the pages, in child order.</summary>
    public void RefreshGetChildPages()
    {
        if (Content is null)
            return;
        var n = Content.ChildCount;
        if (pageObjs.Length != n)
            pageObjs = new SceneObject[n];
        for (var i = 0; i < n; i++)
            pageObjs[i] = Content.GetChild(i).SceneObject;
    }

    public void AddAfterSlideComCallBack(Action<int> onPageChanged) => afterSlideComCallBack += onPageChanged;

    public void AddStartSlideCallBack(Action action) => startSlideCallBack += action;

    public void SetNextEventReceiver(SceneObject? receiver) => nextEventReceiver = receiver;

    public void OnPointerDown(PointerEventData eventData)
    {
        Pass<IPointerDownHandler>(h => h.OnPointerDown(eventData));
        if (isInited && isPageGoto)
            FinishPageGoto();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        Pass<IBeginDragHandler>(h => h.OnBeginDrag(eventData));
        if (!isInited)
            return;
        dragStartPointerX = eventData.Position.X;
        if (isPageGoto)
            return;
        base.OnBeginDrag(eventData);
        isDragBegun = true;
        ShowRange(curPage - 1, curPage + 1);
        dragStartNorPos = HorizontalNormalizedPosition;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        dragOffsetX = dragStartPointerX - eventData.Position.X;
        var pos = HorizontalNormalizedPosition;
        if (!isInited || isPageGoto || (pos <= 0f && dragOffsetX < 0f) || (pos >= 1f && dragOffsetX > 0f))
        {
            Pass<IDragHandler>(h => h.OnDrag(eventData));
            return;
        }
        startSlideCallBack?.Invoke();
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        Pass<IEndDragHandler>(h => h.OnEndDrag(eventData));
        if (!isInited || isPageGoto || !isDragBegun)
            return;
        isDragBegun = false;
        base.OnEndDrag(eventData);
        var d = dragStartNorPos - HorizontalNormalizedPosition;
        var target = curPage;
        if (MathF.Abs(d) > autoGotoSensivity)
            target = d > 0f ? curPage - 1 : curPage + 1;
        ShowPage(target, true);
    }

    protected override void Update()
    {
        if (!isInited || !isPageGoto || Content is null)
            return;
        var speed = autoGotoSpParam <= 0f ? 100f : autoGotoSpParam;
        var t = Math.Clamp(SceneObject.Host.Clock.DeltaTime * speed, 0f, 1f);
        var pos = Vector2.Lerp(Content.AnchoredPosition, targetContentPos, t);
        Content.AnchoredPosition = pos;
        if (Vector2.Distance(pos, targetContentPos) <= 1f)
            FinishPageGoto();
    }

    private void FinishPageGoto()
    {
        isPageGoto = false;
        for (var i = 0; i < pageObjs.Length; i++)
            pageObjs[i].SetActive(i + 1 == curPage);
        if (Content is not null)
            Content.AnchoredPosition = targetContentPos;
    }

    // Pages from..to (1-based, both included) shown, the others hidden.
    private void ShowRange(int from, int to)
    {
        for (var i = 0; i < pageObjs.Length; i++)
            pageObjs[i].SetActive(i + 1 >= from && i + 1 <= to);
    }

    private void Pass<T>(Action<T> call) where T : class, IEventSystemHandler
    {
        if (nextEventReceiver.IsAlive())
            ExecuteEvents.ExecuteHierarchy(nextEventReceiver, call);
    }
}
