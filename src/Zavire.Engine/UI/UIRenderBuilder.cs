/*
 * Build merges self-sorting canvases and sorted renderers into one ordered list, then walks each
 * canvas tree depth first, so children draw over their parents. State travels down that walk by
 * value: groups and masks change it for their subtree, and siblings do not see the change. Emit
 * notes a graphic in Drawn, and EmitMesh turns its mesh into quad and text commands. A mask
 * brackets its children, with a stencil write before them and an erase after them. The scratch
 * lists and the target list are fields shared by these steps, so a builder handles one Build at a
 * time.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>Turns the canvases into the frame's draw commands, back to front, with canvas-group alpha and clipping applied.</summary>
internal sealed class UIRenderBuilder
{
    /// <summary>
    /// Scratch, kept so that a graphic needs no new mesh; EmitMesh empties and refills it, so its
    /// contents last only until the next graphic.
    /// </summary>
    private readonly UIMesh _mesh = new();
    private readonly List<(int Layer, int Order, int Kind, int Sequence, Canvas? Canvas, Effects.ISortedRenderer? Renderer)> _order = new();
    private readonly List<BaseMeshEffect> _effects = new();
    private readonly List<Canvas> _sorted = new();
    private RenderList _list = null!;

    /// <summary>
    /// A graphic's index here equals its DrawOrder, and the list stands until the next Build. Fully
    /// clipped or transparent graphics are in it too, because Emit records before either test.
    /// </summary>
    public List<Graphic> Drawn { get; } = new();

    /// <summary>What a subtree inherits: alpha, raycast blocking, the clip of all masks, the clip of rectangle masks only, the mask count.</summary>
    private readonly record struct State(float Alpha, bool Blocks, bool HasClip, Rect Clip, int Masks, bool HasRectClip = false, Rect RectClip = default);

    /// <summary>How one graphic's draws use the stencil.</summary>
    private readonly record struct StencilUse(StencilMode Mode, int Ref, bool ColorWrite)
    {
        /// <summary>
        /// Ref is the number of masks around the graphic: under two nested masks it tests against
        /// 2.
        /// </summary>
        public static StencilUse For(Graphic g, State s) =>
            s.Masks == 0 || g.MaskInteraction == MaskInteraction.None ? new(StencilMode.None, 0, true)
            : g.MaskInteraction == MaskInteraction.VisibleOutsideMask ? new(StencilMode.Outside, s.Masks, true)
            : new(StencilMode.Inside, s.Masks, true);
    }

    public void Build(List<Canvas> canvases, List<Effects.ISortedRenderer> renderers, RenderList list)
    {
        _list = list;
        list.Clear();
        // Must run before the list is emptied: a graphic that this Build does not reach would
        // otherwise keep its old order.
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
        // List.Sort is not stable, so the position reached here is carried along as Sequence and
        // settles ties in the merged sort.
        for (var i = 0; i < sorted.Count; i++)
            _order.Add((sorted[i].SortingLayerId, sorted[i].SortingOrder, 0, i, sorted[i], null));
        for (var i = 0; i < renderers.Count; i++)
            _order.Add((SortingLayers.IndexOf(renderers[i].SortingLayerName), renderers[i].SortingOrder, 1, i, null, renderers[i]));
        // Canvases keep their own order among themselves; a renderer goes after the canvases of its layer and order.
        _order.Sort((a, b) => (a.Layer, a.Order, a.Kind, a.Sequence).CompareTo((b.Layer, b.Order, b.Kind, b.Sequence)));
        foreach (var entry in _order)
        {
            // Visit applies the canvas object's own group and masks, so inheritance starts at its
            // parent; starting at the canvas itself would apply a group alpha of 0.5 twice and
            // give 0.25.
            if (entry.Canvas is { } canvas)
                Visit(canvas.Transform, canvas, InheritedState(canvas.Transform.Parent), isCanvasRoot: true);
            else
                entry.Renderer!.Render(list);
        }
    }

    /// <summary>
    /// The a != b tests keep a canvas equal to itself, which Sort requires, even if IsChildOf
    /// counts an object as its own child.
    /// </summary>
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
    private static State InheritedState(Transform? above) =>
        above is null
            ? new State(1f, true, false, default, 0)
            : ApplyClip(above.SceneObject, ApplyGroup(above.SceneObject, InheritedState(above.Parent)), out _);

    /// <summary>
    /// Nested groups multiply, so 0.5 inside 0.5 gives 0.25, and one group that does not block
    /// turns blocking off below it. IgnoreParentGroups replaces both values but leaves the
    /// inherited clips and masks in force.
    /// </summary>
    private static State ApplyGroup(SceneObject obj, State s)
    {
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled)
            s = group.IgnoreParentGroups
                ? s with { Alpha = group.Alpha, Blocks = group.BlocksRaycasts }
                : s with { Alpha = s.Alpha * group.Alpha, Blocks = s.Blocks && group.BlocksRaycasts };
        return s;
    }

    /// <summary>The state below an object: its rectangle mask clips; its mask (with a graphic) clips and counts one more mask.</summary>
    private static State ApplyClip(SceneObject obj, State s, out Mask? mask)
    {
        mask = null;
        var rectMask = obj.GetComponent<RectMask2D>();
        if (rectMask is not null && rectMask.IsActiveAndEnabled && obj.Transform is RectTransform rt)
        {
            var c = ScreenBounds(rt);
            // A rectangle mask narrows both clips. Clip also shrinks with stencil masks, while
            // RectClip leaves them out for graphics that ignore those masks.
            s = s with
            {
                HasClip = true, Clip = s.HasClip ? Rect.Intersect(s.Clip, c) : c,
                HasRectClip = true, RectClip = s.HasRectClip ? Rect.Intersect(s.RectClip, c) : c,
            };
        }
        var m = obj.GetComponent<Mask>();
        // A mask whose graphic is missing or disabled does not count: mask stays null, and the
        // children are neither clipped nor stencilled by it.
        if (m is not null && m.IsActiveAndEnabled && m.Graphic is { IsActiveAndEnabled: true } && obj.Transform is RectTransform mrt)
        {
            mask = m;
            var c = ScreenBounds(mrt);
            s = s with { HasClip = true, Clip = s.HasClip ? Rect.Intersect(s.Clip, c) : c, Masks = s.Masks + 1 };
        }
        return s;
    }

    /// <summary>
    /// The result is an axis-aligned box around the four projected corners, so it exceeds a rotated
    /// shape: a unit square turned by 45 degrees gives about 1.41 by 1.41. With no canvas above,
    /// world X and Y are used as they are.
    /// </summary>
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
        // A disabled nested canvas is passed over, and its subtree goes on drawing through the
        // outer one.
        if (!isCanvasRoot && obj.GetComponent<Canvas>() is { } nested && nested.IsActiveAndEnabled)
        {
            if (nested.OverrideSorting)
                return; // drawn in its own place in the order
            canvas = nested;
        }
        state = ApplyGroup(obj, state);
        // The object's own graphic uses state and its children use inner, so a mask does not clip
        // the graphic it sits on.
        var inner = ApplyClip(obj, state, out var mask);
        var graphic = obj.GetComponent<Graphic>();
        if (mask is not null)
        {
            // The mask's graphic is drawn within the masks above it and raises the stencil for its children.
            Emit(mask.Graphic!, canvas, state, new StencilUse(StencilMode.Write, state.Masks, mask.ShowMaskGraphic));
        }
        else if (graphic is not null && graphic.IsActiveAndEnabled)
            Emit(graphic, canvas, state, StencilUse.For(graphic, state));
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), canvas, inner, isCanvasRoot: false);
        // Erasing uses the raised count: for an outermost mask the write has Ref 0, while its
        // children and this pass have Ref 1. It must come after the children, which test the
        // stencil, and before the next sibling, which counts one mask fewer.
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
        // This is the test Emit made with the same state, so an empty clip skips a mask's write
        // and its erase together.
        if (!(s.HasClip && s.Clip.IsEmpty))
            EmitMesh(g, canvas, s, stencil);
    }

    private void Emit(Graphic g, Canvas canvas, State s, StencilUse stencil)
    {
        if (stencil.Mode == StencilMode.Outside || (stencil.Mode == StencilMode.None && s.Masks > 0))
            s = s with { HasClip = s.HasRectClip, Clip = s.RectClip }; // the masks' bounds do not bound it
        // Recorded after the clip change, so DrawnClip matches the clip of the commands, and
        // before the empty test, so a fully clipped graphic still gets a DrawOrder.
        Record(g, canvas, s);
        if (s.HasClip && s.Clip.IsEmpty)
            return;
        EmitMesh(g, canvas, s, stencil);
    }

    private void EmitMesh(Graphic g, Canvas canvas, State s, StencilUse stencil)
    {
        _mesh.Clear();
        g.PopulateMesh(_mesh);
        _effects.Clear();
        var components = g.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BaseMeshEffect e && e.IsActiveAndEnabled)
                _effects.Add(e);
        // Effects run in component order, each on the mesh the one before it left.
        foreach (var e in _effects)
            e.ModifyMesh(_mesh);

        var m = g.Transform.LocalToWorld;
        var tint = g.StateTint;
        var material = g.Material;
        var texture = (g as Image)?.ActiveSprite?.Texture ?? (g as RawImage)?.Texture ?? Texture2D.White;
        var verts = _mesh.Vertices;
        // Only whole quads are drawn: of ten vertices, those from 0 and 4 make quads and the last
        // two are left out.
        for (var q = 0; q + 3 < verts.Count; q += 4)
        {
            // A command holds one colour, taken from the quad's first vertex; its texture range
            // comes from the opposite corners, vertices 0 and 2.
            var color = verts[q].Color * g.Color * tint;
            color = color with { A = color.A * s.Alpha };
            // A transparent quad is dropped only if it would write colour; a stencil-only quad is
            // still needed for its shape.
            if (color.A <= 0f && stencil.ColorWrite)
                continue;
            var cmd = new RenderCommand
            {
                Kind = RenderCommandKind.Quad,
                Texture = texture,
                P0 = canvas.WorldToScreen(Vector3.Transform(verts[q].Position, m)),
                P1 = canvas.WorldToScreen(Vector3.Transform(verts[q + 1].Position, m)),
                P2 = canvas.WorldToScreen(Vector3.Transform(verts[q + 2].Position, m)),
                P3 = canvas.WorldToScreen(Vector3.Transform(verts[q + 3].Position, m)),
                UvMin = verts[q].Uv0,
                UvMax = verts[q + 2].Uv0,
                Color = color,
                Material = material,
                HasClip = s.HasClip,
                Clip = s.Clip,
                Stencil = stencil.Mode,
                StencilRef = stencil.Ref,
                StencilOnly = !stencil.ColorWrite,
                Source = g.SceneObject,
            };
            // Quads wholly outside the clip are dropped here; partly covered ones go out whole,
            // with the clip attached.
            if (!s.HasClip || cmd.Bounds.Overlaps(s.Clip))
                _list.Add(cmd);
        }
        foreach (var run in _mesh.Texts)
            EmitText(g, canvas, s, stencil, run, m, tint, material);
    }

    private void EmitText(Graphic g, Canvas canvas, State s, StencilUse stencil, UIMeshText run, Matrix4x4 m, Color tint, Material? material)
    {
        var color = run.Color * tint;
        color = color with { A = color.A * s.Alpha };
        if (color.A <= 0f && stencil.ColorWrite)
            return;
        var font = (g as Text)?.Font ?? Font.Default;
        var origin = canvas.WorldToScreen(Vector3.Transform(new Vector3(run.Origin, 0f), m));
        // Projecting one local unit along X yields both scale and direction: a result of (0, 2)
        // means scale 2, dir (0, 1), up (-1, 0) and a rotation of a quarter turn.
        var along = canvas.WorldToScreen(Vector3.Transform(new Vector3(run.Origin + Vector2.UnitX, 0f), m)) - origin;
        var scale = along.Length();
        // A run collapsed to nothing has no direction, and the division below would give NaN.
        if (scale <= 0f)
            return;
        var dir = along / scale;
        var up = new Vector2(-dir.Y, dir.X);
        var width = TextWidth(font, run) * scale;
        var face = font.PrimaryFace(run.Bold);
        // Without a face the box is run.Size high and has no descent, so size 20 at scale 2
        // reaches 40 above the baseline.
        var ascent = (face?.Ascent(run.Size) ?? run.Size) * scale;
        var descent = (face?.Descent(run.Size) ?? 0f) * scale;
        var cmd = new RenderCommand
        {
            Kind = RenderCommandKind.Text,
            P0 = origin - up * descent,
            P1 = origin - up * descent + dir * width,
            P2 = origin + up * ascent + dir * width,
            P3 = origin + up * ascent,
            Baseline = origin,
            Color = color,
            Text = run.Text,
            Font = font,
            FontSize = run.Size,
            Bold = run.Bold,
            TextScale = scale,
            TextRotation = MathF.Atan2(dir.Y, dir.X),
            Material = material,
            HasClip = s.HasClip,
            Clip = s.Clip,
            Stencil = stencil.Mode,
            StencilRef = stencil.Ref,
            StencilOnly = !stencil.ColorWrite,
            Source = g.SceneObject,
        };
        if (!s.HasClip || cmd.Bounds.Overlaps(s.Clip))
            _list.Add(cmd);
    }

    /// <summary>
    /// Adds up advances in the run's local units, without kerning. Runes keep a surrogate pair as
    /// one character, and one that no face covers adds nothing.
    /// </summary>
    private static float TextWidth(Font font, UIMeshText run)
    {
        var w = 0f;
        foreach (var r in run.Text.EnumerateRunes())
            w += font.FaceFor(r.Value, run.Bold)?.Advance(r.Value, run.Size) ?? 0f;
        return w;
    }
}
