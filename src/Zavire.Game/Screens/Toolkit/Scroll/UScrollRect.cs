using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Scroll;

/// <summary>
/// A vertical scroll view over a small fixed pool of cells that it moves itself: a cell leaving the kept band on one
/// side moves to the other end and shows the next index there, so the list can be far longer than the pool. Drags
/// move the cells, a release glides a fixed distance, past an end the drag is damped and springs back, and a go-to
/// scrolls to an index at a fixed speed. Canvas units, y up; cells hang from the parent's top centre.
/// </summary>
public partial class UScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerExitHandler
{
    public float perItemH;
    public float itemGapH;
    public IndexSortType indexSortType = IndexSortType.BigToSmall;

    /// <summary>Highest and lowest legal index; -1 leaves that end open.</summary>
    public int legMaxIndex = -1, legMinIndex = 1;

    /// <summary>Moving up, a cell at or above this y is recycled; moving down, one at or below <see cref="downHideItemPosY"/>.</summary>
    public float topHideItemPosY, downHideItemPosY;

    public bool isOpenInertia;
    public float inertiaSliderSensitivity = 1f;

    /// <summary>The glide after a release, in pitches.</summary>
    public float scrollSlideInMoveP = 2f;

    public bool isOpenBound;
    public float boundSliderSensitivity = 50f;

    /// <summary>Growth per second and ceiling of the overscroll damping.</summary>
    public float scrollSlideOverD = 1f;

    public float moveDisRatio = 1f;
    public bool vertical = true;

    /// <summary>The go-to speed in units per second.</summary>
    public float autoMoveSpParam = 500f;

    private ChildItem[] childItems = [];
    private Vector2[] startPosArr = [];
    private Vector2 topPos, downPos;
    private int maxShowIndex, minShowIndex, firstIndex, lastIndex, curTarShowIndex, gotoItemArrIndex = -1, tempIndex = -1;
    private float moveDis, lastPointerY, overSlideDamp, targetPosY, gotoTargetPosY, downRestPosY;
    private int moveDirSign = 1;
    private bool isDragging, isDragHold, isArrived;
    private Action? gotoComCallBack;
    private Action<(ChildItem First, ChildItem Last)>? slideCallBack;
    private RectTransform? _rect;

    public bool isStartRun { get; private set; }
    public bool isMoving { get; private set; }
    public bool isStartBoundBack { get; private set; }
    public bool isAutoGoto { get; private set; }

    /// <summary>Where the list's top-end cell may rest at most low, and its bottom-end cell at most high.</summary>
    public float topBoundPosY { get; private set; }

    public float downBoundPosY { get; private set; }

    /// <summary>The pair last reported to the slide callback.</summary>
    public (ChildItem First, ChildItem Last)? showRange { get; private set; }

    public IReadOnlyList<ChildItem> ChildItems => childItems;

    public RectTransform? RectTrans => _rect ??= SceneObject.Transform as RectTransform;

    /// <summary>Row pitch: cell height plus gap.</summary>
    protected float Pitch => perItemH + itemGapH;

    protected int SignFactor => indexSortType == IndexSortType.BigToSmall ? 1 : -1;

    protected float GotoTargetPosY => gotoTargetPosY;

    protected int CurTarShowIndex => curTarShowIndex;

    /// <summary>Takes the views as the pool; each must already carry its index. <paramref name="startShowIndex"/> sits at <paramref name="startPosY"/>.</summary>
    public void InitData<T>(IList<T> items, int startShowIndex, float startPosY, int firstIndex, int lastIndex,
        Action<(ChildItem First, ChildItem Last)>? slideCallBack) where T : IUScrollRectItem
    {
        InitData(items.Count, startShowIndex, startPosY, firstIndex, lastIndex, slideCallBack);
        for (var i = 0; i < items.Count; i++)
            InitChildRect(items[i], i);
    }

    /// <summary>The same settings with an empty pool of <paramref name="count"/> entries for <see cref="InitChildRect"/> to fill.</summary>
    public void InitData(int count, int startShowIndex, float startPosY, int firstIndex, int lastIndex,
        Action<(ChildItem First, ChildItem Last)>? slideCallBack)
    {
        gotoTargetPosY = startPosY;
        curTarShowIndex = startShowIndex;
        this.firstIndex = firstIndex;
        this.lastIndex = lastIndex;
        this.slideCallBack = slideCallBack;
        topBoundPosY = topHideItemPosY - perItemH;
        downBoundPosY = perItemH + downHideItemPosY;
        childItems = new ChildItem[Math.Max(0, count)];
        startPosArr = new Vector2[childItems.Length];
        showRange = null;
    }

    /// <summary>Puts a view into the pool at <paramref name="poolIndex"/>, placed at once at its index's position.</summary>
    public void InitChildRect<T>(T item, int poolIndex) where T : IUScrollRectItem
    {
        if (poolIndex < 0 || poolIndex >= childItems.Length)
            return;
        var child = new ChildItem(item, IsKeepItemX());
        if (item.RectTrans is { } rect)
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
        var pos = GetIndexPos(item.ShowIndex);
        child.Place(pos);
        childItems[poolIndex] = child;
        startPosArr[poolIndex] = pos;
    }

    public void SetShowContent(float topHideItemPosY, float downHideItemPosY)
    {
        this.topHideItemPosY = topHideItemPosY;
        this.downHideItemPosY = downHideItemPosY;
    }

    public void SetBoundComPos(float topBoundPosY, float downBoundPosY)
    {
        this.topBoundPosY = topBoundPosY;
        this.downBoundPosY = downBoundPosY;
    }

    public void StartRun()
    {
        CaptureItemPos();
        RaiseSlide();
        isStartBoundBack = false;
        isAutoGoto = false;
        isStartRun = true;
    }

    /// <summary>Stops everything and drops the pool; the views stay where they are.</summary>
    public void DisableScroll()
    {
        isStartRun = isStartBoundBack = isAutoGoto = isMoving = false;
        childItems = [];
        startPosArr = [];
    }

    /// <summary>Scrolls until the cell of <paramref name="index"/> sits at <paramref name="targetPosY"/>; false while the list cannot be operated.</summary>
    public bool SetStartGoto(int index, float targetPosY, float speed, Action? onDone)
    {
        if (!CanOperate())
            return false;
        autoMoveSpParam = speed;
        gotoTargetPosY = targetPosY;
        gotoComCallBack = onDone;
        curTarShowIndex = index;
        isAutoGoto = true;
        return true;
    }

    public void ForceStopAutoGoto()
    {
        isAutoGoto = false;
        gotoComCallBack?.Invoke();
    }

    /// <summary>The position of an index relative to the index placed at the start line.</summary>
    protected virtual Vector2 GetIndexPos(int index) =>
        new(0f, gotoTargetPosY + (index - curTarShowIndex) * Pitch * SignFactor);

    protected virtual bool IsKeepItemX() => false;

    /// <summary>Where a recycled cell goes: one pitch beyond the lowest cell moving up, beyond the highest moving down.</summary>
    protected virtual Vector2 PlaceRecycledItem(bool down, RectTransform? rect, int newIndex, int edgeIndex) =>
        down ? new Vector2(0f, topPos.Y + Pitch) : new Vector2(0f, downPos.Y - Pitch);

    /// <summary>The highest and lowest pooled cell's position, once a move has been captured.</summary>
    protected Vector2 TopPos => topPos;

    protected Vector2 DownPos => downPos;

    protected override void Update()
    {
        if (!isStartRun || isDragHold)
            return;
        if (isAutoGoto && !isStartBoundBack)
        {
            isMoving = false;
            CaptureItemPos();
            AutoGotoStep(curTarShowIndex);
        }
        if (!isMoving)
            return;
        var speed = isStartBoundBack ? boundSliderSensitivity : inertiaSliderSensitivity;
        var t = Time.DeltaTime * speed;
        foreach (var child in childItems)
            if (child.RectTrans is not null)
                isArrived = child.UpdatePos(t);
        if (isArrived)
        {
            isMoving = false;
            if (isStartBoundBack)
                isStartBoundBack = false;
            else
                StartBoundBack();
        }
        RaiseSlide();
    }
}
