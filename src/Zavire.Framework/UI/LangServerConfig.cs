namespace Zavire.Framework.UI;

/// <summary>
/// A language-dependent entry keyed by <see cref="id"/>: one text per language column, the columns in the order of the first
/// fourteen languages of the language enumeration. Every property starts without a value.
/// </summary>
public class LangServerConfig
{
    public string? id { get; set; }

    public string? zh_cn { get; set; }

    public string? zh_tw { get; set; }

    public string? en { get; set; }

    public string? ja { get; set; }

    public string? ko { get; set; }

    public string? ru { get; set; }

    public string? sp { get; set; }

    public string? fr { get; set; }

    public string? po { get; set; }

    public string? ge { get; set; }

    public string? ar { get; set; }

    public string? It { get; set; }

    public string? Ma { get; set; }

    public string? Vi { get; set; }
}
