using Zavire.Engine;
using Zavire.Framework.Localization;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>Sets its text bold for the languages whose glyphs read too thin at normal weight.</summary>
public sealed class FontBold : Component
{
    protected override void Awake()
    {
        if (SceneObject.GetComponent<Text>() is { } text)
            text.FontStyle = StyleFor(LangModule.LangTypeStatic);
    }

    public static FontStyle StyleFor(ELangType lang) =>
        lang is ELangType.ZH_TW or ELangType.JA or ELangType.KO ? FontStyle.Bold : FontStyle.Normal;
}
