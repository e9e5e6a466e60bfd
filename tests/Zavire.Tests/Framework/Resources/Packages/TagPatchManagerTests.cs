/*
 * Checks TagPatchManager, which downloads the bundles carrying given tags without a version
 * change. The tests cover the three ways a run can end: refused in offline mode, nothing to
 * download, and a real download from the loopback server. Each writes its packages first and then
 * starts the module.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Tests.Framework.Resources.Packages;

public sealed class TagPatchManagerTests : IDisposable
{
    private readonly PackageWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Offline_mode_reports_its_text_as_an_error_and_to_ErrorAction()
    {
        _world.WriteBuiltIn(new PackageFolder().Bundle("ui").Asset("UI/A.txt", BundleAssetKind.Text, "a"), "1");
        _world.Start(PackagePlayMode.Offline);
        string? reported = null;
        var called = false;

        new TagPatchManager { ErrorAction = e => reported = e }.StartPatch(["extra"], () => called = true);
        // Three more frames give a wrongly fired callback the chance to show.
        _world.Host.Step(3);

        Assert.Equal("当前为单机模式 无法使用下载功能", reported);
        Assert.Equal(1, _world.Host.Lines.Count("当前为单机模式 无法使用下载功能"));
        Assert.False(called);
    }

    [Fact]
    public void Host_mode_calls_back_at_once_with_nothing_to_download_and_after_the_download_otherwise()
    {
        var folder = new PackageFolder().Bundle("ui").Asset("UI/A.txt", BundleAssetKind.Text, "a");
        _world.WriteBuiltIn(folder, "1");
        _world.Start(PackagePlayMode.Host);
        var calls = 0;

        // No bundle carries this tag, so the callback must come without a single request to the
        // server.
        new TagPatchManager().StartPatch(["nothing-has-this-tag"], () => calls++);
        _world.Settle(() => calls == 1, "nothing to download calls back");

        Assert.Empty(_world.Requests);
    }

    [Fact]
    public void A_started_download_calls_the_over_callback_and_then_the_callback()
    {
        _world.WriteBuiltIn(new PackageFolder().Bundle("ui").Asset("UI/A.txt", BundleAssetKind.Text, "a"), "1");
        // The cached manifest of the same version knows a tagged bundle that only the server has.
        var sandbox = Path.Combine(_world.Host.DataDir, "Packages", YOResourcesModule.PackageName);
        // Written to the module's own data folder before Start, so that start-up can find this
        // manifest. It has the built-in version number, 1, but lists one bundle more.
        var files = new PackageFolder().Bundle("ui").Asset("UI/A.txt", BundleAssetKind.Text, "a")
            .Bundle("extra", tags: ["extra"]).Asset("Extra/B.txt", BundleAssetKind.Text, "b").Write(sandbox, "1");
        // Write puts the bundle file beside the manifest, so it is moved away; otherwise it could
        // be found locally and nothing would need downloading.
        File.Move(Path.Combine(sandbox, "extra.bundle"), Path.Combine(_world.Host.DataDir, "extra.bundle"));
        // The server gets the very bytes that Write returned, so their length and MD5 match the
        // manifest entry and the download passes its check.
        _world.Remote["extra.bundle"] = files["extra.bundle"];
        var module = _world.Start(PackagePlayMode.Host);
        var order = new List<string>();

        new TagPatchManager { OnDownloadOverCallback = ok => order.Add("over " + ok) }.StartPatch(["extra"], () => order.Add("callback"));
        _world.Settle(() => order.Count == 2, "the tagged download ends");

        Assert.Equal(["over True", "callback"], order);
        // Loading the asset proves that the downloaded bundle is usable at once, without another
        // start.
        Assert.Equal("b", ((TextAsset?)_world.Wait(module.LoadAsset("Extra/B.txt", null)).mainObject)?.Text);
    }
}
