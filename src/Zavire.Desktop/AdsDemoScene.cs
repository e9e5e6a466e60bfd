using System.Numerics;
using Zavire.Framework.UI;
using Zavire.Game.Levels;
using Zavire.Sdk.Ads;

namespace Zavire.Desktop;

/// <summary>
/// The desktop ad simulator over a level (<c>--scene ads --level N</c>): the board scene with three buttons along the
/// top, "Banner" (shows or hides the banner strip), "Interstitial" and "Video" (a rewarded-video button of a demo row),
/// and "Draw video" below them, each going through the ads facade as the game's screens do.
/// </summary>
public static class AdsDemoScene
{
    public const string SceneName = "ads";

    /// <summary>The buttons' parent once the scene is ready.</summary>
    public const string ButtonsPath = UIModule.CanvasTag + "/UIRoot/UIMain/AdButtons";

    /// <summary>The demo row of the video button: a reward, the click sound, reported as "desktop_demo".</summary>
    public const int VideoRow = 1;

    public static void Register(SceneManager scenes, int level, IReadOnlyList<int>? skins = null) =>
        scenes.Register(SceneName, _ => BoardScene.Build(level, skins ?? [], AddButtons));

    private static void AddButtons(RectTransform uiRoot)
    {
        var layer = uiRoot.Find("UIMain") as RectTransform ?? uiRoot;
        var row = RectTransform.Create("AdButtons", layer);
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.AnchoredPosition = new Vector2(0, -70);
        row.SizeDelta = new Vector2(1000, 150);
        var bannerShown = false;
        Face(Box(row, "Banner", -340), "Banner", new Color(0.36f, 0.5f, 0.86f)).SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            bannerShown = !bannerShown;
            if (bannerShown)
                AdsManager.Instance?.ShowBanner(1, true);
            else
                AdsManager.Instance?.HideBanner();
        });
        Face(Box(row, "Interstitial", 0), "Interstitial", new Color(0.58f, 0.4f, 0.82f)).SceneObject.AddComponent<Button>()
            .OnClick.AddListener(() => AdsManager.Instance?.ShowInterst(true));
        VideoBtnManager.SetVideoBtnData(new Dictionary<int, VideoBtnData>
        {
            [VideoRow] = new() { id = VideoRow, VideFlag = VideFlag.Flag1, showType = BtnShowType.MultipleShow, AudioId = 1001, ReportLable = "desktop_demo" },
        });
        var video = Face(Box(row, "Video", 340), "Video", new Color(0.3f, 0.72f, 0.32f));
        video.SceneObject.AddComponent(new UIVideoBtn { videoID = VideoRow });
        video.SceneObject.GetComponent<UIVideoBtn>()!.AddVideoPlayCallBack(watched =>
            EngineLog.Info("Ads demo: the rewarded video was " + (watched ? "watched" : "closed early") + " on level " + LevelControl.I.CurLevelIndex));
        Face(Box(row, "DrawVideo", 0, -215), "Draw video", new Color(0.2f, 0.6f, 0.66f)).SceneObject.AddComponent<Button>()
            .OnClick.AddListener(AdsManager.ShowDrawVideoStatic);
    }

    private static RectTransform Box(RectTransform parent, string name, float x, float y = -75)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(300, 120);
        return rt;
    }

    private static RectTransform Face(RectTransform rt, string caption, Color color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = DemoTextures.RoundedPanel(64, 24, 6);
        image.Type = ImageType.Sliced;
        image.Color = color;
        var label = RectTransform.Create("Label", rt);
        label.Stretch();
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = 46;
        text.FontStyle = FontStyle.Bold;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return rt;
    }
}
