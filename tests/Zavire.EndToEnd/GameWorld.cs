using Zavire.App;
using System.Text.RegularExpressions;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Props;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.NativeDesktop.Ads;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The whole game, headless, as the desktop program starts it: the content tool's build of the content folder (tables
/// patched when the test asks), the desktop native side recording its calls, the start scene run to the home window.
/// Clicks go by object path through the real event system; window, click and volume messages are recorded in order
/// with their game time, and the sounds played are recorded too.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const string Root = UIModule.CanvasTag + "/UIRoot/";
    public const string HomeStart = Root + "UIMain/HomeUI/Mid/btnStart";
    public const string Window = Root + "UIWindow/";
    public const string Screen = Window + "MainFunUI/";
    public const string Row = Screen + "objMid/CupPlatformItem0/";

    public static readonly string[] Recorded =
    [
        Zavire.Framework.Kernel.GlobalEventType.OpenUI, Zavire.Framework.Kernel.GlobalEventType.CloseUI, Zavire.Framework.Kernel.GlobalEventType.GF_UIButtonClick, Zavire.Framework.Kernel.GlobalEventType.GlobalVolumeChange,
    ];

    // The real content is built once per test process; worlds with patched tables build their own.
    private static readonly Lazy<string> s_shared = new(() =>
    {
        var folder = TempFolder.Create();
        new ContentBuilder(RepoFolder.Combine("content"), folder, "Zavire").Build();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TempFolder.Delete(folder);
        return folder;
    });

    private readonly List<string> _messages = new();
    private readonly List<double> _seconds = new();
    private readonly WorldSetup _setup;
    private (string Content, string BuiltIn)? _patched;
    // A restarted host runs on the data folder its first host made, which only that first host would delete.
    private readonly bool _inheritsDataDir;

    public GameWorld(WorldSetup? setup = null) : this(setup ?? new WorldSetup(), restartOf: null)
    {
    }

    private GameWorld(WorldSetup setup, GameWorld? restartOf)
    {
        _setup = setup;
        _patched = restartOf is null ? BuildPatched(setup.Tables) : restartOf.HandOverFolders();
        var options = new EngineOptions { BuiltInAssetDir = _patched?.BuiltIn ?? s_shared.Value };
        if (setup.Screen is var (width, height))
            options = new EngineOptions { BuiltInAssetDir = options.BuiltInAssetDir, ScreenWidth = width, ScreenHeight = height };
        Test = restartOf?.Test.Restart(options) ?? new TestHost(options, setup.DataDir);
        _inheritsDataDir = restartOf is not null;
        setup.BeforeStart?.Invoke();
        if (setup.Native is { } settings)
            NativeSide.WriteSettings(Test.DataDir, settings);
        NativeSide? native = null;
        // The content tool built the plain bundles.
        GameStartup.Prepare(Test.Host, releaseBundles: false, desktop => native = NativeSide.Record(Test, desktop));
        Native = native!;
        AudioSystem.For(Test.Host).UseDevice(Sounds);
        foreach (var name in Recorded)
            MsgDispatcher.AddEventListener(name, args => Record(Describe(name, args)));
        if (!GameStartup.LoadStartScene(Test.Host))
            throw new InvalidOperationException("the start scene is missing from the built-in resources");
        try
        {
            Test.StepUntilSettled(() => Bound<HomeUI>() is not null && Count("OpenUI HomeUI") > 0, "the home window opens");
        }
        catch (TimeoutException ex)
        {
            throw new TimeoutException(ex.Message + "\n" + string.Join("\n", Test.Lines.Entries.TakeLast(40).Select(e => e.Message)), ex);
        }
        // A special-gift offer rolled at a level shown would pop up over the screen a test taps; the gift tests start theirs.
        ControlBase<SpecialGiftUIControl>.I.StartLevel = int.MaxValue;
        Pointer = new PointerDriver(Test.Host);
    }

    public TestHost Test { get; }

    public NativeSide Native { get; }

    public PointerDriver Pointer { get; }

    public RecordingAudioDevice Sounds { get; } = new();

    public static UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    public static LevelControl Level => ControlBase<LevelControl>.I;

    public static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    public static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    /// <summary>The in-level screen, once opened.</summary>
    public static MainFunUI InLevel => UI!.GetUI<MainFunUI>()!;

    /// <summary>"OpenUI HomeUI", "GF_UIButtonClick btnStart", "GlobalVolumeChange Sound 0", ... oldest first.</summary>
    public IReadOnlyList<string> Messages => _messages;

    public int Count(string message) => _messages.Count(m => m == message);

    /// <summary>The game time of the first <paramref name="message"/>.</summary>
    public double TimeOf(string message) => _seconds[_messages.IndexOf(message) is >= 0 and var i ? i : throw new InvalidOperationException("no " + message)];

    public void ClearMessages()
    {
        _messages.Clear();
        _seconds.Clear();
    }

    /// <summary>A new program on this one's data folder and content, as after a restart; this world is ended with it.</summary>
    public GameWorld Restart() => new(_setup, restartOf: this);

    /// <summary>Starts <paramref name="level"/> from the home window's start button and waits until it is ready to play.</summary>
    public GameWorld Play(int level = 1)
    {
        Level.CurLevelIndex = level;
        Click(HomeStart);
        WaitReady("level " + level + " loads");
        return this;
    }

    /// <summary>From the home window into level 1 and its three pours that win it: two cups complete, one empty.</summary>
    public void WinLevelOne()
    {
        Click(HomeStart);
        StepUntil(() => SceneObject.Find(Row + "Cup2") is not null, "level 1's cups are in place");
        Step(30);
        foreach (var (from, to) in new[] { (0, 2), (1, 0), (1, 2) })
        {
            Click(Row + "Cup" + from);
            Step(20);
            Click(Row + "Cup" + to);
            Step(90);
        }
    }

    /// <summary>The size a text is drawn at, in window pixels: its laid-out font size (after best fit) times its scale on screen.</summary>
    public static float DrawnFontPixels(string path)
    {
        var text = SceneObject.Find(path)?.GetComponent<Text>() ?? throw new InvalidOperationException("no text at " + path);
        var rect = text.RectTransform!;
        return text.Layout.FontSize * rect.WorldBounds.Height / rect.Size.Y;
    }

    /// <summary>The window of the class once it is bound, else null.</summary>
    public static T? Bound<T>() where T : BaseUI => UI?.GetUI<T>() is { sceneling: not null } window ? window : null;

    /// <summary>Steps until the window of <typeparamref name="T"/> is bound and has run its open hooks.</summary>
    public T WaitOpen<T>() where T : BaseUI
    {
        Test.StepUntilSettled(() => Bound<T>() is not null && Count("OpenUI " + typeof(T).Name) > 0, typeof(T).Name + " opens");
        return Bound<T>()!;
    }

    /// <summary>Opens <typeparamref name="T"/> through the window manager and waits until it is open.</summary>
    public T Open<T>() where T : BaseUI, new()
    {
        var before = Count("OpenUI " + typeof(T).Name);
        UI!.Show<T>();
        Test.StepUntilSettled(() => Count("OpenUI " + typeof(T).Name) > before, typeof(T).Name + " opens");
        return Bound<T>()!;
    }

    /// <summary>Steps until the level is loaded and the board at rest.</summary>
    public void WaitReady(string because) =>
        Test.StepUntilSettled(() => Level.levelLoadCom && Board.CheckWaterOperateIsOver() && Board.CheckAllCupIsIdel() && !Hud.isItemStartUsing, because, 60);

    /// <summary>Steps until the cup just tapped hangs lifted, waiting to pour.</summary>
    public void WaitLifted(string because) =>
        Test.StepUntilSettled(() => Board.CurSelectCupItem is { CurCupState: Zavire.Game.Pour.CupState.WaitPush }, because, 60);

    public void Step(int frames = 1) => Test.Step(frames);

    public void StepUntil(Func<bool> condition, string because, int maxFrames = 900) => Test.StepUntil(condition, maxFrames, because);

    /// <summary>Waits until the object is active, clicks it and lets the frame after the click run.</summary>
    public void Click(string path)
    {
        StepUntil(() => SceneObject.Find(path) is { IsActiveInHierarchy: true }, path + " shows");
        Pointer.Click(path);
        Step();
    }

    /// <summary>Clicks the centre of a live object, for one of several siblings of the same name (pooled cells).</summary>
    public void ClickObject(SceneObject obj)
    {
        StepUntil(() => obj.IsActiveInHierarchy, obj.Name + " shows");
        Pointer.ClickAt(ScreenPoints.CenterOf(obj, out var problem) ?? throw new InvalidOperationException(problem + "."));
    }

    /// <summary>A tap on a cup's glass.</summary>
    public void Tap(int cup) => Pointer.Click(((NewCupItem)Board.cupItemCtrls[cup]!.cupView!).SceneObject.Path);

    /// <summary>A tap on one face of a prop's button.</summary>
    public void TapProp<T>(MainFunPropControl<T> prop, string face) where T : MainFunPropData, new() =>
        Pointer.Click(((BaseItem)prop.mainFunPropItem!).sceneling!.Path + "/" + face);

    /// <summary>Each cup's balls, bottom first.</summary>
    public static string[] Contents() => Board.cupItemCtrls
        .Select(c => string.Join("/", Enumerable.Range(0, c!.m_BallItems!.Count).Reverse().Select(i => c.m_BallItems![i].ColorId))).ToArray();

    public int Starts(int level) => Test.Lines.Count("上报关卡开始：" + level);

    public int BoardLoads => Test.Lines.Count("关卡加载完成");

    public int Costs => Test.Lines.Count("上报消耗道具：");

    /// <summary>Clicks a rewarded-video button and, on the simulator's video card, "Claim" (watched) or "Close" (closed early).</summary>
    public void WatchVideo(string button, bool claim)
    {
        Test.StepUntil(() => SceneObject.Find(button)?.GetComponent<UIVideoBtn>() is { CurBtnState: BtnState.Active } && !UIVideoBtn.isPlayCD,
            900, "a video is ready for " + button);
        Pointer.Click(button);
        Test.StepUntil(() => GlobalData.IsLookVideo, 120, "the video starts");
        var choice = AdSimulator.ObjectName + "/Video/" + (claim ? "Claim" : "Close");
        Test.StepUntil(() => SceneObject.Find(choice) is { IsActiveInHierarchy: true }, 900, choice + " shows");
        Pointer.Click(choice);
        Test.Step(3);
    }

    /// <summary>Replaces the first match of <paramref name="pattern"/> in a table's text.</summary>
    public static Func<string, string> Replace(string pattern, string replacement) =>
        text => new Regex(pattern).Replace(text, replacement, 1);

    public void Dispose()
    {
        Test.Dispose();
        if (_inheritsDataDir)
            TempFolder.Delete(Test.DataDir);
        if (HandOverFolders() is { } folders)
        {
            TempFolder.Delete(folders.Content);
            TempFolder.Delete(folders.BuiltIn);
        }
    }

    private void Record(string message)
    {
        _messages.Add(message);
        _seconds.Add(Time.Seconds);
    }

    private static string Describe(string name, object?[]? args) => args switch
    {
        [Button b, ..] => name + " " + b.SceneObject.Name,
        [var kind, float volume] => $"{name} {kind} {volume}",
        [var window, ..] => name + " " + window?.GetType().Name,
        _ => name,
    };

    private (string Content, string BuiltIn)? HandOverFolders()
    {
        var folders = _patched;
        _patched = null;
        return folders;
    }

    private static (string Content, string BuiltIn)? BuildPatched(IReadOnlyDictionary<string, Func<string, string>>? tables)
    {
        if (tables is null)
            return null;
        var (content, builtIn) = (TempFolder.Create(), TempFolder.Create());
        var from = RepoFolder.Combine("content");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var table = Path.GetFileNameWithoutExtension(file);
            if (Path.GetFileName(Path.GetDirectoryName(file)) == "config" && tables.TryGetValue(table, out var patch))
                File.WriteAllText(target, patch(File.ReadAllText(file)));
            else
                File.Copy(file, target);
        }
        new ContentBuilder(content, builtIn, "Zavire").Build();
        return (content, builtIn);
    }
}
