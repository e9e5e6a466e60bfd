using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Layouts;

namespace Zavire.Game.Screens.Skins;

// The pages are as wide as their frame, whatever the screen's aspect: a tall phone's canvas is narrower than the design's,
// and a page of the design's width would leave its right-hand cells outside the frame.
public sealed partial class NewSkinUI
{
    /// <summary>Canvas units kept free on each side of a grid that has to be drawn smaller to fit its page.</summary>
    public const float GridSideMargin = 12f;

    private void FitPagesToFrame(RectTransform frame, RectTransform pages)
    {
        var width = frame.Rect.Width;
        pages.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, frame.Rect.Height);
        pages.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width * pages.ChildCount);
        for (var i = 0; i < pages.ChildCount; i++)
        {
            if (pages.GetChild(i) is not RectTransform page)
                continue;
            page.AnchoredPosition = page.AnchoredPosition with { X = width * i };
            page.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
            if (page.SceneObject.GetComponent<ScrollRect>()?.Content is { } content)
                content.LocalScale = Vector3.One * GridScale(page, width);
        }
        if (_pager is not null)
            _pager.perPageW = width;
    }

    // The cells keep their size where the widest grid of the page fits; otherwise the page's content is drawn smaller.
    private static float GridScale(RectTransform page, float width)
    {
        var widest = 0f;
        foreach (var grid in page.SceneObject.GetComponentsInChildren<GridLayout_M>(includeInactive: true))
            widest = MathF.Max(widest, (grid.perItemW + grid.itemGapW) * grid.itemRowNum - grid.itemGapW);
        var room = width - 2f * GridSideMargin;
        return widest > room ? room / widest : 1f;
    }
}
