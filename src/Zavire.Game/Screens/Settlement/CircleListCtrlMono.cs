using Zavire.Engine;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// A fixed stack of rows that rolls down one row pitch per step: a row that leaves the bottom edge jumps above the top
/// and shows the next queued entry, and the roll stops when the queue is empty. Steps are timed so the whole roll never
/// takes longer than <see cref="sliderMaxT"/>. Rows are anchored at the bottom centre, y up; the object clips its rows.
/// </summary>
public class CircleListCtrlMono : Component
{
    /// <summary>The longest time the whole roll may take, seconds.</summary>
    public float sliderMaxT;

    /// <summary>The longest time of one step, seconds.</summary>
    public float perSliderT;

    public float itemGapY;

    /// <summary>Row height, taken from the first row by <see cref="InitItems"/>.</summary>
    public float itemH;

    /// <summary>The rows visible at rest: the row count − 1.</summary>
    public int listCanShowNum;

    /// <summary>The step time in use, seconds.</summary>
    public float perT;

    public bool isStartSlider;

    public Queue<HeDataType>? dataQueue;

    /// <summary>The rows, top first once the roll has begun.</summary>
    public List<CircleListItemMono> itemList = new();

    public Action? moveStopCallBack;

    public Action? showNewDataCallBack;

    private RectTransform? _rect;

    public RectTransform? RectTransform => _rect ??= Transform as RectTransform;

    /// <summary>The y at which a row lies just above the top edge: the list's height (0 without a rectangle).</summary>
    public float topHideItemPosY => RectTransform?.Rect.Height ?? 0f;

    /// <summary>The row pitch.</summary>
    public float rankItemPosOff => itemH + itemGapY;

    public void SetInitData(float sliderMaxT, float perSliderT, float itemGapY)
    {
        this.sliderMaxT = sliderMaxT;
        this.perSliderT = perSliderT;
        this.itemGapY = itemGapY;
    }

    /// <summary>Lays the rows out and binds the first entries: the first entry in the lowest visible row, the last row
    /// left empty just below the bottom edge as the spare. Misuse is logged and leaves the list as it was.</summary>
    public void InitItems(IList<CircleListItemMono>? rows, Queue<HeDataType>? data, bool startMove)
    {
        if (RectTransform is not { } rect)
            return;
        if (data is null || data.Count == 0)
        {
            EngineLog.Error("Error[CircleListCtrlMono-InitItems]:展示的数据队列为空!!!");
            return;
        }
        if (rows is null || rows.Count < 2)
        {
            EngineLog.Error("Error[CircleListCtrlMono-InitItems]:用于展示的item列表为空!!!");
            return;
        }
        if (data.Count < rows.Count - 1)
        {
            EngineLog.Error(string.Format("Error[CircleListCtrlMono-InitItems]:数据队列的个数必须大于或者等于展示item的个数!!!：{0}:{1}", data.Count, rows.Count));
            return;
        }
        if (rows[0].RectTransform is not { } first)
            return;
        itemH = first.Rect.Height;
        dataQueue = data;
        itemList = new List<CircleListItemMono>(rows);
        listCanShowNum = rows.Count - 1;
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, first.Rect.Width);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, itemGapY + rankItemPosOff * listCanShowNum);
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            if (!row.IsAlive() || row.RectTransform is not { } rowRect || !this.IsAlive())
                return;
            rowRect.SetParent(rect, false);
            CircleListItemMono.SetRectInspector(rowRect);
            rowRect.AnchoredPosition = new System.Numerics.Vector2(0f, topHideItemPosY - rankItemPosOff * (i + 1));
            rowRect.SetAsFirstSibling();
            row.isSingleStep = false;
            if (i == rows.Count - 1)
            {
                row.ObjBindItemMonoCtrl(this);
                continue;
            }
            row.ObjBindItemMonoCtrl(data.Dequeue(), this);
            if (data.Count == 0)
                break;
        }
        if (startMove)
            StartMove();
    }

    /// <summary>Starts the roll: one step takes at most <see cref="perSliderT"/> and all queued entries fit in <see cref="sliderMaxT"/>.
    /// An empty queue does not roll.</summary>
    public void StartMove()
    {
        var count = dataQueue?.Count ?? 0;
        perT = count == 0 ? 0f : MathF.Min(perSliderT, sliderMaxT / count);
        isStartSlider = perT > 0f;
        if (!isStartSlider)
            StopMove();
    }

    /// <summary>Stops a roll: every row back on its rest slot in list order, then the stop listener.</summary>
    public void StopMove()
    {
        if (!isStartSlider)
            return;
        isStartSlider = false;
        var top = topHideItemPosY;
        for (var i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].RectTransform is { } rowRect)
                rowRect.AnchoredPosition = new System.Numerics.Vector2(rowRect.AnchoredPosition.X, top - rankItemPosOff * (i + 1));
        }
        moveStopCallBack?.Invoke();
    }

    /// <summary>Takes the next queued entry and tells the new-data listener; false when the queue is empty.</summary>
    public bool GetNextInfo(out HeDataType? entry)
    {
        if (dataQueue is not { Count: > 0 } queue)
        {
            entry = null;
            return false;
        }
        entry = queue.Dequeue();
        showNewDataCallBack?.Invoke();
        return true;
    }

    /// <summary>Moves <paramref name="row"/> to the front of the list when it is in it.</summary>
    public void TopItem(CircleListItemMono row)
    {
        var index = itemList.IndexOf(row);
        if (index <= 0)
            return;
        itemList.RemoveAt(index);
        itemList.Insert(0, row);
    }

    public void AddShowNewDataEventListener(Action? action) => showNewDataCallBack = action;

    public void AddMoveStopEventListener(Action? action) => moveStopCallBack = action;
}
