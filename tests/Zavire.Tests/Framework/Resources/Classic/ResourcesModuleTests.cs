using Zavire.Engine;
using Zavire.Framework.Resources;
using Zavire.Framework.Logging;
using Zavire.Framework.Pools;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;

namespace Zavire.Tests.Framework.Resources.Classic;

public sealed class ResourcesModuleTests : IDisposable
{
    private const string PanelKey = "ui/panel.prefab.orbet3d";

    private readonly ClassicWorld _world = new();

    public ResourcesModuleTests() => CLog.SetIsShowLog(true);

    public void Dispose() => _world.Dispose();

    private ClassicWorld WithPanel() => _world.WithTemplate(PanelKey, "Panel").Start();

    [Fact]
    public void Two_requests_before_an_update_make_one_load_and_both_get_the_record_with_the_second_arguments()
    {
        WithPanel();
        var calls = new List<(string Who, ResourcesInfo? Info)>();
        var first = _world.Resources.LoadPrefab("UI/Panel", i => calls.Add(("first", i)), ["a"]);
        var second = _world.Resources.LoadPrefab("UI/Panel", i => calls.Add(("second", i)), ["b"]);

        _world.StepUntil(() => calls.Count == 2, 10, "both callbacks run");

        Assert.Same(first, second);
        Assert.Equal(["first", "second"], calls.Select(c => c.Who));
        Assert.Same(calls[0].Info, calls[1].Info);
        Assert.Equal("b", calls[0].Info!.GetArg<string>(0));
        Assert.Equal(PanelKey, calls[0].Info!.bundleName);
        Assert.IsType<Template>(calls[0].Info!.mainObject);
        Assert.Equal("Panel", calls[0].Info!.Instantiate()!.Name);
    }

    [Fact]
    public void A_loaded_record_answers_later_requests_without_a_load_and_a_released_one_loads_again()
    {
        WithPanel();
        ResourcesInfo? first = null;
        _world.Resources.LoadPrefab("UI/Panel", i => first = i, ["first"]);
        _world.StepUntil(() => first is not null, 10, "the first load");
        _world.Step(); // the finishing loader's slot is back
        var slots = _world.Resources.FreeLoadSlots;

        ResourcesInfo? again = null;
        _world.Resources.LoadPrefab("UI/Panel", i => again = i, ["second"]);
        _world.Step();
        Assert.Same(first, again);
        Assert.Equal("first", again!.GetArg<string>(0));
        Assert.Equal(slots + 1, _world.Resources.FreeLoadSlots);

        // Delivered twice, so it takes two releases; a third only warns.
        _world.Resources.UnloadUnusedBundle(first);
        Assert.False(first!.isReleased);
        _world.Resources.UnloadUnusedBundle(first);
        Assert.True(first.isReleased);
        _world.Resources.UnloadUnusedBundle(first);
        Assert.True(_world.Test.Lines.Contains("卸载资源失败,资源已经被释放了[" + PanelKey + "]"));

        ResourcesInfo? reloaded = null;
        _world.Resources.LoadPrefab("UI/Panel", i => reloaded = i, null);
        _world.StepUntil(() => reloaded is not null, 10, "the reload");
        Assert.NotSame(first, reloaded);
        Assert.NotNull(reloaded!.mainObject);
    }

    [Fact]
    public void A_window_released_while_a_second_copy_holds_it_keeps_its_bundle_past_the_unload_delay()
    {
        WithPanel();
        ResourcesInfo? closing = null, reopened = null;
        _world.Resources.LoadPrefab("UI/Panel", i => closing = i, null);
        _world.StepUntil(() => closing is not null, 10, "the window loads");
        _world.Resources.LoadPrefab("UI/Panel", i => reopened = i, null);
        _world.StepUntil(() => reopened is not null, 10, "the window opens again");

        _world.Resources.UnloadUnusedBundle(closing);
        _world.Step(62 * 10, 0.1f);
        Assert.NotNull(AssetBundleManager.GetLoadedAssetBundle(PanelKey, out _, out _));
        Assert.NotNull(reopened!.Instantiate());

        _world.Resources.UnloadUnusedBundle(reopened);
        _world.Step(62 * 10, 0.1f);
        Assert.Null(AssetBundleManager.GetLoadedAssetBundle(PanelKey, out _, out _));
    }

    [Fact]
    public void Of_150_queued_loads_100_start_in_one_update_and_the_rest_as_slots_come_back()
    {
        for (var i = 0; i < 150; i++)
            _world.WithTemplate($"many/p{i}.prefab.orbet3d", $"p{i}");
        _world.Start();
        var done = 0;
        for (var i = 0; i < 150; i++)
            _world.Resources.LoadPrefab($"Many/P{i}", _ => done++, null);

        _world.Step();
        Assert.Equal(0, _world.Resources.FreeLoadSlots);
        _world.StepUntil(() => done == 150, 60, "every load finishes");
        Assert.False(_world.Resources.IsBusy);
    }

    [Fact]
    public void A_bundle_the_services_do_not_know_completes_with_a_record_without_bundle()
    {
        _world.Start();
        ResourcesInfo? info = null;
        var called = false;
        _world.Resources.LoadAsset("Textures/Missing", i => (called, info) = (true, i), null);

        _world.StepUntil(() => called, 30, "the failed load still calls back");

        Assert.NotNull(info);
        Assert.Null(info!.mainObject);
        Assert.Null(info.Instantiate());
        Assert.True(_world.Test.Lines.Contains("LoadrID" + "textures/missing.orbet3d" + "异常"));
        Assert.False(_world.Resources.IsBusy);
    }

    [Fact]
    public void Unloading_all_keeps_the_listed_bundles_and_the_configuration_and_resets_the_queue()
    {
        WithPanel();
        _world.Resources.UnloadAllAssetBundle(new[] { "UI/Common", "ui/common" });

        Assert.Equal(1, _world.Test.Lines.Count("ResourcesModule:保留资源[ui/common.orbet3d]"));
        Assert.Equal(1, _world.Test.Lines.Count("ResourcesModule:资源重复[ui/common.orbet3d]"));
        Assert.True(_world.Test.Lines.Contains("ResourcesModule:保留资源[data/config.orbet3d]"));
        Assert.Equal(ResourcesModule.MaxLoadCount, _world.Resources.FreeLoadSlots);
        Assert.False(_world.Resources.IsBusy);
    }

    [Theory]
    [InlineData("MineGameMain", "scene/minegamemain.orbet.orbet3d", "MineGameMain")]
    [InlineData("Scenes/Level1", "scene/scenes/level1.orbet.orbet3d", "Level1")]
    public void Scene_keys_and_names(string path, string key, string name)
    {
        Assert.Equal(key, ResourceKeys.Scene(path));
        Assert.Equal(name, ResourceKeys.FileName(path));
    }

    [Fact]
    public void A_scene_loads_from_its_bundle_with_progress_and_a_missing_one_ends_as_failed()
    {
        _world.WithBundle("scene/level1.orbet.orbet3d", null,
            ("Scenes/Level1.scene", BundleAssetKind.Scene, System.Text.Encoding.UTF8.GetBytes("""{"roots":[{"name":"Board"}]}"""))).Start();
        var progress = new List<float>();
        var finished = false;
        var loader = _world.Resources.LoadScene("Level1", _ => finished = true, false, progress.Add);

        _world.StepUntil(() => finished, 30, "the scene loads");
        Assert.Equal(LoadState.State_Complete, loader.state);
        Assert.Equal(1f, progress[^1]);
        Assert.NotNull(SceneObject.Find("Board"));
        Assert.True(_world.Test.Lines.Contains("Finished loading scene Level1 in "));

        finished = false;
        var missing = _world.Resources.LoadScene("Nowhere", _ => finished = true, false, null);
        _world.StepUntil(() => finished, 30, "the missing scene ends");
        Assert.Equal(LoadState.State_Error, missing.state);
        Assert.True(_world.Test.Lines.Contains("Cant load AB : scene/nowhere.orbet.orbet3d"));
    }

    [Fact]
    public void The_scene_object_pool_spawns_templates_from_bundles_and_a_missing_one_answers_none()
    {
        _world.WithTemplate("board/cup.prefab.orbet3d", "Cup").Start();
        var pool = new NormalPool();
        pool.CreateObjectPool("cups", 10, 60, null, cacheTemplates: true);
        var spawned = new List<SceneObject?>();

        pool.Spawn("Board/Cup", spawned.Add);
        pool.Spawn("Board/Missing", spawned.Add);
        _world.StepUntil(() => spawned.Count == 2, 30, "both spawns answer");

        Assert.Equal("Cup", spawned[0]!.Name.Replace("(Clone)", ""));
        Assert.Null(spawned[1]);
        pool.DestroyObjectPool();
    }

    [Fact]
    public void With_the_package_stack_on_the_classic_facade_refuses_with_one_line()
    {
        WithPanel();
        AppSetting.UseNewRes = true;

        ResLoadHelper.LoadPrefab("Title", _ => throw new InvalidOperationException("never called"));
        Assert.Null(ResLoadHelper.LoadAsset("UI/Panel", null));
        _world.Step(3);

        Assert.Equal(2, _world.Test.Lines.Count("当前使用的是新资源加载，请使用NewResLoadHelper"));
    }
}
