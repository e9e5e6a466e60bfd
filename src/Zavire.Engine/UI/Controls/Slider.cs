/*
 * Turns a press or drag into a number within a range and shows it by moving anchors. The pointer
 * handlers go through SetFromPointer to NormalizedValue and Value, and every change of the number
 * ends in Set, which limits, stores, redraws and then notifies. Assigning FillRect, HandleRect,
 * Direction or WholeNumbers moves nothing by itself; the next Set or UpdateVisuals call picks it
 * up.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill and a handle and set by pressing or dragging.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum SliderDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    private float _value;
    private float _min;
    private float _max = 1f;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool WholeNumbers { get; set; }

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        // Passing the current value back through Set pulls it into the new range and redraws,
        // without telling listeners.
        set { _min = value; Set(_value, false); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, false); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its bounds are reversed, which happens while they are set one by
        // one: from 0..1, MinValue = 5 gives 1..5 and moves a value of 0 to 1.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
            value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        // Redrawn even when the value is unchanged, since a new bound shifts its normalized
        // position.
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At n = 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            if (Reversed)
                SetAxis(ref min, 1f - n);
            else
                SetAxis(ref max, n);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Equal anchors on the sliding axis pin the handle to one point; the other axis stays
            // stretched.
            SetAxis(ref min, at);
            SetAxis(ref max, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private void SetAxis(ref Vector2 v, float value)
    {
        if (Axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            SetFromPointer(eventData);
    }

    private void SetFromPointer(PointerEventData e)
    {
        // The parent is measured because the fill and handle anchors move with the value.
        var area = (FillRect?.Parent ?? HandleRect?.Parent ?? Transform) as RectTransform;
        var canvas = area?.SceneObject.GetComponentInParent<Canvas>();
        if (area is null || canvas is null)
            return;
        // A transform with zero scale has no inverse, so the pointer is ignored.
        if (!Matrix4x4.Invert(area.LocalToWorld, out var inv))
            return;
        var local = Vector3.Transform(canvas.ScreenToWorld(e.Position), inv);
        var r = area.Rect;
        // The floor avoids dividing by a zero size; results outside 0..1 are clamped by
        // NormalizedValue.
        var t = Axis == 0 ? (local.X - r.X) / MathF.Max(0.0001f, r.Width) : (local.Y - r.Y) / MathF.Max(0.0001f, r.Height);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
