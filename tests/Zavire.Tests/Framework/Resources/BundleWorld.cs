using System.Security.Cryptography;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

/// <summary>
/// A game's built-in bundles written by hand (one text asset each, dependencies in the manifest bundle), their
/// version manifest installed as the bundle services, and the bundle manager started and its manifest loaded.
/// </summary>
internal sealed class BundleWorld : IDisposable
{
    private readonly List<ManifestEntry> _entries = new();
    private readonly List<PatchElement> _listed = new();
    private readonly bool _encrypted;

    /// <param name="encrypted">Bundles and "ABFiles.txt" in the release build's encrypted forms.</param>
    /// <param name="readKeywords">False leaves the keyword table to the version module, which reads the file <see cref="WriteFiles"/> writes.</param>
    public BundleWorld(bool encrypted = false, bool readKeywords = true)
    {
        _encrypted = encrypted;
        Host = new TestHost(new EngineOptions { BuiltInAssetDir = Folder.Root });
        AppSetting.MineGameName = BuiltInFolder.Game;
        // As the version module leaves it: the game's folder from the keyword table.
        if (readKeywords)
            KeywordEncryption.ReadTable(BuiltInFolder.Game + "|" + BuiltInFolder.Folder);
    }

    public BuiltInFolder Folder { get; } = new();

    public TestHost Host { get; }

    /// <summary>Adds a bundle with one text asset "&lt;name&gt;.txt" holding its name; <paramref name="stored"/> replaces its file bytes.</summary>
    public BundleWorld Bundle(string name, string[]? dependencies = null, byte[]? stored = null)
    {
        _entries.Add(new ManifestEntry(name, "", "", dependencies ?? []));
        Store(name, stored ?? new BundleWriter(name).Add(name + ".txt", BundleAssetKind.Text, Encoding.UTF8.GetBytes(name)).ToArray());
        return this;
    }

    /// <summary>Writes the manifest bundle and "ABFiles.txt", installs the services and loads the manifest.</summary>
    public BundleWorld Start(bool loadManifest = true)
    {
        WriteManifestBundle();
        var services = new StreamingBundleServices();
        services.ReadStreamingPatchManifest(ManifestText);
        GameFrameEntry.GetModule<ResourcesModule>().bundleServices = services;
        AssetBundleManager.Initialize();
        if (loadManifest)
            Wait(AssetBundleManager.LoadManifest(BuiltInFolder.Game));
        return this;
    }

    /// <summary>The version manifest of the bundles added so far (a four-field header when encrypted).</summary>
    public string ManifestText =>
        (_encrypted ? "1|v||" : "1|v") + "\n" + string.Join('\n', _listed.Select(e => e.GetFileString())) + "\n";

    /// <summary>Writes the manifest bundle and "ABFiles.txt" (encrypted as a whole in the encrypted form) for the version module to read.</summary>
    public void WriteFiles()
    {
        WriteManifestBundle();
        Folder.WithManifest(ManifestText, _encrypted).WithKeywords();
    }

    public static LoadedAssetBundle? Loaded(string name) => AssetBundleManager.LoadedAssetBundles.GetValueOrDefault(name);

    public static int Count(string name) => Loaded(name)?.m_ReferencedCount ?? -1;

    /// <summary>Steps frames until the operation is done (reads from addresses end in real time).</summary>
    public void Wait(AssetBundleLoadOperation operation) => Host.StepUntilSettled(operation.IsDone, "the operation ends");

    /// <summary>Steps <paramref name="seconds"/> of scaled time in quarter seconds.</summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 4), 0.25f);

    private void WriteManifestBundle()
    {
        var manifest = new AssetBundleManifest(AssetBundleLoadManifestOperation.ManifestAssetName, _entries);
        Store(BuiltInFolder.Game, new BundleWriter(BuiltInFolder.Game)
            .Add(AssetBundleLoadManifestOperation.ManifestAssetName, BundleAssetKind.Manifest, Encoding.UTF8.GetBytes(manifest.ToJson()))
            .ToArray());
    }

    private void Store(string name, byte[] plain)
    {
        var bytes = _encrypted ? EncryptedFileStore.ProtectBuildBytes(name, plain, "") : plain;
        var path = Path.Combine(Folder.GameDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        _listed.RemoveAll(e => e.EName == name);
        _listed.Add(new PatchElement { EName = name, ObfuscatorName = name, MD5 = Convert.ToHexStringLower(MD5.HashData(bytes)), Size = (ulong)bytes.Length, Version = 1 });
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}
