namespace Zavire.Engine.Immediate;

/// <summary>The styles the GUI's controls use by default; copy one with <see cref="Clone"/> to change it for one owner.</summary>
public sealed class GuiSkin
{
    public GuiStyle Box { get; set; } = new("box") { Padding = new(4), Margin = new(4), Alignment = TextAnchor.UpperCenter };
    public GuiStyle Button { get; set; } = new("button") { Padding = new(6, 6, 3, 3), Margin = new(4), Alignment = TextAnchor.MiddleCenter };
    public GuiStyle Toggle { get; set; } = new("toggle") { Padding = new(15, 0, 3, 0), Margin = new(4), Alignment = TextAnchor.MiddleLeft };
    public GuiStyle Label { get; set; } = new("label") { Padding = new(2), Margin = new(4), WordWrap = true };
    public GuiStyle TextField { get; set; } = new("textfield") { Padding = new(3), Margin = new(4), Alignment = TextAnchor.MiddleLeft };
    public GuiStyle Window { get; set; } = new("window") { Padding = new(8, 8, 20, 8), Alignment = TextAnchor.UpperCenter };
    public GuiStyle HorizontalSlider { get; set; } = new("horizontalslider") { FixedHeight = 12, Margin = new(4), Padding = new(-1, -1, 0, 0) };
    public GuiStyle HorizontalSliderThumb { get; set; } = new("horizontalsliderthumb") { FixedWidth = 12, FixedHeight = 12, StretchWidth = false };
    public GuiStyle HorizontalScrollbar { get; set; } = new("horizontalscrollbar") { FixedHeight = 15 };
    public GuiStyle HorizontalScrollbarThumb { get; set; } = new("horizontalscrollbarthumb") { FixedHeight = 15 };
    public GuiStyle VerticalScrollbar { get; set; } = new("verticalscrollbar") { FixedWidth = 15, StretchWidth = false };
    public GuiStyle VerticalScrollbarThumb { get; set; } = new("verticalscrollbarthumb") { FixedWidth = 15, StretchWidth = false };
    public GuiStyle ScrollView { get; set; } = new("scrollview");

    /// <summary>Further styles found by <see cref="GetStyle"/>.</summary>
    public List<GuiStyle> CustomStyles { get; } = new();

    /// <summary>Text colour of every style of the default skin.</summary>
    public static Color DefaultTextColor => new(0.9f, 0.9f, 0.9f, 1f);

    /// <summary>A style by name ("box", "button", ... or a custom style's), ignoring case.</summary>
    /// <returns>The style, or an empty one after a warning when the skin has none of that name.</returns>
    public GuiStyle GetStyle(string name)
    {
        var style = FindStyle(name);
        if (style is not null)
            return style;
        EngineLog.Warning($"GUI skin has no style '{name}'.");
        return GuiStyle.None;
    }

    public GuiStyle? FindStyle(string name) =>
        All().FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A deep copy: changing the copy's styles leaves this skin as it is.</summary>
    public GuiSkin Clone()
    {
        var copy = new GuiSkin
        {
            Box = new(Box), Button = new(Button), Toggle = new(Toggle), Label = new(Label), TextField = new(TextField),
            Window = new(Window), HorizontalSlider = new(HorizontalSlider), HorizontalSliderThumb = new(HorizontalSliderThumb),
            HorizontalScrollbar = new(HorizontalScrollbar), HorizontalScrollbarThumb = new(HorizontalScrollbarThumb),
            VerticalScrollbar = new(VerticalScrollbar), VerticalScrollbarThumb = new(VerticalScrollbarThumb), ScrollView = new(ScrollView),
        };
        copy.CustomStyles.AddRange(CustomStyles.Select(s => new GuiStyle(s)));
        return copy;
    }

    private IEnumerable<GuiStyle> All() =>
    [
        Box, Button, Toggle, Label, TextField, Window, HorizontalSlider, HorizontalSliderThumb, HorizontalScrollbar,
        HorizontalScrollbarThumb, VerticalScrollbar, VerticalScrollbarThumb, ScrollView, .. CustomStyles,
    ];
}
