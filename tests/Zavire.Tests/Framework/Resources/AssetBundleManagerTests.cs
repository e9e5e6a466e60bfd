/*
 * Checks the static AssetBundleManager against a BundleWorld, which provides bundles, a manifest
 * and a host whose frames move the operations on. A test describes its bundles, calls Start, which
 * also loads the manifest unless told otherwise, and then waits for operations. Loading a bundle
 * takes a reference on it and on its dependencies, and unloading gives them back. At zero a bundle
 * is not closed at once but waits 60 s in the delayed list, where a new request can still pick it
 * up.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;

namespace Zavire.Tests.Framework.Resources;

public sealed class AssetBundleManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test for encrypted bundles replaces it; Dispose then closes the
    /// replacement.
    /// </summary>
    private BundleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static int Count(string name) => BundleWorld.Count(name);

    private static bool Delayed(string name) => AssetBundleManager.DelayedUnloadBundles.Any(b => b.m_assetBundleName == name);

    /// <summary>
    /// Takes a reference that the caller has to give back with UnloadAssetBundle; the result is
    /// null when the load failed.
    /// </summary>
    private LoadedAssetBundle? Load(string name)
    {
        var operation = AssetBundleManager.LoadAssetBundleAsync(name);
        _world.Wait(operation);
        return operation.GetAssetBundle();
    }

    [Fact]
    public void The_manifest_loads_first_and_stays_loaded()
    {
        _world.Bundle("a").Start();

        Assert.True(AssetBundleManager.AssetBundleManifestObject is not null, string.Join("\n", _world.Host.Lines.Messages));
        Assert.Equal(["a"], AssetBundleManager.AssetBundleManifestObject!.GetAllAssetBundles());
        // The bundle that carries the manifest is counted like any other, but the manifest does
        // not list it.
        Assert.Equal(1, Count("Zavire"));
        Assert.Empty(AssetBundleManager.RunningOperations);
    }

    [Fact]
    public void A_load_before_the_manifest_requests_nothing_and_ends_with_the_error()
    {
        _world.Bundle("a").Start(loadManifest: false);

        var operation = AssetBundleManager.LoadAssetBundleAsync("a");
        // The operation still has to finish without a manifest, or whoever waits for it would
        // hang.
        _world.Wait(operation);

        Assert.Null(operation.GetAssetBundle());
        Assert.Null(AssetBundleManager.GetLoadingRequest("a"));
        Assert.Equal(2, _world.Host.Lines.Count(AssetBundleManager.NoManifestError));
        Assert.Empty(AssetBundleManager.RunningOperations);
    }

    [Fact]
    public void A_bundle_and_its_dependencies_each_take_and_give_back_one_reference()
    {
        _world.Bundle("a", ["b", "c"]).Bundle("b").Bundle("c").Start();

        var a = Load("a");

        Assert.Equal("a", a!.m_assetBundleName);
        Assert.Equal((1, 1, 1), (Count("a"), Count("b"), Count("c")));
        AssetBundleManager.UnloadAssetBundle("a");
        Assert.Equal((0, 0, 0), (Count("a"), Count("b"), Count("c")));
        // A count of zero only starts the delay; all three bundles are still in memory here.
        Assert.True(Delayed("a") && Delayed("b") && Delayed("c"));
    }

    [Fact]
    public void A_shared_dependency_counts_every_bundle_that_asked_and_starts_at_one_after_an_unload()
    {
        _world.Bundle("x", ["d"]).Bundle("y", ["d"]).Bundle("z", ["d"]).Bundle("d").Start();

        var x = AssetBundleManager.LoadAssetBundleAsync("x");
        var y = AssetBundleManager.LoadAssetBundleAsync("y");
        _world.Wait(x);
        _world.Wait(y);
        // x and y were asked for while d was not loaded yet, and both requests count. z comes when
        // d is already loaded and raises the count to 3 by the other path.
        Assert.Equal(2, Count("d"));
        Load("z");
        Assert.Equal(3, Count("d"));

        foreach (var name in new[] { "x", "y", "z" })
            AssetBundleManager.UnloadAssetBundle(name);
        _world.Seconds(61);
        Assert.Null(BundleWorld.Loaded("d"));
        Load("x");
        // The reload starts a new count of 1, with nothing left over from the three earlier users.
        Assert.Equal(1, Count("d"));
    }

    [Fact]
    public void The_same_bundle_asked_for_twice_while_in_flight_lands_with_a_reference_for_each()
    {
        _world.Bundle("a", ["b"]).Bundle("b").Start();

        var first = AssetBundleManager.LoadAssetBundleAsync("a");
        var second = AssetBundleManager.LoadAssetBundleAsync("a");
        _world.Wait(first);
        _world.Wait(second);

        // Both requests share one load, yet each takes its own reference, on the dependency as
        // well, so two unloads are needed to reach zero.
        Assert.Equal((2, 2), (Count("a"), Count("b")));
        AssetBundleManager.UnloadAssetBundle("a");
        AssetBundleManager.UnloadAssetBundle("a");
        Assert.Equal((0, 0), (Count("a"), Count("b")));
        AssetBundleManager.UnloadAssetBundle("a");
        // An unload too many leaves the count at 0 and does not take it below.
        Assert.Equal(0, Count("a"));
    }

    [Fact]
    public void A_bundle_asked_for_again_within_the_delay_is_kept_and_unloads_60_s_after_its_last_release()
    {
        _world.Bundle("a").Start();
        var record = Load("a");
        AssetBundleManager.UnloadAssetBundle("a");

        _world.Seconds(30);
        // The same record comes back without a new request, which also stops the countdown.
        Assert.Same(record, Load("a"));
        Assert.Null(AssetBundleManager.GetLoadingRequest("a"));
        Assert.Equal(1, Count("a"));
        Assert.False(Delayed("a"));
        Assert.Equal(LoadedAssetBundle.NotCountingDown, record!.m_retrieveStartTime);

        AssetBundleManager.UnloadAssetBundle("a");
        // The countdown starts afresh with the second release: 59.5 s later the bundle is still
        // there, although the first release is 89.5 s back. Another 0.75 s makes 60.25 s, and it
        // is gone.
        _world.Seconds(59.5f);
        Assert.NotNull(BundleWorld.Loaded("a"));
        _world.Seconds(0.75f);
        Assert.Null(BundleWorld.Loaded("a"));
        Assert.True(record.m_AssetBundle.IsUnloaded);
    }

    [Fact]
    public void A_released_bundle_is_not_unloaded_while_time_stands_still()
    {
        _world.Bundle("a").Start();
        Load("a");
        AssetBundleManager.UnloadAssetBundle("a");

        _world.Host.Host.Clock.TimeScale = 0;
        // The delay runs on scaled time, so 120 s of frames at scale 0 count for nothing, and the
        // full 60 s are still to come afterwards.
        _world.Seconds(120);
        Assert.NotNull(BundleWorld.Loaded("a"));
        _world.Host.Host.Clock.TimeScale = 1;
        _world.Seconds(60.25f);
        Assert.Null(BundleWorld.Loaded("a"));
    }

    [Fact]
    public void A_corrupt_bundle_ends_its_load_with_one_error_line_and_a_new_request_tries_again()
    {
        _world.Bundle("a").Start();
        var path = Path.Combine(_world.Folder.GameDir, "a");
        var listed = File.ReadAllBytes(path);
        File.WriteAllBytes(path, [1, 2, 3, 4]);

        var operation = AssetBundleManager.LoadAssetBundleAsync("a");
        _world.Wait(operation);
        // Polling a finished operation again must not write the error a second time, as the count
        // of 1 below checks.
        operation.IsDone();

        Assert.Null(operation.GetAssetBundle());
        Assert.Equal("a is not a valid asset bundle.", AssetBundleManager.LoadErrors["a"]);
        Assert.Equal(1, _world.Host.Lines.Count("a is not a valid asset bundle."));
        Assert.Empty(AssetBundleManager.RunningOperations);

        File.WriteAllBytes(path, listed);
        // A failed load is not remembered as final: with the good bytes back the new request
        // succeeds and removes the stored error.
        Assert.Equal("a", Load("a")?.m_assetBundleName);
        Assert.False(AssetBundleManager.LoadErrors.ContainsKey("a"));
    }

    public static TheoryData<string, byte[]> Damages() => new()
    {
        // A bundle cut short, and one of the right size with a changed byte: neither is opened.
        { "bytes where the manifest lists", [] },
        { "MD5 ", [0xFF] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_local_bundle_that_is_not_the_listed_file_is_refused_and_reported(string reason, byte[] damage)
    {
        _world.Bundle("a").Start();
        var path = Path.Combine(_world.Folder.GameDir, "a");
        var bytes = File.ReadAllBytes(path);
        // An empty damage array cuts off the last byte, which the size check catches. Otherwise
        // XOR with 0xFF changes the last byte and keeps the length, so only the MD5 comparison can
        // notice.
        if (damage.Length == 0)
            bytes = bytes[..^1];
        else
            bytes[^1] ^= damage[0];
        File.WriteAllBytes(path, bytes);
        var failed = new List<string>();
        AssetBundleManager.BundleLoadFailed += failed.Add;

        var operation = AssetBundleManager.LoadAssetBundleAsync("a");
        _world.Wait(operation);

        Assert.Null(operation.GetAssetBundle());
        Assert.True(_world.Host.Lines.Contains("本地资源包与清单不符，已拒绝: "));
        Assert.True(_world.Host.Lines.Contains(reason));
        Assert.Equal(["a"], failed);
    }

    [Fact]
    public void A_bundle_that_depends_on_a_failed_one_ends_with_the_dependency_s_error()
    {
        _world.Bundle("a", ["b"]).Bundle("b", stored: [9, 9]).Start();

        var operation = AssetBundleManager.LoadAssetBundleAsync("a");
        _world.Wait(operation);

        Assert.Null(operation.GetAssetBundle());
        Assert.True(_world.Host.Lines.Contains("b is not a valid asset bundle."));
        // Unloading after a failed load must do no harm: the count stays at 0.
        AssetBundleManager.UnloadAssetBundle("a");
        Assert.Equal(0, Count("a"));
    }

    [Fact]
    public void A_bundle_without_a_local_file_ends_its_load_instead_of_waiting()
    {
        _world.Start();

        var operation = AssetBundleManager.LoadAssetAsync("missing", "missing.txt", typeof(TextAsset));
        _world.Wait(operation);

        Assert.Null(operation.GetAsset<TextAsset>());
        // The offset is 0 because this world is not encrypted.
        Assert.True(_world.Host.Lines.Contains("[missing]本地资源未找到 offset=0"));
        Assert.Empty(AssetBundleManager.RunningOperations);
    }

    [Fact]
    public void An_asset_loads_as_its_type_and_as_none_of_another()
    {
        _world.Bundle("a").Start();

        var operation = AssetBundleManager.LoadAssetAsync("a", "a.txt", typeof(TextAsset));
        Assert.Equal(0f, operation.Progress());
        _world.Wait(operation);

        Assert.Equal("a", operation.GetAsset<TextAsset>()!.Text);
        Assert.Null(operation.GetAsset<AssetBundleManifest>());
    }

    [Fact]
    public void Progress_of_an_asset_and_a_bundle_operation_on_a_loaded_bundle_waits_for_the_next_update()
    {
        _world.Bundle("a").Start();
        Load("a");

        var asset = AssetBundleManager.LoadAssetAsync("a", "a.txt", typeof(TextAsset));
        var bundle = AssetBundleManager.LoadAssetBundleAsync("a");
        Assert.Equal((0f, 0f), (asset.Progress(), bundle.Progress()));
        Assert.False(bundle.IsDone());

        _world.Host.Step();
        Assert.Equal(1f, bundle.Progress());
        Assert.True(bundle.IsDone());
        // One step finishes the bundle operation, since the bundle is already loaded. The asset
        // operation still has to fetch the asset from it and needs further frames.
        Assert.False(asset.IsDone());
        _world.Wait(asset);
        Assert.Equal(1f, asset.Progress());
    }

    [Fact]
    public void Unloading_all_but_nothing_keeps_only_the_manifest_bundle()
    {
        _world.Bundle("a", ["b"]).Bundle("b").Start();
        Load("a");
        AssetBundleManager.UnloadAssetBundle("a");

        var keep = new List<string>();
        AssetBundleManager.UnloadAllExcept(keep);

        Assert.Equal(["Zavire"], AssetBundleManager.LoadedAssetBundles.Keys);
        // The call adds the manifest bundle to the caller's own list, so the list passed in is
        // changed.
        Assert.Equal(["Zavire"], keep);
        // The delayed bundles go right away, without waiting out their 60 s.
        Assert.Empty(AssetBundleManager.DelayedUnloadBundles);
    }

    [Fact]
    public void A_kept_bundle_keeps_its_dependencies()
    {
        _world.Bundle("a", ["b"]).Bundle("b").Bundle("c").Start();
        Load("a");
        Load("c");

        AssetBundleManager.UnloadAllExcept(["a"]);

        // b stays because a depends on it, while c goes although its reference was not given back.
        // Ordinal order puts the capital Z before the small letters.
        Assert.Equal(["Zavire", "a", "b"], AssetBundleManager.LoadedAssetBundles.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_scene_loads_from_its_bundle_once_the_bundle_is_loaded()
    {
        // The bundle holds the scene as "Game.scene", while the load asks for it as "Game".
        _world.Bundle("scene/game.orbet.orbet3d", stored: new BundleWriter("scene/game.orbet.orbet3d").Add("Game.scene", BundleAssetKind.Scene, [1]).ToArray()).Start();

        var operation = AssetBundleManager.LoadLevelAsync("scene/game.orbet.orbet3d", "Game", isAdditive: true);
        Assert.Equal(0f, operation.Progress());
        _world.Wait(operation);

        Assert.NotNull(_world.Host.Host.Scenes.GetLoaded("Game"));
        Assert.Equal(1f, operation.Progress());
    }

    [Fact]
    public void A_scene_operation_whose_activation_is_held_stays_not_done_until_it_is_allowed()
    {
        _world.Bundle("scene/game.orbet.orbet3d", stored: new BundleWriter("scene/game.orbet.orbet3d").Add("Game.scene", BundleAssetKind.Scene, [1]).ToArray()).Start();
        var operation = (AssetBundleLoadLevelOperation)AssetBundleManager.LoadLevelAsync("scene/game.orbet.orbet3d", "Game", isAdditive: true);
        // Request is null until the bundle is loaded and the scene load has begun; only then can
        // activation be held back.
        _world.Host.StepUntilSettled(() => operation.Request is not null, "the scene load starts");
        operation.Request!.AllowSceneActivation = false;

        _world.Host.Step(10);

        Assert.False(operation.IsDone());
        Assert.True(operation.Progress() < 1f);
        Assert.Null(_world.Host.Host.Scenes.GetLoaded("Game"));

        operation.Request.AllowSceneActivation = true;
        _world.Wait(operation);

        Assert.NotNull(_world.Host.Host.Scenes.GetLoaded("Game"));
    }

    [Fact]
    public void Encrypted_bundles_are_read_from_byte_512()
    {
        // The manager is static, so the first world has to be closed before another one sets it up
        // with encryption.
        _world.Dispose();
        _world = new BundleWorld(encrypted: true);
        _world.Bundle("a").Start();

        var record = Load("a");

        Assert.Equal((ulong)AppSetting.BundleOffset, AssetBundleManager.ReadOffset);
        Assert.Equal("a", record!.m_AssetBundle.LoadAsset<TextAsset>("a.txt")!.Text);
    }

    [Fact]
    public void Shutdown_unloads_everything_and_keeps_the_manifest()
    {
        _world.Bundle("a").Start();
        var record = Load("a");

        AssetBundleManager.Shutdown();

        Assert.Empty(AssetBundleManager.LoadedAssetBundles);
        // The reference taken above was not given back; Shutdown unloads the bundle all the same.
        Assert.True(record!.m_AssetBundle.IsUnloaded);
        Assert.Null(AssetBundleManager.ManagerObject);
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
    }
}
