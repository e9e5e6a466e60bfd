namespace Zavire.Engine;

/// <summary>One asset in a bundle's directory: its name (path with extension), kind, and where its bytes lie in the data section.</summary>
public readonly record struct BundleEntry(string Name, BundleAssetKind Kind, long Offset, long Length);
