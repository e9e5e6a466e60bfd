using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// The fallback families of the default font "font/defaultNullFont.otf" by language. The family names are those the
/// game's templates use; each is an alias of a shipped face (<see cref="Aliases"/>).
/// </summary>
public static class LangFont
{
    public const string DefaultFontPath = "font/defaultNullFont.otf";

    private const string OtherLanguages = "Arial";

    private static readonly Dictionary<ELangType, string> s_families = new()
    {
        [ELangType.ZH_CN] = "HYYaKuHeiW,Alibaba PuHuiTi",
        [ELangType.EN] = "HYYaKuHeiW,Alibaba PuHuiTi",
        [ELangType.RU] = "HYYaKuHeiW,Alibaba PuHuiTi",
        [ELangType.SP] = "HYYaKuHeiW,Alibaba PuHuiTi",
        [ELangType.ZH_TW] = "Arial",
        [ELangType.JA] = "Arial",
        [ELangType.KO] = "Arial",
    };

    /// <summary>The shipped face each family name stands for: a rounded heavy display face, a Chinese sans, a plain sans.</summary>
    public static IReadOnlyDictionary<string, string> Aliases { get; } = new Dictionary<string, string>
    {
        ["HYYaKuHeiW"] = FontLibrary.RoundedFamily,
        ["Alibaba PuHuiTi"] = FontLibrary.CjkFamily,
        ["Arial"] = FontLibrary.LatinFamily,
    };

    /// <summary>The fallback families of a language, in order.</summary>
    public static string[] FamiliesOf(ELangType lang) => s_families.GetValueOrDefault(lang, OtherLanguages).Split(',');

    /// <summary>Loads the default font and gives it the current language's fallback families.</summary>
    public static void SetLangFont()
    {
        var lang = GameFrameEntry.GetModule<LangModule>().LangType;
        foreach (var (alias, family) in Aliases)
            FontLibrary.SetAlias(alias, family);
        ResLoadHelper.LoadAsset(DefaultFontPath, info =>
        {
            if (info?.mainObject is not Font font)
                return;
            CLog.Log(string.Format("eLangType :{0}", lang));
            var names = FamiliesOf(lang);
            CLog.Log(string.Format("defaultFont.fontNames :{0}", string.Join(",", names)));
            font.FallbackFamilyNames = names;
        });
    }
}
