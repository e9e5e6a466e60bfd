namespace Zavire.Engine;

/// <summary>A whole texture (or a part of it through <see cref="UvRect"/>) drawn over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>Texture coordinates shown, 0..1 with y up.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void PopulateMesh(UIMesh mesh)
    {
        if (RectTransform is { } rt)
            mesh.AddQuad(rt.Rect, UvRect.Min, UvRect.Max, Color.White);
    }
}
