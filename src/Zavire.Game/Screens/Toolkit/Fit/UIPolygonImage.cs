using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI.Input;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>An invisible image that takes pointer hits only inside the polygon of its object's <see cref="ClickShape2D"/>.</summary>
public sealed class UIPolygonImage : Image
{
    private ClickShape2D? _shape;

    protected override void PopulateMesh(UIMesh mesh)
    {
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        _shape ??= GetComponent<ClickShape2D>();
        return _shape is not null && _shape.ContainsLocal(localPoint);
    }
}
