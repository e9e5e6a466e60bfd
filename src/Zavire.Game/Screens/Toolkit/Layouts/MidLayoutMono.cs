/*
 * Lays out the active direct children of its rectangle in one pass, in sibling order. ResetLayOut
 * first has CollectChildren re-anchor and queue them, then settles item size and gap, and finally
 * resizes and places each child along the chosen axis. With a fixed rectangle, the item size or
 * the gap is derived from the space left; otherwise the rectangle is resized from both. Derived
 * values overwrite the public fields, so a later call starts from them.
 */
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Layouts;

/// <summary>
/// Spreads the active children along one axis with equal gaps inside a fixed rectangle, or sizes the rectangle to fit them.
/// Runs when <see cref="ResetLayOut"/> is called.
/// </summary>
public sealed class MidLayoutMono : Component
{
    public enum LayDir
    {
        Hor = 0,
        Ver = 1,
    }

    public LayDir layDir;
    public bool IsContentFix = true;
    public bool isFitItemW;
    public bool isFitItemH;
    public float perItemW;
    public float perItemH;
    public float horGap;
    public float verGap;
    public float leftGap;
    public float rightGap;
    public float topGap;
    public float downGap;

    /// <summary>
    /// Holds the children of the latest pass; it is emptied at the start of the next one, not after
    /// placement.
    /// </summary>
    public readonly Queue<RectTransform> layoutQueue = new();
    public float contentW;
    public float contentH;

    private RectTransform? _rect;

    private RectTransform? Rect => _rect ??= Transform as RectTransform;

    public void ResetLayOut()
    {
        if (!CollectChildren(out var own))
            return;
        // Can be 0 when children exist but all are inactive; the guards below keep that from
        // dividing by zero or counting a negative gap.
        var n = layoutQueue.Count;
        var vertical = layDir == LayDir.Ver;
        var gaps = Math.Max(n - 1, 0);
        // For example, width 500, side margins of 10 and three items of 100 give horGap (500 - 300
        // - 20) / 2 = 90, so x is 10, 200 and 390. Items too large for the space give a negative
        // gap and overlap.
        if (IsContentFix && n > 0)
        {
            if (isFitItemW)
                perItemW = (own.Rect.Width - leftGap - rightGap - horGap * (n - 1)) / n;
            else if (isFitItemH)
                perItemH = (own.Rect.Height - topGap - downGap - verGap * (n - 1)) / n;
            // One child has no gap to share: it sits in the middle between the margins.
            if (vertical && !isFitItemH)
                verGap = n > 1 ? (own.Rect.Height - perItemH * n - (topGap + downGap)) / (n - 1) : 0f;
            else if (!vertical && !isFitItemW)
                horGap = n > 1 ? (own.Rect.Width - perItemW * n - (leftGap + rightGap)) / (n - 1) : 0f;
        }
        else if (!IsContentFix)
        {
            contentH = perItemH * n + verGap * gaps + topGap + downGap;
            contentW = perItemW * n + horGap * gaps + leftGap + rightGap;
            if (vertical)
                own.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, contentH);
            else
                own.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, contentW);
        }
        // A single fitted child already fills the space between the margins, so only an unfitted
        // one needs centring.
        var centreOne = IsContentFix && n == 1 && !(vertical ? isFitItemH : isFitItemW);
        var k = 0;
        foreach (var child in layoutQueue)
        {
            if (vertical)
            {
                if (child.Rect.Height != perItemH)
                    child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, perItemH);
                var y = centreOne
                    ? topGap + (own.Rect.Height - topGap - downGap - perItemH) / 2f
                    : topGap + (perItemH + verGap) * k;
                child.AnchoredPosition = new Vector2(0f, -y);
            }
            else
            {
                if (child.Rect.Width != perItemW)
                    child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, perItemW);
                // With width 500, margins 20 and 40 and an item of 100, a lone child gets 20 +
                // (500 - 60 - 100) / 2 = 190.
                var x = centreOne
                    ? leftGap + (own.Rect.Width - leftGap - rightGap - perItemW) / 2f
                    : leftGap + (perItemW + horGap) * k;
                child.AnchoredPosition = new Vector2(x, 0f);
            }
            k++;
        }
    }

    private bool CollectChildren(out RectTransform own)
    {
        own = Rect!;
        if (Rect is null)
            return false;
        layoutQueue.Clear();
        if (own.ChildCount == 0)
            return false;
        // Anchor and pivot share the leading edge, so positions are plain distances from the top
        // or left.
        var anchor = layDir == LayDir.Ver ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        for (var i = 0; i < own.ChildCount; i++)
        {
            if (own.GetChild(i) is not RectTransform child || !child.SceneObject.IsActiveSelf)
                continue;
            child.AnchorMin = anchor;
            child.AnchorMax = anchor;
            child.Pivot = anchor;
            layoutQueue.Enqueue(child);
        }
        return true;
    }
}
