using Zavire.Framework.Config;

namespace Zavire.Framework.Localization;

/// <summary>One row of the image table "MLanguageImageConfig": per language the pair sprite atlas name, sprite name.</summary>
public sealed class ImageData : BaseConfig
{
    private static readonly LangColumns<ImageData, string[]> s_columns = new();

    public string id = "";
    public string[]? zh_cn;
    public string[]? zh_tw;
    public string[]? en;
    public string[]? ja;
    public string[]? ko;
    public string[]? ru;
    public string[]? sp;
    public string[]? fr;
    public string[]? po;
    public string[]? ge;
    public string[]? ar;
    public string[]? It;
    public string[]? Ma;
    public string[]? Vi;
    public string[]? In;
    public string[]? Th;
    public string[]? PL;
    public string[]? Tr;
    public string[]? Sv;
    public string[]? Ro;
    public string[]? Nl;
    public string[]? Nb;
    public string[]? Fi;
    public string[]? Hu;
    public string[]? Cs;

    /// <summary>The pair of the language (may be absent), or null for a value outside the 25 languages.</summary>
    internal string[]? Images(ELangType lang) => s_columns.Get(this, lang);
}
