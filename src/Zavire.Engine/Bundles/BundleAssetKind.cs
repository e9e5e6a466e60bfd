namespace Zavire.Engine;

/// <summary>What an asset of a bundle holds; stored as one byte in the bundle's directory.</summary>
public enum BundleAssetKind : byte
{
    Text = 0,
    Texture = 1,
    SpriteAtlas = 2,
    Template = 3,
    AudioClip = 4,
    Font = 5,
    Scene = 6,

    /// <summary>The dependency and variant table of a set of bundles (<see cref="AssetBundleManifest"/>).</summary>
    Manifest = 7,

    /// <summary>A drawing look in JSON (<see cref="Engine.Material.Decode"/>).</summary>
    Material = 8,
}
