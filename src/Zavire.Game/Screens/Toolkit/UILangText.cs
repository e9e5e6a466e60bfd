using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>A label that shows a key of the game's language table ("LanguageConfig").</summary>
public sealed class UILangText : LangText
{
    protected override string TextOf(string key) => GameFrameEntry.GetModule<LangModule>().Get(key) ?? key;
}
