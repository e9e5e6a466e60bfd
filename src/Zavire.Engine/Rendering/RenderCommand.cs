using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// One draw of the frame, in screen pixels with y up. A quad has four corners (lower-left, lower-right, upper-right,
/// upper-left) and texture coordinates 0..1 (y up); a text run has its baseline origin, size and axes; triangles carry
/// their corners in <see cref="Vertices"/> (three per triangle) and P0..P3 span their bounds.
/// </summary>
public readonly record struct RenderCommand
{
    public RenderCommandKind Kind { get; init; }

    /// <summary>The texture of a quad (a white texture for plain colour); null for text.</summary>
    public Texture2D? Texture { get; init; }

    public Vector2 P0 { get; init; }
    public Vector2 P1 { get; init; }
    public Vector2 P2 { get; init; }
    public Vector2 P3 { get; init; }

    /// <summary>Texture coordinates of the lower-left corner.</summary>
    public Vector2 UvMin { get; init; }

    /// <summary>Texture coordinates of the upper-right corner.</summary>
    public Vector2 UvMax { get; init; }

    /// <summary>Straight (not premultiplied) colour, canvas-group alpha applied.</summary>
    public Color Color { get; init; }

    /// <summary>Screen rectangle outside which nothing of this command is drawn, when <see cref="HasClip"/>.</summary>
    public Rect Clip { get; init; }

    public bool HasClip { get; init; }

    public Material? Material { get; init; }

    /// <summary>How the draw uses the stencil that masks write.</summary>
    public StencilMode Stencil { get; init; }

    /// <summary>The stencil value compared against: the number of masks around the draw.</summary>
    public int StencilRef { get; init; }

    /// <summary>True for draws that only shape the stencil and show nothing (a hidden mask graphic, a mask's erase pass).</summary>
    public bool StencilOnly { get; init; }

    public string? Text { get; init; }

    /// <summary>The corners of a <see cref="RenderCommandKind.Triangles"/> draw, three per triangle, colours already tinted.</summary>
    public RenderVertex[]? Vertices { get; init; }

    /// <summary>Left end of a text run's baseline, in screen pixels.</summary>
    public Vector2 Baseline { get; init; }

    public Font? Font { get; init; }

    /// <summary>Pixel size of the text before <see cref="TextScale"/>.</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    /// <summary>Screen pixels per text pixel (the canvas scale and the object's scale).</summary>
    public float TextScale { get; init; }

    /// <summary>Rotation of the text's baseline in radians, counter-clockwise.</summary>
    public float TextRotation { get; init; }

    /// <summary>The object that drew this; null for backend overlays.</summary>
    public SceneObject? Source { get; init; }

    /// <summary>The source object's path ("Canvas/Panel/Icon").</summary>
    public string SourcePath => Source?.Path ?? string.Empty;

    /// <summary>Screen rectangle around the corners (quads) or the baseline box (text).</summary>
    public Rect Bounds => Rect.Bounds(stackalloc[] { P0, P1, P2, P3 });

    /// <summary>Whether the next command can join this one's draw call.</summary>
    public bool BatchesWith(in RenderCommand next) =>
        Kind == next.Kind && ReferenceEquals(Texture, next.Texture) && ReferenceEquals(Material, next.Material)
        && ReferenceEquals(Font, next.Font) && Bold == next.Bold && HasClip == next.HasClip && (!HasClip || Clip == next.Clip)
        && Stencil == next.Stencil && StencilRef == next.StencilRef && StencilOnly == next.StencilOnly;
}
