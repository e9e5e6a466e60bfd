/*
 * Holds a filtered string and mirrors it into a label and a placeholder. A click sets the focus
 * flag; while it is set, OnUpdateSelected turns the host's key and text input into a new string
 * and assigns it through Value. Each text change runs through Set, which filters, stores, redraws
 * and then notifies. Enter, Escape or losing the selection closes the edit through EndEdit.
 */
namespace Zavire.Engine;

/// <summary>
/// An editable one-line text: a click focuses it, typed text (the input frame's text) is appended, Backspace deletes,
/// Enter ends the edit. Shows <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler
{
    public enum ContentKind
    {
        Standard,
        IntegerNumber,
        DecimalNumber,
        Alphanumeric,
        Password,
    }

    private string _text = string.Empty;

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentKind ContentType { get; set; }

    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public string Value
    {
        get => _text;
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    private void Set(string value, bool notify)
    {
        // Filtering comes before the comparison, so a rejected key is no change: with
        // IntegerNumber, "12" plus "x" filters back to "12" and raises no event.
        value = Filter(value ?? string.Empty);
        if (value == _text)
        {
            // Equal text still redraws, because ContentType can change without touching the label:
            // assigning "ab" again after a switch to Password shows "**".
            UpdateLabel();
            return;
        }
        _text = value;
        UpdateLabel();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    /// <summary>
    /// Judges each character against what has been kept so far, so under DecimalNumber "-1.5.2"
    /// becomes "-1.52".
    /// </summary>
    private string Filter(string value)
    {
        var sb = new System.Text.StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if (ch is '\n' or '\r' or '\t' || char.IsControl(ch))
                continue;
            var ok = ContentType switch
            {
                ContentKind.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && sb.Length == 0),
                ContentKind.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '-' && sb.Length == 0) || (ch == '.' && !sb.ToString().Contains('.')),
                ContentKind.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
                _ => true,
            };
            if (!ok)
                continue;
            // Counts kept characters only: with Alphanumeric and a limit of 3, "a-b-cd" gives
            // "abc".
            if (CharacterLimit > 0 && sb.Length >= CharacterLimit)
                break;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private void UpdateLabel()
    {
        if (TextComponent is not null)
            TextComponent.Value = ContentType == ContentKind.Password ? new string('*', _text.Length) : _text;
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0;
    }

    protected internal override void Start() => UpdateLabel();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable() && !ReadOnly)
            IsFocused = true;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        EndEdit();
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
            return;
        var input = SceneObject.Host.Input;
        // Both keys keep the text as it stands, and text typed in the same frame is dropped.
        if (input.IsKeyPressed(Key.Enter) || input.IsKeyPressed(Key.Escape))
        {
            EndEdit();
            return;
        }
        // Deletion and typing are gathered in a local so that one assignment raises at most one
        // change event.
        var text = _text;
        // A surrogate pair is two chars but one symbol, so both go together.
        if (input.IsKeyPressed(Key.Backspace) && text.Length > 0)
            text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
        if (input.TypedText.Length > 0)
            text += input.TypedText;
        Value = text;
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;
        // Cleared before the listeners run, so a listener that causes a deselect cannot raise
        // OnEndEdit a second time.
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }
}
