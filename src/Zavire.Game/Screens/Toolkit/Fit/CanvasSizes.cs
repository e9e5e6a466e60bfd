using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>The root canvas above an object (the object included) and its size in canvas units.</summary>
internal static class CanvasSizes
{
    public static Canvas? RootCanvasOf(Component component) => component.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>Screen over scale, as the layout will size the root; computed so that a fit in Start sees it before the first layout.</summary>
    public static Vector2? RootSize(Component component)
    {
        if (RootCanvasOf(component) is not { RectTransform: not null } root)
            return null;
        var screen = component.SceneObject.Host.Screen;
        var scale = root.GetComponent<CanvasScaler>()?.ComputeScale(screen.Width, screen.Height) ?? root.ScaleFactor;
        return scale > 0f ? new Vector2(screen.Width / scale, screen.Height / scale) : root.RectTransform.Rect.Size;
    }

    /// <summary>The camera a canvas draws through; none for an overlay canvas.</summary>
    public static UICamera? CameraOf(Canvas canvas) => canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
}
