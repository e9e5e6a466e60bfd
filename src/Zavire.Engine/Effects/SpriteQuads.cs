using System.Numerics;

namespace Zavire.Engine.Effects;

/// <summary>Adds sprite quads given in world space to a render list, mapped to the screen through the canvas above the drawer
/// and clipped by a clipping material.</summary>
internal static class SpriteQuads
{
    /// <summary>A quad whose corners are <paramref name="corners"/> (lower-left, lower-right, upper-right, upper-left) in world space.</summary>
    public static void Add(RenderList list, Sprite? sprite, ReadOnlySpan<Vector3> corners, Color color, Canvas? canvas, SceneObject source, Material? material = null)
    {
        if (color.A <= 0f)
            return;
        var texture = sprite?.Texture ?? Texture2D.White;
        var (uvMin, uvMax) = sprite is null
            ? (Vector2.Zero, Vector2.One)
            : (new Vector2(sprite.Rect.X / texture.Width, sprite.Rect.Y / texture.Height), new Vector2(sprite.Rect.XMax / texture.Width, sprite.Rect.YMax / texture.Height));
        var clipped = MaterialClip.TryScreenClip(material, canvas, out var clip);
        var command = new RenderCommand
        {
            Kind = RenderCommandKind.Quad,
            Texture = texture,
            P0 = ToScreen(corners[0], canvas),
            P1 = ToScreen(corners[1], canvas),
            P2 = ToScreen(corners[2], canvas),
            P3 = ToScreen(corners[3], canvas),
            UvMin = uvMin,
            UvMax = uvMax,
            Color = color,
            Material = material,
            HasClip = clipped,
            Clip = clip,
            Source = source,
        };
        // A quad wholly outside its material's clip draws nothing.
        if (!clipped || command.Bounds.Overlaps(clip))
            list.Add(command);
    }

    private static Vector2 ToScreen(Vector3 world, Canvas? canvas) => MaterialClip.ToScreen(world, canvas);
}
