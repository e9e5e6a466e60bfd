using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;

namespace Zavire.Game.Board;

/// <summary>
/// The outlets of a board template's copy, by name. A damaged template is reported once per missing outlet, which then
/// gets a blank stand-in under the root, so the view still works without the picture.
/// </summary>
internal sealed class BoardOutlets(SceneObject root, Dictionary<string, SceneObject?>? table)
{
    private readonly Dictionary<string, SceneObject?> _table = table ?? UIObject.ReadOutlets(root, root.Name);

    public RectTransform Rect(string name)
    {
        if (_table.GetValueOrDefault(name)?.Transform is RectTransform rect)
            return rect;
        CLog.Error($"The board template '{root.Name}' has no outlet '{name}'");
        var standIn = RectTransform.Create(name, root.Transform);
        standIn.SceneObject.SetActive(false);
        return standIn;
    }

    public Image Image(string name)
    {
        var rect = Rect(name);
        if (rect.SceneObject.GetComponent<Image>() is { } image)
            return image;
        var added = rect.SceneObject.AddComponent<Image>();
        added.RaycastTarget = false;
        return added;
    }
}
