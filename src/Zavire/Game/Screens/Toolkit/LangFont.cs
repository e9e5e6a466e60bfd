namespace Zavire.Game.Screens.Toolkit;

/// <summary>The fallback fonts of the current language.</summary>
// Incomplete: the text renderer's fixed fallback chain serves every language until the screens choose fonts per language.
public static class LangFont
{
    public static void SetLangFont()
    {
    }
}
