/*
 * Builds the real content folder with ContentBuilder into a temporary folder, then starts a
 * TestHost that uses that folder as its built-in assets. Boot does both and sets the static
 * AppSetting values to match the build; Load and the tests then read through the framework's own
 * modules. The first test follows start-up order: version module, bundle manager, manifest, then
 * single bundles. The second reads the release files straight from disk and decrypts them itself.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Content.Tests;

/// <summary>The framework reads the tool's output of the real content folder, plain (Debug) and encrypted (Release).</summary>
public sealed class BuiltInOutputTests : IDisposable
{
    private readonly string _output = TempFolder.Create();
    private TestHost? _host;

    /// <summary>
    /// The host goes first, so the folder is deleted after its user has shut down. It is still null
    /// when Boot failed before making one.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        TempFolder.Delete(_output);
    }

    /// <summary>
    /// The build has to finish before the host is made on its output. AppSetting is static and
    /// outlives a test, so both values are set on each boot and the release flag matches the build.
    /// </summary>
    private TestHost Boot(bool release)
    {
        new ContentBuilder(RepoFolder.Combine("content"), _output, "Zavire", release: release).Build();
        _host = new TestHost(new EngineOptions { BuiltInAssetDir = _output });
        AppSetting.MineGameName = "Zavire";
        AppSetting.IsReleaseAB = release;
        return _host;
    }

    /// <summary>
    /// Needs Boot first, and the bundle manager's manifest loaded. The request completes while the
    /// host is stepped, so its result is taken after IsDone holds; any other result type fails the
    /// test here.
    /// </summary>
    private LoadedAssetBundle Load(string name)
    {
        var operation = AssetBundleManager.LoadAssetBundleAsync(name);
        _host!.StepUntilSettled(operation.IsDone, "the bundle loads");
        return Assert.IsType<LoadedAssetBundle>(operation.GetAssetBundle());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_version_module_and_the_bundle_manager_read_what_the_tool_wrote(bool release)
    {
        var host = Boot(release);
        // Counts calls instead of setting a flag, so a second completion callback would fail the
        // test too.
        var completed = 0;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<VersionMondule>(), () => completed++, null);
        host.StepUntilSettled(() => host.Host.Routines.Count == 0, "the version module ends");

        Assert.Equal(1, completed);
        Assert.Equal(1, host.Lines.Count(VersionMondule.DoneLine));
        var services = Assert.IsType<StreamingBundleServices>(GameFrameEntry.GetModule<ResourcesModule>().bundleServices);
        Assert.Equal(release, services.manifest!.IsEncrypAB);
        Assert.NotNull(AppSetting.PSetting);

        AssetBundleManager.Initialize();
        var manifest = AssetBundleManager.LoadManifest("Zavire");
        host.StepUntilSettled(manifest.IsDone, "the manifest loads");
        Assert.Contains(ContentBuilder.ConfigBundleName, AssetBundleManager.AssetBundleManifestObject!.GetAllAssetBundles());

        var sound = Load("audio/once/click.wav.orbet3d");
        // A release bundle is read from byte 512 and a plain one from byte 0, so this shows that
        // the manager took the branch matching the build.
        Assert.Equal(release ? 512UL : 0UL, AssetBundleManager.ReadOffset);
        Assert.NotNull(sound.m_AssetBundle.LoadAsset<Engine.Audio.AudioClip>("Click"));

        var config = Load(ContentBuilder.ConfigBundleName);
        var tables = Directory.GetFiles(RepoFolder.Combine("content", "config"), "*.json");
        Assert.NotEmpty(tables);
        // An asset is asked for by file name without folder or extension, and its text must equal
        // the source table exactly, in both build forms.
        foreach (var table in tables)
            Assert.Equal(File.ReadAllText(table), config.m_AssetBundle.LoadAsset<TextAsset>(Path.GetFileNameWithoutExtension(table))!.Text);
        Assert.DoesNotContain(host.Lines.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_release_build_keeps_no_clear_text_manifest_or_keyword_and_names_no_key()
    {
        Boot(release: true);
        var platform = Path.Combine(_output, Utility.GetPlatformName()!);

        var manifest = File.ReadAllBytes(Path.Combine(platform, "zavire", "ABFiles.txt"));
        var keywords = File.ReadAllBytes(Path.Combine(platform, "buildpackege"));

        // Decoding as UTF-8 turns invalid bytes into replacement characters and does not throw, so
        // encrypted bytes can be searched for readable names.
        Assert.DoesNotContain("orbet3d", System.Text.Encoding.UTF8.GetString(manifest));
        Assert.DoesNotContain("zavire", System.Text.Encoding.UTF8.GetString(keywords));
        var text = FileManager.DecryptString(manifest);
        Assert.StartsWith("1|", text);
        // The first line has the shape "1|x|y|": splitting at the bars gives four fields, and the
        // last is empty.
        Assert.Equal(4, text.Split('\n')[0].Split('|').Length);
        Assert.Equal("", text.Split('\n')[0].Split('|')[3]);
        Assert.Equal("Zavire|zavire\n", FileManager.DecryptString(keywords));
    }
}
