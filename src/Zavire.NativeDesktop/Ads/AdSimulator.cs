using System.Numerics;
using Zavire.Engine;
using static Zavire.NativeDesktop.Overlay.OverlayParts;

namespace Zavire.NativeDesktop.Ads;

/// <summary>
/// What the desktop draws in place of ads, on its own canvas above the game's (and below the system overlay's toasts),
/// with pictures it makes itself: the banner strip, the interstitial and rewarded-video cards, and feed-ad cards. Every
/// one says it is a simulated ad. Shown cards take every click, so nothing beneath is touched. Countdowns run on
/// unscaled time. Lives on its own persistent object "AdSimulator"; main thread.
/// </summary>
public sealed partial class AdSimulator : Component
{
    public const string ObjectName = "AdSimulator";

    /// <summary>The line every simulated ad carries.</summary>
    public const string Disclaimer = "Simulated ad: no ad network can be reached on this PC";

    private static readonly Color s_ink = new(0.16f, 0.17f, 0.22f);
    private static readonly Color s_adYellow = new(1f, 0.8f, 0.2f);

    private readonly Dictionary<int, RectTransform> _feeds = [];
    private Canvas _canvas = null!;
    private CanvasScaler _scaler = null!;
    private int _nextFeedId = 1;

    /// <summary>The banner strip; null while hidden.</summary>
    public RectTransform? Banner { get; private set; }

    /// <summary>The feed-ad cards on screen by widget id.</summary>
    public IReadOnlyDictionary<int, RectTransform> Feeds => _feeds;

    /// <summary>The simulator of the host, made (and kept across scene loads) on first use.</summary>
    public static AdSimulator For(EngineHost host)
    {
        if (host.Scenes.FindIncludingInactive(ObjectName)?.GetComponent<AdSimulator>() is { } found && found.IsAlive())
            return found;
        var root = RectTransform.Create(ObjectName);
        SceneObject.KeepAcrossLoads(root.SceneObject);
        var simulator = root.SceneObject.AddComponent<AdSimulator>();
        simulator._canvas = root.SceneObject.AddComponent<Canvas>();
        simulator.RaiseAboveGame();
        simulator._scaler = root.SceneObject.AddComponent<CanvasScaler>();
        simulator._scaler.MatchWidthOrHeight = 0.5f;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        return simulator;
    }

    /// <summary>Shows the banner at the bottom, <paramref name="scale"/> of the window height; again, it stays as it is.</summary>
    public void ShowBanner(float scale)
    {
        if (Banner is not null)
            return;
        RaiseAboveGame();
        var strip = RectTransform.Create("Banner", Transform);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, Math.Clamp(scale, 0f, 1f));
        strip.SizeDelta = Vector2.Zero;
        strip.SetAsFirstSibling();
        Plain(strip, new Color(0.97f, 0.96f, 0.92f));
        var line = RectTransform.Create("Edge", strip);
        line.AnchorMin = new Vector2(0f, 1f);
        line.AnchorMax = Vector2.One;
        line.Pivot = new Vector2(0.5f, 1f);
        line.SizeDelta = new Vector2(0, 6);
        Plain(line, new Color(0.82f, 0.8f, 0.74f)).RaycastTarget = false;
        var badge = RectTransform.Create("AdBadge", strip);
        badge.AnchorMin = badge.AnchorMax = new Vector2(0f, 0.5f);
        badge.Pivot = new Vector2(0f, 0.5f);
        badge.AnchoredPosition = new Vector2(36, 0);
        badge.SizeDelta = new Vector2(120, 72);
        Rounded(badge, s_adYellow).RaycastTarget = false;
        Label(badge, "Label", "AD", Vector2.Zero, new Vector2(110, 64), 44, s_ink, FontStyle.Bold);
        var text = Label(strip, "Text", "Simulated banner · no ad network on this PC", new Vector2(70, 0), new Vector2(820, 80), 36, s_ink, FontStyle.Normal);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 20;
        text.ResizeTextMaxSize = 38;
        Banner = strip;
    }

    public void HideBanner()
    {
        if (Banner is null)
            return;
        SceneObject.Destroy(Banner.SceneObject);
        Banner = null;
    }

    /// <summary>
    /// A feed-ad card in the root rectangle [left, top, width, height] (screen pixels from the top-left corner), with its
    /// picture and footer areas given relative to the root and the title, action-background and action colours. The widget id.
    /// </summary>
    public int ShowFeed(int[] root, int[] picture, int[] footer, int[] titleColor, int[] actionBackground, int[] actionColor)
    {
        var id = _nextFeedId++;
        RaiseAboveGame();
        var card = PixelRect(Transform, "Feed" + id, root);
        Rounded(card, Color.White);
        var pictureArea = PixelRect(card, "Picture", picture);
        Rounded(pictureArea, new Color(0.55f, 0.66f, 0.8f));
        Label(pictureArea, "Label", "Simulated feed ad", Vector2.Zero, new Vector2(600, 80), 40, Color.White, FontStyle.Bold).ResizeTextForBestFit = true;
        var footerArea = PixelRect(card, "Footer", footer);
        var title = Label(footerArea, "Title", "No ad network on this PC", new Vector2(-130, 0), new Vector2(560, 70), 34, Rgb(titleColor, s_ink), FontStyle.Bold);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 18;
        var action = Box(footerArea, "Action", new Vector2(300, 0), new Vector2(220, 80));
        Rounded(action, Rgb(actionBackground, s_adYellow)).RaycastTarget = false;
        Label(action, "Label", "Open", Vector2.Zero, new Vector2(200, 70), 36, Rgb(actionColor, s_ink), FontStyle.Bold);
        var badge = Box(card, "AdBadge", Vector2.Zero, new Vector2(84, 48));
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = new Vector2(0f, 1f);
        badge.AnchoredPosition = new Vector2(14, -14);
        Rounded(badge, s_adYellow).RaycastTarget = false;
        Label(badge, "Label", "AD", Vector2.Zero, new Vector2(80, 44), 30, s_ink, FontStyle.Bold);
        _feeds[id] = card;
        return id;
    }

    public void RemoveFeed(int id)
    {
        if (_feeds.Remove(id, out var card))
            SceneObject.Destroy(card.SceneObject);
    }

    public void SetFeedVisible(int id, bool visible)
    {
        if (_feeds.TryGetValue(id, out var card))
            card.SceneObject.SetActive(visible);
    }

    // A rectangle in screen pixels from its parent's top-left corner.
    private RectTransform PixelRect(Transform parent, string name, int[] pixels)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        var scale = UnitsPerPixel;
        float At(int i) => pixels.Length > i ? pixels[i] : 0;
        rt.AnchoredPosition = new Vector2(At(0), -At(1)) * scale;
        rt.SizeDelta = new Vector2(At(2), At(3)) * scale;
        return rt;
    }

    private float UnitsPerPixel
    {
        get
        {
            var screen = SceneObject.Host.Screen;
            var factor = _scaler.ComputeScale(screen.Width, screen.Height);
            return factor > 0 ? 1f / factor : 1f;
        }
    }

    // Over every canvas the game has, whatever sorting layers it set since; the system overlay's toasts stay above.
    private void RaiseAboveGame()
    {
        _canvas.SortingLayerName = SortingLayers.Names[^1];
        _canvas.SortingOrder = short.MaxValue - 1;
    }

    private static Color Rgb(int[] rgb, Color fallback) =>
        rgb.Length >= 3 && (rgb[0] | rgb[1] | rgb[2]) != 0 ? new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f) : fallback;
}
