/*
 * Builds canvases, rectangles and images straight into a scene so that a test can lay out a small
 * UI tree, then runs one host step and hands back the render list for checking.
 */
using System.Numerics;

namespace Zavire.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests: a 1080×1920 reference canvas on a screen of the host's size.</summary>
internal static class UiScene
{
    /// <summary>
    /// With raycaster false the canvas gets no GraphicRaycaster component.
    /// </summary>
    public static Canvas Canvas(string name = "Canvas", string layer = "Default", int order = 0, bool raycaster = true)
    {
        var rt = RectTransform.Create(name);
        var canvas = rt.SceneObject.AddComponent<Canvas>();
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        if (raycaster)
            rt.SceneObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A child rectangle anchored at its parent's centre.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Placed through Rect, so position and size mean the same as there; a null colour becomes
    /// white.
    /// </summary>
    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Rect(parent, name, position, size).SceneObject.AddComponent<Image>();
        image.Color = color ?? Engine.Color.White;
        return image;
    }

    public static RenderList Frame(this Zavire.Testing.TestHost host)
    {
        // The step comes first, so the list is read after a frame has run on the tree as the test
        // left it.
        host.Step();
        return UISystem.Of(host.Host).RenderList;
    }
}
