using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Something a canvas draws: a colour, a material, and whether the pointer can hit it. Subclasses fill a mesh in local units;
/// the UI turns it into draw commands each frame.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The object's tint; multiplied into every vertex.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Null draws with the default look.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether enclosing masks show it inside their shape (default), outside it, or not at all.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Extra tint that controls apply for their states (pressed, disabled), kept apart from <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Position in the last frame's drawing order (higher is in front); -1 when it was not drawn.</summary>
    public int DrawOrder { get; internal set; } = -1;

    /// <summary>The clip rectangle (screen pixels) it was last drawn with, when <see cref="WasClipped"/>.</summary>
    public Rect DrawnClip { get; internal set; }

    public bool WasClipped { get; internal set; }

    /// <summary>Whether canvas groups above let the pointer hit it when it was last drawn.</summary>
    internal bool DrawnBlocksRaycasts { get; set; }

    /// <summary>The canvas it was last drawn under.</summary>
    public Canvas? DrawnCanvas { get; internal set; }

    /// <summary>How many masks enclose it (up to its sorting canvas) when last drawn.</summary>
    public int MaskDepth { get; internal set; }

    /// <summary>
    /// The hook through which a graphic inside <paramref name="maskDepth"/> enclosing masks picks how their stencil
    /// applies to it (the mask graphic itself is drawn as the mask). The default is <see cref="MaskInteraction"/>.
    /// </summary>
    protected internal virtual MaskInteraction ModifiedMaskInteraction(int maskDepth) => MaskInteraction;

    /// <summary>Fills <paramref name="mesh"/> in local units. Quad colours are multiplied by <see cref="Color"/> when drawn; text colours are final.</summary>
    protected internal abstract void PopulateMesh(UIMesh mesh);

    /// <summary>Whether a point of the local rectangle counts as a hit (images test their alpha).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Sets only the alpha of <see cref="Color"/>.</summary>
    public void SetAlpha(float alpha) => Color = Color with { A = alpha };

    protected internal override void OnDisable() => DrawOrder = -1;
}
