using Zavire.Engine;

namespace Zavire.Framework.UI;

public static partial class UIExtension
{
    public const string GrayMaterialPath = "Materials/UIGray";
    public const string MarkGrayMaterialPath = "Materials/UIMarkGray";
    public const string LightMaterialPath = "Materials/UILight";
    public const string FlashMaterialPath = "Materials/UIFlash";
    public const string DefaultFontPath = "Font/SIMHEI";
    public const float DefaultBrightness = 1.5f;

    // Loaded from the built-in resources on first need and shared by every element; an absent one is tried again next time.
    private static Material? grayMaterial;
    private static Material? markGrayMaterial;
    private static Material? lightMaterial;
    private static Material? flashMaterial;
    private static Font? defaultFont;

    static UIExtension() => StaticResets.Register(() =>
    {
        grayMaterial = markGrayMaterial = lightMaterial = flashMaterial = null;
        defaultFont = null;
    });

    private static Material? Gray => grayMaterial ??= BuiltInResources.Load<Material>(GrayMaterialPath);

    private static Material? MarkGray => markGrayMaterial ??= BuiltInResources.Load<Material>(MarkGrayMaterialPath);

    private static Material? Light => lightMaterial ??= BuiltInResources.Load<Material>(LightMaterialPath);

    private static Material? Flash => flashMaterial ??= BuiltInResources.Load<Material>(FlashMaterialPath);

    public static void SetGray(Image image, bool on = true) => image.Material = on ? Gray : null;

    /// <summary>Every graphic of the element and its active descendants; their outlines and shadows are off while grey, on otherwise.</summary>
    public static void SetGray(SceneObject element, bool on = true)
    {
        foreach (var graphic in element.GetComponentsInChildren<Graphic>())
        {
            graphic.Material = on ? Gray : null;
            foreach (var effect in graphic.SceneObject.GetComponents<BaseMeshEffect>())
                if (effect is Outline or Shadow)
                    effect.Enabled = !on;
        }
    }

    public static void SetGray(Button button, bool on = true) => ForButtonImages(button, image => SetGray(image, on));

    public static void SetGrayByUIMark(Image image, bool on = true) => image.Material = on ? MarkGray : null;

    public static void SetGrayByUIMark(SceneObject element, bool on = true)
    {
        foreach (var graphic in element.GetComponentsInChildren<Graphic>())
            graphic.Material = on ? MarkGray : null;
    }

    /// <summary>Changes nothing.</summary>
    public static void SetGrayButton(Button button, bool on = true)
    {
    }

    /// <summary>The shared light material with "_Bright" = <paramref name="brightness"/>: every lit element shows the latest brightness.</summary>
    public static void SetLight(Image image, bool on = true, float brightness = DefaultBrightness)
    {
        if (!on)
        {
            image.Material = null;
            return;
        }
        image.Material = Light;
        Light?.SetFloat(Material.BrightnessProperty, brightness);
    }

    public static void SetLight(Button button, bool on = true) => ForButtonImages(button, image => SetLight(image, on));

    public static void Setflash(Image image, bool on = true) => image.Material = on ? Flash : null;

    public static void Setflash(Button button, bool on = true) => ForButtonImages(button, image => Setflash(image, on));

    public static void CloseAllLight(Image image) => image.Material = null;

    /// <summary>A text without a font gets the default one ("Font/SIMHEI", the committed fallback chain).</summary>
    public static void SetDefultFont(Text text)
    {
        if (text.Font is null)
            text.Font = defaultFont ??= BuiltInResources.Load<Font>(DefaultFontPath);
    }

    /// <summary>Changes only the alpha of the graphic's colour.</summary>
    public static void SetAlpha<T>(T graphic, float alpha) where T : Graphic => graphic.Color = graphic.Color with { A = alpha };

    private static void ForButtonImages(Button button, Action<Image> apply)
    {
        if (button.GetComponent<Image>() is { } own)
            apply(own);
        foreach (var image in button.SceneObject.GetComponentsInChildren<Image>())
            apply(image);
    }
}
