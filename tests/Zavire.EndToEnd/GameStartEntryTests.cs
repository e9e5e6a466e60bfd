/*
 * Runs the start component on a bare host instead of through the whole game's start-up. Host
 * builds the content, starts the engine and makes the canvas; Place then puts the entry and its
 * recording companion on one object and activates it, which sets the chain going. The companion
 * notes the hooks it is given, and the tests step frames until StartGame is noted or, with no
 * companion, for a fixed few.
 */
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>The framework's generic start component on the content tool's bundles, with a test companion.</summary>
public sealed class GameStartEntryTests : IDisposable
{
    private readonly string _builtIn = TempFolder.Create();
    private TestHost? _test;

    public void Dispose()
    {
        // The host goes first, as it runs on the folder deleted next; it is null if the content
        // build threw.
        _test?.Dispose();
        TempFolder.Delete(_builtIn);
    }

    private sealed class RecordingStart : IGameStart
    {
        public readonly List<string> Hooks = new();

        public override void InitPatchManager()
        {
            Hooks.Add("InitPatchManager");
            LoadingUIShow();
        }

        public override void InitConfig(ResourcesInfo? bundle)
        {
            // Notes "InitConfig True" only when a bundle arrives with its MyAssetBundle; a null at
            // either step gives "InitConfig False".
            Hooks.Add("InitConfig " + (bundle?.MyAssetBundle is not null));
            InitConfigOver();
        }

        public override void SetLayerCollisionMatrix() => Hooks.Add("SetLayerCollisionMatrix");

        public override void MnieGameProjectSetting() => Hooks.Add("MnieGameProjectSetting");

        public override void RegisterProcedure() => Hooks.Add("RegisterProcedure");

        public override void RegisterLogicCtr() => Hooks.Add("RegisterLogicCtr");

        public override void StartGame() => Hooks.Add("StartGame");
    }

    private TestHost Host()
    {
        new ContentBuilder(RepoFolder.Combine("content"), _builtIn, "Zavire").Build();
        // Kept in the field at once, so Dispose ends the host even if a later set-up line throws.
        var test = _test = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });
        AppSetting.IsReleaseAB = false;
        FrameworkComponentTypes.EnsureRegistered();
        TaggedCanvas.Make(UIModule.CanvasTag, UIModule.CameraName);
        return test;
    }

    private static (GameStartEntry Entry, RecordingStart Game) Place(bool fast = false)
    {
        var obj = new SceneObject("GameStart");
        // Inactive until both components and the entry's fields are set, so the entry does not
        // start with default values or without its companion.
        obj.SetActive(false);
        var game = obj.AddComponent<RecordingStart>();
        var entry = obj.AddComponent<GameStartEntry>();
        (entry.AppName, entry.gameId, entry.m_Fastmode) = ("Zavire", 3100, fast);
        obj.SetActive(true);
        return (entry, game);
    }

    [Fact]
    public void The_chain_hands_each_game_step_to_the_companion_in_order_and_starts_the_full_update()
    {
        var test = Host();
        var (_, game) = Place();

        test.StepUntilSettled(() => game.Hooks.Contains("StartGame"), "the chain reaches the game's start");

        // Compares the whole list, so a hook that is missing, repeated or out of order fails.
        Assert.Equal(["InitPatchManager", "InitConfig True", "SetLayerCollisionMatrix", "MnieGameProjectSetting", "RegisterProcedure",
            "RegisterLogicCtr", "StartGame"], game.Hooks);
        Assert.True(GameFrameEntry.IsStarted);
        Assert.NotNull(GameFrameEntry.HaveModule<UIModule>()?.UIRoot);
        Assert.NotEmpty(DataManagerPool.Instance.models);
        Assert.Null(GameStartEntry.AppliedCollectionSettings);
        Assert.True(test.Lines.Contains("UI模块初始化完成，开始初始化其他次级模块"));
    }

    [Fact]
    public void In_fast_mode_no_data_model_is_made()
    {
        var test = Host();
        var (_, game) = Place(fast: true);

        test.StepUntilSettled(() => game.Hooks.Contains("StartGame"), "the chain reaches the game's start");

        Assert.Empty(DataManagerPool.Instance.models);
    }

    [Fact]
    public void Without_a_companion_the_entry_writes_its_error_and_starts_nothing()
    {
        var test = Host();
        new SceneObject("GameStart").AddComponent<GameStartEntry>();
        // No hook can signal an end here, so a fixed five frames give the entry time to write its
        // error.
        test.Step(5);

        Assert.True(test.Lines.Contains("游戏启动失败，缺少游戏启动入口脚本"));
        Assert.Null(GameFrameEntry.HaveModule<VersionMondule>());
    }
}
