using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Home;

namespace Zavire.Game.Start;

/// <summary>
/// What the player sees while the game starts: the home screen's colours, the game's title and a rounded bar whose
/// fill follows the start-up. Built by code from shapes and the built-in font when the start scene wakes, so the
/// window's first frame shows it before any bundle is read. While it shows, a long start-up step is drawn at once
/// rather than followed by catch-up frames, so the bar moves; it removes itself once the home window is up with its pictures.
/// </summary>
public sealed class StartLoadingScreen : Component
{
    public const string ObjectName = "StartLoadingScreen";

    /// <summary>Steps the start-up reports through <see cref="Advance"/> before the home window opens.</summary>
    public const int StepCount = 6;

    private const string Title = "Zavire";
    private const float BarWidth = 640f, BarHeight = 36f, BarY = -420f;
    private const int PillSide = 64;

    // The home screen's background, top to bottom, and its play button's green.
    private static readonly Color s_top = new(49 / 255f, 156 / 255f, 161 / 255f, 1f);
    private static readonly Color s_middle = new(33 / 255f, 86 / 255f, 113 / 255f, 1f);
    private static readonly Color s_bottom = new(38 / 255f, 54 / 255f, 86 / 255f, 1f);
    private static readonly Color s_fill = new(77 / 255f, 201 / 255f, 75 / 255f, 1f);

    // The home window's pictures land a few frames after it is bound (their bundles load and decode off the main
    // thread), and until then it shows without them: the screen stays over it until they have, or this long.
    private const int MaxFramesOverHome = 60;

    private RectTransform? _fill;
    private int _framesOverHome;
    private int _steps;
    private int _bundlesAtStep;
    private float _shown;

    /// <summary>The bar's fill now, 0..1.</summary>
    public float Shown => _shown;

    // Where the fill is heading: the steps passed, and part of the next for each bundle loaded since (the last part is
    // the home window's own loading), never all of it before the home window is up.
    private float Target
    {
        get
        {
            var loaded = Math.Max(0, AssetBundleManager.LoadedAssetBundles.Count - _bundlesAtStep);
            return Math.Min(1f, (_steps + 0.8f * (1f - MathF.Pow(0.6f, loaded))) / (StepCount + 1));
        }
    }

    /// <summary>Builds the screen above the game's windows and below the start error screen.</summary>
    public static StartLoadingScreen Show()
    {
        var root = RectTransform.Create(ObjectName);
        root.SceneObject.AddComponent<Canvas>().SortingOrder = short.MaxValue - 1;
        root.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        SceneObject.KeepAcrossLoads(root.SceneObject);

        var background = RectTransform.Create("Background", root);
        background.Stretch();
        background.SceneObject.AddComponent<Image>().Sprite = Sprite.FromTexture(Gradient(), "LoadingBackground");

        var title = RectTransform.Create("Title", root);
        title.AnchoredPosition = new Vector2(0, 360);
        title.SizeDelta = new Vector2(1000, 240);
        var text = title.SceneObject.AddComponent<Text>();
        text.Value = Title;
        text.FontSize = 170;
        text.FontStyle = FontStyle.Bold;
        text.Color = new Color(1f, 192 / 255f, 42 / 255f, 1f);
        text.Alignment = TextAnchor.MiddleCenter;
        text.SupportRichText = false;
        var outline = title.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.36f, 0.13f, 0.45f, 1f);
        outline.EffectDistance = new Vector2(6f, -6f);

        var pill = Pill();
        var track = Bar(root, "Track", pill, new Color(0.05f, 0.12f, 0.2f, 0.45f));
        track.AnchoredPosition = new Vector2(0, BarY);
        track.SizeDelta = new Vector2(BarWidth, BarHeight);
        var fill = Bar(track, "Fill", pill, s_fill);
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0f, 0.5f);

        var screen = root.SceneObject.AddComponent<StartLoadingScreen>();
        screen._fill = fill;
        screen._bundlesAtStep = AssetBundleManager.LoadedAssetBundles.Count;
        screen.Place();
        root.SceneObject.Host.Clock.DrawSlowFramesAtOnce = true;
        return screen;
    }

    /// <summary>One more step of the start-up has been reached.</summary>
    public void Advance()
    {
        _steps = Math.Min(StepCount, _steps + 1);
        _bundlesAtStep = AssetBundleManager.LoadedAssetBundles.Count;
    }

    protected override void Update()
    {
        // The error screen of a start-up that cannot go on replaces it too.
        var homeBound = GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is { sceneling: not null };
        if (StartErrorScreen.Reason is not null || (homeBound && (PicturesLanded() || ++_framesOverHome >= MaxFramesOverHome)))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (homeBound)
            _steps = StepCount + 1; // only the home window's pictures are left: the bar fills
        // Eased towards the target, so a long step still ends in a visible move rather than a jump.
        _shown = Math.Max(_shown, _shown + (Target - _shown) * Math.Min(1f, Time.UnscaledDeltaTime * 10f));
        Place();
    }

    private static bool PicturesLanded() => AssetBundleManager.RunningOperations.Count == 0 && SpriteAtlasManager.WaitingCount == 0;

    protected override void OnDestroy() => SceneObject.Host.Clock.DrawSlowFramesAtOnce = false;

    // The fill never gets narrower than its own height, so its ends stay round.
    private void Place() => _fill!.SizeDelta = new Vector2(BarHeight + (BarWidth - BarHeight) * _shown, BarHeight);

    private static RectTransform Bar(RectTransform parent, string name, Sprite pill, Color color)
    {
        var rt = RectTransform.Create(name, parent);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = pill;
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = PillSide / BarHeight;
        image.Color = color;
        return rt;
    }

    // A white disc with a soft edge, sliced through its middle: ends of half its side.
    private static Sprite Pill()
    {
        var texture = new Texture2D(PillSide, PillSide, "LoadingPill");
        const float radius = PillSide / 2f;
        for (var y = 0; y < PillSide; y++)
            for (var x = 0; x < PillSide; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius));
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(radius - distance, 0f, 1f)));
            }
        var border = radius - 1f;
        return Sprite.Create(texture, new Rect(0, 0, PillSide, PillSide), new Vector2(0.5f), border: new Vector4(border), name: "LoadingPill");
    }

    // One column, top to bottom, stretched over the screen: the home background's three tones.
    private static Texture2D Gradient()
    {
        const int height = 256;
        var texture = new Texture2D(1, height, "LoadingBackground");
        for (var y = 0; y < height; y++)
        {
            var t = 1f - y / (height - 1f); // rows count up from the bottom
            texture.SetPixel(0, y, t < 0.6f ? Color.Lerp(s_top, s_middle, t / 0.6f) : Color.Lerp(s_middle, s_bottom, (t - 0.6f) / 0.4f));
        }
        return texture;
    }
}
