/*
 * Takes a sample window through its whole life on bundles built for the test: open, close by
 * click, unload, reopen and draw. Boot builds the content, starts a host and brings the framework
 * modules up in order, ending with the UI module. Listeners added there write window events to
 * _log, which the test uses both to know when to go on and to check their order. Simulated time is
 * then stepped past the bundle's minute, and at the end the same host is drawn in a desktop window
 * whose screenshot is checked pixel by pixel.
 */
using System.Numerics;
using StbImageSharp;
using Zavire.Content;
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The window manager on the content tool's bundles of the real content folder: the classic start-up chain, a window
/// opened on its layer and closed by a click through the event system, its bundle unloaded a minute later, and the
/// window drawn in the real desktop window.
/// </summary>
public sealed class WindowEndToEndTests : IDisposable
{
    private const string WindowKey = "ui/test/samplewindowui.prefab.orbet3d";
    private const string ButtonPath = "Canvas/UIRoot/UIWindow/SampleWindowUI/Panel/BtnClose";

    /// <summary>Kept after the run so a developer can look at it.</summary>
    private static readonly string s_capture = Path.Combine(AppContext.BaseDirectory, "screenshots", "window-e2e.png");

    private readonly string _builtIn = TempFolder.Create();
    private readonly List<string> _log = new();
    private TestHost? _test;

    /// <summary>
    /// The host goes first because the folder deleted next holds its built-in assets. It is still
    /// null if the content build failed.
    /// </summary>
    public void Dispose()
    {
        _test?.Dispose();
        TempFolder.Delete(_builtIn);
    }

    private UIModule UI => GameFrameEntry.GetModule<UIModule>();

    [Fact]
    public void A_window_on_built_bundles_opens_closes_by_click_unloads_a_minute_later_and_draws_in_the_real_window()
    {
        var test = Boot();
        var pointer = new PointerDriver(test.Host);

        var window = UI.Show<SampleWindowUI>()!;
        test.StepUntilSettled(() => _log.Contains("OpenUI SampleWindowUI"), "the window opens");
        Assert.Same(UI._GetUINode("UIWindow"), window.transform!.Parent);
        Assert.Equal(100, window.sceneling!.GetComponent<Canvas>()!.SortingOrder);

        pointer.Click(ButtonPath);
        test.StepUntil(() => _log.Contains("CloseUI SampleWindowUI"), 30, "the click closes the window");
        // The whole list is compared, so order and number both count: the visibility event comes
        // before the open event, and again before the close event.
        Assert.Equal(["GF_VisibleUI SampleWindowUI True", "OpenUI SampleWindowUI", "GF_VisibleUI SampleWindowUI False", "CloseUI SampleWindowUI"], _log);
        Assert.True(Loaded(WindowKey), "the bundle waits its minute");
        // 59 * 4 steps of 0.25 s make 59 s, just short of the minute. The next 9 steps add 2.25 s
        // and pass it at 61.25 s.
        test.Step(59 * 4, 0.25f);
        Assert.True(Loaded(WindowKey), "the bundle waits its minute");
        test.Step(2 * 4 + 1, 0.25f);
        Assert.False(Loaded(WindowKey), "the bundle is unloaded a minute after the close");

        // Shown again while its old copy closes: the new copy holds the bundle past the old one's minute.
        UI.Show<SampleWindowUI>();
        test.StepUntilSettled(() => _log.Count(l => l == "OpenUI SampleWindowUI") == 2, "the window opens again");
        UI.Close<SampleWindowUI>();
        var again = UI.Show<SampleWindowUI>()!;
        // The log is never cleared, so the counts include the first round: opens go from 1 to 2 to
        // 3, and closes from 1 to 2.
        test.StepUntilSettled(() => _log.Count(l => l == "OpenUI SampleWindowUI") == 3 && _log.Count(l => l == "CloseUI SampleWindowUI") == 2, "both end");
        // 244 steps of 0.25 s are 61 s, enough for the closed copy's minute to run out while the
        // new one stays open.
        test.Step(61 * 4, 0.25f);
        Assert.True(Loaded(WindowKey), "the open copy keeps the shared bundle");
        Assert.NotNull(again.sceneling);

        // The notice has to be up before the drawing, since the last pixel checks look for its
        // strip and text.
        var banner = HealthNoticeInWindow.Show(test, 6f);
        Assert.True(banner.SceneObject.IsActiveInHierarchy);

        ShowInTheRealWindow(test);
    }

    /// <summary>
    /// Builds the bundles and starts the modules one after another. The version and bundle modules
    /// are each awaited through a callback flag before the next begins, and the UI module comes
    /// last.
    /// </summary>
    private TestHost Boot()
    {
        new ContentBuilder(RepoFolder.Combine("content"), _builtIn, "Zavire").Build();
        // The field is set as soon as the host exists, so Dispose can release it even if a later
        // start-up step fails.
        var test = _test = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });
        AppSetting.MineGameName = "Zavire";
        AppSetting.IsReleaseAB = false;
        FrameworkComponentTypes.EnsureRegistered();
        WindowRegistry.Register<SampleWindowUI>("Test");

        var versions = false;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<VersionMondule>(), () => versions = true, null);
        test.StepUntilSettled(() => versions, "the version module reads the manifest");
        var bundles = false;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), () => bundles = true, null);
        test.StepUntilSettled(() => bundles, "the bundle manifest loads");
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null, null);
        GameFrameEntry.Start();
        // The pump passes each frame on to the modules. It is kept across scene loads so that a
        // load does not stop their updates.
        var pump = new SceneObject("FramePump");
        pump.AddComponent<FramePump>();
        SceneObject.KeepAcrossLoads(pump);

        // The canvas carries the UI module's own tag and camera name and is made before that
        // module is initialised.
        MakeCanvas();
        // An event with a second argument logs it too, as in "GF_VisibleUI SampleWindowUI True";
        // one with only the window gives "OpenUI SampleWindowUI". The test compares these exact
        // texts.
        foreach (var name in new[] { GlobalEventType.GF_VisibleUI, GlobalEventType.OpenUI, GlobalEventType.CloseUI })
            MsgDispatcher.AddEventListener(name, args => _log.Add(args is { Length: > 1 } ? $"{name} {args[0]!.GetType().Name} {args[1]}" : $"{name} {args![0]!.GetType().Name}"));
        var ui = false;
        GameFrameEntry.Initialize(UI, () => ui = true, null);
        test.StepUntilSettled(() => ui, "the UI root loads");
        UI.UIWindowCanvasSortingOrderBy300 = true;
        return test;
    }

    private static void MakeCanvas()
    {
        var canvas = TaggedCanvas.Make(UIModule.CanvasTag, UIModule.CameraName);
        var background = SceneObject.Create<RectTransform>("Background");
        background.Transform.SetParent(canvas.Transform, false);
        // Anchors at opposite corners make the background stretch with the canvas.
        var rect = (RectTransform)background.Transform;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        // In bytes this is about (41, 56, 92). The screenshot check expects (20, 28, 46), roughly
        // half, because the open window dims it.
        background.AddComponent<Image>().Color = new Color(0.16f, 0.22f, 0.36f, 1f);
    }

    private static bool Loaded(string key) => AssetBundleManager.GetLoadedAssetBundle(key, out _, out _) is not null;

    private static void ShowInTheRealWindow(TestHost test)
    {
        // Without a display SDL is told to render offscreen. The variable must be set before the
        // window is created, because SDL reads it when video starts.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        Directory.CreateDirectory(Path.GetDirectoryName(s_capture)!);
        // An old capture is removed first, so a run that writes no picture fails on reading
        // instead of checking the previous one.
        if (File.Exists(s_capture))
            File.Delete(s_capture);
        using (var window = new DesktopWindow(test.Host, new DesktopWindowOptions { MaxFrames = 5, ScreenshotPath = s_capture }))
            window.Run();

        // Three components are forced because the pixel helpers step through the data three bytes
        // at a time.
        var image = ImageResult.FromMemory(File.ReadAllBytes(s_capture), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The 1080x1920 layout at half scale: the panel in the middle, its orange button near its bottom, the dimmed background around.
        AssertNear(image, 270, 400, (244, 238, 220), "the panel");
        AssertNear(image, 270, 585, (240, 140, 46), "the close button");
        AssertNear(image, 20, 20, (20, 28, 46), "the background dimmed by the window");
        // The health notice: a dark strip 20 to 76 units above the bottom, its white advice scrolling through it.
        AssertNear(image, 3, 936, (8, 11, 18), "the health-notice strip");
        // The text scrolls, so no fixed point is sure to hit a letter. The whole row is scanned
        // instead, and more than 20 of its 540 pixels must be bright.
        Assert.True(Enumerable.Range(0, 540).Count(x => Brightness(image, x, 936) > 180) > 20, $"no advice on the health-notice strip: {s_capture}");
    }

    /// <summary>
    /// Plain average of the three channels, rounded down. The bare strip at (8, 11, 18) gives 37 /
    /// 3 = 12, far below the 180 asked of the text.
    /// </summary>
    private static int Brightness(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i] + image.Data[i + 1] + image.Data[i + 2]) / 3;
    }

    /// <summary>
    /// Each channel may differ by up to 14 either way, so an expected 240 accepts 226 to 254. Rows
    /// are stored one after another: (20, 20) at width 540 starts at byte (20 * 540 + 20) * 3 =
    /// 32460.
    /// </summary>
    private static void AssertNear(ImageResult image, int x, int y, (int R, int G, int B) expected, string what)
    {
        var i = (y * image.Width + x) * 3;
        var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        Assert.True(Math.Abs(r - expected.R) <= 14 && Math.Abs(g - expected.G) <= 14 && Math.Abs(b - expected.B) <= 14,
            $"{what} at ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}: {s_capture}");
    }

    /// <summary>Every module's frame update, as the start component runs it once the game has started.</summary>
    private sealed class FramePump : Component
    {
        protected override void Update() => GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
