using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Layouts;

/// <summary>
/// Base of the layouts that place one child at a time. A layout child is an active child not listed in
/// <see cref="noLayoutChilds"/>; nothing runs until a screen asks.
/// </summary>
public abstract class AutoLayout_M : Component
{
    public bool topHaveGap;
    public float topGap;
    public bool downHaveGap;
    public float downGap;

    public RectTransform[] noLayoutChilds = [];

    private RectTransform? _rect;

    public RectTransform RectTrans => _rect ??= (RectTransform)Transform;

    public abstract void RefreshOneChildLayout(RectTransform child);

    public bool IsLayoutChild(RectTransform child) => noLayoutChilds is not { Length: > 0 } || Array.IndexOf(noLayoutChilds, child) < 0;

    /// <summary>The place in the layout of the child at <paramref name="siblingIndex"/>: excluded and inactive siblings before it do not count.</summary>
    public int GetLayoutIndex(int siblingIndex)
    {
        var index = siblingIndex;
        var t = RectTrans;
        for (var i = 0; i < siblingIndex && i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child is RectTransform rt && !IsLayoutChild(rt))
                index--;
            else if (!child.SceneObject.IsActiveSelf)
                index--;
        }
        return index;
    }

    public RectTransform? GetLayoutChild(int n)
    {
        foreach (var child in LayoutChildren())
        {
            if (n-- == 0)
                return child;
        }
        return null;
    }

    public int GetLayoutChildCount() => LayoutChildren().Count();

    public void RefreshChildsLayout()
    {
        foreach (var child in LayoutChildren().ToList())
            RefreshOneChildLayout(child);
    }

    /// <summary>True, with an error line, when the child does not take part and so cannot be placed.</summary>
    protected bool RefuseExcluded(RectTransform child)
    {
        if (IsLayoutChild(child))
            return false;
        Framework.Logging.CLog.Error("Error[" + GetType().Name + "]:" + SceneObject.Name + "不能够刷新不受布局控制的节点");
        return true;
    }

    protected IEnumerable<RectTransform> LayoutChildren()
    {
        var t = RectTrans;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform rt && rt.SceneObject.IsActiveSelf && IsLayoutChild(rt))
                yield return rt;
        }
    }

    protected void SetHeight(float height)
    {
        if (RectTrans.Rect.Height != height)
            RectTrans.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }

    protected void SetWidth(float width)
    {
        if (RectTrans.Rect.Width != width)
            RectTrans.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
    }
}
