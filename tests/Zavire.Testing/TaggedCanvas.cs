using Zavire.Engine;

namespace Zavire.Testing;

/// <summary>The UI canvas the window manager looks for: tagged, scaled to the 1080×1920 design matching height, with a raycaster and a camera child.</summary>
public static class TaggedCanvas
{
    public static SceneObject Make(string tag, string cameraName)
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas");
        canvas.Tag = tag;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        canvas.AddComponent<GraphicRaycaster>();
        var camera = new SceneObject(cameraName);
        camera.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        camera.AddComponent<UICamera>();
        return canvas;
    }
}
