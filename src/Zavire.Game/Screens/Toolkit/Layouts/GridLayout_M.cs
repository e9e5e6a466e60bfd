using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Layouts;

/// <summary>Places children in fixed cells, <see cref="itemRowNum"/> to a row with centred columns; sizes itself to the rows.</summary>
public sealed class GridLayout_M : AutoLayout_M
{
    public int itemRowNum;
    public float perItemW;
    public float perItemH;
    public float itemGapW;
    public float itemGapH;

    public float[]? colPosXs;
    public float rowWidth;
    public int curRow;
    public float curPosX;
    public float curPosY;
    public float contentH;

    public override void RefreshOneChildLayout(RectTransform child)
    {
        if (RefuseExcluded(child))
            return;
        // A grid with no columns has no cell to give: refuse rather than divide by zero.
        if (itemRowNum <= 0)
        {
            CLog.Error("Error[GridLayout_M]:" + SceneObject.Name + " has no cells per row (itemRowNum " + itemRowNum + ")");
            return;
        }
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0.5f, 1f);
        child.AnchoredPosition = GetItemPos(GetLayoutIndex(child.SiblingIndex) + 1);
        var counted = RectTrans.ChildCount - (noLayoutChilds?.Length ?? 0);
        var rows = (counted + itemRowNum - 1) / itemRowNum;
        contentH = (topHaveGap ? topGap : 0f) + (perItemH + itemGapH) * rows - itemGapH + (downHaveGap ? downGap : 0f);
        SetHeight(contentH);
    }

    /// <summary>The top-centre of cell <paramref name="i"/>, counted from 1.</summary>
    public Vector2 GetItemPos(int i)
    {
        rowWidth = (perItemW + itemGapW) * itemRowNum - itemGapW;
        if (RectTrans.Rect.Width != rowWidth || colPosXs is null)
        {
            SetWidth(rowWidth);
            colPosXs = CalcColPosXs(itemRowNum, perItemW + itemGapW, rowWidth);
        }
        var column = i % itemRowNum;
        if (column == 0)
            column = itemRowNum;
        curRow = i / itemRowNum + (i % itemRowNum != 0 ? 1 : 0);
        curPosY = (perItemH + itemGapH) * (1 - curRow) - (topHaveGap ? topGap : 0f);
        curPosX = colPosXs[column - 1];
        return new Vector2(curPosX, curPosY);
    }

    /// <summary>Column centres from the left edge, centred in the row.</summary>
    public static float[] CalcColPosXs(int n, float pitch, float rowWidth)
    {
        var xs = new float[Math.Max(n, 0)];
        var half = rowWidth / 2f;
        var shift = n % 2 == 0 ? pitch / 2f : 0f;
        for (var j = 0; j < xs.Length; j++)
            xs[j] = half + shift + (j - n / 2) * pitch;
        return xs;
    }
}
