/*
 * Scrolls a content rectangle by writing its AnchoredPosition from drags, the wheel, normalized
 * positions and a per-frame update. Bounds measures content and view in the view's local space,
 * and CalculateOffset turns that into the correction that brings the content back to the edge.
 * During a drag, LateUpdate only samples Velocity; once the drag ends it plays that velocity out
 * as a glide or springs an overshoot back. Without a Content, or a RectTransform to act as the
 * view, nothing moves.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Moves its content inside a viewport by dragging or the wheel, with inertia after release and elastic or clamped edges.
/// Positions are in canvas units; <see cref="NormalizedPosition"/> is 0..1 (0,0 at the lower-left end).
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Unrestricted makes CalculateOffset return zero, so no edge applies; Elastic lets a drag
    /// overshoot and LateUpdate spring it back; Clamped corrects each move at once.
    /// </summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>
    /// Drag start points: the pointer in the view's local space, which stays put while the content
    /// moves, and the content's AnchoredPosition.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate; the next one during a drag divides the
    /// difference by the frame time to get a velocity.
    /// </summary>
    private Vector2 _prevContentPos;
    private bool _dragging;
    /// <summary>
    /// Spring velocity carried between frames for SmoothDamp, separate from the glide's Velocity.
    /// </summary>
    private Vector2 _elasticVelocity;

    public RectTransform? Content { get; set; }

    /// <summary>Null uses this object's rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, LateUpdate zeroes Velocity on an axis unless the elastic return is driving it.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch; 0 (the default) scrolls <see cref="WheelStep.RowsPerNotch"/> rows of the content.</summary>
    public float ScrollSensitivity { get; set; }

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis moves and notifies separately, so one assignment can raise OnValueChanged
            // twice.
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Content bounds and view bounds in the view's local space.</summary>
    private bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        if (Content is not { } c || View is not { } v)
            return false;
        view = v.Rect;
        Span<Vector3> w = stackalloc Vector3[4];
        c.GetWorldCorners(w);
        // A view scaled to zero has no inverse; callers then get false and leave the content
        // alone.
        if (!Matrix4x4.Invert(v.LocalToWorld, out var inv))
            return false;
        var a = Vector3.Transform(w[0], inv);
        var b = Vector3.Transform(w[2], inv);
        content = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var c, out var v))
            return 0f;
        var cMin = axis == 0 ? c.XMin : c.YMin;
        var vMin = axis == 0 ? v.XMin : v.YMin;
        var extra = (axis == 0 ? c.Width - v.Width : c.Height - v.Height);
        // Content no larger than the view has no scroll range to divide by, so the result is just
        // one end or the other.
        if (extra <= 0f)
            return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / extra;
    }

    private void SetNormalized(float value, int axis)
    {
        if (!Bounds(out var c, out var v) || Content is not { } content)
            return;
        var extra = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        // With a view from 0 to 100 and content 300 high, extra is 200; value 0.25 wants the
        // content's bottom at -50, and value 1 wants it at -200, which lines up the tops.
        var wantMin = (axis == 0 ? v.XMin : v.YMin) - value * extra;
        var delta = wantMin - (axis == 0 ? c.XMin : c.YMin);
        var ap = content.AnchoredPosition;
        if (axis == 0)
            ap.X += delta;
        else
            ap.Y += delta;
        // Tiny moves are dropped, so writing back a value just read does not raise the event
        // again.
        if (MathF.Abs(delta) > 0.001f)
        {
            content.AnchoredPosition = ap;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>How far the content must move to sit inside the view (zero when it does).</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (!Bounds(out var c, out var v) || Movement == MovementType.Unrestricted)
            return Vector2.Zero;
        var offset = Vector2.Zero;
        var min = c.Min + delta;
        var max = c.Max + delta;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            var cMin = axis == 0 ? min.X : min.Y;
            var cMax = axis == 0 ? max.X : max.Y;
            var vMin = axis == 0 ? v.XMin : v.YMin;
            var vMax = axis == 0 ? v.XMax : v.YMax;
            // With a view of 0..100, content at 20..320 gives -20, content at -250..50 gives 50,
            // and content that covers the view gives 0.
            float o = 0f;
            if (cMax - cMin <= vMax - vMin)
                o = axis == 0 ? vMin - cMin : vMax - cMax; // short content sits at the left or the top
            else if (cMin > vMin)
                o = vMin - cMin;
            else if (cMax < vMax)
                o = vMax - cMax;
            if (axis == 0)
                offset.X = o;
            else
                offset.Y = o;
        }
        return offset;
    }

    /// <summary>
    /// OnBeginDrag leaves Velocity alone, so a running glide is cancelled here.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null || !LocalPoint(eventData.Position, out _pointerStartLocal))
            return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !LocalPoint(eventData.Position, out var local))
            return;
        // Measured from the start of the drag rather than added up per event, so the elastic
        // resistance below does not compound.
        var pos = _contentStart + (local - _pointerStartLocal);
        pos = KeepAxes(pos, Content.AnchoredPosition);
        // Adding the offset puts the content exactly on the edge; in Elastic mode the rubber
        // distance is then taken off again to let it hang past.
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        pos += offset;
        if (Movement == MovementType.Elastic && View is { } v)
        {
            // Past the edge the content follows the pointer less and less.
            pos.X -= offset.X != 0f ? RubberDelta(offset.X, v.Rect.Width) : 0f;
            pos.Y -= offset.Y != 0f ? RubberDelta(offset.Y, v.Rect.Height) : 0f;
        }
        SetContent(pos);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    // Wheel up (a positive delta) moves the content down toward earlier rows, wheel down moves it up toward later ones;
    // the wheel stops at the ends, where a drag would overshoot.
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        var d = eventData.ScrollDelta;
        // A mostly sideways wheel still scrolls a vertical-only list: (3, 0) becomes (3, 3), and
        // KeepAxes drops the X part.
        if (Vertical && !Horizontal && MathF.Abs(d.X) > MathF.Abs(d.Y))
            d.Y = d.X;
        var step = new Vector2(WheelStep.Of(Content, 0, ScrollSensitivity), WheelStep.Of(Content, 1, ScrollSensitivity));
        var pos = Content.AnchoredPosition - d * step;
        pos = KeepAxes(pos, Content.AnchoredPosition);
        pos += CalculateOffset(pos - Content.AnchoredPosition);
        // Otherwise an earlier glide would carry on from the new position.
        StopMovement();
        SetContent(pos);
    }

    private Vector2 KeepAxes(Vector2 pos, Vector2 current) => new(Horizontal ? pos.X : current.X, Vertical ? pos.Y : current.Y);

    /// <summary>
    /// The result grows ever more slowly and stays below the view size: a 100 unit overshoot in a
    /// 200 unit view gives about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    private void SetContent(Vector2 pos)
    {
        // LateUpdate calls this even when the content is at rest; the equality test keeps
        // OnValueChanged quiet then.
        if (Content is null || pos == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private bool LocalPoint(Vector2 screen, out Vector2 local)
    {
        local = Vector2.Zero;
        var view = View;
        var canvas = view?.SceneObject.GetComponentInParent<Canvas>();
        if (view is null || canvas is null || !Matrix4x4.Invert(view.LocalToWorld, out var inv))
            return false;
        var l = Vector3.Transform(canvas.ScreenToWorld(screen), inv);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = SceneObject.Host.Clock.UnscaledDeltaTime;
        // Also guards the division by dt below.
        if (dt <= 0f)
            return;
        var offset = CalculateOffset(Vector2.Zero);
        var pos = Content.AnchoredPosition;
        if (_dragging)
        {
            // Blends towards the latest speed, by 0.2 at a 0.02 s frame, so one jerky frame does
            // not decide the release speed.
            if (Inertia)
                Velocity = Vector2.Lerp(Velocity, (pos - _prevContentPos) / dt, MathF.Min(1f, dt * 10f));
            _prevContentPos = pos;
            return;
        }
        var v = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? offset.X : offset.Y;
            var p = axis == 0 ? pos.X : pos.Y;
            var vel = axis == 0 ? v.X : v.Y;
            var ev = axis == 0 ? _elasticVelocity.X : _elasticVelocity.Y;
            if (Movement == MovementType.Elastic && o != 0f)
            {
                p = SmoothDamp(p, p + o, ref ev, Elasticity, dt);
                if (MathF.Abs(ev) < 1f)
                    ev = 0f;
                vel = ev;
            }
            else if (Inertia)
            {
                // The power makes decay independent of frame rate: at 0.135, half a second turns
                // 1000 into about 367, however many frames it takes.
                vel *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(vel) < 1f)
                    vel = 0f;
                p += vel * dt;
            }
            else
                vel = 0f;
            if (axis == 0) { pos.X = p; v.X = vel; _elasticVelocity.X = ev; }
            else { pos.Y = p; v.Y = vel; _elasticVelocity.Y = ev; }
        }
        Velocity = v;
        pos = KeepAxes(pos, Content.AnchoredPosition);
        if (Movement == MovementType.Clamped)
            pos += CalculateOffset(pos - Content.AnchoredPosition);
        SetContent(pos);
        // Read back after the event, so a handler's own move is not mistaken for drag speed later.
        _prevContentPos = Content.AnchoredPosition;
    }

    /// <summary>Critically damped spring towards a target (the elastic return).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Polynomial approximation of e^-x; x = 0.4 gives about 0.670.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // A step that would pass the target lands on it and stops, so the return does not
        // oscillate.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
