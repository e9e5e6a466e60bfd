namespace Zavire.Engine.Immediate;

/// <summary>
/// One thing the GUI painted this frame, in draw order. <see cref="Rect"/> and <see cref="Clip"/> are in screen pixels
/// from the top-left corner (y down), after the GUI's scale transform; <see cref="Scale"/> is that transform's scale for
/// font sizes. <see cref="ControlId"/> and <see cref="StyleName"/> tell which control drew it.
/// </summary>
public readonly record struct GuiDrawCommand(
    GuiDrawKind Kind,
    GuiRect Rect,
    GuiRect Clip,
    Color Color,
    object? Image = null,
    string Text = "",
    int FontSize = 0,
    bool Bold = false,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool WordWrap = false,
    bool RichText = true,
    GuiOffset Border = default,
    float Scale = 1f,
    string StyleName = "",
    int ControlId = 0);
