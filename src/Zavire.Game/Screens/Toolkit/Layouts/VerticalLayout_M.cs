/*
 * Places a child under the previous layout child by reading that sibling's current position and
 * height, so siblings must be refreshed from first to last, as RefreshChildsLayout does.
 */
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Layouts;

/// <summary>Stacks children downward from the top centre and grows its height to the last one placed.</summary>
public sealed class VerticalLayout_M : AutoLayout_M
{
    public float itemGapH;
    public float perItemH;
    public bool isFitItemH;

    public int curLayoutIndex;
    public float contentH;

    public override void RefreshOneChildLayout(RectTransform child)
    {
        if (RefuseExcluded(child))
            return;
        var top = new Vector2(0.5f, 1f);
        child.AnchorMin = top;
        child.AnchorMax = top;
        child.Pivot = top;
        curLayoutIndex = GetLayoutIndex(child.SiblingIndex);
        float y;
        if (curLayoutIndex <= 0 || GetLayoutChild(curLayoutIndex - 1) is not { } previous)
            y = topHaveGap ? -topGap : 0f;
        else
            y = previous.AnchoredPosition.Y - previous.Rect.Height - itemGapH;
        child.AnchoredPosition = new Vector2(0f, y);
        // With the previous child at -20, 100 high, and a gap of 10, y is -130; a child 50 high
        // makes the height 180.
        contentH = MathF.Abs(y) + child.Rect.Height;
        SetHeight(contentH);
    }
}
