using System.Numerics;

namespace Zavire.Engine.Effects;

/// <summary>
/// One sprite drawn at its object, outside any layout: placed by the sprite's pivot, one local unit per sprite pixel,
/// tinted by <see cref="Color"/> and drawn among the canvases by sorting layer and order. Draws nothing without a sprite.
/// </summary>
public sealed class SpriteView : Component, ISortedRenderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayerName { get; set; } = "";

    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => UISystem.Of(SceneObject.Host).AddRenderer(this);

    protected internal override void OnDisable() => UISystem.Of(SceneObject.Host).RemoveRenderer(this);

    public void Render(RenderList list)
    {
        if (Sprite is not { } sprite)
            return;
        var size = sprite.Rect.Size;
        var min = -sprite.Pivot * size;
        var toWorld = Transform.LocalToWorld;
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0f), toWorld);
        corners[1] = Vector3.Transform(new Vector3(min.X + size.X, min.Y, 0f), toWorld);
        corners[2] = Vector3.Transform(new Vector3(min.X + size.X, min.Y + size.Y, 0f), toWorld);
        corners[3] = Vector3.Transform(new Vector3(min.X, min.Y + size.Y, 0f), toWorld);
        SpriteQuads.Add(list, sprite, corners, Color, SceneObject.GetComponentInParent<Canvas>(), SceneObject);
    }
}
