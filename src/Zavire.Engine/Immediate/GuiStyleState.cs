using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>The look of a style in one state (normal, hover, pressed, switched on): a background image and a text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>The background image (a texture of the UI toolkit), or null for none.</summary>
    public object? Background { get; set; }

    /// <summary>Fill drawn where there is no background image (red, green, blue, alpha in [0, 1]); transparent draws nothing.</summary>
    public Vector4 BackgroundColor { get; set; }

    /// <summary>Red, green, blue and alpha in [0, 1].</summary>
    public Vector4 TextColor { get; set; } = Vector4.One;

    public GuiStyleState Clone() => new() { Background = Background, BackgroundColor = BackgroundColor, TextColor = TextColor };
}
