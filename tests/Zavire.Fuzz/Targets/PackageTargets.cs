/*
 * Drives the package manifest parser and the version file reader with raw input. The manifest
 * target works in memory and checks that a parsed manifest can be written and parsed again. The
 * version target needs a built-in folder on disk, so it creates a temporary one, starts the
 * offline module on a test host and counts the start-up callbacks.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The package stack's readers: its manifest, and its version file at start-up and in the hot update.</summary>
public static class PackageTargets
{
    public static void PackageManifestFile(byte[] input)
    {
        PackageManifest manifest;
        try
        {
            manifest = PackageManifest.Parse(Encoding.UTF8.GetString(input));
        }
        catch (InvalidDataException)
        {
            return; // the documented refusal of a text that is not a manifest
        }
        // Each bundle and asset that parsing let through is looked up, so an entry that breaks the
        // lookups surfaces here as an exception.
        foreach (var bundle in manifest.Bundles)
            manifest.WithDependencies(bundle);
        foreach (var asset in manifest.Assets)
            manifest.FindAsset(asset.Location);
        // This second parse sits outside the try, so a refusal of the manifest's own output counts
        // as a fault.
        var again = PackageManifest.Parse(manifest.ToJson());
        FuzzFault.Unless(again.Bundles.Count == manifest.Bundles.Count, "a manifest does not survive its own writing");
    }

    public static void PackageVersionFile(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        // The result is ignored: here only an exception counts as a fault.
        PatchManager.TryParseVersion(text, out _);
        var builtIn = TempFolder.Create();
        try
        {
            using var test = new TestHost(new EngineOptions { BuiltInAssetDir = builtIn });
            var root = Path.Combine(builtIn, AppSetting.PlatformName!, "ResPackage");
            Directory.CreateDirectory(root);
            // A manifest for version 1 with no bundles or assets, so that the version file is the
            // only part that varies with the input.
            File.WriteAllText(Path.Combine(root, PackageManifest.ManifestFileName(YOResourcesModule.PackageName, "1")),
                new PackageManifest(YOResourcesModule.PackageName, "1", [], []).ToJson());
            // Written as raw bytes, so invalid UTF-8 reaches the reader undecoded.
            File.WriteAllBytes(Path.Combine(root, PackageManifest.VersionFileName(YOResourcesModule.PackageName)), input);
            var calls = 0;
            AppSetting.UseNewRes = true;
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<YOResourcesModule>(), () => calls++, [PackagePlayMode.Offline, TeamType.Team3]);
            test.Step(3);
            // Start-up must report back exactly once, whether or not the version was usable; zero
            // calls would leave the caller waiting.
            FuzzFault.Unless(calls == 1, $"the package's start-up called back {calls} times");
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before its folder is deleted.
            TempFolder.Delete(builtIn);
        }
    }
}
