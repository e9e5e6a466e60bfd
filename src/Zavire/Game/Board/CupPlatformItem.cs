using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;

namespace Zavire.Game.Board;

/// <summary>
/// The platform under one row of cups, with a spot under each cup taken from the board's spots. Cups stand in it. The
/// platform picture follows the background skin while the platform is set up. Main thread.
/// </summary>
public sealed class CupPlatformItem : Component
{
    private RectTransform _platform = null!;
    private RectTransform _content = null!;
    private readonly List<PointChangeSkin> _spots = new();
    private Image _picture = null!;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The rectangle that holds the row's cups.</summary>
    public RectTransform CupContentRect => _content;

    /// <summary>Where the row's cups are put.</summary>
    public Transform CupRow => Transform;

    public float CupContentWidth
    {
        set => _content.SizeDelta = _content.SizeDelta with { X = value };
    }

    /// <summary>The spots in use, one per cup position.</summary>
    public IReadOnlyList<PointChangeSkin> Spots => _spots;

    public static CupPlatformItem Create()
    {
        var rect = RectTransform.Create("CupPlatformItem");
        var item = rect.SceneObject.AddComponent<CupPlatformItem>();
        item._platform = RectTransform.Create("imgPlatform", rect);
        item._picture = item._platform.SceneObject.AddComponent<Image>();
        item._picture.RaycastTarget = false;
        item.RefreshPlatformSkin();
        item._content = RectTransform.Create("cupContentRect", rect);
        return item;
    }

    /// <summary>Takes the row's cup positions: sizes the platform picture and places the spots.</summary>
    public void SetData(Vector2[] cupPositions)
    {
        BoardArt.BgSkin?.AddRefreshSkinAction(RefreshPlatformSkin);
        RefreshPlatformSize();
        SetPoints(cupPositions);
    }

    /// <summary>The platform picture of the background in use.</summary>
    public void RefreshPlatformSkin() => BoardArt.SetPlatformPicture(_picture);

    public void RefreshPlatformSize()
    {
        var board = SingleClass<CupCtrl>.Instance;
        _platform.SizeDelta = new Vector2(board.cupPlatformWH_value.CurValue01, board.cupPlatformWH_value.CurValue02);
        _platform.AnchoredPosition = new Vector2(0f, -board.cupHcupW_value.CurValue01 / 2f);
    }

    /// <summary>One spot under each cup position, at the skin's bottom gap; spots beyond the row go back to the board.</summary>
    public void SetPoints(Vector2[] cupPositions)
    {
        var board = SingleClass<CupCtrl>.Instance;
        _platform.AnchoredPosition = new Vector2(0f, -board.cupHcupW_value.CurValue01 / 2f);
        var size = new Vector2(board.cupPointWH_value.CurValue01, board.cupPointWH_value.CurValue02);
        var spots = SingleClass<CupPlatformItemCtrl>.Instance;
        for (var i = cupPositions.Length; i < _spots.Count; i++)
            spots.ReleaseSpot(_spots[i]);
        if (_spots.Count > cupPositions.Length)
            _spots.RemoveRange(cupPositions.Length, _spots.Count - cupPositions.Length);
        for (var i = 0; i < cupPositions.Length; i++)
        {
            if (i == _spots.Count || !_spots[i].IsAlive())
            {
                var taken = spots.TakeSpot(Transform);
                if (i == _spots.Count)
                    _spots.Add(taken);
                else
                    _spots[i] = taken;
            }
            var spot = _spots[i];
            spot.rectTransform.SizeDelta = size;
            spot.setPos(cupPositions[i] + new Vector2(0f, board.cupBotGapHcupH_value.CurValue01));
        }
    }

    // A platform destroyed with its scene stops following the skin.
    protected override void OnDestroy() => BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);

    public void Recycle()
    {
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);
        foreach (var spot in _spots)
            SingleClass<CupPlatformItemCtrl>.Instance.ReleaseSpot(spot);
        _spots.Clear();
        // Incomplete: returned to the scene-object pool when it lands.
        SceneObject.Destroy(SceneObject);
    }
}
