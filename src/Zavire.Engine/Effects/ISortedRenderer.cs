namespace Zavire.Engine.Effects;

/// <summary>
/// Something drawn among the UI canvases by sorting layer, then order (higher draws later, on top).
/// Effects set these on every renderer of a copied template.
/// </summary>
public interface ISortedRenderer
{
    /// <summary>Name of the sorting layer; "" is the default layer.</summary>
    string SortingLayerName { get; set; }

    int SortingOrder { get; set; }
}
