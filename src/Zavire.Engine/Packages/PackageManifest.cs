/*
 * Turns manifest JSON into an object that answers lookups by bundle name and asset location, and
 * turns it back into JSON. Parse checks the stored data and fills its gaps, then calls the
 * constructor, which builds the two dictionaries that FindAsset, FindBundle and WithDependencies
 * read. They are built once, so later changes to the lists passed in would not reach the lookups.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavire.Engine;

/// <summary>
/// What one version of a package holds: its bundles and the assets in them, by location. Stored as JSON in
/// "{package}_{version}.json" beside a "{package}.version" file that names the version.
/// </summary>
public sealed class PackageManifest
{
    /// <summary>
    /// Used for both writing and reading, so a change to the naming policy or enum form here also
    /// changes which stored manifests Parse can read.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<string, PackageBundle> _bundles;
    private readonly Dictionary<string, PackageAsset> _assets;

    public PackageManifest(string packageName, string packageVersion, IReadOnlyList<PackageBundle> bundles, IReadOnlyList<PackageAsset> assets)
    {
        PackageName = packageName;
        PackageVersion = packageVersion;
        Bundles = bundles;
        Assets = assets;
        // Grouping first keeps a repeated name from making ToDictionary throw: the first entry
        // wins the lookup, while Bundles still lists them all.
        _bundles = bundles.GroupBy(b => b.BundleName, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        // Locations that differ only in case count as duplicates here, unlike bundle names.
        _assets = assets.GroupBy(a => a.Location, StringComparer.OrdinalIgnoreCase).ToDictionary(g => g.Key, g => g.First(), StringComparer.OrdinalIgnoreCase);
    }

    public string PackageName { get; }

    public string PackageVersion { get; }

    public IReadOnlyList<PackageBundle> Bundles { get; }

    public IReadOnlyList<PackageAsset> Assets { get; }

    public static string VersionFileName(string packageName) => packageName + ".version";

    public static string ManifestFileName(string packageName, string version) => $"{packageName}_{version}.json";

    /// <summary>The asset at a location (compared without case), or null.</summary>
    public PackageAsset? FindAsset(string location) => _assets.GetValueOrDefault(location);

    public PackageBundle? FindBundle(string bundleName) => _bundles.GetValueOrDefault(bundleName);

    /// <summary>The bundle and every bundle it needs, each once, dependencies first.</summary>
    public IReadOnlyList<PackageBundle> WithDependencies(PackageBundle bundle)
    {
        var order = new List<PackageBundle>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Visit(PackageBundle b)
        {
            // Marking a bundle before its dependencies are visited ends cycles as well as repeats;
            // if A needs B and C, and B needs C, the order is C, B, A.
            if (!seen.Add(b.BundleName))
                return;
            foreach (var dep in b.Dependencies)
            {
                // A dependency name the manifest does not hold is skipped without an error.
                if (FindBundle(dep) is { } found)
                    Visit(found);
            }
            order.Add(b);
        }
        Visit(bundle);
        return order;
    }

    public string ToJson() => JsonSerializer.Serialize(new Stored(PackageName, PackageVersion, Bundles.ToArray(), Assets.ToArray()), s_json);

    /// <exception cref="InvalidDataException">Not a manifest.</exception>
    public static PackageManifest Parse(string json)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(json, s_json) ?? throw new InvalidDataException("empty manifest");
            if (string.IsNullOrEmpty(stored.PackageName) || string.IsNullOrEmpty(stored.PackageVersion))
                throw new InvalidDataException("the manifest names no package or version");
            var bundles = stored.Bundles ?? [];
            // One bad bundle rejects the whole manifest, whereas an asset without a location is
            // merely dropped below.
            if (bundles.Any(b => b is null || string.IsNullOrEmpty(b.BundleName) || string.IsNullOrEmpty(b.FileName)))
                throw new InvalidDataException("a bundle has no name or file name");
            // Lists absent from the JSON arrive as null despite their types, and WithDependencies
            // would throw on null Dependencies.
            return new PackageManifest(stored.PackageName, stored.PackageVersion,
                bundles.Select(b => b with { Tags = b.Tags ?? [], Dependencies = b.Dependencies ?? [] }).ToArray(),
                (stored.Assets ?? []).Where(a => a is not null && !string.IsNullOrEmpty(a.Location)).ToArray());
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentNullException)
        {
            throw new InvalidDataException($"malformed package manifest: {ex.Message}", ex);
        }
    }

    private sealed record Stored(string PackageName, string PackageVersion, PackageBundle[] Bundles, PackageAsset[] Assets);
}
