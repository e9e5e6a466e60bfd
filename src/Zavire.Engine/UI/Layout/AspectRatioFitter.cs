/*
 * Resizes its own rectangle to a fixed ratio when the layout pass reaches it. That pass runs from
 * the root down, so the parent's size is settled before the parent modes read it.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>Keeps its rectangle at a width/height ratio: one side from the other, or fitted inside or around the parent.</summary>
public sealed class AspectRatioFitter : Component
{
    public enum Mode
    {
        None,
        WidthControlsHeight,
        HeightControlsWidth,
        FitInParent,
        EnvelopeParent,
    }

    public Mode AspectMode { get; set; }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 1f;

    internal void Apply()
    {
        if (Transform is not RectTransform rt || AspectRatio <= 0f)
            return;
        switch (AspectMode)
        {
            case Mode.WidthControlsHeight:
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, rt.Size.X / AspectRatio);
                break;
            case Mode.HeightControlsWidth:
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, rt.Size.Y * AspectRatio);
                break;
            case Mode.FitInParent or Mode.EnvelopeParent when rt.Parent is RectTransform parent:
                var p = parent.Size;
                // Full parent width is tried first, then replaced by full height if too tall (fit)
                // or not too tall (envelope). Ratio 1 in a 400x200 parent gives 400x400: fitting
                // falls back to 200x200, enveloping keeps it.
                var size = new Vector2(p.X, p.X / AspectRatio);
                var tooTall = size.Y > p.Y;
                if (AspectMode == Mode.FitInParent ? tooTall : !tooTall)
                    size = new Vector2(p.Y * AspectRatio, p.Y);
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = Vector2.One;
                rt.AnchoredPosition = Vector2.Zero;
                // Stretched anchors make the size the parent's plus SizeDelta, so 200x200 in
                // 400x200 needs (-200, 0).
                rt.SizeDelta = size - p;
                break;
        }
    }
}
