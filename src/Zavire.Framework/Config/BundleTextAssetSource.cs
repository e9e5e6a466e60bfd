using Zavire.Engine;

namespace Zavire.Framework.Config;

/// <summary>Text assets of a loaded bundle (the configuration bundle); the bundle stays owned by the caller.</summary>
public sealed class BundleTextAssetSource(AssetBundle bundle) : ITextAssetSource
{
    public AssetBundle Bundle { get; } = bundle;

    public string? LoadText(string name) => Bundle.IsUnloaded ? null : Bundle.LoadAsset<TextAsset>(name)?.Text;
}
