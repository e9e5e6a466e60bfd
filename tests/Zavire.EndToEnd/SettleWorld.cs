using System.Text.RegularExpressions;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Home;
using Zavire.Game.Start;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The real game, headless, on the content tool's build of a copy of the content folder (tables patched by the test):
/// the start scene, the desktop native side recording its calls, the window manager's messages in order with their
/// game time, the sounds played, and a pointer that clicks through the event system.
/// </summary>
internal sealed class SettleWorld : IDisposable
{
    public const string Window = "GFUICanvas/UIRoot/UIWindow/";

    public const string Cups = Window + "MainFunUI/objMid/CupPlatformItem0/";

    private readonly string _content = TempFolder.Create();
    private readonly string _builtIn = TempFolder.Create();
    private readonly bool _ownsFolders;

    /// <summary>Builds the patched content and boots to the home window; <paramref name="restartOf"/> boots again on its data folder, as after a restart.</summary>
    public SettleWorld(IReadOnlyDictionary<string, Func<string, string>>? tables = null, SettleWorld? restartOf = null)
    {
        _ownsFolders = restartOf is null;
        if (restartOf is null)
        {
            CopyContent(RepoFolder.Combine("content"), _content, tables);
            new ContentBuilder(_content, _builtIn, "Zavire").Build();
        }
        else
        {
            (_content, _builtIn) = (restartOf._content, restartOf._builtIn);
        }
        Test = restartOf is null
            ? new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn })
            : restartOf.Test.Restart(new EngineOptions { BuiltInAssetDir = _builtIn });
        Native = NativeSide.Install(Test);
        APPInfo.InitializeApp();
        // The app-start hook marks bundles as the phone's encrypted form; the content tool built the plain one.
        AppSetting.IsReleaseAB = false;
        AudioSystem.For(Test.Host).UseDevice(Sounds);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        foreach (var name in new[] { GlobalEventType.OpenUI, GlobalEventType.CloseUI })
            MsgDispatcher.AddEventListener(name, args => Windows.Add((name + " " + args![0]!.GetType().Name, Time.Seconds)));
        Test.Host.Scenes.Load("MineGameMain");
        try
        {
            Test.StepUntilSettled(() => UI?.GetUI<HomeUI>() is { sceneling: not null }, "the home window opens");
        }
        catch (TimeoutException ex)
        {
            throw new TimeoutException(ex.Message + "\n" + string.Join("\n", Test.Lines.Entries.TakeLast(40).Select(e => e.Message)), ex);
        }
    }

    public TestHost Test { get; }

    public NativeSide Native { get; }

    public RecordingAudioDevice Sounds { get; } = new();

    /// <summary>"OpenUI X" and "CloseUI X" with the game time they came at, oldest first.</summary>
    public List<(string Message, double Seconds)> Windows { get; } = new();

    public PointerDriver Pointer => new(Test.Host);

    public static UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    public void Click(string path)
    {
        Pointer.Click(path);
        Test.Step();
    }

    public void StepUntil(Func<bool> condition, string because, int frames = 900) => Test.StepUntil(condition, frames, because);

    public double TimeOf(string message) => Windows.First(w => w.Message == message).Seconds;

    /// <summary>From the home window into level 1 and its three pours that win it: two cups complete, one empty.</summary>
    public void WinLevelOne()
    {
        Click(GameWorld.HomeStart);
        StepUntil(() => SceneObject.Find(Cups + "Cup2") is not null, "level 1's cups are in place");
        Test.Step(30);
        foreach (var (from, to) in new[] { (0, 2), (1, 0), (1, 2) })
        {
            Click(Cups + "Cup" + from);
            Test.Step(20);
            Click(Cups + "Cup" + to);
            Test.Step(90);
        }
    }

    public void Dispose()
    {
        Test.Dispose();
        if (!_ownsFolders)
            return;
        TempFolder.Delete(_content);
        TempFolder.Delete(_builtIn);
    }

    /// <summary>Replaces the first match of <paramref name="pattern"/> in a table's text.</summary>
    public static Func<string, string> Replace(string pattern, string replacement) =>
        text => new Regex(pattern).Replace(text, replacement, 1);

    private static void CopyContent(string from, string to, IReadOnlyDictionary<string, Func<string, string>>? tables)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var table = Path.GetFileNameWithoutExtension(file);
            if (tables is not null && Path.GetFileName(Path.GetDirectoryName(file)) == "config" && tables.TryGetValue(table, out var patch))
                File.WriteAllText(target, patch(File.ReadAllText(file)));
            else
                File.Copy(file, target);
        }
    }
}
