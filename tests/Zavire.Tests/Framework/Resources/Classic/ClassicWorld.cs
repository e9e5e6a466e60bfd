using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources.Classic;

/// <summary>
/// The classic stack on a headless host: bundles written to a temporary folder, a bundle service that knows them, the
/// game's manifest bundle, both modules initialised, and the resources update pumped every frame as the start-up does.
/// </summary>
internal sealed class ClassicWorld : IDisposable
{
    public const string Game = "ClassicTest";

    private readonly Dictionary<string, string> _paths = new(StringComparer.Ordinal);
    private readonly List<ManifestEntry> _manifest = new();

    private readonly SynchronizationContext? _testContext = SynchronizationContext.Current;

    // Awaits made by the test resume on the host's frame-pumped context, as the game's own do.
    public ClassicWorld(EngineOptions? options = null)
    {
        Test = new TestHost(options);
        SynchronizationContext.SetSynchronizationContext(Test.Host.Context);
    }

    public TestHost Test { get; }

    public ResourcesModule Resources => GameFrameEntry.GetModule<ResourcesModule>();

    public AssetbundleModule Bundles => GameFrameEntry.GetModule<AssetbundleModule>();

    /// <summary>Writes one bundle of <paramref name="key"/> (a complete bundle key) with its assets and dependencies.</summary>
    public ClassicWorld WithBundle(string key, string[]? dependencies, params (string Name, BundleAssetKind Kind, byte[] Bytes)[] assets)
    {
        var writer = new BundleWriter(key);
        foreach (var (name, kind, bytes) in assets)
            writer.Add(name, kind, bytes);
        var path = Path.Combine(Test.DataDir, "bundles", key.Replace('/', '_'));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, writer.ToArray());
        _paths[key] = path;
        _manifest.Add(new ManifestEntry(key, "", "", dependencies ?? []));
        return this;
    }

    public ClassicWorld WithTemplate(string key, string name, string json = "") =>
        WithBundle(key, null, (name + ".prefab", BundleAssetKind.Template, Encoding.UTF8.GetBytes(json.Length > 0 ? json : $$"""{"name":"{{name}}"}""")));

    /// <summary>Writes the manifest bundle and starts both modules; returns once the asset-bundle module reported ready.</summary>
    public ClassicWorld Start()
    {
        AppSetting.MineGameName = Game;
        var manifest = new AssetBundleManifest("AssetBundleManifest", _manifest);
        WithBundle(Game, null, ("AssetBundleManifest", BundleAssetKind.Manifest, Encoding.UTF8.GetBytes(manifest.ToJson())));
        Resources.bundleServices = new KnownBundles(_paths);
        var ready = false;
        GameFrameEntry.Initialize(Bundles, () => ready = true, null);
        Test.StepUntil(() => ready, 30, "the asset-bundle module reports ready");
        GameFrameEntry.Initialize(Resources, null, null);
        GameFrameEntry.Start();
        var pump = new SceneObject("ResourcesPump");
        pump.AddComponent<ResourcesPump>();
        SceneObject.KeepAcrossLoads(pump);
        return this;
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Test.Step(frames, dt);

    public void StepUntil(Func<bool> condition, int maxFrames, string because) => Test.StepUntil(condition, maxFrames, because);

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_testContext);
        Test.Dispose();
    }

    /// <summary>Runs the resources-only update each frame, as the start component does while the game loads.</summary>
    private sealed class ResourcesPump : Component
    {
        protected override void Update() => GameFrameEntry.ResourcesModuleUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    private sealed class KnownBundles(IReadOnlyDictionary<string, string> paths) : IBundleServices
    {
        public bool CheckContentIntegrity(string bundleName) => paths.ContainsKey(bundleName);

        public BundleAssetInfo GetAssetBundleInfo(string bundleName) => new(bundleName, paths.GetValueOrDefault(bundleName, ""));

        public RawAssetInfo GetRawAssetInfo(string assetName) => new(assetName, "");

        public bool CheckHaveLocalAsset(string bundleName) => paths.ContainsKey(bundleName);
    }
}
