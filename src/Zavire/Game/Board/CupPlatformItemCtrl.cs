using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;

namespace Zavire.Game.Board;

/// <summary>The board's spot images under the cups: the platforms take free spots from here and release the ones they no longer need. Main thread.</summary>
public sealed class CupPlatformItemCtrl : SingleClass<CupPlatformItemCtrl>
{
    private readonly List<PointChangeSkin> _instanceImgs = new();

    /// <summary>Every live spot, in use or free.</summary>
    public IReadOnlyList<PointChangeSkin> InstanceImgs => _instanceImgs;

    /// <summary>Adds a spot to the list (each spot does so when it is made).</summary>
    public void AddInstanceImgs(PointChangeSkin spot)
    {
        if (!_instanceImgs.Contains(spot))
            _instanceImgs.Add(spot);
    }

    /// <summary>A free spot, or a new one, moved under <paramref name="parent"/> and in use.</summary>
    public PointChangeSkin TakeSpot(Transform parent)
    {
        // Spots destroyed with their platform's scene are forgotten.
        _instanceImgs.RemoveAll(spot => !spot.IsAlive());
        var free = _instanceImgs.FirstOrDefault(spot => !spot.IsUsing) ?? CreateSpot();
        free.Transform.SetParent(parent, false);
        free.IsUsing = true;
        return free;
    }

    public void ReleaseSpot(PointChangeSkin spot)
    {
        if (spot.IsAlive())
            spot.IsUsing = false;
    }

    private static PointChangeSkin CreateSpot()
    {
        var rect = RectTransform.Create("imgPot");
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0f, 0.5f);
        rect.SceneObject.AddComponent<Image>().RaycastTarget = false;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject.AddComponent<PointChangeSkin>();
    }
}
