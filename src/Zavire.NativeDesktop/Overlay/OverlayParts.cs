using System.Numerics;
using Zavire.Engine;

namespace Zavire.NativeDesktop.Overlay;

/// <summary>The pieces the desktop's own screens are built of: boxes, rounded panels, labels and buttons, all made here.</summary>
internal static class OverlayParts
{
    private static Sprite? s_rounded;

    static OverlayParts() => StaticResets.Register(() => s_rounded = null);

    /// <summary>A white rounded square, nine-sliced; tinted by the image colour.</summary>
    public static Sprite RoundedSprite => s_rounded ??= OverlaySprites.Rounded(96, 40);

    /// <summary>A child rectangle centred on its parent's centre, moved by <paramref name="position"/>.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A child rectangle over the whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    public static Image Rounded(RectTransform rt, Color color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = RoundedSprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    public static Image Plain(RectTransform rt, Color color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 position, Vector2 size, int fontSize, Color color, FontStyle style)
    {
        var text = Box(parent, name, position, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.FontStyle = style;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a darker lower edge and a bold white caption.</summary>
    public static Button AddButton(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var edge = Box(parent, name + "Edge", position + new Vector2(0, -8), size);
        Rounded(edge, new Color(color.R * 0.62f, color.G * 0.62f, color.B * 0.62f, 1f)).RaycastTarget = false;
        var rt = Box(parent, name, position, size);
        Rounded(rt, color);
        var button = rt.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label(rt, "Label", caption, Vector2.Zero, size - new Vector2(30, 20), Math.Min(52, (int)(size.Y * 0.42f)), Color.White, FontStyle.Bold);
        return button;
    }
}
