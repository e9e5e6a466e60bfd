namespace Zavire.Framework.Localization;

/// <summary>A label that shows a key of the framework's own text table ("Config/GFLanguageConfig").</summary>
public sealed class GFUILangText : LangText
{
    protected override string TextOf(string key) => GameFrameWorkLang.Get(key);
}
