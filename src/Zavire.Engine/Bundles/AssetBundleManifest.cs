using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zavire.Engine;

/// <summary>The dependency and variant table of a set of bundles, stored as a manifest asset (JSON) in its own bundle.</summary>
public sealed class AssetBundleManifest : EngineObject
{
    private readonly Dictionary<string, ManifestEntry> _byName;

    public AssetBundleManifest(string name, IEnumerable<ManifestEntry> entries) : base(name)
    {
        Entries = entries.ToArray();
        _byName = new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
        foreach (var entry in Entries)
            _byName.TryAdd(entry.FullName, entry);
    }

    public IReadOnlyList<ManifestEntry> Entries { get; }

    /// <summary>Full names of every bundle, in manifest order.</summary>
    public string[] GetAllAssetBundles() => Entries.Select(e => e.FullName).ToArray();

    /// <summary>Full names of the bundles that have a variant, in manifest order.</summary>
    public string[] GetAllAssetBundlesWithVariant() => Entries.Where(e => e.Variant.Length > 0).Select(e => e.FullName).ToArray();

    public string[] GetDirectDependencies(string bundleName) =>
        _byName.TryGetValue(bundleName, out var entry) ? entry.Dependencies.ToArray() : [];

    /// <summary>Every bundle the named one needs, directly or through others, each once, nearest first; cycles end the walk.</summary>
    public string[] GetAllDependencies(string bundleName)
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { bundleName };
        var queue = new Queue<string>(GetDirectDependencies(bundleName));
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            if (!seen.Add(next))
                continue;
            result.Add(next);
            foreach (var dep in GetDirectDependencies(next))
                queue.Enqueue(dep);
        }
        return result.ToArray();
    }

    /// <summary>The content hash of a bundle, or "" when it is not listed.</summary>
    public string GetAssetBundleHash(string bundleName) => _byName.TryGetValue(bundleName, out var entry) ? entry.Hash : "";

    public string ToJson()
    {
        var bundles = new JsonArray();
        foreach (var e in Entries)
        {
            bundles.Add(new JsonObject
            {
                ["name"] = e.Name,
                ["variant"] = e.Variant,
                ["hash"] = e.Hash,
                ["dependencies"] = new JsonArray(e.Dependencies.Select(d => (JsonNode?)JsonValue.Create(d)).ToArray()),
            });
        }
        return new JsonObject { ["bundles"] = bundles }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <exception cref="InvalidDataException">Not a manifest.</exception>
    public static AssetBundleManifest Parse(string name, string json)
    {
        try
        {
            var bundles = JsonNode.Parse(json)?["bundles"]?.AsArray() ?? throw new InvalidDataException("no \"bundles\" list");
            var entries = bundles.Select(b => new ManifestEntry(
                b?["name"]?.GetValue<string>() ?? throw new InvalidDataException("a bundle has no name"),
                b["variant"]?.GetValue<string>() ?? "",
                b["hash"]?.GetValue<string>() ?? "",
                b["dependencies"]?.AsArray().Select(d => d?.GetValue<string>() ?? "").Where(d => d.Length > 0).ToArray() ?? []));
            return new AssetBundleManifest(name, entries.ToList());
        }
        // A member named twice surfaces as ArgumentException when the node is first read.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"malformed manifest: {ex.Message}", ex);
        }
    }
}
