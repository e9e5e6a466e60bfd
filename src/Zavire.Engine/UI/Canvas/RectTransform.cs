using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// A transform with a rectangle placed by anchors (fractions of the parent's rectangle), a pivot, an anchored position
/// and a size delta, all in the canvas's units with y up. Make UI objects with <see cref="Create"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _applied;

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>Makes a UI object under <paramref name="parent"/> (a root when null), keeping its local values.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rt = (RectTransform)SceneObject.Create<RectTransform>(name).Transform;
        rt.SceneObject.Layer = 5;
        if (parent is not null)
            rt.SetParent(parent, worldPositionStays: false);
        return rt;
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value)
                return;
            _anchorMin = value;
            Refresh();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value)
                return;
            _anchorMax = value;
            Refresh();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;
            _pivot = value;
            Refresh();
        }
    }

    /// <summary>Pivot position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { SyncFromLocalPosition(); return _anchoredPosition; }
        set
        {
            SyncFromLocalPosition();
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            Refresh();
        }
    }

    /// <summary>Size minus the size the anchors span; equals the size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
                return;
            _sizeDelta = value;
            Refresh();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SyncFromLocalPosition();
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Refresh();
    }

    /// <summary>The rectangle in local space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Sets the width or height, keeping the anchors (and the pivot in place).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parent = ParentSize;
        var spanned = i == 0 ? parent.X * (_anchorMax.X - _anchorMin.X) : parent.Y * (_anchorMax.Y - _anchorMin.Y);
        var delta = _sizeDelta;
        if (i == 0)
            delta.X = size - spanned;
        else
            delta.Y = size - spanned;
        SizeDelta = delta;
    }

    /// <summary>Stretches to fill the parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        SyncFromLocalPosition();
        _anchoredPosition = Vector2.Zero;
        Refresh();
    }

    /// <summary>World corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>Screen rectangle around the world corners (for a screen-space canvas world units are screen pixels).</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            return Rect.Bounds(stackalloc[] { new Vector2(c[0].X, c[0].Y), new Vector2(c[1].X, c[1].Y), new Vector2(c[2].X, c[2].Y), new Vector2(c[3].X, c[3].Y) });
        }
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Where the anchored position is measured from, in the parent's local space.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p)
                return Vector2.Zero;
            var pr = p.Rect;
            var refAnchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return pr.Min + pr.Size * refAnchor;
        }
    }

    /// <summary>Code that moved <see cref="Transform.LocalPosition"/> directly moved the anchored position.</summary>
    private void SyncFromLocalPosition()
    {
        var lp = LocalPosition;
        if (lp.X != _applied.X || lp.Y != _applied.Y)
        {
            _anchoredPosition += new Vector2(lp.X - _applied.X, lp.Y - _applied.Y);
            _applied = lp;
        }
    }

    /// <summary>Places the pivot from the anchors and moves the children, whose parent rectangle may have changed.</summary>
    internal void Refresh()
    {
        SyncFromLocalPosition();
        var reference = AnchorReference;
        var lp = LocalPosition;
        var target = new Vector3(reference + _anchoredPosition, lp.Z);
        _applied = target;
        if (lp != target)
            LocalPosition = target;
        RefreshChildren();
    }

    private void RefreshChildren()
    {
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child)
                child.Refresh();
    }

    protected override void OnHierarchyChanged()
    {
        var lp = LocalPosition;
        if (lp.X != _applied.X || lp.Y != _applied.Y)
        {
            // Re-parented keeping the world position: the new local position is the truth.
            _anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference;
            _applied = lp;
            RefreshChildren();
        }
        else
            Refresh();
    }
}
