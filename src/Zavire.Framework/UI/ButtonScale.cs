using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// Tactile feedback for a button: tweens the scale of <see cref="tweenTarget"/> while hovered (off by default) and
/// pressed, back on release, or a short pulse per <see cref="OnHold"/> for a repeating button. Quadratic in-out
/// throughout; a new tween does not stop one still running on the target.
/// </summary>
public sealed class ButtonScale : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float HoldPulseDuration = 0.05f;

    public Transform? tweenTarget;
    public bool showHover;
    public Vector3 hoverScale = Vector3.One;
    public float hoverDuration = 0.2f;
    public bool showPressed = true;
    public Vector3 pressedScale = new(0.8f, 0.8f, 0.8f);
    public float pressedDuration = 0.1f;
    public bool IsRepeating;
    public Vector3 baseScale;
    public bool started;
    public bool isPressed;
    public bool holdPulseReady = true;

    protected override void Start() => StartUp();

    public void OnPointerEnter(PointerEventData eventData) => OnHover(true);

    public void OnPointerExit(PointerEventData eventData) => OnHover(false);

    public void OnPointerDown(PointerEventData eventData)
    {
        RefreshPressEnabled();
        if (!IsRepeating)
            OnPress(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsRepeating)
            OnPress(false);
    }

    public void OnHover(bool isOver)
    {
        if (!IsActiveAndEnabled || !showHover || isPressed)
            return;
        StartUp();
        TweenTo(isOver ? baseScale * hoverScale : baseScale, hoverDuration);
    }

    public void OnPress(bool pressed)
    {
        isPressed = pressed;
        if (!IsActiveAndEnabled || !showPressed)
            return;
        StartUp();
        var selected = UISystem.Of(SceneObject.Host).Events.CurrentSelected == SceneObject;
        var to = pressed ? baseScale * pressedScale : selected ? baseScale * hoverScale : baseScale;
        TweenTo(to, pressedDuration);
    }

    /// <summary>Pressing feedback follows the interactable state of the control on this object.</summary>
    public void RefreshPressEnabled()
    {
        var control = GetComponent<Button>() ?? (Selectable?)GetComponent<Selectable>();
        if (control is not null)
            showPressed = control.Interactable;
    }

    /// <summary>One pulse to <see cref="pressedScale"/> and back to <see cref="hoverScale"/> (absolute scales); ignored during a pulse.</summary>
    public void OnHold()
    {
        if (!IsRepeating || !holdPulseReady)
            return;
        holdPulseReady = false;
        var target = tweenTarget ?? Transform;
        target.TweenScale(pressedScale, HoldPulseDuration).SetEase(Ease.InOutQuad).WhenCompleted(() =>
            target.TweenScale(hoverScale, HoldPulseDuration).SetEase(Ease.InOutQuad).WhenCompleted(() => holdPulseReady = true));
    }

    private void StartUp()
    {
        if (started)
            return;
        started = true;
        tweenTarget ??= Transform;
        baseScale = tweenTarget.LocalScale;
    }

    private void TweenTo(Vector3 scale, float duration) => tweenTarget!.TweenScale(scale, duration).SetEase(Ease.InOutQuad);
}
