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
}
