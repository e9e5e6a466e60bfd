using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>The game's toolkit components that window and item templates may name.</summary>
public static class ToolkitComponentTypes
{
    public static void EnsureRegistered()
    {
        if (ComponentTypes.IsRegistered(nameof(UILangText)))
            return;
        ComponentTypes.Register<UILangText>();
        ComponentTypes.Register<MLangImage>();
        ComponentTypes.Register<LangFontFit>();
        ComponentTypes.Register<FontOutline>();
        ComponentTypes.Register<OutlineScript>();
    }
}
