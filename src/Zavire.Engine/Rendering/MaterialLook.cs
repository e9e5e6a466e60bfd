namespace Zavire.Engine;

/// <summary>How a material changes what it draws; backends map each look to a shader or a tint.</summary>
public enum MaterialLook
{
    /// <summary>Colours as they are.</summary>
    Normal,
    /// <summary>Desaturated to grey.</summary>
    Grey,
    /// <summary>Brightened by <see cref="Material.Brightness"/>.</summary>
    Bright,
    /// <summary>Drawn over with white, added (a hit or selection flash).</summary>
    Flash,
    /// <summary>Grey and darkened: an element marked as not available yet.</summary>
    MarkGrey,
    /// <summary>
    /// Glyphs grown by an outline margin (texture rectangle in uv1 and uv2) drawn with an outline of "_OutlineColor" and
    /// "_OutlineWidth"; vertices marked -1 in uv3.x are a shadow copy with "_ShadowOutlineColor" and "_ShadowOutlineWidth".
    /// </summary>
    FontOutline,
    /// <summary>The plain outline of "_OutlineColor" and "_OutlineWidth" around grown glyphs.</summary>
    Outline,
}
