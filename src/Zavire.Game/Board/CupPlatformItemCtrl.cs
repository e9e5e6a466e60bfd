using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;

namespace Zavire.Game.Board;

/// <summary>The board's spot images under the cups: the platforms take free spots from here and release the ones they no longer need. Main thread.</summary>
public sealed class CupPlatformItemCtrl : SingleClass<CupPlatformItemCtrl>
{
    private readonly List<PointChangeSkin> _instanceImgs = new();
    private readonly HashSet<PointChangeSkin> _templates = new();

    /// <summary>Every live spot, in use or free.</summary>
    public IReadOnlyList<PointChangeSkin> InstanceImgs => _instanceImgs;

    /// <summary>Adds a spot to the list (each spot does so when it is made).</summary>
    public void AddInstanceImgs(PointChangeSkin spot)
    {
        if (!_instanceImgs.Contains(spot))
            _instanceImgs.Add(spot);
    }

    /// <summary>Adds a platform's own template spot: listed like the others, but never handed to another platform.</summary>
    public void AddTemplateSpot(PointChangeSkin spot)
    {
        _templates.Add(spot);
        AddInstanceImgs(spot);
    }

    /// <summary>
    /// A spot for a platform, beside its <paramref name="template"/> and in use: a free spot of the board first, then
    /// the template itself, else a copy of it.
    /// </summary>
    public PointChangeSkin TakeSpot(PointChangeSkin template)
    {
        // Spots destroyed with their platform's scene are forgotten.
        _instanceImgs.RemoveAll(spot => !spot.IsAlive());
        _templates.RemoveWhere(spot => !spot.IsAlive());
        var free = _instanceImgs.FirstOrDefault(spot => !spot.IsUsing && !_templates.Contains(spot))
            ?? (template.IsUsing ? CreateSpot(template) : template);
        free.Transform.SetParent(template.Transform.Parent, false);
        free.IsUsing = true;
        return free;
    }

    public void ReleaseSpot(PointChangeSkin spot)
    {
        if (spot.IsAlive())
            spot.IsUsing = false;
    }

    /// <summary>Forgets a copied spot and destroys it.</summary>
    public void RemoveImgPoint(PointChangeSkin spot)
    {
        _instanceImgs.Remove(spot);
        _templates.Remove(spot);
        if (spot.IsAlive())
            SceneObject.Destroy(spot.SceneObject);
    }

    private static PointChangeSkin CreateSpot(PointChangeSkin template)
    {
        var rect = RectTransform.Create("imgPot");
        rect.AnchorMin = template.rectTransform.AnchorMin;
        rect.AnchorMax = template.rectTransform.AnchorMax;
        rect.SceneObject.AddComponent<Image>().RaycastTarget = false;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject.AddComponent<PointChangeSkin>();
    }
}
