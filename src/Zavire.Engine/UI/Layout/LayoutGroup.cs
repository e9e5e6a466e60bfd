using System.Numerics;

namespace Zavire.Engine;

/// <summary>Base of the components that place their children. Sizes in canvas units; runs in the UI's late-update layout pass.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> _children = new();

    /// <summary>Space kept free inside the edges: left, right, top, bottom.</summary>
    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The active children that take part in layout, in order (one list of this group's, refilled on each call).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is RectTransform c && c.SceneObject.IsActiveInHierarchy && !LayoutUtility.IgnoresLayout(c))
                _children.Add(c);
        return _children;
    }

    /// <summary>Places the children inside the current rectangle.</summary>
    public abstract void SetLayout();

    /// <summary>The size the children need along an axis (with padding): x = min, y = preferred, z = flexible.</summary>
    public abstract Vector3 CalculateSize(int axis);

    /// <summary>Puts a child at <paramref name="pos"/> from the group's upper-left (x right, y down) with a size along one axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        // Anchor to the upper-left corner so positions count from there.
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var sd = child.SizeDelta;
        if (axis == 0)
            sd.X = size;
        else
            sd.Y = size;
        child.SizeDelta = sd;
        var ap = child.AnchoredPosition;
        if (axis == 0)
            ap.X = pos + size * child.Pivot.X;
        else
            ap.Y = -pos - size * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }

    /// <summary>Offset along an axis that aligns content of <paramref name="required"/> size in <paramref name="available"/> space.</summary>
    protected float AlignmentOffset(int axis, float available, float required)
    {
        var a = (int)ChildAlignment;
        var f = axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
        return (available - required) * f;
    }

    public float MinWidth => CalculateSize(0).X;
    public float PreferredWidth => CalculateSize(0).Y;
    public float FlexibleWidth => CalculateSize(0).Z;
    public float MinHeight => CalculateSize(1).X;
    public float PreferredHeight => CalculateSize(1).Y;
    public float FlexibleHeight => CalculateSize(1).Z;
}
