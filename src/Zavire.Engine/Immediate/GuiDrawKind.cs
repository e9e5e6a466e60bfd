namespace Zavire.Engine.Immediate;

/// <summary>What a recorded GUI draw command paints.</summary>
public enum GuiDrawKind
{
    /// <summary>A style's background: its image (sliced by the border) or, without one, a fill of its colour.</summary>
    Background,
    Text,
    Image,
}
