using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;

namespace Zavire.Tests.Framework.Resources;

/// <summary>Damaged built-in files end in a logged failure or a clean load, never in an exception.</summary>
public sealed class MutatedInputTests
{
    private static readonly string[] s_targets = ["ABFiles.txt", "buildpackege", "a"];

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= 24; seed++)
            seeds.Add(seed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_mutated_manifest_keyword_file_or_bundle_never_throws(int seed)
    {
        var random = new Random(seed);
        var encrypted = random.Next(2) == 0;
        using var world = new BundleWorld(encrypted, readKeywords: false);
        AppSetting.IsReleaseAB = encrypted;
        world.Bundle("a");
        world.WriteFiles();
        var target = s_targets[random.Next(s_targets.Length)];
        var path = target == "buildpackege"
            ? Path.Combine(world.Folder.Root, BuiltInFolder.Platform, target)
            : Path.Combine(world.Folder.GameDir, target);
        File.WriteAllBytes(path, Mutate(File.ReadAllBytes(path), random));

        var module = GameFrameEntry.GetModule<VersionMondule>();
        GameFrameEntry.Initialize(module, null, null);
        world.Host.StepUntilSettled(() => world.Host.Host.Routines.Count == 0, "the version module ends");
        if (module.initialized)
        {
            AssetBundleManager.Initialize();
            var manifest = AssetBundleManager.LoadManifest(BuiltInFolder.Game);
            world.Host.StepUntilSettled(manifest.IsDone, "the manifest load ends");
            var load = AssetBundleManager.LoadAssetAsync("a", "a.txt", typeof(TextAsset));
            world.Host.StepUntilSettled(load.IsDone, "the asset load ends");
            if (load.GetAsset<TextAsset>() is null)
                Assert.Contains(world.Host.Lines.Entries, e => e.Level >= LogLevel.Warning);
        }
        else
            Assert.NotNull(module.FailReason);
        Assert.DoesNotContain(world.Host.Lines.Entries, e => e.Level == LogLevel.Exception);
    }

    /// <summary>Flips, drops or appends a few bytes, or cuts the file short.</summary>
    private static byte[] Mutate(byte[] bytes, Random random)
    {
        var list = bytes.ToList();
        for (var edits = random.Next(1, 4); edits > 0 && list.Count > 0; edits--)
        {
            var at = random.Next(list.Count);
            switch (random.Next(4))
            {
                case 0: list[at] ^= (byte)random.Next(1, 256); break;
                case 1: list.RemoveAt(at); break;
                case 2: list.Insert(at, (byte)random.Next(256)); break;
                default: list.RemoveRange(at, list.Count - at); break;
            }
        }
        return list.ToArray();
    }

}
