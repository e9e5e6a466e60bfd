/*
 * Carries the texts of one key, a property per language. GameFrameWorkLang parses the rows on
 * first use, indexes them by id, and its Get picks the property for the requested language.
 */
using Zavire.Framework.Config;

namespace Zavire.Framework.Localization;

/// <summary>One row of the framework's own text table "Config/GFLanguageConfig", keyed by <see cref="id"/>.</summary>
public sealed class GFLanguageConfig : BaseConfig
{
    /// <summary>
    /// A row with a null id is skipped with an error; among rows sharing an id, the first stays.
    /// </summary>
    public string id { get; set; } = "";

    public string ZH_CN { get; set; } = "";

    public string ZH_TW { get; set; } = "";

    /// <summary>
    /// Also the fallback for languages Get doesn't list, such as AR.
    /// </summary>
    public string EN { get; set; } = "";

    public string JA { get; set; } = "";

    public string KO { get; set; } = "";

    public string RU { get; set; } = "";

    public string SP { get; set; } = "";

    public string Fr { get; set; } = "";

    public string Po { get; set; } = "";

    public string Ge { get; set; } = "";

    public string It { get; set; } = "";

    public string Ma { get; set; } = "";

    public string In { get; set; } = "";

    public string Th { get; set; } = "";

    public string Vi { get; set; } = "";

    public string PL { get; set; } = "";

    public string Tr { get; set; } = "";

    public string Sv { get; set; } = "";

    public string Ro { get; set; } = "";

    public string Ni { get; set; } = "";

    public override object UniqueID => id;
}
