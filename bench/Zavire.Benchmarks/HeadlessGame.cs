using Zavire.App;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Home;

namespace Zavire.Benchmarks;

/// <summary>The game started headless on a content tool build of the repository's content folder, up to its home window.</summary>
internal static class HeadlessGame
{
    public const int MaxFrames = 2000;

    /// <summary>Builds the content into <paramref name="builtIn"/> (a new temporary folder unless given) and returns it.</summary>
    public static string BuildContent(string? builtIn = null)
    {
        builtIn ??= NewFolder();
        new ContentBuilder(FindContent(), builtIn, "Zavire").Build();
        return builtIn;
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));

    /// <summary>Loads the start scene over <paramref name="builtIn"/> with a new data folder and runs frames until the home window is bound.</summary>
    public static EngineHost Boot(string builtIn, out string dataDir, out int frames)
    {
        dataDir = NewFolder();
        var host = new EngineHost(new EngineOptions { DataDir = dataDir, BuiltInAssetDir = builtIn });
        GameStartup.Prepare(host, releaseBundles: false);
        if (!GameStartup.LoadStartScene(host))
            throw new InvalidOperationException("the start scene is missing from " + builtIn);
        frames = RunUntil(host, () => GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is { sceneling: not null }, "the home window opens");
        return host;
    }

    /// <summary>Ends the host and deletes both folders.</summary>
    public static void Cleanup(EngineHost? host, string builtIn, string dataDir)
    {
        host?.Dispose();
        StaticResets.ResetAll();
        if (builtIn.Length > 0 && Directory.Exists(builtIn))
            Directory.Delete(builtIn, recursive: true);
        if (dataDir.Length > 0 && Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>Runs frames until the condition holds; the frames it took.</summary>
    /// <exception cref="InvalidOperationException">Not within <see cref="MaxFrames"/>.</exception>
    public static int RunUntil(EngineHost host, Func<bool> condition, string what)
    {
        for (var frames = 0; frames < MaxFrames; frames++)
        {
            if (condition())
                return frames;
            host.RunFrame(1f / 60f);
            // Bundle reads finish on worker threads; give them the processor between frames.
            Thread.Yield();
        }
        throw new InvalidOperationException(what + ": not within " + MaxFrames + " frames");
    }

    internal static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository's content folder is not above " + AppContext.BaseDirectory);
    }
}
