using System.Diagnostics.CodeAnalysis;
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
    /// The first free spot of the board, marked in use; false when there is none. A platform's own template spot is
    /// never handed to another platform.
    /// </summary>
    public bool GetImgPoint([NotNullWhen(true)] out PointChangeSkin? image)
    {
        // Spots destroyed with their platform's scene are forgotten.
        _instanceImgs.RemoveAll(spot => !spot.IsAlive());
        _templates.RemoveWhere(spot => !spot.IsAlive());
        image = _instanceImgs.FirstOrDefault(spot => !spot.IsUsing && !_templates.Contains(spot));
        if (image is null)
            return false;
        image.IsUsing = true;
        return true;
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
}
