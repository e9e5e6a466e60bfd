namespace Zavire.Framework.Config;

/// <summary>Text assets held in memory by name (tools, and tables built at run time).</summary>
public sealed class MemoryTextAssetSource : ITextAssetSource
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the named text.</summary>
    public MemoryTextAssetSource Add(string name, string text)
    {
        _texts[name] = text;
        return this;
    }

    public string? LoadText(string name) => _texts.GetValueOrDefault(name);
}
