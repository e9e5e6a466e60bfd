namespace Zavire.Engine;

/// <summary>An asset whose kind has no decoder plugged in: its stored bytes, unchanged.</summary>
public sealed class RawAsset(string name, BundleAssetKind kind, byte[] bytes) : EngineObject(name)
{
    public BundleAssetKind Kind { get; } = kind;

    public byte[] Bytes { get; } = bytes;
}
