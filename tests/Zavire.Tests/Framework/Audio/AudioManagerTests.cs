/*
 * Checks the audio manager as a whole: reading the sound table, handing one-shot paths to the
 * native pool, placing the listener, storing volumes, making nodes, and tearing all of it down.
 * Tests that must arrange something before the table is read, such as a camera or replaced bundle
 * services, start the world with init: false and call InitAudioManager themselves. The results are
 * read from the manager, the pool's recorded calls, the messages and the log lines.
 */
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Framework.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_preload_lists_every_one_shot_path_once_each_followed_by_a_comma()
    {
        _world.WithRow(1, "Audio/Once/Click.wav", AudioActionType.Once)
            .WithRow(2, "Audio/Loop/Bgm.wav", AudioActionType.Loop)
            .WithRow(3, "Audio/OnceBig/Win.wav", AudioActionType.Once)
            .WithRow(4, "Audio/Once/Coin.wav", AudioActionType.Once)
            .Start(init: false);
        var resources = _world.Classic.Resources;
        // Must be in place before the init below, which asks for each path while it builds the
        // preload text. It makes the coin look like a file with a local path of its own.
        resources.bundleServices = new PackedAsset(resources.bundleServices!, "audio/once/Coin.wav", "/pack/assets/coin.wav");

        _world.Audio.InitAudioManager();

        var game = AppSetting.PlatformName + "/" + KeywordEncryption.GetValue(ClassicWorld.Game) + "/";
        // Folders are in lower case while file names keep theirs, so Audio/OnceBig/Win.wav becomes
        // audio/oncebig/Win.wav. The coin's local path is used as it is, and the loop of row 2 is
        // left out.
        var expected = game + "audio/once/Click.wav," + game + "audio/oncebig/Win.wav,/pack/assets/coin.wav,";
        Assert.Equal(expected, _world.Audio.PreloadPaths);
        Assert.Equal(["preloadEffect(" + expected + ")"], _world.Pool.Calls);
        Assert.Equal(game + "audio/once/Click.wav", _world.Audio.GetAndroidAudioID(1));
        // A row that is not a one-shot has no pool path and answers empty text.
        Assert.Equal("", _world.Audio.GetAndroidAudioID(2));
        Assert.NotNull(_world.Audio.AudioRoot);
        Assert.NotNull(_world.Audio.AudioListener);
    }

    [Fact]
    public void A_table_without_one_shots_preloads_empty_text_and_a_missing_config_bundle_is_retried()
    {
        _world.WithRow(2, "Audio/Loop/Bgm.wav", AudioActionType.Loop).Start(init: false);
        // The source is static and is kept here so that the second init can succeed with it.
        var source = ConfigRead.configRes;
        ConfigRead.configRes = null;

        _world.Audio.InitAudioManager();
        Assert.False(_world.Audio.IsInit);
        Assert.True(_world.Classic.Test.Lines.Contains("Audio:配置文件AB资源为null"));

        ConfigRead.configRes = source;
        _world.Audio.InitAudioManager();
        Assert.True(_world.Audio.IsInit);
        // One call in all: the failed init did not reach the preload, and the second made it even
        // with nothing to list.
        Assert.Equal(["preloadEffect()"], _world.Pool.Calls);
        Assert.NotNull(_world.Audio.GetAudioData(2));
    }

    [Fact]
    public void Two_dimensional_sounds_are_heard_from_the_ui_camera_when_there_is_one()
    {
        _world.Start(init: false);
        var camera = new SceneObject("UICamera").AddComponent<UICamera>();
        // Set before the init, because the listener's parent is chosen there.
        GameFrameEntry.GetModule<UIModule>().UICamera = camera;

        _world.Audio.InitAudioManager();

        Assert.Same(camera.Transform, _world.Audio.AudioListener!.SceneObject.Transform.Parent);
        Assert.Equal("AudioListener", _world.Audio.AudioListener.SceneObject.Name);
    }

    [Fact]
    public void A_repeated_id_keeps_its_first_row_in_both_table_forms()
    {
        _world.Start(init: false);
        _world.Audio.InitAudioManager([new AudioData { id = 5, ResPath = "first" }, new AudioData { id = 5, ResPath = "second" }]);

        Assert.Equal("first", _world.Audio.GetAudioData(5)!.ResPath);
        // The second row is dropped with a log line instead of replacing the first or throwing.
        Assert.True(_world.Classic.Test.Lines.Contains("表[音效表]中有相同键(5)"));
    }

    [Fact]
    public void SetGameVolume_stores_both_volumes_and_tells_music_first()
    {
        _world.Start();

        _world.Audio.SetGameVolume(0.5f);
        // The message shows 7 as a number, so the enum has no name for it. It is still announced,
        // but neither stored volume takes the 0.25.
        _world.Audio.SetMusicGameVolume((VoiceType)7, 0.25f);

        Assert.Equal(["volume Music 0.5", "volume Sound 0.5", "volume 7 0.25"], _world.Messages);
        Assert.Equal(0.5f, GlobalData.MusicGameVolume);
        Assert.Equal(0.5f, GlobalData.SoundGameVolume);
    }

    [Theory]
    [InlineData(AudioCompositeType.Parallel, "parallel_")]
    [InlineData(AudioCompositeType.Sequence, "sequence_")]
    [InlineData(AudioCompositeType.Single, "single_")]
    public void Nodes_get_free_ids_from_1_to_9999_and_objects_named_after_kind_and_id(AudioCompositeType type, string prefix)
    {
        _world.Start();
        var ids = new HashSet<int>();
        for (var i = 0; i < 50; i++)
        {
            var node = _world.Audio.CreateNode(type, null)!;
            Assert.InRange(node.GetNodeId(), 1, 9999);
            // Add answers false for an id already seen, so a repeated id fails the test at once.
            Assert.True(ids.Add(node.GetNodeId()));
            Assert.Equal(prefix + node.GetNodeId(), node.AudioRoot.Name);
            Assert.Same(_world.Audio.AudioRoot!.Transform, node.AudioRoot.Transform.Parent);
        }
        Assert.Null(_world.Audio.CreateNode((AudioCompositeType)4, null));
        // The unknown kind 4 gave null and must not have left an entry among the nodes.
        Assert.Equal(50, _world.Audio.Nodes.Count);
    }

    [Fact]
    public void Destroy_ends_the_pool_and_every_node_and_a_later_init_reads_the_table_again()
    {
        _world.WithRow(1, "Audio/Once/Click.wav", AudioActionType.Once).Start();
        var root = _world.Audio.AudioRoot!;
        var node = (AudioParallel)_world.Audio.CreateNode(AudioCompositeType.Parallel, null)!;
        node.Play([1]);
        // The number in the message is the guid, which counts from 1 in a new world, and not the
        // row's id.
        _world.StepUntil(() => _world.Messages.Contains("start 1"), 60, "the click starts");

        _world.Audio.Destroy();
        // One frame lets the destruction of the root take effect before it is checked.
        _world.Step();

        Assert.Equal(["start 1", "end 1"], _world.Messages);
        Assert.Contains("end()", _world.Pool.Calls);
        Assert.True(root.IsDestroyed);
        Assert.Null(_world.Audio.GetAudioData(1));
        Assert.Empty(_world.Audio.Nodes);
        // The table was emptied by Destroy, so finding row 1 again shows that the init read it
        // anew and did not stop at an old flag.
        _world.Audio.InitAudioManager();
        Assert.NotNull(_world.Audio.GetAudioData(1));
    }

    /// <summary>
    /// Passes each question to the wrapped services and changes one answer: the raw asset whose
    /// name equals the given one, with case, gets the local path.
    /// </summary>
    private sealed class PackedAsset(IBundleServices inner, string asset, string localPath) : IBundleServices
    {
        public bool CheckContentIntegrity(string bundleName) => inner.CheckContentIntegrity(bundleName);

        public BundleAssetInfo GetAssetBundleInfo(string bundleName) => inner.GetAssetBundleInfo(bundleName);

        public RawAssetInfo GetRawAssetInfo(string assetName) =>
            assetName == asset ? new RawAssetInfo(assetName, localPath, "", 0, false) : inner.GetRawAssetInfo(assetName);

        public bool CheckHaveLocalAsset(string bundleName) => inner.CheckHaveLocalAsset(bundleName);
    }
}
