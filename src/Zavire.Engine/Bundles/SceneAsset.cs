namespace Zavire.Engine;

/// <summary>
/// A scene stored in a bundle. Opening the bundle registers a builder under the scene's name with the host's
/// scene manager; the builder fills the scene through <see cref="BundleAssetLoaders.SceneContentBuilder"/>.
/// </summary>
public sealed class SceneAsset(string name, string bundleName, byte[] bytes) : EngineObject(name)
{
    public string BundleName { get; } = bundleName;

    /// <summary>The stored scene description.</summary>
    public byte[] Bytes { get; } = bytes;
}
