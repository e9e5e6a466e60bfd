/*
 * Folds three flags, set by the pointer and selection handlers, and the result of IsInteractable
 * into a single SelectionState. Each handler changes its flag and then calls RefreshLook, which
 * derives the state afresh and applies it to the target graphic as a tint or a sprite. Derived
 * controls that override a handler must call the base version, or the flag and the look go stale.
 */
namespace Zavire.Engine;

/// <summary>
/// Base of the controls (button, toggle, slider, input field): interactable state, the pressed/hovered/selected/disabled
/// looks on a target graphic, and canvas groups that switch interaction off.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private bool _selected;

    public bool Interactable
    {
        get => _interactable;
        // The flags survive this switch: a control turned off while held shows Disabled, and shows
        // Pressed again if turned back on before the release.
        set { _interactable = value; RefreshLook(); }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic that shows the state; null uses the graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    public SelectionState CurrentState { get; private set; }

    public bool IsPressed => _pressed;

    /// <summary>Interactable itself and allowed by every canvas group above (up to one that ignores its parents).</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
            return false;
        // Starts at this object, so a group beside the control counts too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            // A disabled group is passed over entirely, including its IgnoreParentGroups.
            if (g is { IsActiveAndEnabled: true })
            {
                // Tested before IgnoreParentGroups, so a group with Interactable off blocks the
                // control even when it also ignores its parents.
                if (!g.Interactable)
                    return false;
                if (g.IgnoreParentGroups)
                    break;
            }
        }
        return true;
    }

    protected internal override void Awake()
    {
        // A graphic assigned earlier is kept. If none is found the target stays null, and only
        // CurrentState follows the flags.
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        // Pointer flags are dropped so the control does not come back pressed or hovered;
        // _selected stays until OnDeselect.
        _pressed = _hovered = false;
        RefreshLook();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { _hovered = true; RefreshLook(); }

    public virtual void OnPointerExit(PointerEventData eventData) { _hovered = false; RefreshLook(); }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _pressed = true;
        RefreshLook();
    }

    /// <summary>
    /// Unlike OnPointerDown this has no interactable check, so a control switched off during a
    /// press still releases.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData) { _pressed = false; RefreshLook(); }

    public virtual void OnSelect(BaseEventData eventData) { _selected = true; RefreshLook(); }

    public virtual void OnDeselect(BaseEventData eventData) { _selected = false; RefreshLook(); }

    /// <summary>Applies the look of the current state (call after changing canvas groups by hand).</summary>
    public void RefreshLook()
    {
        // The first match wins: a control that is hovered, selected and pressed shows Pressed,
        // then Highlighted after the release, then Selected once the pointer leaves.
        var state = !IsInteractable() ? SelectionState.Disabled
            : _pressed ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : _selected ? SelectionState.Selected
            : SelectionState.Normal;
        // Stored before the target check, so the state is right even without a graphic.
        CurrentState = state;
        var target = TargetGraphic;
        if (target is null)
            return;
        switch (Transition)
        {
            case Transition.ColorTint:
                var c = state switch
                {
                    SelectionState.Highlighted => Colors.Highlighted,
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Selected => Colors.Selected,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                };
                var m = Colors.ColorMultiplier;
                // The multiplier scales alpha along with the colour: at 0.5, an alpha of 1 becomes
                // 0.5.
                target.StateTint = new Color(c.R * m, c.G * m, c.B * m, c.A * m);
                break;
            case Transition.SpriteSwap when target is Image image:
                // Normal assigns null, which replaces the sprite left by an earlier state.
                image.OverrideSprite = state switch
                {
                    SelectionState.Highlighted => SpriteState.Highlighted,
                    SelectionState.Pressed => SpriteState.Pressed,
                    SelectionState.Selected => SpriteState.Selected,
                    SelectionState.Disabled => SpriteState.Disabled,
                    _ => null,
                };
                break;
        }
    }
}
