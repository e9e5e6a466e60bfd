using System.Text;

namespace Zavire.Engine;

/// <summary>The stored bytes of one asset, as handed to the loader of its kind.</summary>
public sealed class BundleAssetData(string bundleName, BundleEntry entry, byte[] bytes)
{
    public string BundleName { get; } = bundleName;

    /// <summary>The asset's name in the bundle: its path with extension.</summary>
    public string Name => Entry.Name;

    public BundleAssetKind Kind => Entry.Kind;

    public BundleEntry Entry { get; } = entry;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The name without folders and extension ("ui/Home.prefab" gives "Home"), the name loaded objects carry.</summary>
    public string ShortName => BundleNames.ShortName(Name);

    /// <summary>The bytes as UTF-8 text, without a leading byte-order mark.</summary>
    public string Text => new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}
