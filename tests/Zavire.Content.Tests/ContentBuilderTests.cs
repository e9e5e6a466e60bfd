/*
 * Runs ContentBuilder on a small made-up content folder and checks what it writes, mostly by
 * loading the result through the engine's bundle classes. The constructor starts a host, replaces
 * the loaders whose sources are not decodable, and writes one file for each entry in Sources.
 * BytesOf derives a file's bytes from its path, so a test can compute the expected content again
 * without storing it. BundleNameOf and GameDir likewise give the expected place of each output.
 * Tests add or change sources first and then build, since Build reads the folder as it stands.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Content.Tests;

public sealed class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// Supplies the data folder that holds both content and output, and the frame steps that
    /// asynchronous loads need to finish.
    /// </summary>
    private readonly TestHost _test = new();
    private readonly string _content;
    private readonly string _output;

    /// <summary>One source file of every kind, with bytes that tell them apart.</summary>
    private static readonly (string Path, BundleAssetKind Kind)[] Sources =
    [
        ("Data/Levels.json", BundleAssetKind.Text),
        ("Textures/Cup.png", BundleAssetKind.Texture),
        ("UIAtlas/Common.spriteatlas", BundleAssetKind.SpriteAtlas),
        ("UI/Home.prefab", BundleAssetKind.Template),
        ("Sounds/Pour.wav", BundleAssetKind.AudioClip),
        ("fonts/Main.ttf", BundleAssetKind.Font),
        ("scene/Game.scene", BundleAssetKind.Scene),
        ("Materials/UIGray.mat", BundleAssetKind.Material),
        ("Font/SIMHEI.font", BundleAssetKind.Font),
    ];

    public ContentBuilderTests()
    {
        // The sources are marker bytes: these tests check that the container carries them unchanged, not that they decode.
        var loaders = BundleAssetLoaders.For(_test.Host);
        // Text, audio and scene keep the loaders they have, which is why sounds need a real wave
        // file while these five kinds can carry marker bytes.
        foreach (var kind in new[] { BundleAssetKind.Texture, BundleAssetKind.SpriteAtlas, BundleAssetKind.Template, BundleAssetKind.Font, BundleAssetKind.Material })
            loaders.Register(kind, data => new RawAsset(data.ShortName, data.Kind, data.Bytes));
        _content = Path.Combine(_test.DataDir, "content");
        _output = Path.Combine(_test.DataDir, "out");
        foreach (var (path, _) in Sources)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_content, path))!);
            File.WriteAllBytes(Path.Combine(_content, path), BytesOf(path));
        }
    }

    /// <summary>
    /// The path inside the marker makes each file's bytes different. The 0, 255 and CR LF around it
    /// would be changed by a text conversion or newline rewrite, so an equal result shows the bytes
    /// were carried as binary.
    /// </summary>
    private static byte[] BytesOf(string path)
    {
        byte[] marker = [0, 255, .. Encoding.UTF8.GetBytes("bytes of " + path), 13, 10];
        return path.EndsWith(".wav", StringComparison.Ordinal) ? Wav8BitMono(marker) : marker;
    }

    // Sounds are decoded when loaded, so their source must be a real file: the marker bytes become 8-bit samples.
    private static byte[] Wav8BitMono(byte[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header less 8 is 36, plus the
        // samples. For "Sounds/Pour.wav" the marker has 28 bytes, so this is 64 and the file is 72
        // bytes long.
        w.Write(36 + samples.Length);
        w.Write("WAVEfmt "u8);
        // Length of the format block that follows: 2 + 2 + 4 + 4 + 2 + 2 = 16 bytes.
        w.Write(16);
        // Format 1 is uncompressed PCM, and the next 1 is the channel count.
        w.Write((ushort)1);
        w.Write((ushort)1);
        // Sample rate, then bytes per second. They are equal because a mono 8-bit sample takes one
        // byte.
        w.Write(8000);
        w.Write(8000);
        // Bytes per sample frame, then bits per sample.
        w.Write((ushort)1);
        w.Write((ushort)8);
        w.Write("data"u8);
        w.Write(samples.Length);
        w.Write(samples);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// The whole path is lower-cased and the source extension stays: "Data/Levels.json" becomes
    /// "data/levels.json.orbet3d".
    /// </summary>
    private static string BundleNameOf(string path) => path.ToLowerInvariant() + ".orbet3d";

    /// <summary>Where the game's bundles lie: "&lt;out&gt;/&lt;platform&gt;/zavire/".</summary>
    private string GameDir => Path.Combine(_output, Framework.Resources.AssetBundles.Utility.GetPlatformName()!, "zavire");

    /// <summary>
    /// Crosses 9 sources with 3 ways to open and 2 modes, which gives 54 cases. The strings in
    /// "from" must match the switch arms in the test, where anything unknown falls through to the
    /// stream.
    /// </summary>
    public static TheoryData<string, string, bool> EveryKindFromEverySource()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var (path, _) in Sources)
            foreach (var from in new[] { "file at 512", "memory", "stream" })
                foreach (var async in new[] { false, true })
                    data.Add(path, from, async);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKindFromEverySource))]
    public void A_built_bundle_reads_back_its_asset_from_every_source(string path, string from, bool async)
    {
        new ContentBuilder(_content, _output, "Zavire").Build();
        var built = File.ReadAllBytes(Path.Combine(GameDir, BundleNameOf(path)));
        var shifted = Path.Combine(_test.DataDir, "shifted.bin");
        // The 512 bytes in front count 0 to 255 twice, so they are no bundle header, and a loader
        // that ignored the offset would not find the bundle.
        File.WriteAllBytes(shifted, [.. new byte[512].Select((_, i) => (byte)i), .. built]);
        // Three foreign bytes come first and the position is set past them, so the loader has to
        // read from the stream's current position and not from its start.
        using var stream = new MemoryStream([7, 7, 7, .. built]) { Position = 3 };

        AssetBundle? bundle;
        if (async)
        {
            var open = from switch
            {
                "file at 512" => AssetBundle.LoadFromFileAsync(shifted, 512),
                "memory" => AssetBundle.LoadFromMemoryAsync(built),
                _ => AssetBundle.LoadFromStreamAsync(stream),
            };
            // An asynchronous open must not finish within the call; one host step completes it.
            // The asset load below keeps the same rule.
            Assert.False(open.IsDone);
            _test.Step();
            Assert.True(open.IsDone && open.Succeeded && open.Progress == 1f);
            bundle = open.Bundle;
        }
        else
        {
            bundle = from switch
            {
                "file at 512" => AssetBundle.LoadFromFile(shifted, 512),
                "memory" => AssetBundle.LoadFromMemory(built),
                _ => AssetBundle.LoadFromStream(stream),
            };
        }
        Assert.NotNull(bundle);
        Assert.Equal(BundleNameOf(path), bundle.Name);
        var entry = Assert.Single(bundle.Entries);
        Assert.Equal((path, Sources.Single(s => s.Path == path).Kind), (entry.Name, entry.Kind));

        // Opening the bundle is enough to register the scene under its short name, "Game" for
        // "scene/Game.scene"; no asset has been loaded at that point. The scene's bytes are
        // compared here, so the general asset path is skipped.
        if (entry.Kind == BundleAssetKind.Scene)
        {
            Assert.Equal([path], bundle.GetAllScenePaths());
            Assert.True(_test.Host.Scenes.IsRegistered("Game"));
            Assert.Equal(BytesOf(path), Assert.IsType<SceneAsset>(bundle.LoadAsset(path, BundleAssetKind.Scene)).Bytes);
            return;
        }
        EngineObject? asset;
        if (async)
        {
            var load = bundle.LoadAssetAsync(path, entry.Kind);
            Assert.False(load.IsDone);
            _test.Step();
            Assert.True(load.IsDone && load.Succeeded && load.Progress == 1f);
            asset = load.Asset;
        }
        else
        {
            asset = bundle.LoadAsset(path, entry.Kind);
        }
        if (asset is Engine.Audio.AudioClip clip)
        {
            // A clip exposes decoded samples, not source bytes. One byte is one sample, so the
            // count is the file length less the 44-byte header: 72 - 44 = 28.
            Assert.Equal(BytesOf(path).Length - 44, clip.Samples);
            return;
        }
        var bytes = asset switch
        {
            TextAsset text => text.Bytes,
            RawAsset raw => raw.Bytes,
            _ => throw new InvalidOperationException($"unexpected {asset}"),
        };
        Assert.Equal(BytesOf(path), bytes);
    }

    [Fact]
    public void The_manifest_bundle_lists_every_content_bundle_with_a_hash()
    {
        new ContentBuilder(_content, _output, "Zavire").Build();

        var manifestBundle = AssetBundle.LoadFromFile(Path.Combine(GameDir, "Zavire"))!;
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(ContentBuilder.ManifestAssetName)!;

        // Both sides are sorted by ordinal value, so the test fixes which bundles are listed but
        // not their order. The manifest bundle itself must not be in the list.
        Assert.Equal(Sources.Select(s => BundleNameOf(s.Path)).Order(StringComparer.Ordinal), manifest.GetAllAssetBundles().Order(StringComparer.Ordinal));
        Assert.All(manifest.GetAllAssetBundles(), name => Assert.Equal(32, manifest.GetAssetBundleHash(name).Length));
    }

    [Fact]
    public void A_second_build_rewrites_only_what_changed()
    {
        var first = new ContentBuilder(_content, _output, "Zavire").Build();
        // The same length is not kept and one source changes, so the second build has one content
        // bundle to replace.
        File.WriteAllText(Path.Combine(_content, "Data/Levels.json"), "[3]");
        var second = new ContentBuilder(_content, _output, "Zavire").Build();

        // Every bundle, the manifest bundle, "ABFiles.txt" and the keyword file.
        Assert.Equal(Sources.Length + 3, first.Written.Count);
        // Written holds paths relative to the output folder with forward slashes, so the expected
        // prefix is brought to that form on Windows too.
        var game = Path.GetRelativePath(_output, GameDir).Replace('\\', '/') + "/";
        // The changed bundle alters the manifest bundle and the file list, so three files are
        // written, in this order. The keyword file and the other eight bundles stay as they are.
        Assert.Equal([game + "data/levels.json.orbet3d", game + "Zavire", game + "ABFiles.txt"], second.Written);
    }

    [Fact]
    public void Files_under_resources_go_into_one_bundle_loaded_by_name()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Resources", "Config"));
        File.WriteAllText(Path.Combine(_content, "Resources", "Domain.json"), "{\"domains\":[]}");
        File.WriteAllText(Path.Combine(_content, "Resources", "Config", "AssetBundleServerURL.txt"), "http://127.0.0.1/");
        new ContentBuilder(_content, _output, "Zavire").Build();

        // A second host is started after the build because the built-in folder is given through
        // its options.
        using var game = new TestHost(new EngineOptions { BuiltInAssetDir = _output });

        Assert.Equal("{\"domains\":[]}", BuiltInResources.LoadText("Domain")!.Text);
        // The name is the path below "Resources" without the extension, with the subfolder kept.
        // An unknown name gives null and no exception.
        Assert.Equal("http://127.0.0.1/", BuiltInResources.LoadText("Config/AssetBundleServerURL")!.Text);
        Assert.Null(BuiltInResources.LoadText("Missing"));
        // A file under "Resources" goes into the shared bundle and gets no bundle of its own.
        Assert.False(File.Exists(Path.Combine(_output, "resources/domain.json.orbet3d")));
    }

    [Fact]
    public void One_shot_sounds_are_also_written_as_plain_files_where_the_sound_pool_reads_them()
    {
        var click = BytesOf("Audio/Once/Click.wav");
        Directory.CreateDirectory(Path.Combine(_content, "Audio", "Once"));
        File.WriteAllBytes(Path.Combine(_content, "Audio", "Once", "Click.wav"), click);
        new ContentBuilder(_content, _output, "Zavire").Build();

        // The folders are lower-cased but the file name keeps its case, unlike in bundle names.
        // The copy must equal the source byte for byte.
        Assert.Equal(click, File.ReadAllBytes(Path.Combine(GameDir, "audio", "once", "Click.wav")));
        // Listed as the sound pool's preload looks it up, so no start warns that it is missing from the manifest.
        var manifest = new Framework.Resources.PatchManifest(File.ReadAllText(Path.Combine(GameDir, "ABFiles.txt")));
        Assert.True(manifest.TryGetValue("audio/once/Click.wav", out var listed));
        Assert.Equal(("audio/once/Click.wav", (ulong)click.Length, Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(click))),
            (listed.ObfuscatorName, listed.Size, listed.MD5));
        Assert.True(File.Exists(Path.Combine(GameDir, "audio/once/click.wav.orbet3d")));
        // "Sounds/Pour.wav" is a sound too, but lies outside the one-shot folders and so gets no
        // plain copy.
        Assert.False(File.Exists(Path.Combine(GameDir, "sounds", "Pour.wav")));
        // The path alone decides: a text file in a one-shot folder gives null, while an .ogg under
        // "Audio/OnceBig" is accepted.
        Assert.Null(ContentBuilder.OneShotPath("Audio/Once/Notes.txt"));
        Assert.Equal("audio/oncebig/Win.ogg", ContentBuilder.OneShotPath("Audio/OnceBig/Win.ogg"));
    }

    [Fact]
    public void A_missing_content_folder_is_an_error()
    {
        Assert.Throws<DirectoryNotFoundException>(() => new ContentBuilder(Path.Combine(_content, "none"), _output, "Zavire").Build());
    }

    [Fact]
    public void Two_files_whose_names_differ_only_in_case_are_refused_instead_of_one_overwriting_the_other()
    {
        // On a case-sensitive file system this is a second file beside "Levels.json". Both would
        // become "data/levels.json.orbet3d", so the build must stop and name both sources.
        File.WriteAllText(Path.Combine(_content, "Data", "levels.json"), "[9]");

        var error = Assert.Throws<ArgumentException>(() => new ContentBuilder(_content, _output, "Zavire").Build());

        Assert.Contains("Data/Levels.json", error.Message);
        Assert.Contains("Data/levels.json", error.Message);
    }

    public void Dispose() => _test.Dispose();
}
