namespace Zavire.Engine;

/// <summary>Builds a bundle: add named assets with their kinds, then write the container. Used by the content tool and by tests.</summary>
public sealed class BundleWriter
{
    private readonly List<(string Name, BundleAssetKind Kind, byte[] Bytes)> _assets = new();
    private readonly HashSet<string> _names = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A writer for the bundle <paramref name="bundleName"/>; two open bundles may not share a name.</summary>
    public BundleWriter(string bundleName)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        BundleName = bundleName;
    }

    public string BundleName { get; }

    public int Count => _assets.Count;

    /// <summary>Adds an asset; names are compared without case, as lookups are.</summary>
    /// <exception cref="ArgumentException">Empty or repeated name.</exception>
    public BundleWriter Add(string name, BundleAssetKind kind, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_names.Add(name))
            throw new ArgumentException($"Bundle '{BundleName}' already holds an asset named '{name}'.", nameof(name));
        _assets.Add((name, kind, bytes));
        return this;
    }

    public void Write(Stream output)
    {
        var entries = new List<BundleEntry>(_assets.Count);
        long offset = 0;
        foreach (var (name, kind, bytes) in _assets)
        {
            entries.Add(new BundleEntry(name, kind, offset, bytes.Length));
            offset += bytes.Length;
        }
        output.Write(BundleFormat.WriteHeader(BundleName, entries, offset));
        foreach (var asset in _assets)
            output.Write(asset.Bytes);
    }

    public byte[] ToArray()
    {
        using var memory = new MemoryStream();
        Write(memory);
        return memory.ToArray();
    }
}
