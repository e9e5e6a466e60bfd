using System.Numerics;
using Zavire.Framework.UI;

namespace Zavire.Desktop;

/// <summary>
/// The art view (<c>--scene art</c>, or <c>art:N</c> to open at page N): every atlas as a contact sheet over a board
/// background, page by page (Left and Right turn pages), a gradient caption over a stencil hole, and the one-shot sounds
/// on the number keys 1 to 7.
/// </summary>
public static class ArtScene
{
    public const string SceneName = "art";

    /// <summary>Registers the scene; it opens at <paramref name="page"/> (wrapped into the page count).</summary>
    public static void Register(SceneManager scenes, int page = 0, string? folder = null) =>
        scenes.Register(SceneName, _ => Build(ArtLibrary.Load(folder ?? ArtLibrary.DefaultFolder), page));

    private static void Build(ArtLibrary library, int page)
    {
        var canvasRt = RectTransform.Create("ArtCanvas");
        canvasRt.SceneObject.AddComponent<Canvas>();
        canvasRt.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasRt.SceneObject.AddComponent<GraphicRaycaster>();

        var background = RectTransform.Create("Background", canvasRt);
        background.Stretch();
        var bg = library.Pictures.FirstOrDefault(p => p.Name == "SkinImgs/bg_01.png").Texture;
        if (bg is not null)
            background.SceneObject.AddComponent<RawImage>().Texture = bg;
        else
            background.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.3f, 0.35f);

        var title = Label(canvasRt, "Title", "", new Vector2(0, 880), 56, FontStyle.Bold);
        Label(canvasRt, "Keys", "Left / Right: page    1-7: " + string.Join(", ", library.Sounds.Select(s => s.Name.ToLowerInvariant())),
            new Vector2(0, 815), 26, FontStyle.Normal).Color = new Color(1f, 1f, 1f, 0.8f);

        var sheet = RectTransform.Create("Sheet", canvasRt);
        sheet.SizeDelta = ArtPage.Area;
        sheet.AnchoredPosition = new Vector2(0, 100);

        AddCaptionOverHole(canvasRt, library);

        var viewer = canvasRt.SceneObject.AddComponent<ArtViewer>();
        viewer.Show(library, ArtPage.Build(library), sheet, title, page);
    }

    /// <summary>A band dimmed everywhere but a pill-shaped hole, and a gradient caption shown through the hole.</summary>
    private static void AddCaptionOverHole(RectTransform canvas, ArtLibrary library)
    {
        var pill = library.Atlases.FirstOrDefault(a => a.Name == "PublickBK")?.GetSprite("pill_light");
        var hole = RectTransform.Create("Hole", canvas);
        hole.AnchoredPosition = new Vector2(0, -760);
        hole.SizeDelta = new Vector2(820, 170);
        var shape = hole.SceneObject.AddComponent<Image>();
        shape.Sprite = pill;
        shape.Type = ImageType.Sliced;
        hole.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var dim = RectTransform.Create("Dim", hole);
        dim.SizeDelta = new Vector2(1080, 440); // down past the bottom edge
        dim.SceneObject.AddComponent<ReverseMark>().Color = new Color(0.02f, 0.04f, 0.1f, 0.62f);

        // A one-bit stencil leaves steps along a curved edge: a soft bright rim hides them.
        var rim = RectTransform.Create("HoleRim", canvas);
        rim.AnchoredPosition = hole.AnchoredPosition;
        rim.SizeDelta = hole.SizeDelta + new Vector2(8, 8);
        var rimImage = rim.SceneObject.AddComponent<Image>();
        rimImage.Sprite = library.Atlases.FirstOrDefault(a => a.Name == "PublickBK")?.GetSprite("pill_ring");
        rimImage.Type = ImageType.Sliced;
        rimImage.RaycastTarget = false;

        var caption = Label(canvas, "Caption", "Level Complete!", new Vector2(0, -760), 96, FontStyle.Bold);
        var gradient = caption.SceneObject.AddComponent<TextVerticalGradientTwoColor>();
        gradient.topColor = new Color32(255, 246, 160, 255);
        gradient.bottomColor = new Color32(255, 138, 31, 255);
        gradient.center = 0.45f;
        var shadow = caption.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0.29f, 0.12f, 0.42f, 0.9f);
        shadow.EffectDistance = new Vector2(0, -6);
    }

    internal static Text Label(Transform parent, string name, string value, Vector2 position, int size, FontStyle style)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(1040, size * 1.5f);
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.FontStyle = style;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }
}
