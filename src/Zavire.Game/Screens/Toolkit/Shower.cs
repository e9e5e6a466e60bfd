using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>Greys or restores every image below it at once, for the grey overlays of buttons.</summary>
public sealed class Shower : Component
{
    private List<Image>? _images;
    private List<Text>? _texts;

    /// <summary>Greys (or restores) every image below, inactive ones too; images and texts take clicks exactly while grey.</summary>
    public void SetGrayType(bool gray)
    {
        _images ??= SceneObject.GetComponentsInChildren<Image>(true);
        _texts ??= SceneObject.GetComponentsInChildren<Text>(true);
        foreach (var image in _images)
        {
            UIExtension.SetGray(image, gray);
            image.RaycastTarget = gray;
        }
        foreach (var text in _texts)
            text.RaycastTarget = gray;
    }
}
