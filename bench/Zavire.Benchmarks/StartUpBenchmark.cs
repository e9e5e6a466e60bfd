using BenchmarkDotNet.Attributes;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Home;
using Zavire.Game.Start;
using Zavire.NativeDesktop;

namespace Zavire.Benchmarks;

/// <summary>
/// The game's start on the content tool's built-in folder, headless: from loading the start scene to the home window
/// bound on its layer, and then one frame at rest on that window.
/// </summary>
[MemoryDiagnoser]
public class StartUpBenchmark
{
    private const int MaxFrames = 2000;

    private string _builtIn = string.Empty;
    private string _dataDir = string.Empty;
    private EngineHost? _host;

    [GlobalSetup]
    public void BuildContent()
    {
        _builtIn = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        new ContentBuilder(FindContent(), _builtIn, "Zavire").Build();
    }

    [GlobalSetup(Target = nameof(RestingFrame))]
    public void BootForRest()
    {
        BuildContent();
        _host = Boot();
    }

    [IterationSetup(Target = nameof(StartToHomeWindow))]
    public void FreshHost()
    {
        _host?.Dispose();
        StaticResets.ResetAll();
        _host = null;
    }

    /// <summary>Frames run until the home window is bound; the time includes the chain's bundle reads.</summary>
    [Benchmark]
    public int StartToHomeWindow()
    {
        _host = Boot(out var frames);
        return frames;
    }

    [Benchmark]
    public long RestingFrame()
    {
        _host!.RunFrame(1f / 60f);
        return _host.Clock.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        StaticResets.ResetAll();
        Directory.Delete(_builtIn, recursive: true);
        if (_dataDir.Length > 0 && Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    private EngineHost Boot() => Boot(out _);

    private EngineHost Boot(out int frames)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        var host = new EngineHost(new EngineOptions { DataDir = _dataDir, BuiltInAssetDir = _builtIn });
        AppSetting.IsReleaseAB = false;
        DesktopNativePlatform.Install(host);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        host.Scenes.Load("MineGameMain");
        for (frames = 0; frames < MaxFrames; frames++)
        {
            if (GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is { sceneling: not null })
                return host;
            host.RunFrame(1f / 60f);
            // Bundle reads finish on worker threads; give them the processor between frames.
            Thread.Yield();
        }
        throw new InvalidOperationException("the home window did not open within " + MaxFrames + " frames");
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository's content folder is not above " + AppContext.BaseDirectory);
    }
}
