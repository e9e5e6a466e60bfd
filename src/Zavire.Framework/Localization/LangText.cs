using Zavire.Engine;

namespace Zavire.Framework.Localization;

/// <summary>
/// A label that shows the text of <see cref="LangComponent{TTarget}.key"/> in the current language, again on every
/// language switch. Without a text component on its object it shows nothing and reads as empty.
/// </summary>
public abstract class LangText : LangComponent<Text>
{
    public override string Value
    {
        get => Target?.Value ?? "";
        set
        {
            if (Target is { } label)
                label.Value = value;
        }
    }

    public override void Refresh() => Value = TextOf(key ?? "");

    /// <summary>The text of a key in the current language; the key itself when the table has no such key.</summary>
    protected abstract string TextOf(string key);

    protected override void Start() => Refresh();
}
