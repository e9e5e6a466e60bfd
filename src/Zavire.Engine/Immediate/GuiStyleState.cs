namespace Zavire.Engine.Immediate;

/// <summary>The look of a style in one state (normal, hover, pressed, switched on): a background image and a text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>The background image (a texture of the UI toolkit), or null for none.</summary>
    public object? Background { get; set; }

    /// <summary>Fill drawn where there is no background image ; transparent draws nothing.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;

    public Color TextColor { get; set; } = Color.White;

    public GuiStyleState Clone() => new() { Background = Background, BackgroundColor = BackgroundColor, TextColor = TextColor };
}
