using System.Numerics;

namespace Zavire.Engine;

/// <summary>Lets the pointer hit the graphics of the canvas on its object (graphics of nested canvases need their own).</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Adds the graphics of this canvas under <paramref name="screen"/> to <paramref name="results"/>.</summary>
    public void Raycast(Vector2 screen, IReadOnlyList<Graphic> drawn, List<RaycastResult> results)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled)
            return;
        for (var i = 0; i < drawn.Count; i++)
        {
            var g = drawn[i];
            if (g.DrawnCanvas != canvas || !g.RaycastTarget || !g.DrawnBlocksRaycasts || !g.IsActiveAndEnabled || g.RectTransform is not { } rt)
                continue;
            if (g.WasClipped && !g.DrawnClip.Contains(screen))
                continue;
            var world = canvas.ScreenToWorld(screen);
            if (!Matrix4x4.Invert(rt.LocalToWorld, out var inv))
                continue;
            var local3 = Vector3.Transform(world, inv);
            var local = new Vector2(local3.X, local3.Y);
            if (!rt.Rect.Contains(local) || !g.IsRaycastLocationValid(local))
                continue;
            results.Add(new RaycastResult(g.SceneObject, g, g.DrawOrder, screen));
        }
    }
}
