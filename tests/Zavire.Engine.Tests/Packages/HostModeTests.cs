/*
 * Runs host-mode packages against a real loopback HTTP server, from start-up through updates and
 * downloads to a restart. The built-in folder holds version 1, while version 2 is kept in _remote
 * and answered by Serve, which also counts requests per path in _hits. Start builds a package
 * wired to both, Wait steps frames in real time until an operation ends, and TextAt shows which
 * version of an asset is in use. Tests steer the server by changing _remoteVersion, _failingOnMain
 * and _remote before the request concerned.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Zavire.Testing;
using static Zavire.Engine.Tests.Packages.PackageFixture;

namespace Zavire.Engine.Tests.Packages;

public sealed class HostModeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test replaces it with the host that Restart returns;
    /// Dispose then ends the current one.
    /// </summary>
    private TestHost _test = new();
    private readonly string _builtIn;
    private readonly Dictionary<string, byte[]> _remote;
    /// <summary>
    /// Keyed by path with its address part, such as "main/ui_v2.bundle", so main and fallback
    /// requests are counted apart.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _hits = new();
    /// <summary>
    /// File names answered with 404 under "main" while "fallback" still serves them; the byte
    /// values carry no meaning.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte> _failingOnMain = new();
    private readonly LoopbackServer _server;
    private string _remoteVersion = "2";

    /// <summary>
    /// The suffix changes the file name and not the bundle name: "ui" is ui.bundle in version 1 and
    /// ui_v2.bundle in version 2, so an update sees a new file of the same bundle.
    /// </summary>
    private static Bundle Ui(string text, string suffix = "") =>
        new("ui", BundleLoadMethod.Normal, [("ui/uiroot.prefab", "UI/UIRoot.txt", BundleAssetKind.Text, text)], Dependencies: ["common"], FileSuffix: suffix);

    /// <summary>
    /// Written identically in both versions, so an update has no reason to download it.
    /// </summary>
    private static readonly Bundle Common = new("common", BundleLoadMethod.FileOffset, [("common/strings.json", "Common/Strings.json", BundleAssetKind.Text, "shared")]);
    /// <summary>
    /// Found in the remote version alone, and the one bundle with a tag, which the tag downloader
    /// test counts on.
    /// </summary>
    private static readonly Bundle Extra = new("extra", BundleLoadMethod.Normal, [("extra/level.json", "Extra/Level.json", BundleAssetKind.Text, "extra")], Tags: ["extra"]);

    private sealed class Remote(string baseUrl) : IRemoteServices
    {
        public string GetRemoteMainURL(string fileName) => baseUrl + "main/" + fileName;

        public string GetRemoteFallbackURL(string fileName) => baseUrl + "fallback/" + fileName;
    }

    private sealed class BuiltInQuery(Func<AssetPackage> package) : IBuildinQueryServices
    {
        /// <summary>
        /// The package is fetched through the delegate at query time, and its own built-in manifest
        /// gives the answer.
        /// </summary>
        public bool Query(string packageName, string fileName, string bundleName) => package().IsInPackageBuild(fileName, bundleName);
    }

    public HostModeTests()
    {
        _builtIn = Path.Combine(_test.DataDir, "builtin");
        Write(_builtIn, "1", Ui("built in"), Common);
        // The server answers from the returned dictionary, not from the folder, so removing an
        // entry later is enough to make that file answer 404.
        _remote = Write(Path.Combine(_test.DataDir, "remote"), "2", Ui("updated", "_v2"), Common, Extra);
        _server = new LoopbackServer(Serve);
    }

    private async Task Serve(HttpListenerContext context, CancellationToken stop)
    {
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        // Counted before the answer is chosen, so requests that end in 404 are included.
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        // Splits at the first slash: "main/ui_v2.bundle" gives "main" and "ui_v2.bundle". Both
        // addresses made by Remote contain that slash, which the ranges need.
        var slash = path.IndexOf('/');
        var (where, file) = (path[..slash], path[(slash + 1)..]);
        // The version text comes from the field and not from the stored version file, so a test
        // can announce another version without writing a new package.
        byte[]? body = file == PackageManifest.VersionFileName(Package) ? System.Text.Encoding.UTF8.GetBytes(_remoteVersion) : _remote.GetValueOrDefault(file);
        if (body is null || (where == "main" && _failingOnMain.ContainsKey(file)))
        {
            context.Response.StatusCode = 404;
            return;
        }
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body, stop);
    }

    private AssetPackage Start()
    {
        // Done here and not in the constructor, since a test that restarts its host calls Start a
        // second time.
        AssetPackages.Initialize();
        var package = AssetPackages.CreatePackage(Package);
        var init = Wait(package.InitializeAsync(new PackageInitParameters
        {
            PlayMode = PackagePlayMode.Host,
            BuildinRootDirectory = _builtIn,
            DecryptionServices = new Hooks(),
            BuildinQueryServices = new BuiltInQuery(() => package),
            RemoteServices = new Remote(_server.BaseUrl),
        }));
        Assert.Equal(PackageOperationStatus.Succeed, init.Status);
        return package;
    }

    /// <summary>Steps frames spaced in real time: downloads come from a real server.</summary>
    private T Wait<T>(T operation) where T : AsyncOperation
    {
        var watch = Stopwatch.StartNew();
        while (!operation.IsDone && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _test.Step();
            // Gives the server and the network real time to work; stepping without a pause would
            // run through frames far faster than answers arrive.
            Thread.Sleep(1);
        }
        Assert.True(operation.IsDone, "the operation did not end");
        return operation;
    }

    private string TextAt(AssetPackage package, string location)
    {
        var handle = Wait(package.LoadAssetAsync<TextAsset>(location));
        // A failed load becomes readable text, so a failing comparison shows the load error
        // instead of a null.
        var text = handle.GetAssetObject<TextAsset>()?.Text ?? "(failed: " + handle.LastError + ")";
        // The handle must be given up here, or the old bundle would stay in use and block its
        // newer file after an update.
        handle.Release();
        return text;
    }

    private int Hits(string path) => _hits.GetValueOrDefault(path);

    [Fact]
    public void An_update_downloads_what_changed_switches_the_manifest_and_is_kept_for_the_next_start()
    {
        var package = Start();
        Assert.Equal("built in", TextAt(package, "ui/uiroot.prefab"));
        // Both bundles needed so far are built in, so neither start-up nor the load may have sent
        // a request.
        Assert.Empty(_hits);

        var version = Wait(package.RequestPackageVersionAsync());
        Assert.Equal("2", version.PackageVersion);
        // Fetches the content of version 2 without switching to it: further down the asset still
        // reads "built in" after the download is over.
        var content = Wait(package.PreDownloadContentAsync(version.PackageVersion));
        var downloader = content.CreateResourceDownloader(10, 3, 60);
        var started = new List<string>();
        var progress = new List<(int, int, long, long)>();
        bool? over = null;
        downloader.OnStartDownloadFileCallback = (file, _) => started.Add(file);
        downloader.OnDownloadProgressCallback = (a, b, c, d) => progress.Add((a, b, c, d));
        downloader.OnDownloadOverCallback = ok => over = ok;
        // Creating a downloader starts nothing; callbacks are set first and BeginDownload sets it
        // going.
        Assert.Equal(PackageOperationStatus.None, downloader.Status);
        downloader.BeginDownload();
        Wait(downloader);

        // Sorted before comparing, because files may start in any order; sorting and reversing
        // puts ui_v2 before extra.
        Assert.Equal(["ui_v2.bundle", "extra.bundle"], started.Order().Reverse());
        // The last report must be complete: 2 of 2 files and all bytes.
        Assert.Equal((2, 2, downloader.TotalDownloadBytes, downloader.TotalDownloadBytes), progress[^1]);
        Assert.True(over);
        Assert.Equal(0, Hits("main/common.bundle"));
        Assert.Equal("built in", TextAt(package, "ui/uiroot.prefab"));

        // Switches the manifest. The unload after it drops the old ui bundle, which TextAt has
        // released, so that its new file can be opened.
        Assert.Equal(PackageOperationStatus.Succeed, Wait(package.UpdatePackageManifestAsync("2")).Status);
        package.UnloadUnusedAssets();
        Assert.Equal("2", package.GetPackageVersion());
        Assert.Equal("updated", TextAt(package, "ui/uiroot.prefab"));
        // Still one request: the load used the file downloaded earlier.
        Assert.Equal(1, Hits("main/ui_v2.bundle"));

        // The new host must find the saved version and the downloaded bundle again; the request
        // count staying at 1 proves that nothing was fetched twice.
        _test = _test.Restart();
        var restarted = Start();
        Assert.Equal("2", restarted.GetPackageVersion());
        Assert.Equal("updated", TextAt(restarted, "ui/uiroot.prefab"));
        Assert.Equal(1, Hits("main/ui_v2.bundle"));
    }

    [Fact]
    public void A_bundle_not_yet_local_is_downloaded_when_loaded_using_the_fallback_when_the_main_address_fails()
    {
        var package = Start();
        _failingOnMain["ui_v2.bundle"] = 0;
        // Updating the manifest downloads no bundle, so the load below has to fetch ui_v2.bundle
        // itself.
        Wait(package.UpdatePackageManifestAsync("2", savePackageVersion: false));

        Assert.Equal("updated", TextAt(package, "ui/uiroot.prefab"));
        // One failed request to the main address, then one to the fallback that succeeds.
        Assert.Equal((1, 1), (Hits("main/ui_v2.bundle"), Hits("fallback/ui_v2.bundle")));
        Assert.Equal("extra", TextAt(package, "extra/level.json"));
    }

    [Fact]
    public void A_new_file_of_a_bundle_still_in_use_is_refused_until_the_old_one_is_released()
    {
        var package = Start();
        // This handle keeps ui.bundle open across the update, which itself succeeds; the conflict
        // shows up at the next load.
        var held = Wait(package.LoadAssetAsync<TextAsset>("ui/uiroot.prefab"));
        Wait(package.UpdatePackageManifestAsync("2"));

        var blocked = Wait(package.LoadAssetAsync<TextAsset>("ui/uiroot.prefab"));
        Assert.Equal(PackageOperationStatus.Failed, blocked.Status);
        Assert.Contains("of an older manifest (ui.bundle) is still in use", blocked.LastError);
        Assert.Equal("built in", held.GetAssetObject<TextAsset>()!.Text);

        held.Release();
        // The refused handle is released as well, so that nothing refers to the bundle when unused
        // assets are unloaded.
        blocked.Release();
        package.UnloadUnusedAssets();
        Assert.Equal("updated", TextAt(package, "ui/uiroot.prefab"));
    }

    [Fact]
    public void A_tag_downloader_fetches_only_its_tags_and_a_failing_file_ends_it_failed()
    {
        var package = Start();
        Wait(package.UpdatePackageManifestAsync("2"));
        // Counted from the manifest at creation: of the three remote bundles, extra alone has the
        // tag.
        var tagged = package.CreateResourceDownloader(["extra"], 10, 3, 60);
        Assert.Equal(1, tagged.TotalDownloadCount);

        // Removed after the downloader has been made, so the file is still on its list but both
        // addresses now answer 404.
        _remote.Remove("extra.bundle");
        var errors = new List<string>();
        bool? over = null;
        tagged.OnDownloadErrorCallback = (file, _) => errors.Add(file);
        tagged.OnDownloadOverCallback = ok => over = ok;
        tagged.BeginDownload();
        Wait(tagged);

        Assert.Equal(PackageOperationStatus.Failed, tagged.Status);
        // The error is reported once for the file, not once for each of the four attempts.
        Assert.Equal(["extra.bundle"], errors);
        Assert.False(over);
        Assert.Equal(4, Hits("main/extra.bundle") + Hits("fallback/extra.bundle")); // 1 + 3 retries, main and fallback in turn
    }

    [Fact]
    public void Remote_names_that_would_leave_the_package_folder_are_refused()
    {
        var package = Start();
        // Covers both ways in: a version text sent by the server, and below it one passed directly
        // by the caller. Both must fail and leave version 1 active.
        _remoteVersion = "../../evil";

        var version = Wait(package.RequestPackageVersionAsync());
        var update = Wait(package.UpdatePackageManifestAsync("../../evil"));

        Assert.Equal(PackageOperationStatus.Failed, version.Status);
        Assert.Contains("not a valid version", version.Error);
        Assert.Equal(PackageOperationStatus.Failed, update.Status);
        Assert.Equal("1", package.GetPackageVersion());
    }

    public void Dispose()
    {
        _server.Dispose();
        _test.Dispose();
    }
}
