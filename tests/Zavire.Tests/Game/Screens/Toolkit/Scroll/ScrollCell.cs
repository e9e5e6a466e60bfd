/*
 * Backs the scroll tests with a real 100 by 100 rectangle per cell, so a test can read position,
 * visibility and index from the very object the scroll moves.
 */
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Scroll;

namespace Zavire.Tests.Game.Screens.Toolkit.Scroll;

/// <summary>A cell view that remembers its index and how often it was given one.</summary>
internal sealed class ScrollCell : IUScrollRectItem
{
    public ScrollCell(Transform parent, int index)
    {
        RectTrans = RectTransform.Create("Cell" + index, parent);
        RectTrans.SizeDelta = new System.Numerics.Vector2(100, 100);
        ShowIndex = index;
    }

    public RectTransform RectTrans { get; }

    RectTransform? IUScrollRectItem.RectTrans => RectTrans;

    public int ShowIndex { get; set; }

    public int Refreshes { get; private set; }

    public float Y => RectTrans.AnchoredPosition.Y;

    public bool Shown => RectTrans.SceneObject.IsActiveSelf;

    /// <summary>
    /// Nothing else raises Refreshes, so a count above zero shows that the scroll gave the cell an
    /// index after construction.
    /// </summary>
    public void RefreshShowIndex(int index)
    {
        ShowIndex = index;
        Refreshes++;
    }

    public float GetItemPosX() => 7f;
}
