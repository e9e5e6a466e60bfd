namespace Zavire.Engine.Effects;

/// <summary>
/// Something drawn among the UI canvases by sorting layer, then order (higher draws later, on top; at equal sorting a
/// renderer draws over the canvas). Effects set these on every renderer of a copied template. Renderers join the
/// draw order through <see cref="UISystem.AddRenderer"/> while they are enabled.
/// </summary>
public interface ISortedRenderer
{
    /// <summary>Name of the sorting layer; "" is the default layer.</summary>
    string SortingLayerName { get; set; }

    int SortingOrder { get; set; }

    /// <summary>Adds this frame's draws to the list, in screen pixels (y up).</summary>
    void Render(RenderList list);
}
