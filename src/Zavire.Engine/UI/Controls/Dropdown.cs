namespace Zavire.Engine;

/// <summary>
/// A choice of one option out of a list of texts: <see cref="Value"/> is the chosen index, shown in <see cref="CaptionText"/>.
/// Choosing goes through <see cref="Value"/>; the control draws no pop-up list of its own.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int _value;

    public List<string> Options { get; set; } = new();

    /// <summary>Shows the chosen option's text; may be none.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Raised with the new index when <see cref="Value"/> changes.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The chosen index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option's text again, after the options changed.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
            CaptionText.Value = _value < Options.Count ? Options[_value] : "";
    }

    private void Set(int value, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value)
            return;
        _value = clamped;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(_value);
    }
}
