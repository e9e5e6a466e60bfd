using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.Input;

/// <summary>Tests whether a screen point (pixels, y up) lies over a user-interface element. Main thread only.</summary>
public sealed class ClickIsOverUI
{
    static ClickIsOverUI() => StaticResets.Register(() => Instance = new ClickIsOverUI());

    public static ClickIsOverUI Instance { get; private set; } = new();

    /// <summary>True when no user-interface system runs yet, else when a layer over the canvases (the debug console's
    /// window) claims the point or a pointer cast at the point into every canvas hits anything.</summary>
    public bool IsPointerOverUIObject(Vector2 position)
    {
        if (!EngineHost.RequireCurrent().Services.TryGet<UISystem>(out var ui))
            return true;
        return ui.Events.IsPointerClaimed(position) || ui.Events.RaycastAll(position).Count > 0;
    }

    /// <summary>True when a pointer cast at the point into the raycaster of <paramref name="canvas"/> alone hits anything.</summary>
    public bool IsPointerOverUIObject(Canvas canvas, Vector2 position)
    {
        if (canvas.GetComponent<GraphicRaycaster>() is not { } raycaster)
            return false;
        var hits = new List<RaycastResult>();
        raycaster.Raycast(position, UISystem.Of(canvas.SceneObject.Host).DrawnGraphics, hits);
        return hits.Count > 0;
    }
}
