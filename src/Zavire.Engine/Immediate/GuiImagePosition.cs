namespace Zavire.Engine.Immediate;

/// <summary>How a control with both an image and text places them.</summary>
public enum GuiImagePosition
{
    ImageLeft,
    ImageAbove,
    ImageOnly,
    TextOnly,
}
