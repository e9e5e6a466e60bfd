namespace Zavire.Engine;

/// <summary>An on/off control: a click flips it; <see cref="Graphic"/> shows when on; a group keeps one on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>The check mark, visible while on.</summary>
    public Graphic? Graphic { get; set; }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
                _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (!value && _group is { AllowSwitchOff: false } g && g.Toggles.Contains(this) && !g.Toggles.Any(t => t != this && t.IsOn))
            return; // the last toggle on in a group stays on
        _isOn = value;
        if (value)
            _group?.NotifyOn(this);
        if (Graphic is not null)
            Graphic.SetAlpha(value ? 1f : 0f);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected internal override void Start()
    {
        if (Graphic is not null)
            Graphic.SetAlpha(_isOn ? 1f : 0f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !IsOn;
    }

    protected internal override void OnDestroy() => _group?.Remove(this);
}
