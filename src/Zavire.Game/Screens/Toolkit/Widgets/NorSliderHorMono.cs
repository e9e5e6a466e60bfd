using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>
/// A horizontal carousel of three page views for any number of pages: after every page change the views are rotated
/// so that the shown page sits in the middle view again. Pointer distances in pixels move the content in canvas units.
/// Drags past the ends go to <see cref="parentScroll"/>. Main thread.
/// </summary>
public sealed class NorSliderHorMono : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    /// <summary>The sensitivity before the screen's scale; every <see cref="InitData"/> starts from it.</summary>
    public const float BaseSensitivity = 0.1f;

    public RectTransform? contentRect;
    public float pageGapX;

    /// <summary>Fraction of the content's width a release must have moved to change the page.</summary>
    public float sensitivity = BaseSensitivity;

    public List<PageShow> objPageShows = new();
    public SceneObject? parentScroll;

    public float maxX, minX;
    public Vector2 dragStartContentPos;
    public float dragStartPointerX;
    public float dragDisX;
    public int pageCount;
    public int firstPage = 1;
    public int midPage;
    public int curSlot;
    public bool isStartRun, isDragging, isNotifyPage;

    private Tween? pageTween;
    private Action<int>? pageChangeCallBack;
    private Action? dragStartCallBack, pointerDownCallBack;

    /// <summary>The page shown.</summary>
    public int CurPage => pageCount < 4 ? curSlot : midPage;

    private float W => contentRect?.Rect.Width ?? 0f;

    /// <summary>Sets up and shows slot <paramref name="startPage"/> (1 to 3; with three pages or fewer, the page) at once.</summary>
    public void InitData(int startPage, int startSlot, int first, int count, Action<int>? pageChanged, Action? dragStart,
        Action? pointerDown, SceneObject? parent)
    {
        curSlot = startSlot;
        firstPage = first;
        pageCount = count;
        pageChangeCallBack = pageChanged;
        dragStartCallBack = dragStart;
        pointerDownCallBack = pointerDown;
        parentScroll = parent;
        isDragging = false;
        InitContent();
        InitPages();
        // From the base every time, so repeated set-ups do not shrink it again.
        var screen = SceneObject.Host.Screen;
        sensitivity = BaseSensitivity * MathF.Min(screen.Height / 1920f, screen.Width / 1080f);
        ShowPageTw(startPage, true, false);
        isStartRun = true;
    }

    /// <summary>Lays the three views side by side, each a third of the content wide.</summary>
    public void InitPages()
    {
        if (objPageShows.Count != 3 && contentRect is not null)
            objPageShows = contentRect.SceneObject.GetComponentsInChildren<PageShow>(true).ToList();
        var third = W / 3f;
        for (var i = 0; i < objPageShows.Count; i++)
        {
            var view = objPageShows[i];
            if (view.rectTransform is { } rect)
            {
                rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, third);
                rect.AnchoredPosition = new Vector2((i - 1) * third, rect.AnchoredPosition.Y);
            }
            view.RefreshInfoShow(i + 1, i + 1);
        }
    }

    /// <summary>Centres the content, three parent widths plus two gaps wide, and sets its limits.</summary>
    public void InitContent()
    {
        contentRect ??= Transform as RectTransform;
        if (contentRect is null)
            return;
        var centre = new Vector2(0.5f, 0.5f);
        contentRect.Pivot = centre;
        contentRect.AnchorMin = centre;
        contentRect.AnchorMax = centre;
        contentRect.AnchoredPosition = Vector2.Zero;
        var parent = (contentRect.Parent as RectTransform)?.Rect ?? default;
        maxX = parent.Width + pageGapX;
        minX = -(parent.Width + pageGapX);
        contentRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 3 * parent.Width + 2 * pageGapX);
        contentRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, parent.Height);
    }

    /// <summary>Moves to slot <paramref name="target"/> (1 to <see cref="pageCount"/>), eased over 0.2 s or at once.</summary>
    public void ShowPageTw(int target, bool notify, bool eased)
    {
        isNotifyPage = notify;
        if (target <= 0 || target > pageCount || contentRect is null)
            return;
        UtilityWays.Instance.KillTween(ref pageTween, false);
        curSlot = target;
        var to = new Vector2(W / 3f * (2 - curSlot), contentRect.AnchoredPosition.Y);
        if (!eased)
        {
            contentRect.AnchoredPosition = to;
            OnPageShown();
            return;
        }
        pageTween = contentRect.TweenAnchorPos(to, 0.2f).SetUnscaledTime().WhenCompleted(() =>
        {
            pageTween = null;
            OnPageShown();
        });
    }

    public void OnPointerDown(PointerEventData eventData) => pointerDownCallBack?.Invoke();

    public void OnBeginDrag(PointerEventData eventData)
    {
        PassToParent<IBeginDragHandler>(h => h.OnBeginDrag(eventData));
        isDragging = false;
        if (!isStartRun || contentRect is null)
            return;
        dragStartPointerX = eventData.Position.X;
        dragStartContentPos = contentRect.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isStartRun || contentRect is null)
            return;
        dragDisX = eventData.Position.X - dragStartPointerX;
        if ((dragDisX < 0f && CurPage == pageCount) || (dragDisX > 0f && CurPage == firstPage))
        {
            dragDisX = 0f;
            PassToParent<IDragHandler>(h => h.OnDrag(eventData));
            return;
        }
        if (!isDragging && dragDisX != 0f)
        {
            isDragging = true;
            foreach (var view in objPageShows)
                view.SetActive(true);
            dragStartCallBack?.Invoke();
        }
        var x = Math.Clamp(dragStartContentPos.X + dragDisX, minX, maxX);
        CLog.LogByColor(LogTAG.GameTAG1, "00FF00", string.Format("{0}:{1}:{2}", x, minX, maxX));
        contentRect.AnchoredPosition = new Vector2(x, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        PassToParent<IEndDragHandler>(h => h.OnEndDrag(eventData));
        isDragging = false;
        if (!isStartRun || dragDisX == 0f || contentRect is null)
            return;
        var x = contentRect.AnchoredPosition.X;
        var width = W;
        dragDisX = width <= 0f ? 0f : MathF.Abs(x - dragStartContentPos.X) / width;
        CLog.LogByColor(LogTAG.GameTAG1, "00FF00", string.Format("{0}:{1}：{2}:{3}：{4}", x, dragStartContentPos.X, dragDisX, sensitivity, curSlot));
        var target = curSlot;
        if (dragDisX > sensitivity)
            target = x > dragStartContentPos.X ? curSlot - 1 : curSlot + 1;
        ShowPageTw(target, isNotifyPage, true);
    }

    protected override void OnDisable() => UtilityWays.Instance.KillTween(ref pageTween, false);

    private void OnPageShown()
    {
        RecenterPages();
        foreach (var view in objPageShows)
            view.SetActive(view.curRealIndex == curSlot);
        if (isNotifyPage)
            pageChangeCallBack?.Invoke(CurPage);
    }

    // With more than three pages the shown view trades places with the middle one, so a neighbour is always ready.
    private void RecenterPages()
    {
        if (objPageShows.Count == 3 && pageCount > 3 && curSlot != 2 && contentRect is not null)
        {
            var shown = curSlot - 1;
            (objPageShows[shown], objPageShows[1]) = (objPageShows[1], objPageShows[shown]);
            var third = W / 3f;
            for (var i = 0; i < 3; i++)
            {
                if (objPageShows[i].rectTransform is { } rect)
                    rect.AnchoredPosition = new Vector2((i - 1) * third, rect.AnchoredPosition.Y);
            }
            objPageShows[0].Transform.SetAsFirstSibling();
            objPageShows[2].Transform.SetAsLastSibling();
            var mid = objPageShows[1].curPageIndex;
            objPageShows[0].RefreshInfoShow(mid - 1, 1);
            objPageShows[1].RefreshInfoShow(mid, 2);
            objPageShows[2].RefreshInfoShow(mid + 1, 3);
            curSlot = 2;
            contentRect.AnchoredPosition = new Vector2(0f, contentRect.AnchoredPosition.Y);
        }
        if (objPageShows.Count > 1)
            midPage = objPageShows[1].curPageIndex;
    }

    private void PassToParent<T>(Action<T> call) where T : class, IEventSystemHandler
    {
        if (!parentScroll.IsAlive())
            return;
        var handler = ExecuteEvents.GetEventHandler<T>(parentScroll);
        if (handler is null)
            return;
        parentScroll = handler;
        ExecuteEvents.Execute(handler, call);
    }
}
