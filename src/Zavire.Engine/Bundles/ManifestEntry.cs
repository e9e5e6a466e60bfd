namespace Zavire.Engine;

/// <summary>One bundle of a manifest: its name, its variant ("" for none), a content hash and its direct dependencies (full names).</summary>
public sealed record ManifestEntry(string Name, string Variant, string Hash, IReadOnlyList<string> Dependencies)
{
    /// <summary>The name by which the bundle is opened: "name.variant", or the name alone without a variant.</summary>
    public string FullName => Variant.Length == 0 ? Name : Name + "." + Variant;
}
