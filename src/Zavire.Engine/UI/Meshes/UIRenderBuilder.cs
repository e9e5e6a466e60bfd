using System.Numerics;

namespace Zavire.Engine;

/// <summary>Turns the canvases into the frame's draw commands, back to front, with canvas-group alpha and clipping applied.</summary>
internal sealed class UIRenderBuilder
{
    private readonly List<(int Layer, int Order, int Kind, int Sequence, Canvas? Canvas, Effects.ISortedRenderer? Renderer)> _order = new();
    private readonly UIMeshEmitter _emitter = new();
    private readonly List<Canvas> _sorted = new();
    private RenderList _list = null!;

    public List<Graphic> Drawn { get; } = new();

    /// <summary>What a subtree inherits: alpha, raycast blocking, the clip of all masks, the clip of rectangle masks only, the mask count.</summary>
    internal readonly record struct State(float Alpha, bool Blocks, bool HasClip, Rect Clip, int Masks, bool HasRectClip = false, Rect RectClip = default);

    /// <summary>How one graphic's draws use the stencil.</summary>
    internal readonly record struct StencilUse(StencilMode Mode, int Ref, bool ColorWrite)
    {
        public static StencilUse For(Graphic g, State s)
        {
            var interaction = s.Masks == 0 ? MaskInteraction.None : g.ModifiedMaskInteraction(s.Masks);
            return interaction == MaskInteraction.None ? new(StencilMode.None, 0, true)
                : interaction == MaskInteraction.VisibleOutsideMask ? new(StencilMode.Outside, s.Masks, true)
                : new(StencilMode.Inside, s.Masks, true);
        }
    }

    public void Build(List<Canvas> canvases, List<Effects.ISortedRenderer> renderers, RenderList list)
    {
        _list = list;
        list.Clear();
        foreach (var g in Drawn)
            g.DrawOrder = -1;
        Drawn.Clear();
        _order.Clear();
        var sorted = _sorted;
        sorted.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && c.SortsOnItsOwn)
                sorted.Add(c);
        sorted.Sort(CompareCanvases);
        for (var i = 0; i < sorted.Count; i++)
            _order.Add((sorted[i].SortingLayerId, sorted[i].SortingOrder, 0, i, sorted[i], null));
        for (var i = 0; i < renderers.Count; i++)
            _order.Add((SortingLayers.IndexOf(renderers[i].SortingLayerName), renderers[i].SortingOrder, 1, i, null, renderers[i]));
        // Canvases keep their own order among themselves; a renderer goes after the canvases of its layer and order.
        _order.Sort((a, b) => (a.Layer, a.Order, a.Kind, a.Sequence).CompareTo((b.Layer, b.Order, b.Kind, b.Sequence)));
        foreach (var entry in _order)
        {
            if (entry.Canvas is { } canvas)
                Visit(canvas.Transform, canvas, InheritedState(canvas.Transform.Parent), isCanvasRoot: true);
            else
                entry.Renderer!.Render(list);
        }
    }

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        var c = a.SortingLayerId.CompareTo(b.SortingLayerId);
        if (c != 0)
            return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
            return c;
        // Equal sorting: a nested canvas draws over its parent, otherwise the first enabled draws first.
        if (a.Transform.IsChildOf(b.Transform) && a != b)
            return 1;
        if (b.Transform.IsChildOf(a.Transform) && a != b)
            return -1;
        return a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    }

    /// <summary>Alpha, blocking and clip that a nested sorting canvas takes from the objects above it.</summary>
    private static State InheritedState(Transform? above)
    {
        if (above is null)
            return new State(1f, true, false, default, 0);
        var parts = Parts.Of(above.SceneObject);
        return ApplyClip(above.SceneObject, parts, ApplyGroup(parts.Group, InheritedState(above.Parent)), out _);
    }

    /// <summary>The components the walk reads on one object, found in one pass over its components (the first live one of each kind).</summary>
    private readonly record struct Parts(Canvas? Canvas, CanvasGroup? Group, RectMask2D? RectMask, Mask? Mask, Graphic? Graphic)
    {
        public static Parts Of(SceneObject obj)
        {
            Canvas? canvas = null;
            CanvasGroup? group = null;
            RectMask2D? rectMask = null;
            Mask? mask = null;
            Graphic? graphic = null;
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed)
                    continue;
                if (c is Graphic g)
                    graphic ??= g;
                else if (c is Canvas cv)
                    canvas ??= cv;
                else if (c is CanvasGroup cg)
                    group ??= cg;
                else if (c is RectMask2D rm)
                    rectMask ??= rm;
                else if (c is Mask m)
                    mask ??= m;
            }
            return new Parts(canvas, group, rectMask, mask, graphic);
        }
    }

    private static State ApplyGroup(CanvasGroup? group, State s)
    {
        if (group is not null && group.IsActiveAndEnabled)
            s = group.IgnoreParentGroups
                ? s with { Alpha = group.Alpha, Blocks = group.BlocksRaycasts }
                : s with { Alpha = s.Alpha * group.Alpha, Blocks = s.Blocks && group.BlocksRaycasts };
        return s;
    }

    /// <summary>The state below an object: its rectangle mask clips; its mask (with a graphic) clips and counts one more mask.</summary>
    private static State ApplyClip(SceneObject obj, in Parts parts, State s, out Mask? mask)
    {
        mask = null;
        var rectMask = parts.RectMask;
        if (rectMask is not null && rectMask.IsActiveAndEnabled && obj.Transform is RectTransform rt)
        {
            var c = ScreenBounds(rt);
            s = s with
            {
                HasClip = true, Clip = s.HasClip ? Rect.Intersect(s.Clip, c) : c,
                HasRectClip = true, RectClip = s.HasRectClip ? Rect.Intersect(s.RectClip, c) : c,
            };
        }
        var m = parts.Mask;
        if (m is not null && m.IsActiveAndEnabled && m.Graphic is { IsActiveAndEnabled: true } && obj.Transform is RectTransform mrt)
        {
            mask = m;
            var c = ScreenBounds(mrt);
            s = s with { HasClip = true, Clip = s.HasClip ? Rect.Intersect(s.Clip, c) : c, Masks = s.Masks + 1 };
        }
        return s;
    }

    private static Rect ScreenBounds(RectTransform rt)
    {
        Span<Vector3> w = stackalloc Vector3[4];
        rt.GetWorldCorners(w);
        var canvas = rt.SceneObject.GetComponentInParent<Canvas>();
        Span<Vector2> s = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
            s[i] = canvas?.WorldToScreen(w[i]) ?? new Vector2(w[i].X, w[i].Y);
        return Rect.Bounds(s);
    }

    private void Visit(Transform t, Canvas canvas, State state, bool isCanvasRoot)
    {
        var obj = t.SceneObject;
        if (!obj.IsActiveInHierarchy)
            return;
        var parts = Parts.Of(obj);
        if (!isCanvasRoot && parts.Canvas is { } nested && nested.IsActiveAndEnabled)
        {
            if (nested.OverrideSorting)
                return; // drawn in its own place in the order
            canvas = nested;
        }
        state = ApplyGroup(parts.Group, state);
        var inner = ApplyClip(obj, parts, state, out var mask);
        var graphic = parts.Graphic;
        if (mask is not null)
        {
            // The mask's graphic is drawn within the masks above it and raises the stencil for its children.
            Emit(mask.Graphic!, canvas, state, new StencilUse(StencilMode.Write, state.Masks, mask.ShowMaskGraphic));
        }
        else if (graphic is not null && graphic.IsActiveAndEnabled)
            Emit(graphic, canvas, state, StencilUse.For(graphic, state));
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), canvas, inner, isCanvasRoot: false);
        if (mask is not null)
            EmitShapeOnly(mask.Graphic!, canvas, state, new StencilUse(StencilMode.Erase, inner.Masks, false));
    }

    private void Record(Graphic g, Canvas canvas, State s)
    {
        g.DrawOrder = Drawn.Count;
        g.DrawnCanvas = canvas;
        g.DrawnClip = s.Clip;
        g.WasClipped = s.HasClip;
        g.DrawnBlocksRaycasts = s.Blocks;
        g.MaskDepth = s.Masks;
        Drawn.Add(g);
    }

    /// <summary>The mask's erase pass: the same shape again, lowering the stencil; nothing is recorded for the pointer.</summary>
    private void EmitShapeOnly(Graphic g, Canvas canvas, State s, StencilUse stencil)
    {
        if (!(s.HasClip && s.Clip.IsEmpty))
            _emitter.Emit(_list, g, canvas, s, stencil);
    }

    private void Emit(Graphic g, Canvas canvas, State s, StencilUse stencil)
    {
        if (stencil.Mode == StencilMode.Outside || (stencil.Mode == StencilMode.None && s.Masks > 0))
            s = s with { HasClip = s.HasRectClip, Clip = s.RectClip }; // the masks' bounds do not bound it
        Record(g, canvas, s);
        if (s.HasClip && (s.Clip.IsEmpty || UIMeshEmitter.OutsideClip(g, canvas, s.Clip)))
            return;
        _emitter.Emit(_list, g, canvas, s, stencil);
    }
}
