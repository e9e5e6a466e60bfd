/*
 * Copies the parent canvas's layer and order, plus offset, to the object's own canvas in Start,
 * adding that canvas if needed. Update then rewrites the order only when the parent's has changed,
 * so a new offset waits for that too. The layer is copied once, and without a parent canvas
 * neither value is touched.
 */
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>A nested canvas that sorts on its own, <see cref="offset"/> above its parent canvas, following the parent's order.</summary>
public sealed class RelativeUICanvas : Component
{
    public int offset;

    public bool addGraRay;

    private Canvas? _parent;
    private Canvas? _own;
    private int _parentOrder;

    protected override void Start()
    {
        // The direct parent is checked first because FindNearCanvas begins one level above the
        // transform it is given.
        if (Transform.Parent is { } parent)
            _parent = parent.SceneObject.GetComponent<Canvas>() ?? TransformTools.FindNearCanvas(parent);
        _own = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        _own.OverrideSorting = true;
        if (_parent is not null)
        {
            _own.SortingLayerName = _parent.SortingLayerName;
            _parentOrder = _parent.SortingOrder;
            _own.SortingOrder = _parentOrder + offset;
        }
        if (addGraRay && GetComponent<GraphicRaycaster>() is null)
            SceneObject.AddComponent<GraphicRaycaster>();
    }

    protected override void Update()
    {
        if (_parent is null || _own is null || _parent.SortingOrder == _parentOrder)
            return;
        _parentOrder = _parent.SortingOrder;
        _own.SortingOrder = _parentOrder + offset;
    }
}
