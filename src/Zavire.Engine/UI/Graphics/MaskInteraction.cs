namespace Zavire.Engine;

/// <summary>How a graphic inside masks is drawn.</summary>
public enum MaskInteraction
{
    /// <summary>Only inside every enclosing mask's shape (the usual case).</summary>
    VisibleInsideMask,
    /// <summary>Only outside the enclosing masks' shape: punches a hole into an overlay.</summary>
    VisibleOutsideMask,
    /// <summary>The masks do not affect it.</summary>
    None,
}
