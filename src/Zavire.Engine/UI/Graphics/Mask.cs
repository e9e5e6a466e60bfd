namespace Zavire.Engine;

/// <summary>
/// Masks the subtree to the shape of the graphic on the same object (its opaque pixels, through the stencil) and to that
/// graphic's screen bounds; <see cref="ShowMaskGraphic"/> decides whether the graphic itself is visible. Without a graphic it masks nothing.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => GetComponent<Graphic>();
}
