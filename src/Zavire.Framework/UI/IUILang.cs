namespace Zavire.Framework.UI;

/// <summary>A localisable component: its key, its shown value, and a refresh from the current language.</summary>
public interface IUILang
{
    string Key { get; set; }

    string Value { get; set; }

    /// <summary>Reads the key again from the current language and shows the result.</summary>
    void Refresh();
}
