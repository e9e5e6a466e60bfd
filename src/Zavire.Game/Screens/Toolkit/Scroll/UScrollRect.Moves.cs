/*
 * Turns drags, releases and go-to steps into one signed distance, moveDis, and shifts the pooled
 * cells by it. CaptureItemPos records where the cells stand; ApplyMove then recycles cells that
 * left the kept band, limits or damps the distance at the list's ends, and either places the cells
 * at once or only sets their targets. Update eases the cells toward those targets while isMoving
 * is set, which is how the glide and the spring back play out. The end-cell lookups leave their
 * pool slot in tempIndex, which the code after them reads.
 */
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Scroll;

// Drags, the applied move with its bounds and recycling, the glide, the spring back and the go-to.
public partial class UScrollRect
{
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        EngineLog.Info($"OnBeginDrag:{vertical}:{isDragging}:{!CanOperate()}");
        if (!vertical)
            return;
        // Taken before the CanOperate check because OnDrag can pick up a drag that began during a
        // spring back or go-to, and it measures from this y.
        lastPointerY = eventData.Position.Y;
        if (isDragging || !CanOperate())
            return;
        BeginDragHold();
        isDragging = true;
        CaptureItemPos();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!vertical || !CanOperate())
            return;
        isDragging = true;
        var y = eventData.Position.Y;
        // lastPointerY advances only with an applied step, so small movements add up: at a
        // threshold of 10, three moves of 4 are applied together as 12.
        if (MathF.Abs(y - lastPointerY) < DragThreshold())
            return;
        moveDis = (y - lastPointerY) * moveDisRatio;
        lastPointerY = y;
        moveDirSign = moveDis >= 0f ? 1 : -1;
        ApplyMove(eased: false);
        // Lets Update work again, which returns early while the hold set at the drag's start
        // lasts.
        isDragHold = false;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => EndDrag();

    public virtual void OnPointerExit(PointerEventData eventData) => EndDrag();

    /// <summary>10 units on a 1080 × 1920 screen, 0 on a smaller one (whole-number ratios).</summary>
    public static int DragThreshold(int screenWidth, int screenHeight) => 10 * Math.Min(screenHeight / 1920, screenWidth / 1080);

    private static int DragThreshold() =>
        EngineHost.Current is { } host ? DragThreshold(host.Screen.Width, host.Screen.Height) : 0;

    private void EndDrag()
    {
        // Drag end and pointer exit both come here; the isDragging test drops the second unless
        // OnDrag has set the flag again in between.
        if (!vertical || !isDragging || !CanOperate())
            return;
        isDragging = false;
        StartInertia();
    }

    private void BeginDragHold()
    {
        isStartBoundBack = false;
        isMoving = false;
        isDragHold = true;
        CaptureItemPos();
        isAutoGoto = false;
        gotoComCallBack?.Invoke();
    }

    /// <summary>
    /// More than a query: on success it halts a running glide where the cells stand and captures
    /// their positions for the caller.
    /// </summary>
    private bool CanOperate()
    {
        if (!isStartRun || isStartBoundBack || isAutoGoto)
            return false;
        isMoving = false;
        CaptureItemPos();
        return true;
    }

    private void CaptureItemPos()
    {
        if (childItems.Length == 0)
            return;
        topPos = downPos = PosOf(0);
        maxShowIndex = minShowIndex = childItems[0].ShowIndex;
        for (var i = 0; i < childItems.Length; i++)
        {
            var pos = PosOf(i);
            var index = childItems[i].ShowIndex;
            if (pos.Y > topPos.Y)
                topPos = pos;
            if (pos.Y < downPos.Y)
                downPos = pos;
            maxShowIndex = Math.Max(maxShowIndex, index);
            minShowIndex = Math.Min(minShowIndex, index);
            startPosArr[i] = pos;
        }
        downRestPosY = DownRest();
    }

    // A list shorter than its view cannot bring its bottom end down to the bottom bound while its top end rests at
    // the top: the bottom end then rests where the whole list sits at the top, so both ends can be at rest at once.
    private float DownRest()
    {
        var top = PoolIndexOf(indexSortType == IndexSortType.SmallToBig ? firstIndex : lastIndex);
        var bottom = PoolIndexOf(indexSortType == IndexSortType.SmallToBig ? lastIndex : firstIndex);
        if (top < 0 || bottom < 0)
            return downBoundPosY;
        // With the top bound at 0, the bottom bound at -500 and the end cells 200 apart, this
        // gives max(-500, -200) = -200.
        return MathF.Max(downBoundPosY, topBoundPosY - (startPosArr[top].Y - startPosArr[bottom].Y));
    }

    private Vector2 PosOf(int i) => childItems[i].RectTrans?.AnchoredPosition ?? startPosArr[i];

    private void ApplyMove(bool eased)
    {
        // The cast truncates toward zero, so a distance under 0.1 in either direction counts as no
        // move.
        if ((int)(moveDis * 10f) == 0 || childItems.Length == 0)
        {
            moveDis = 0f;
            return;
        }
        CaptureItemPos();
        // Must precede the bound check: recycling can bring an end index into the pool, and only a
        // pooled end limits the move.
        RecycleItems(up: moveDis > 0f);
        if (ClampMoveToBound())
        {
            if (!isOpenBound)
            {
                moveDis = 0f;
                return;
            }
            // With scrollSlideOverD at 1, a quarter second of steps past the end gives 0.25, so a
            // move of 40 becomes 30; after a full second the list stops following.
            overSlideDamp = Math.Clamp(overSlideDamp + Time.DeltaTime * scrollSlideOverD, 0f, scrollSlideOverD);
            moveDis = (1f - overSlideDamp) * moveDis;
        }
        else
            overSlideDamp = 0f;
        for (var i = 0; i < childItems.Length; i++)
        {
            var target = startPosArr[i] + new Vector2(0f, moveDis);
            if (eased)
                childItems[i].targetPos = target;
            else
                childItems[i].Place(target);
        }
        CaptureItemPos();
        RaiseSlide();
    }

    // True when the end cell in the move's direction already stood at or past its bound.
    private bool ClampMoveToBound()
    {
        var overscroll = isOpenBound && !isStartBoundBack;
        if (moveDis < 0f)
        {
            if (TopEndCell() is null)
                return false;
            var start = startPosArr[tempIndex].Y;
            // With overscroll the top end may be pulled down as far as the bottom rest, otherwise
            // just to its own bound: bound 0, start 10 and a move of -30 give -10.
            moveDis = MathF.Max(moveDis, (overscroll ? downRestPosY : topBoundPosY) - start);
            // Judged by the position before the move, so the step that reaches or crosses the
            // bound goes undamped and the next one is damped or dropped.
            return topBoundPosY >= start;
        }
        if (BottomEndCell() is null)
            return false;
        var from = startPosArr[tempIndex].Y;
        moveDis = MathF.Min(moveDis, (overscroll ? topBoundPosY : downRestPosY) - from);
        return downRestPosY <= from;
    }

    private void RecycleItems(bool up)
    {
        for (var i = 0; i < childItems.Length; i++)
        {
            var y = PosOf(i).Y;
            if (up ? y >= topHideItemPosY : y <= downHideItemPosY)
                RecycleItem(i, up);
        }
    }

    private void RecycleItem(int i, bool up)
    {
        var child = childItems[i];
        int newIndex, edgeIndex;
        bool legal;
        // In these two cases the cell enters at the end where larger indexes sit, so it counts up
        // from the maximum; otherwise it counts down from the minimum.
        if ((indexSortType == IndexSortType.BigToSmall && !up) || (indexSortType == IndexSortType.SmallToBig && up))
        {
            newIndex = maxShowIndex + 1;
            legal = legMaxIndex == -1 || legMaxIndex >= newIndex;
            edgeIndex = maxShowIndex;
            // Advanced at once, like topPos and downPos below, so several cells recycled in one
            // pass line up: after 6, one takes 7 and the next 8.
            maxShowIndex = newIndex;
        }
        else
        {
            newIndex = minShowIndex - 1;
            legal = legMinIndex == -1 || newIndex >= legMinIndex;
            edgeIndex = minShowIndex;
            minShowIndex = newIndex;
        }
        // The cell must accept an index outside the legal range: it is then hidden but still
        // placed, which keeps the pool's run of indexes unbroken.
        child.item?.RefreshShowIndex(newIndex);
        child.RectTrans?.SceneObject.SetActive(legal);
        var pos = PlaceRecycledItem(!up, child.RectTrans, newIndex, edgeIndex);
        child.Place(pos);
        startPosArr[i] = pos;
        if (up)
            downPos = pos;
        else
            topPos = pos;
    }

    /// <summary>The lowest and highest legal pooled index, as cells.</summary>
    public (ChildItem First, ChildItem Last)? GetShowRange()
    {
        if (childItems.Length == 0)
            return null;
        var (first, last) = (childItems[0], childItems[0]);
        foreach (var child in childItems)
        {
            var index = child.ShowIndex;
            if ((legMinIndex != -1 && index < legMinIndex) || (legMaxIndex != -1 && index > legMaxIndex))
                continue;
            // The starting cell may itself be out of range, so it yields to a legal one even with
            // a larger index: legMinIndex 1 and indexes 0, 1, 2 give 1. With no legal cell, the
            // first pool entry stays.
            if ((legMinIndex != -1 && first.ShowIndex < legMinIndex) || index < first.ShowIndex)
                first = child;
            if ((legMaxIndex != -1 && last.ShowIndex > legMaxIndex) || index > last.ShowIndex)
                last = child;
        }
        showRange = (first, last);
        return showRange;
    }

    private void RaiseSlide()
    {
        if (GetShowRange() is { } range)
            slideCallBack?.Invoke(range);
    }

    private void StartInertia()
    {
        if (MathF.Abs(moveDis) < 0.1f)
        {
            // A list held still past its end (the damping has eaten the last steps) still springs back.
            moveDis = 0f;
            StartBoundBack();
            return;
        }
        if (StartBoundBack() || !isOpenInertia)
            return;
        // The length ignores release speed: a pitch of 100 and 2 pitches give 200. It is cut to
        // the resting place here because ApplyMove's own limit allows overscroll when isOpenBound
        // is set.
        moveDis = Pitch * scrollSlideInMoveP * moveDirSign;
        if (moveDis < 0f && TopEndCell() is not null)
            moveDis = MathF.Max(moveDis, topBoundPosY - startPosArr[tempIndex].Y);
        else if (moveDis > 0f && BottomEndCell() is not null)
            moveDis = MathF.Min(moveDis, downRestPosY - startPosArr[tempIndex].Y);
        isMoving = true;
        ApplyMove(eased: true);
    }

    private bool StartBoundBack()
    {
        if (!isOpenBound || isStartBoundBack)
            return false;
        float bound, y;
        int sign;
        // The lookup has to come first in the condition, since it sets the tempIndex that PosOf
        // reads.
        if (TopEndCell() is not null && PosOf(tempIndex).Y < topBoundPosY)
            (bound, sign, y) = (topBoundPosY, 1, PosOf(tempIndex).Y);
        else if (BottomEndCell() is not null && PosOf(tempIndex).Y > downRestPosY)
            (bound, sign, y) = (downRestPosY, -1, PosOf(tempIndex).Y);
        else
            return false;
        isStartBoundBack = false;
        isMoving = false;
        CaptureItemPos();
        // Set before ApplyMove, because isStartBoundBack makes ClampMoveToBound use the resting
        // places instead of the overscroll limits.
        isMoving = isStartBoundBack = true;
        targetPosY = bound;
        moveDirSign = sign;
        moveDis = MathF.Abs(bound - y) * sign;
        ApplyMove(eased: true);
        return true;
    }

    private void AutoGotoStep(int index)
    {
        // Capped at one pitch per frame: 500 units per second over a 0.5 second frame would be
        // 250, cut to 100 at a pitch of 100.
        var step = MathF.Min(Time.DeltaTime * autoMoveSpParam, Pitch);
        gotoItemArrIndex = PoolIndexOf(index);
        if (gotoItemArrIndex >= 0)
        {
            var y = PosOf(gotoItemArrIndex).Y;
            moveDis = y > gotoTargetPosY ? -step : step;
            if (MathF.Abs(y - gotoTargetPosY) <= step)
            {
                // Cleared before the callback so that it can start another go-to, which
                // SetStartGoto refuses while this flag is set.
                isAutoGoto = false;
                moveDis = gotoTargetPosY - startPosArr[gotoItemArrIndex].Y;
                ApplyMove(eased: false);
                gotoComCallBack?.Invoke();
                return;
            }
            ApplyMove(eased: false);
            return;
        }
        var small = indexSortType == IndexSortType.SmallToBig;
        // The wanted index is not pooled, so the list moves to bring it in: a larger one lies
        // below when running small to big, hence up (1), and above otherwise, hence down (-1).
        var direction = index > maxShowIndex ? (small ? 1 : -1) : index < minShowIndex ? (small ? -1 : 1) : 0;
        moveDis = (int)(step * direction * 10f) == 0 ? 0f : step * direction;
        ApplyMove(eased: false);
    }

    // The cell at the list's top end: the first index when it runs small to big, else the last.
    private ChildItem? TopEndCell() => EndCell(indexSortType == IndexSortType.SmallToBig ? firstIndex : lastIndex);

    private ChildItem? BottomEndCell() => EndCell(indexSortType == IndexSortType.SmallToBig ? lastIndex : firstIndex);

    private ChildItem? EndCell(int index)
    {
        tempIndex = PoolIndexOf(index);
        return tempIndex < 0 ? null : childItems[tempIndex];
    }

    private int PoolIndexOf(int index)
    {
        for (var i = 0; i < childItems.Length; i++)
            if (childItems[i].ShowIndex == index)
                return i;
        return -1;
    }
}
