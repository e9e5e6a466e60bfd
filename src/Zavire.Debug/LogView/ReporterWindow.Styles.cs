using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.LogView;

// The tool contents, the styles and the scroller skins, built from the image set and the row unit.
public sealed partial class ReporterWindow
{
    private static readonly Color s_warningText = new(1f, 0.85f, 0.35f, 1f);
    private static readonly Color s_errorText = new(1f, 0.48f, 0.46f, 1f);
    private static readonly Color s_labelShadow = new(0f, 0f, 0f, 0.85f);

    private bool _builtWithImages;

    public GuiContent clearContent = GuiContent.None;
    public GuiContent collapseContent = GuiContent.None;
    public GuiContent clearOnNewSceneContent = GuiContent.None;
    public GuiContent showTimeContent = GuiContent.None;
    public GuiContent showSceneContent = GuiContent.None;
    public GuiContent showMemoryContent = GuiContent.None;
    public GuiContent showFpsContent = GuiContent.None;
    public GuiContent saveLogsContent = GuiContent.None;
    public GuiContent copyContent = GuiContent.None;
    public GuiContent logContent = GuiContent.None;
    public GuiContent warningContent = GuiContent.None;
    public GuiContent errorContent = GuiContent.None;

    public GuiStyle nonStyle = new();
    public GuiStyle lowerLeftFontStyle = new();
    public GuiStyle barStyle = new();
    public GuiStyle buttonActiveStyle = new();
    public GuiStyle backStyle = new();
    public GuiStyle evenLogStyle = new();
    public GuiStyle oddLogStyle = new();
    public GuiStyle logButtonStyle = new();
    public GuiStyle selectedLogStyle = new();
    public GuiStyle selectedLogFontStyle = new();
    public GuiStyle stackLabelStyle = new();

    // The rows' text takes its type's colour, so warnings and errors stand out beside their icons.
    private GuiStyle _warningButtonStyle = new();
    private GuiStyle _errorButtonStyle = new();

    // The tool row's labels stand over pictures, on a shadow of themselves.
    private GuiStyle _labelShadowStyle = new();

    // The groups of the tool row draw their plate without taking room of their own.
    private GuiStyle _barGroupStyle = new();
    private GuiStyle _activeGroupStyle = new();

    public GuiSkin toolbarScrollerSkin = new();
    public GuiSkin logScrollerSkin = new();
    public GuiSkin graphScrollerSkin = new();

    /// <summary>The pictures and tooltips of the twelve tool buttons.</summary>
    private void BuildContents()
    {
        clearContent = new GuiContent("", images.clearImage, "Clear logs");
        collapseContent = new GuiContent("", images.collapseImage, "Collapse logs");
        clearOnNewSceneContent = new GuiContent("", images.clearOnNewSceneImage, "Clear logs on new scene loaded");
        showTimeContent = new GuiContent("", images.showTimeImage, "Show Hide Time");
        showSceneContent = new GuiContent("", images.showSceneImage, "Show Hide Scene");
        showMemoryContent = new GuiContent("", images.showMemoryImage, "Show Hide Memory");
        showFpsContent = new GuiContent("", images.showFpsImage, "Show Hide fps");
        saveLogsContent = new GuiContent("", images.saveLogsImage, "Save logs to device");
        copyContent = new GuiContent("", images.copyImage, "Copy log to clipboard");
        logContent = new GuiContent("", images.logImage, "show or hide logs");
        warningContent = new GuiContent("", images.warningImage, "show or hide warnings");
        errorContent = new GuiContent("", images.errorImage, "show or hide errors");
    }

    /// <summary>Every text at half the row height; rows and buttons on the image set's pictures.</summary>
    private void BuildStyles()
    {
        var fontSize = (int)(size.Y / 2);
        var rowPadding = new GuiOffset((int)(0.2f * size.X), (int)(0.2f * size.X), (int)(0.2f * size.Y), (int)(0.2f * size.Y));
        GuiStyle Make(Sprite? background, TextAnchor alignment, bool clipped = true) => new()
        {
            FontSize = fontSize,
            Alignment = alignment,
            Clipping = clipped,
            StretchWidth = false,
            Normal = Background(background),
            Hover = Background(background),
            Active = Background(background),
            Focused = Background(background),
        };

        // Texts drawn at their own measured size are not cut: the window draws glyphs a little wider than they measure.
        nonStyle = Make(null, TextAnchor.MiddleCenter, clipped: false);
        lowerLeftFontStyle = Make(null, TextAnchor.LowerLeft);
        lowerLeftFontStyle.Bold = true;
        _labelShadowStyle = new GuiStyle(lowerLeftFontStyle);
        _labelShadowStyle.Normal.TextColor = _labelShadowStyle.Hover.TextColor = _labelShadowStyle.Active.TextColor = _labelShadowStyle.Focused.TextColor = s_labelShadow;
        barStyle = Make(images.barImage, TextAnchor.MiddleCenter);
        barStyle.Active = Background(images.button_activeImage);
        barStyle.Margin = new GuiOffset(1);
        barStyle.Border = SliceOf(images.barImage);
        buttonActiveStyle = Make(images.button_activeImage, TextAnchor.MiddleCenter, clipped: false);
        buttonActiveStyle.Margin = new GuiOffset(1);
        buttonActiveStyle.Border = SliceOf(images.button_activeImage);
        backStyle = Make(images.even_logImage, TextAnchor.UpperLeft);
        backStyle.Border = SliceOf(images.even_logImage);
        evenLogStyle = RowStyle(images.even_logImage);
        oddLogStyle = RowStyle(images.odd_logImage);
        logButtonStyle = RowStyle(null);
        logButtonStyle.Padding = rowPadding;
        logButtonStyle.Alignment = TextAnchor.UpperLeft;
        logButtonStyle.Clipping = true;
        // The message takes the rest of its row, so a press anywhere on the row selects it.
        logButtonStyle.StretchWidth = true;
        _warningButtonStyle = new GuiStyle(logButtonStyle);
        _warningButtonStyle.Normal.TextColor = _warningButtonStyle.Hover.TextColor = _warningButtonStyle.Active.TextColor = s_warningText;
        _errorButtonStyle = new GuiStyle(logButtonStyle);
        _errorButtonStyle.Normal.TextColor = _errorButtonStyle.Hover.TextColor = _errorButtonStyle.Active.TextColor = s_errorText;
        selectedLogStyle = RowStyle(images.selectedImage);
        selectedLogFontStyle = new GuiStyle(selectedLogStyle) { Padding = rowPadding, Alignment = TextAnchor.UpperLeft, StretchWidth = true, Clipping = true };
        stackLabelStyle = Make(null, TextAnchor.UpperLeft, clipped: false);
        stackLabelStyle.WordWrap = true;
        stackLabelStyle.StretchWidth = true;
        stackLabelStyle.Padding = rowPadding;
        _barGroupStyle = new GuiStyle(barStyle) { Margin = default };
        _activeGroupStyle = new GuiStyle(buttonActiveStyle) { Margin = default };

        var scroller = images.reporterScrollerSkin;
        toolbarScrollerSkin = scroller.ToSkin(0);
        logScrollerSkin = scroller.ToSkin(2 * size.X);
        graphScrollerSkin = scroller.ToSkin(2 * size.X);

        GuiStyle RowStyle(Sprite? background)
        {
            // The columns' values share the message's line: centred across the row rather than at its top edge.
            var style = Make(background, TextAnchor.MiddleLeft, clipped: false);
            style.FixedHeight = size.Y;
            style.ImagePosition = GuiImagePosition.ImageLeft;
            style.Border = SliceOf(background);
            return style;
        }
    }

    /// <summary>Styles again once the pictures are all there: their atlas may arrive after the viewer was set up.</summary>
    private void RefreshStylesWhenImagesArrive()
    {
        if (_builtWithImages || !images.Complete)
            return;
        _builtWithImages = true;
        BuildContents();
        BuildStyles();
    }

    private static GuiStyleState Background(Sprite? picture) => new() { Background = picture, TextColor = Color.White };

    /// <summary>A toggle's style: lit while on.</summary>
    private GuiStyle ToggleStyle(bool on) => on ? buttonActiveStyle : barStyle;

    private GuiStyle ToggleGroupStyle(bool on) => on ? _activeGroupStyle : _barGroupStyle;

    private GuiStyle ConditionStyle(_LogType type) => GroupOf(type) switch
    {
        Group.Log => logButtonStyle,
        Group.Warning => _warningButtonStyle,
        _ => _errorButtonStyle,
    };
}
