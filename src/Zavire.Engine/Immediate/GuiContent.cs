namespace Zavire.Engine.Immediate;

/// <summary>What a control shows: text (rich-text mark-up allowed), an image, and a tooltip.</summary>
public sealed record GuiContent(string Text = "", object? Image = null, string Tooltip = "")
{
    public static GuiContent None { get; } = new();

    public static implicit operator GuiContent(string? text) => new(text ?? "");
}
