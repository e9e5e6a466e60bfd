/*
 * Loads bundles through AssetBundleManager on a web platform setting, with a loopback server
 * playing the remote resource root. The server answers from the world's own folder, so downloads
 * match the manifest unless a test sets _tampered, which replaces the bytes of bundle "b" only.
 */
using System.Net;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class WebBundleLoadTests : IDisposable
{
    private readonly BundleWorld _world = new();
    private readonly LoopbackServer _server;
    /// <summary>
    /// While null, "b" is served from disk; tests must set it before starting the load.
    /// </summary>
    private byte[]? _tampered;

    public WebBundleLoadTests()
    {
        // The server must be running before its address goes into the settings, and bundles and
        // platform must be set before the world starts.
        _server = new LoopbackServer(Serve);
        _world.Bundle("a").Bundle("b");
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        AppSetting.Webgl_dy_RemoteURL = _server.BaseUrl.TrimEnd('/');
        _world.Start();
    }

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    // Serves the game folder as the remote web resource root does; "b" is answered with other bytes when tampered.
    private async Task Serve(HttpListenerContext context, CancellationToken stop)
    {
        var relative = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
        var path = Path.Combine(_world.Folder.Root, relative);
        if (!File.Exists(path))
        {
            // A missing file is answered with 404 and no body.
            context.Response.StatusCode = 404;
            return;
        }
        var bytes = relative.EndsWith("/b", StringComparison.Ordinal) && _tampered is not null ? _tampered : await File.ReadAllBytesAsync(path, stop);
        await context.Response.OutputStream.WriteAsync(bytes, stop);
    }

    [Fact]
    public void A_downloaded_bundle_that_matches_the_manifest_opens()
    {
        var operation = AssetBundleManager.LoadAssetBundleAsync("a");
        _world.Wait(operation);

        Assert.Equal("a", operation.GetAssetBundle()?.m_assetBundleName);
    }

    [Fact]
    public void A_downloaded_bundle_whose_bytes_differ_from_the_manifest_is_refused()
    {
        var original = File.ReadAllBytes(Path.Combine(_world.Folder.GameDir, "b"));
        _tampered = [.. original];
        // Flipping every bit of the last byte always changes the content but keeps the length, so
        // a size check alone would not notice.
        _tampered[^1] ^= 0xFF;

        var operation = AssetBundleManager.LoadAssetBundleAsync("b");
        _world.Wait(operation);

        Assert.Null(operation.GetAssetBundle());
        Assert.True(_world.Host.Lines.Contains("下载的资源包与清单不符，已拒绝"));
        Assert.Equal("b is not a valid asset bundle.", AssetBundleManager.LoadErrors["b"]);
    }
}
