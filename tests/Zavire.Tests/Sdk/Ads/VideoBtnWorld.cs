using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.NativeDesktop;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Ads;

/// <summary>
/// The SDK layer started over the desktop native side with its ad simulator, a "VideoBtnConfig" table of the given
/// rows, and a canvas on which rewarded-video buttons are placed and clicked through the pointer driver.
/// </summary>
internal sealed class VideoBtnWorld : IDisposable
{
    /// <summary>Rows 1 (a reward shown by itself, reported again after each video, click sound 1001), 2 (a revive without a
    /// label or sound) and 3 (shown by its owner's check).</summary>
    public const string DefaultRows =
        "{\"id\":1,\"VideFlag\":0,\"showType\":2,\"AudioId\":1001,\"Video_param1\":\"p1\",\"Video_param2\":\"p2\",\"ReportLable\":\"skip\"},"
        + "{\"id\":2,\"VideFlag\":1,\"showType\":1,\"AudioId\":-1,\"ReportLable\":\"\"},"
        + "{\"id\":3,\"VideFlag\":2,\"showType\":0,\"AudioId\":-1,\"ReportLable\":\"unlock\"}";

    private readonly SceneObject _canvas;
    private int _placed;

    public VideoBtnWorld(string rows = DefaultRows, NativeDesktopSettings? settings = null)
    {
        Sdk = new SdkWorld(settings);
        ConfigRead.IsUserJsonUtility = true;
        SetTable(rows);
        ZVKSDKManager.InitSDK();
        _canvas = TaggedCanvas.Make("VideoCanvas", "UICamera");
        Pointer = new PointerDriver(Test.Host);
        // Past the end of the start frame (the switches' click actions) and the simulator's first ready video.
        Test.Step(5, 0.25f);
    }

    public SdkWorld Sdk { get; }

    public TestHost Test => Sdk.Test;

    public NativeSide Native => Sdk.Native;

    public PointerDriver Pointer { get; }

    public void SetTable(string rows) =>
        ConfigRead.configRes = new MemoryTextAssetSource().Add(VideoBtnManager.TableName, "{\"Datas\":[" + rows + "]}");

    /// <summary>A button of that row on the canvas, awake and started; inactive ones wait for their owner.</summary>
    public UIVideoBtn Add(int id, string? name = null)
    {
        var rt = RectTransform.Create(name ?? "Video" + id, _canvas.Transform);
        rt.SizeDelta = new Vector2(300, 150);
        rt.AnchoredPosition = new Vector2(-300 + 320 * (_placed++ % 3), 400 - 200 * (_placed / 3));
        rt.SceneObject.AddComponent<Image>();
        var button = new UIVideoBtn { videoID = id };
        rt.SceneObject.AddComponent(button);
        Test.Step();
        return button;
    }

    public void Click(UIVideoBtn button) => Pointer.Click("Canvas/" + button.SceneObject.Name);

    /// <summary>The video-availability reports (1 made, 2 ready, 3 clicked) that reached the native side, oldest first.</summary>
    public IEnumerable<int> TrackVideo => Native.Calls.Where(c => c.MethodName == "trackVideoStatic").Select(c => (int)c.Args[0]!);

    public IEnumerable<string> ReportKeys => Native.Reports.Select(r => r.Key);

    /// <summary>The old-scheme events as "id label".</summary>
    public IEnumerable<string> OldEvents => Native.Calls.Where(c => c.MethodName == "onEvent").Select(c => c.Args[0] + " " + c.Args[1]);

    public void Dispose() => Sdk.Dispose();
}
