namespace Zavire.Engine;

/// <summary>One asset of a package manifest: its location (lower-case path with extension), the bundle that holds it and its name in that bundle.</summary>
public sealed record PackageAsset(string Location, string BundleName, string AssetPath);
