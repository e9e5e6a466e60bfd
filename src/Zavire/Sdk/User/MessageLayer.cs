using Zavire.Engine;

namespace Zavire.Sdk.User;

/// <summary>
/// What the SDK layer puts on the window manager's message node draws, and takes clicks, above every window: window
/// canvases sort on their own layer, so a plain child of the node would sit under the open screens.
/// </summary>
public static class MessageLayer
{
    public const string SortingLayer = "Top";
    public const int SortingOrder = 100;

    /// <summary>Gives <paramref name="obj"/> a canvas of its own over every window; a raycaster too when it takes clicks.</summary>
    public static void Raise(SceneObject obj, bool takesClicks)
    {
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = SortingOrder;
        if (takesClicks && obj.GetComponent<GraphicRaycaster>() is null)
            obj.AddComponent<GraphicRaycaster>();
    }
}
