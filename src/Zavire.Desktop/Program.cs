using Zavire.App;
using Zavire.Engine.MonoGame;
using Zavire.Engine.MonoGame.Audio;
using Zavire.Framework.Logging;
using Zavire.Game.Start;
using Zavire.NativeDesktop;

namespace Zavire.Desktop;

/// <summary>Boots the engine in a desktop window with the start scene.</summary>
public static class Program
{
    /// <summary>Exit code for a command line that could not be understood.</summary>
    public const int BadArguments = 2;

    /// <summary>Exit code when the window could not run, the installation is damaged or the screenshot could not be written.</summary>
    public const int Failed = 1;

    /// <summary>
    /// Exit code of a scripted run whose start-up could not go on, or that met a damaged bundle or a window that could
    /// not load (its error screen was shown).
    /// </summary>
    public const int StartFailed = 3;

    /// <summary>Exit code when a step of the <c>--script</c> file could not be done.</summary>
    public const int ScriptFailed = 4;

    public static int Main(string[] args)
    {
        NativeHeap.ShareArenas();
        if (!DesktopArguments.TryParse(args, out var parsed, out var error))
        {
            Console.Error.WriteLine("Zavire.Desktop: " + error);
            Console.Error.WriteLine(DesktopArguments.Usage);
            return BadArguments;
        }
        if (parsed.ShowHelp)
        {
            Console.Out.WriteLine(DesktopArguments.Help);
            return 0;
        }
        FrameScript? script = null;
        if (parsed.ScriptPath is { } scriptPath && !TryReadScript(scriptPath, out script, out var scriptError))
        {
            Console.Error.WriteLine("Zavire.Desktop: " + scriptError);
            return BadArguments;
        }
        if (DisplayCheck.BeforeStart() is { } noDisplay)
            return Fail(noDisplay);
        if (InstallCheck.Problem(AppContext.BaseDirectory) is { } damaged)
            return Fail(damaged);

        // A player's Release build prints only warnings and errors unless the log switch is on.
        var console = new ConsoleLogWriter(Console.Out, Console.Error, quiet: GameStartup.IsReleaseBuild);
        CLog.SwitchSet += console.OnSwitchSet;
        EngineHost host;
        try
        {
            // A fast run's clock follows its frames, so what waits on the time of day waits as many frames as in real time.
            IWallClock clock = parsed.Fast ? new ManualWallClock(new SystemWallClock().Now) : new SystemWallClock();
            host = new EngineHost(new EngineOptions { DataDir = parsed.DataDir, WallClock = clock, LogListener = console.Write, ScreenWidth = parsed.Width, ScreenHeight = parsed.Height });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"the data folder cannot be used: {ex.Message}");
        }

        using (host)
        {
            CrashRecorder.Install(host);
            GameStartup.StartJitProfile(host.Paths.PersistentDataPath);
            // The native side's files are read while the window is made: each takes a while and neither needs the other.
            var nativeFiles = NativeStartFiles.ReadAhead(host);
            DesktopWindow window;
            try
            {
                window = new DesktopWindow(host, new DesktopWindowOptions { MaxFrames = parsed.Frames, ScreenshotPath = parsed.ScreenshotPath, Script = script, Width = parsed.Width, Height = parsed.Height, Fast = parsed.Fast });
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                nativeFiles.Finish(host.Log);
                return WindowFailed(ex);
            }
            using (window)
                return Run(parsed, script, host, window, nativeFiles);
        }
    }

    private static int Run(DesktopArguments parsed, FrameScript? script, EngineHost host, DesktopWindow window, NativeStartFiles nativeFiles)
    {
        GameStartup.Prepare(host, releaseBundles: GameStartup.IsReleaseBuild, nativeFiles: nativeFiles);
        UIDemoScene.Register(host.Scenes);
        ArtScene.Register(host.Scenes, parsed.ScenePage);
        EffectsDemoScene.Register(host.Scenes);
        LanguageDemoScene.Register(host.Scenes);
        BoardScene.Register(host.Scenes, parsed.Level, parsed.Skins);
        AdsDemoScene.Register(host.Scenes, parsed.Level, parsed.Skins);
        if (parsed.Scene is UIDemoScene.SceneName or ArtScene.SceneName or EffectsDemoScene.SceneName or LanguageDemoScene.SceneName or BoardScene.SceneName
            or AdsDemoScene.SceneName)
            host.Scenes.Load(parsed.Scene);
        else if (!GameStartup.LoadStartScene(host))
            return Fail($"the start scene \"{GameStartup.StartScene}\" is missing from the built-in resources");
        else if (PopupPreview.IsPreview(parsed.Scene))
            PopupPreview.Attach(parsed.Scene);
        else if (RacePreview.IsPreview(parsed.Scene))
            RacePreview.Attach(parsed.Scene);
        try
        {
            if (DisplayCheck.AfterStart() is { } invisible)
                return Fail(invisible);
            MonoGameAudioDevice.Install(host);
            using var closeOnSignal = new CloseOnSignal(host, window);
            window.Run();
            if (script?.Failure is { } stepFailed)
            {
                Console.Error.WriteLine("Zavire.Desktop: " + stepFailed);
                return ScriptFailed;
            }
            if (window.ScreenshotFailed)
                return Failed;
            // A scripted run reports a start-up that could not go on; a player closes the window on its screen.
            return StartErrorScreen.Reason is not null && (parsed.Frames > 0 || script is not null) ? StartFailed : 0;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return WindowFailed(ex);
        }
    }

    // A window that cannot open on this display says why; another fault in the loop is recorded instead of a bare crash.
    private static int WindowFailed(Exception ex)
    {
        if (DisplayCheck.DescribeStartFailure(ex) is { } reason)
            return Fail(reason);
        CrashRecorder.Record(ex, "The window could not run");
        return Failed;
    }

    private static bool TryReadScript(string path, out FrameScript? script, out string error)
    {
        script = null;
        try
        {
            script = FrameScript.Parse(File.ReadAllText(path), out var parseError);
            error = parseError is null ? "" : $"the script {path}: {parseError}";
            return script is not null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"the script {path} cannot be read: {ex.Message}";
            return false;
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine("Zavire.Desktop: " + reason);
        return Failed;
    }
}
