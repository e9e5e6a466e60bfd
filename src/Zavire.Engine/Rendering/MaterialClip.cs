using System.Numerics;

namespace Zavire.Engine;

/// <summary>The screen clip a material's clip area gives a draw: the area's world corners through the drawer's canvas.</summary>
internal static class MaterialClip
{
    public static bool TryScreenClip(Material? material, Canvas? canvas, out Rect clip)
    {
        if (material is null || !material.TryGetClipArea(out var area))
        {
            clip = default;
            return false;
        }
        Span<Vector2> corners = stackalloc Vector2[2];
        corners[0] = ToScreen(new Vector3(area.XMin, area.YMin, 0f), canvas);
        corners[1] = ToScreen(new Vector3(area.XMax, area.YMax, 0f), canvas);
        clip = Rect.Bounds(corners);
        return true;
    }

    /// <summary>Without a canvas above, world x and y are screen pixels.</summary>
    public static Vector2 ToScreen(Vector3 world, Canvas? canvas) => canvas?.WorldToScreen(world) ?? new Vector2(world.X, world.Y);
}
