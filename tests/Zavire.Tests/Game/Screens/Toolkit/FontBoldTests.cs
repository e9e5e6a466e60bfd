/*
 * Pins the style FontBold.StyleFor returns for six languages: ZH_TW, JA and KO must come back
 * Bold, while EN, ZH_CN and RU must stay Normal, so a changed mapping fails its own row.
 */
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class FontBoldTests
{
    [Theory]
    [InlineData(ELangType.ZH_TW, FontStyle.Bold)]
    [InlineData(ELangType.JA, FontStyle.Bold)]
    [InlineData(ELangType.KO, FontStyle.Bold)]
    [InlineData(ELangType.EN, FontStyle.Normal)]
    [InlineData(ELangType.ZH_CN, FontStyle.Normal)]
    [InlineData(ELangType.RU, FontStyle.Normal)]
    public void Only_the_thin_glyph_languages_turn_bold(ELangType lang, FontStyle expected) =>
        Assert.Equal(expected, FontBold.StyleFor(lang));
}
