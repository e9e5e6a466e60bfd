namespace Zavire.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything; world units are screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in front of a <see cref="UICamera"/>, which maps world units to the screen.</summary>
    ScreenSpaceCamera,
}
