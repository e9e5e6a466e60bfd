using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>At start, a nested canvas takes the nearest parent canvas's sorting layer and its order plus an offset.</summary>
public sealed class AutoCanvasLayer : Component
{
    public int OrderOffer;

    /// <summary>The canvas to place; the object's own when not set.</summary>
    public Canvas? canvas;

    protected override void Start()
    {
        var placed = canvas ?? GetComponent<Canvas>();
        if (placed is null || TransformTools.FindNearCanvas(Transform) is not { } reference)
            return;
        placed.SortingLayerName = reference.SortingLayerName;
        placed.SortingOrder = reference.SortingOrder + OrderOffer;
    }
}
