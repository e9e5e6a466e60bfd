namespace Zavire.Framework.Config;

/// <summary>Where the configuration reader finds a text asset by name (a loaded bundle, a folder, memory).</summary>
public interface ITextAssetSource
{
    /// <summary>The whole text of the named asset, or null when there is no such asset.</summary>
    string? LoadText(string name);
}
