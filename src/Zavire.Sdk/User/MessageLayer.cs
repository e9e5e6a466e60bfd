using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Sdk.User;

/// <summary>
/// What the SDK layer puts on the window manager's message node draws, and takes clicks, above every window: windows
/// sort on their layers' canvases, so a plain child of the node would sit under the open screens.
/// </summary>
public static class MessageLayer
{
    /// <summary>The message node's own sorting layer, as the toasts use it.</summary>
    public const string SortingLayer = nameof(EUINode.UIMessage);

    /// <summary>Gives <paramref name="obj"/> a canvas of its own over every window; a raycaster too when it takes clicks.</summary>
    public static void Raise(SceneObject obj, bool takesClicks)
    {
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
        if (takesClicks && obj.GetComponent<GraphicRaycaster>() is null)
            obj.AddComponent<GraphicRaycaster>();
    }
}
