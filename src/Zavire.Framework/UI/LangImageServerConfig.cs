namespace Zavire.Framework.UI;

/// <summary>
/// A language-dependent entry keyed by <see cref="id"/>: one list of texts (image names) per language column, the columns in the order of the first
/// fourteen languages of the language enumeration. Every property starts without a value.
/// </summary>
public class LangImageServerConfig
{
    public string? id { get; set; }

    public List<string>? zh_cn { get; set; }

    public List<string>? zh_tw { get; set; }

    public List<string>? en { get; set; }

    public List<string>? ja { get; set; }

    public List<string>? ko { get; set; }

    public List<string>? ru { get; set; }

    public List<string>? sp { get; set; }

    public List<string>? fr { get; set; }

    public List<string>? po { get; set; }

    public List<string>? ge { get; set; }

    public List<string>? ar { get; set; }

    public List<string>? It { get; set; }

    public List<string>? Ma { get; set; }

    public List<string>? Vi { get; set; }
}
