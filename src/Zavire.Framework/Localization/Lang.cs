using Zavire.Framework.Kernel;

namespace Zavire.Framework.Localization;

/// <summary>A handle on one text key of the language table.</summary>
public sealed class Lang
{
    public string key = "";

    public Lang()
    {
    }

    public Lang(string key) => this.key = key;

    /// <summary>The text in the current language, "\n" turned into line breaks; the key when it has no row.</summary>
    public string? Value => GameFrameEntry.GetModule<LangModule>().Get(key);

    /// <summary>The text in the given language, as stored.</summary>
    public string? GetValue(ELangType lang) => GameFrameEntry.GetModule<LangModule>().Get(key, lang);
}
