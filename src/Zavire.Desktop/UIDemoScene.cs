/*
 * Builds a fixed page that exercises the UI toolkit's drawing, clipping, layout and pointer
 * handling. Loading the scene runs Build, which makes the canvas, background and panel, then lets
 * each Add method place one exhibit inside the panel. Box, Inset, Sliced and Label are the shared
 * building blocks, and one rounded sprite, tinted differently, serves the panel, bar, scroll view,
 * rows and button. Positions are hand-set numbers, so moving or resizing one exhibit means
 * checking its neighbours. After the build, the only state kept here is the running tween in
 * PressScale.
 */
using System.Numerics;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Desktop;

/// <summary>
/// A look at the UI toolkit (<c>--scene ui-demo</c>): a 1080×1920 canvas scaled into the window with a nine-sliced panel,
/// a filled bar, a clipped scroll view of 50 items, a picture masked to a disc between two outlined stars, outlined texts in four scripts and a button
/// that shrinks while pressed.
/// </summary>
public static class UIDemoScene
{
    public const string SceneName = "ui-demo";

    private static readonly Color s_panelColor = new(0.93f, 0.91f, 0.85f);
    private static readonly Color s_accent = new(0.95f, 0.55f, 0.18f);

    /// <summary>
    /// Nothing is built at this point; Program registers its demo scenes first and loads the
    /// requested one afterwards.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    private static void Build()
    {
        var canvasRt = RectTransform.Create("DemoCanvas");
        canvasRt.SceneObject.AddComponent<Canvas>();
        var scaler = canvasRt.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        canvasRt.SceneObject.AddComponent<GraphicRaycaster>();

        var background = RectTransform.Create("Background", canvasRt);
        background.Stretch();
        background.SceneObject.AddComponent<Image>().Color = new Color(0.11f, 0.15f, 0.24f);

        var panelSprite = DemoTextures.RoundedPanel(64, 20, 6);
        // Spans y -840 to 760 on the canvas, which leaves room for the title centred at 860.
        // Children use the panel's own centre as origin, so their usable range is -800 to 800.
        var panel = Box(canvasRt, "Panel", new Vector2(0, -40), new Vector2(960, 1600));
        Sliced(panel, panelSprite, s_panelColor);

        Label(canvasRt, "Title", "UI toolkit", new Vector2(0, 860), 72, Color.White, outlined: true);

        AddBar(panel, panelSprite);
        AddMaskedPicture(panel);
        AddScrollView(panel, panelSprite);
        // The four lines sit 95 units apart, from y -230 to -515. Each box is 58 * 1.4 = 81.2
        // high, so they stay clear of one another, of the scroll view ending at -60 and of the
        // button starting at -585.
        var languages = new[] { ("English", "Hello, world!"), ("Chinese", "你好，世界！"), ("Japanese", "こんにちは、世界！"), ("Korean", "안녕하세요, 세계!") };
        for (var i = 0; i < languages.Length; i++)
            Label(panel, languages[i].Item1, languages[i].Item2, new Vector2(0, -230 - i * 95), 58, new Color(1f, 0.84f, 0.3f), outlined: true);
        AddButton(panel, panelSprite);
    }

    private static RectTransform Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    private static Image Sliced(RectTransform rt, Sprite sprite, Color color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>A child that fills its parent less <paramref name="inset"/> units on every side.</summary>
    private static RectTransform Inset(RectTransform parent, string name, float inset)
    {
        // Stretch comes first so that the offsets are measured from the parent's edges; the upper
        // offset is negative because inward means down and left there. An inset of 16 in the
        // 800×560 scroll view leaves 768×528.
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    private static Text Label(Transform parent, string name, string value, Vector2 position, int size, Color color, bool outlined)
    {
        // The width is fixed at 880 whatever the parent's size, and the height follows the font
        // size. Callers that need the parent's width stretch the result, as the scroll rows do.
        var text = Box(parent, name, position, new Vector2(880, size * 1.4f)).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        if (outlined)
        {
            var outline = text.SceneObject.AddComponent<Outline>();
            outline.EffectColor = new Color(0.16f, 0.1f, 0.3f, 1f);
            outline.EffectDistance = new Vector2(4, -4);
        }
        return text;
    }

    private static void AddBar(RectTransform panel, Sprite sprite)
    {
        var track = Box(panel, "Bar", new Vector2(0, 680), new Vector2(800, 70));
        Sliced(track, sprite, new Color(0.35f, 0.33f, 0.3f));
        // Leaves a rim of 8 units of the track visible: the fill area is 784×54, of which 65% is
        // about 510 units.
        var fill = Inset(track, "Fill", 8);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = s_accent;
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0.65f;
        // This text is a literal and does not follow FillAmount; change the two together.
        Label(track, "Value", "65%", Vector2.Zero, 44, Color.White, outlined: true);
    }

    private static void AddMaskedPicture(RectTransform panel)
    {
        var disc = Box(panel, "Avatar", new Vector2(0, 565), new Vector2(120, 120));
        disc.SceneObject.AddComponent<Image>().Sprite = DemoTextures.Disc(128);
        // The disc only cuts its children to shape and is not drawn itself.
        disc.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Larger than the 120-unit disc on purpose: even turned by 20 degrees, a 200-unit square
        // covers a circle of radius 100 around its centre, so no empty corner shows inside the
        // mask.
        var picture = Box(disc, "Picture", Vector2.Zero, new Vector2(200, 200));
        picture.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        picture.SceneObject.AddComponent<Image>().Sprite = DemoTextures.Checker(64, 8, s_accent, new Color(0.3f, 0.45f, 0.72f));
        // One sprite serves both stars, which differ only in side and outline colour. At x ±260
        // and 110 wide they stay clear of the disc.
        var star = DemoTextures.Star(96);
        foreach (var (name, x, outline) in new[] { ("StarLeft", -260f, new Color(0.45f, 0.25f, 0.1f)), ("StarRight", 260f, new Color(0.3f, 0.45f, 0.72f)) })
            OutlinedStar(Box(panel, name, new Vector2(x, 565), new Vector2(110, 110)), star, outline);
    }

    /// <summary>A picture with the plain outline look: its shape's alpha grown into a rim of the outline colour.</summary>
    private static void OutlinedStar(RectTransform rt, Sprite sprite, Color outline)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = s_accent;
        // A new material for each star, as the two are given different outline colours.
        image.Material = new Material("StarOutline", MaterialLook.Outline);
        var script = rt.SceneObject.AddComponent<OutlineScript>();
        script.OutlineColor = outline;
        script.OutlineWidth = 6f;
        // Called last, once the material, colour and width are all set.
        script.SetParams();
    }

    private static void AddScrollView(RectTransform panel, Sprite sprite)
    {
        var view = Box(panel, "Scroll", new Vector2(0, 220), new Vector2(800, 560));
        Sliced(view, sprite, new Color(0.2f, 0.22f, 0.3f));
        var viewport = Inset(view, "Viewport", 16);
        viewport.SceneObject.AddComponent<RectMask2D>();
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.01f); // catches drags between the rows

        var content = RectTransform.Create("Content", viewport);
        // Anchored along the viewport's top edge with the pivot at the top, so the list takes the
        // viewport's width and grows downwards. With the zero SizeDelta the width matches exactly,
        // while the height is left to the fitter.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.Padding = new Padding(8, 8, 8, 8);
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        // Sizes the content to its rows: 50 * 96 + 49 * 8 + 16 of padding = 5208 units against a
        // viewport of 528, so there is plenty to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 50; i++)
        {
            var row = RectTransform.Create($"Item{i}", content);
            Sliced(row, sprite, i % 2 == 0 ? new Color(0.32f, 0.45f, 0.7f) : new Color(0.27f, 0.38f, 0.6f));
            // The layout group controls child heights, so a row's height is set through this
            // preferred value and not through its SizeDelta.
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 96;
            var label = Label(row, "Label", $"Item {i + 1}", Vector2.Zero, 44, Color.White, outlined: false);
            // Replaces the fixed 880-unit box from Label, which would be wider than the viewport.
            // The object was made by Box, so its RectTransform exists.
            label.RectTransform!.Stretch();
        }
        // The starting offset of 150 set below hides the first row, which ends at 8 + 96 = 104,
        // and cuts through the second, which runs from 112 to 208.
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        // Start part-way down so the clipping at the top edge shows.
        content.AnchoredPosition = new Vector2(0, 150);
    }

    private static void AddButton(RectTransform panel, Sprite sprite)
    {
        var button = Box(panel, "Button", new Vector2(0, -660), new Vector2(520, 150));
        Sliced(button, sprite, s_accent);
        button.SceneObject.AddComponent<Button>();
        // Sits on the same object as the Button, so the label, being a child, shrinks along with
        // it.
        button.SceneObject.AddComponent<PressScale>();
        Label(button, "Label", "Press me", Vector2.Zero, 60, Color.White, outlined: true);
    }

    /// <summary>Shrinks the object while the pointer holds it down.</summary>
    private sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>
        /// Null until the first press; afterwards it holds the latest tween, finished or not.
        /// </summary>
        private Tween? _tween;

        public void OnPointerDown(PointerEventData eventData) => ScaleTo(0.9f);

        public void OnPointerUp(PointerEventData eventData) => ScaleTo(1f);

        private void ScaleTo(float scale)
        {
            // Stops the earlier tween so that two never pull on the scale at once. After a quick
            // tap, the release takes over from whatever scale the press had reached.
            _tween?.Kill();
            // Unscaled time keeps the button responding even while the game's time scale is zero.
            _tween = Transform.TweenScale(scale, 0.1f).SetEase(Ease.InOutQuad).SetUnscaledTime();
        }
    }
}
