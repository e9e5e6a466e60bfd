using Zavire.Framework.Config;

namespace Zavire.Framework.Localization;

/// <summary>One row of the text table "LanguageConfig": a key and one text per language, column n for language value n.</summary>
public sealed class LangData : BaseConfig
{
    private static readonly LangColumns<LangData, string> s_columns = new();

    public string id = "";
    public string zh_cn = "";
    public string zh_tw = "";
    public string en = "";
    public string ja = "";
    public string ko = "";
    public string ru = "";
    public string sp = "";
    public string fr = "";
    public string po = "";
    public string ge = "";
    public string ar = "";
    public string It = "";
    public string Ma = "";
    public string Vi = "";
    public string In = "";
    public string Th = "";
    public string PL = "";
    public string Tr = "";
    public string Sv = "";
    public string Ro = "";
    public string Nl = "";
    public string Nb = "";
    public string Fi = "";
    public string Hu = "";
    public string Cs = "";

    /// <summary>The text of the language, or null for a value outside the 25 languages.</summary>
    internal string? Text(ELangType lang) => s_columns.Get(this, lang);
}
