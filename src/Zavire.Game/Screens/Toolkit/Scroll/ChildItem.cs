using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Scroll;

/// <summary>One pooled cell of a recycling scroll view and the position it moves toward.</summary>
public sealed class ChildItem
{
    public ChildItem(IUScrollRectItem? item, bool isKeepX)
    {
        this.item = item;
        this.isKeepX = isKeepX;
    }

    public readonly IUScrollRectItem? item;

    /// <summary>When false, every placement takes x from the cell's own <see cref="IUScrollRectItem.GetItemPosX"/>.</summary>
    public readonly bool isKeepX;

    public Vector2 targetPos;

    public RectTransform? RectTrans => item?.RectTrans;

    public int ShowIndex => item?.ShowIndex ?? 0;

    /// <summary>Puts the cell at <paramref name="pos"/> at once (x per <see cref="isKeepX"/>).</summary>
    public void Place(Vector2 pos)
    {
        targetPos = pos;
        if (RectTrans is { } rect)
            rect.AnchoredPosition = new Vector2(X(pos.X), pos.Y);
    }

    /// <summary>Eases toward <see cref="targetPos"/> by <paramref name="t"/> (0 to 1); true once within one unit, where it snaps.</summary>
    public bool UpdatePos(float t)
    {
        if (RectTrans is not { } rect)
            return false;
        var y = rect.AnchoredPosition.Y + (targetPos.Y - rect.AnchoredPosition.Y) * Math.Clamp(t, 0f, 1f);
        var arrived = MathF.Abs(y - targetPos.Y) <= 1f;
        rect.AnchoredPosition = new Vector2(X(targetPos.X), arrived ? targetPos.Y : y);
        return arrived;
    }

    private float X(float x) => isKeepX ? x : item?.GetItemPosX() ?? 0f;
}
