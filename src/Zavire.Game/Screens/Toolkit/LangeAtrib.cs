using Zavire.Engine;
using Zavire.Framework.Localization;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>The text settings of one language for <see cref="LangFontFit"/>.</summary>
public sealed class LangeAtrib
{
    public ELangType eLangType;
    public bool bestFit;
    public FontStyle fontStyle;

    /// <summary>A factor of the font's line height; 0 is taken as 1.</summary>
    public float lineSpacing = 1f;
}
