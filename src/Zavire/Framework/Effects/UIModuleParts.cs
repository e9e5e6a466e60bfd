using Zavire.Engine;

namespace Zavire.Framework.Effects;

/// <summary>The window manager's canvas object, UI root and UI camera, as effects and sounds use them.</summary>
// Incomplete: the window manager's own fields `canvas`, `UIRoot` and `UICamera` take this place once it lands; until
// then they are found the way it finds them: the root object tagged "GFUICanvas", its child "UIRoot" and the camera
// of its child "UICamera".
internal static class UIModuleParts
{
    public const string CanvasTag = "GFUICanvas";

    public static SceneObject? Canvas
    {
        get
        {
            if (EngineHost.Current is not { } host)
                return null;
            foreach (var root in host.Scenes.AllRoots())
            {
                if (root.Tag == CanvasTag && root.IsAlive())
                    return root;
            }
            return null;
        }
    }

    public static RectTransform? UIRoot => Canvas?.Transform.Find("UIRoot") as RectTransform;

    public static UICamera? UICamera => Canvas?.Transform.Find("UICamera")?.SceneObject.GetComponent<UICamera>();
}
