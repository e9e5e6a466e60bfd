using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Home;
using Zavire.Game.Start;
using Zavire.NativeDesktop;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The game itself, headless, on the content tool's built-in folder and a fresh data folder: the start scene runs
/// the start-up chain to the home window; clicks go by object path through the real event system.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const string Root = "GFUICanvas/UIRoot/";
    public const string HomeStart = Root + "UIWindow/HomeUI/BtnStart";
    public const string Screen = Root + "UIWindow/MainFunUI/";
    public const string Row = Screen + "objMid/CupPlatformItem0/";

    private readonly string _builtIn = TempFolder.Create();

    /// <param name="beforeStart">Runs on the new host before the start scene loads (a setting the start-up reads).</param>
    public GameWorld(Action? beforeStart = null)
    {
        new ContentBuilder(RepoFolder.Combine("content"), _builtIn, "Zavire").Build();
        Test = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn, ScreenWidth = 540, ScreenHeight = 960 });
        beforeStart?.Invoke();
        AppSetting.IsReleaseAB = false;
        DesktopNativePlatform.Install(Test.Host);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        Test.Host.Scenes.Load("MineGameMain");
        Test.StepUntilSettled(() => UI?.GetUI<HomeUI>() is { sceneling: not null }, "the home window opens");
        Pointer = new PointerDriver(Test.Host);
    }

    public TestHost Test { get; }

    public PointerDriver Pointer { get; }

    public UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    /// <summary>The window of the class once it is bound, else null.</summary>
    public T? Bound<T>() where T : BaseUI => UI?.GetUI<T>() is { sceneling: not null } window ? window : null;

    public void Step(int frames = 1) => Test.Step(frames);

    public void StepUntil(Func<bool> condition, string because, int maxFrames = 600) => Test.StepUntil(condition, maxFrames, because);

    /// <summary>Waits until the object is active, then clicks it.</summary>
    public void Click(string path)
    {
        StepUntil(() => SceneObject.Find(path) is { IsActiveInHierarchy: true }, path + " shows");
        Pointer.Click(path);
    }

    public void Dispose()
    {
        Test.Dispose();
        TempFolder.Delete(_builtIn);
    }
}
