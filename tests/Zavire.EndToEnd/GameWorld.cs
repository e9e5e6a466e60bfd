using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Levels;
using Zavire.Game.Features.Gift;
using Zavire.Game.Screens.Home;
using Zavire.Game.Start;
using Zavire.NativeDesktop;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The game itself, headless, on the content tool's built-in folder and a fresh data folder: the start scene runs
/// the start-up chain to the home window with the desktop native side (its calls recorded); clicks go by object path
/// through the real event system, and the window, click and volume messages are recorded in order.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const string Root = "GFUICanvas/UIRoot/";
    public const string HomeStart = Root + "UIMain/HomeUI/Mid/btnStart";
    public const string Screen = Root + "UIWindow/MainFunUI/";
    public const string Row = Screen + "objMid/CupPlatformItem0/";

    public static readonly string[] Recorded =
    [
        GlobalEventType.OpenUI, GlobalEventType.CloseUI, GlobalEventType.GF_UIButtonClick, GlobalEventType.GlobalVolumeChange,
    ];

    private readonly string? _builtIn;

    /// <param name="beforeStart">Runs on the new host before the start scene loads (a setting the start-up reads).</param>
    public GameWorld(Action? beforeStart = null) : this(null, null, beforeStart)
    {
    }

    /// <summary>On a built folder shared by a test class, with the native side's settings file when given.</summary>
    public GameWorld(BuiltContent? content, NativeDesktopSettings? native = null, Action? beforeStart = null)
    {
        if (content is null)
        {
            _builtIn = TempFolder.Create();
            new ContentBuilder(RepoFolder.Combine("content"), _builtIn, "Zavire").Build();
        }
        Test = new TestHost(new EngineOptions { BuiltInAssetDir = content?.Folder ?? _builtIn, ScreenWidth = 540, ScreenHeight = 960 });
        beforeStart?.Invoke();
        AppSetting.IsReleaseAB = false;
        Native = NativeSide.Install(Test, native);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        foreach (var name in Recorded)
            MsgDispatcher.AddEventListener(name, args => Messages.Add(Describe(name, args)));
        Test.Host.Scenes.Load("MineGameMain");
        Test.StepUntilSettled(() => UI?.GetUI<HomeUI>() is { sceneling: not null } && Count("OpenUI HomeUI") > 0, "the home window opens");
        // A special-gift offer rolled at a level shown would pop up over the screen a test taps; the gift tests start theirs.
        ControlBase<SpecialGiftUIControl>.I.StartLevel = int.MaxValue;
        Pointer = new PointerDriver(Test.Host);
    }

    public TestHost Test { get; }

    public NativeSide Native { get; }

    public PointerDriver Pointer { get; }

    public UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    public static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>"OpenUI HomeUI", "GF_UIButtonClick btnStart", "GlobalVolumeChange Sound 0", ... oldest first.</summary>
    public List<string> Messages { get; } = new();

    public int Count(string message) => Messages.Count(m => m == message);

    /// <summary>The window of the class once it is bound, else null.</summary>
    public T? Bound<T>() where T : BaseUI => UI?.GetUI<T>() is { sceneling: not null } window ? window : null;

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

    public void Step(int frames = 1) => Test.Step(frames);

    public void StepUntil(Func<bool> condition, string because, int maxFrames = 600) => Test.StepUntil(condition, maxFrames, because);

    /// <summary>Waits until the object is active, then clicks it.</summary>
    public void Click(string path)
    {
        StepUntil(() => SceneObject.Find(path) is { IsActiveInHierarchy: true }, path + " shows");
        Pointer.Click(path);
    }

    private static string Describe(string name, object?[]? args) => args switch
    {
        [Button b, ..] => name + " " + b.SceneObject.Name,
        [var kind, float volume] => $"{name} {kind} {volume}",
        [var window, ..] => name + " " + window?.GetType().Name,
        _ => name,
    };

    /// <summary>Clicks the centre of a live object, for one of several siblings of the same name (pooled cells).</summary>
    public void ClickObject(SceneObject obj)
    {
        StepUntil(() => obj.IsActiveInHierarchy, obj.Name + " shows");
        Pointer.ClickAt(ScreenPoints.CenterOf(obj, out var problem) ?? throw new InvalidOperationException(problem + "."));
    }

    public void Dispose()
    {
        Test.Dispose();
        if (_builtIn is not null)
            TempFolder.Delete(_builtIn);
    }
}
