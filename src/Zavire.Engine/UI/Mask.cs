namespace Zavire.Engine;

/// <summary>
/// Masks the subtree to the shape of the graphic on the same object. Drawn as a clip to that graphic's rectangle
/// (screen-aligned bounds); <see cref="ShowMaskGraphic"/> decides whether the graphic itself is visible.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => GetComponent<Graphic>();
}
