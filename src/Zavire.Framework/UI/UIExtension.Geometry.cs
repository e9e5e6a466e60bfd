using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.UI;

public static partial class UIExtension
{
    /// <summary>
    /// Screen points of the rectangle's corners: top-left, bottom-left, top-right, bottom-right, around its origin
    /// (exact for a centred pivot).
    /// </summary>
    public static Vector2[] GetRect4ScreenPointPoint(RectTransform rect, UICamera? camera)
    {
        var w = rect.Rect.Width;
        var h = rect.Rect.Height;
        Vector2[] corners = [new(-w / 2, h / 2), new(-w / 2, -h / 2), new(w / 2, h / 2), new(w / 2, -h / 2)];
        var points = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var world = rect.TransformPoint(new Vector3(corners[i], 0f));
            points[i] = UICamera.WorldToScreen(camera, world with { Z = 0f });
        }
        return points;
    }

    /// <summary>A new list of the element's direct children, in child order.</summary>
    public static List<Transform> GetChildrenTransform(Transform element) => new(element.Children);

    /// <summary>Disposes each item in list order, then empties the list.</summary>
    public static void Dispose<T>(List<T> items) where T : BaseItem
    {
        foreach (var item in items)
            item.Dispose();
        items.Clear();
    }
}
