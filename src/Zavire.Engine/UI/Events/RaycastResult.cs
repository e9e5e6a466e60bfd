using System.Numerics;

namespace Zavire.Engine;

/// <summary>A graphic under the pointer: the object, its drawing order (higher is in front) and the screen point.</summary>
public readonly record struct RaycastResult(SceneObject Object, Graphic Graphic, int DrawOrder, Vector2 ScreenPosition)
{
    public bool IsValid => Object is not null;
}
