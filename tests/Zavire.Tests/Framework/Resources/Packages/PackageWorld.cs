using System.Collections.Concurrent;
using System.Net;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources.Packages;

/// <summary>
/// A host whose built-in folder holds a package, the desktop native side (its CDN setting pointing at a loopback
/// server when one is served) and <see cref="YOResourcesModule"/> started through the framework's entry.
/// </summary>
internal sealed class PackageWorld : IDisposable
{
    private readonly string _builtIn = TempFolder.Create();
    private LoopbackServer? _server;

    public PackageWorld(bool withCdn = true)
    {
        Remote = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        if (withCdn)
            _server = new LoopbackServer(Serve);
        Host = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });
        AppSetting.UseNewRes = true;
        var settings = new NativeDesktopSettings();
        if (_server is not null)
        {
            settings.CdnDomains[SDKToolManager.HomeCdnKey] = _server.BaseUrl.TrimEnd('/');
            settings.CdnDomains[SDKToolManager.OverseasCdnKey] = _server.BaseUrl.TrimEnd('/');
        }
        Native = NativeSide.Install(Host, settings);
    }

    public TestHost Host { get; }

    public NativeSide Native { get; }

    /// <summary>Files the server answers, by file name (the last segment of the request's path).</summary>
    public ConcurrentDictionary<string, byte[]> Remote { get; }

    /// <summary>File names the server answers by dropping the connection after half the body.</summary>
    public ConcurrentDictionary<string, byte> Dropped { get; } = new(StringComparer.Ordinal);

    /// <summary>Paths requested, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Stops answering: requests fail as with a server that is down.</summary>
    public bool ServerDown { get; set; }

    public string BuiltInRoot => Path.Combine(_builtIn, AppSetting.PlatformName!, "ResPackage");

    public YOResourcesModule Module => GameFrameEntry.GetModule<YOResourcesModule>();

    public int Completions { get; private set; }

    public Dictionary<string, byte[]> WriteBuiltIn(PackageFolder folder, string version) => folder.Write(BuiltInRoot, version);

    public void WriteRemote(PackageFolder folder, string version)
    {
        var scratch = Path.Combine(Host.DataDir, "remote-" + version);
        foreach (var (name, bytes) in folder.Write(scratch, version))
            Remote[name] = bytes;
    }

    /// <summary>Starts the module with the play mode and team, and steps until its completion callback came.</summary>
    public YOResourcesModule Start(PackagePlayMode mode = PackagePlayMode.Offline, bool wait = true)
    {
        var before = Completions;
        GameFrameEntry.Initialize(Module, () => Completions++, [mode, TeamType.Team3]);
        if (wait)
            Settle(() => Completions > before, "the package's start-up calls back");
        return Module;
    }

    /// <summary>Steps frames in real time until the condition holds (the package reads files and the network off the main thread).</summary>
    public void Settle(Func<bool> condition, string because) => Host.StepUntilSettled(condition, because);

    public T Wait<T>(T operation) where T : AsyncOperation
    {
        Settle(() => operation.IsDone, "the operation ends");
        return operation;
    }

    private async Task Serve(HttpListenerContext context, CancellationToken stop)
    {
        var path = context.Request.Url!.AbsolutePath;
        Requests.Enqueue(path);
        var file = path[(path.LastIndexOf('/') + 1)..];
        if (ServerDown || !Remote.TryGetValue(file, out var body))
        {
            context.Response.StatusCode = ServerDown ? 503 : 404;
            return;
        }
        context.Response.ContentLength64 = body.Length;
        if (Dropped.ContainsKey(file))
        {
            await context.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2), stop);
            context.Response.Abort();
            return;
        }
        await context.Response.OutputStream.WriteAsync(body, stop);
    }

    public void Dispose()
    {
        Host.Dispose();
        _server?.Dispose();
        TempFolder.Delete(_builtIn);
    }
}
