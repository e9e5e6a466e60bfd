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
    private PointChangeSkin _templateSpot = null!;
    private RectTransform _marker = null!;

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

    /// <summary>The view of a copy of the platform template, bound on its first use; a copy back from the pool keeps its view.</summary>
    public static CupPlatformItem Attach(SceneObject obj)
    {
        if (obj.GetComponent<CupPlatformItem>() is { } bound)
            return bound;
        var outlets = new BoardOutlets(obj);
        var item = obj.AddComponent<CupPlatformItem>();
        item._platform = outlets.Rect("imgPlatform");
        item._picture = outlets.Image("imgPlatform");
        var pot = outlets.Image("imgPot");
        item._templateSpot = pot.SceneObject.GetComponent<PointChangeSkin>() ?? pot.SceneObject.AddComponent<PointChangeSkin>();
        item._templateSpot.IsUsing = false;
        item._content = outlets.Rect("cupContentRect");
        item._marker = outlets.Rect("objPos");
        item.RefreshPlatformSkin();
        return item;
    }

    /// <summary>Takes the row's cup positions: sizes the platform picture and places the spots.</summary>
    public void SetData(Vector2[] cupPositions)
    {
        SingleClass<CupPlatformItemCtrl>.Instance.AddTemplateSpot(_templateSpot);
        RefreshPlatformSkin();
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
                var taken = spots.TakeSpot(_templateSpot);
                if (i == _spots.Count)
                    _spots.Add(taken);
                else
                    _spots[i] = taken;
            }
            var spot = _spots[i];
            _marker.AnchoredPosition = cupPositions[i] + new Vector2(0f, board.cupBotGapHcupH_value.CurValue01);
            spot.rectTransform.SizeDelta = size;
            spot.setPos(_marker.AnchoredPosition);
        }
    }

    // A platform destroyed with its scene stops following the skin.
    protected override void OnDestroy() => BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);

    /// <summary>Spots other than the template leave the board's list and go; the platform goes back to the pool.</summary>
    public void Recycle()
    {
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);
        var spots = SingleClass<CupPlatformItemCtrl>.Instance;
        foreach (var spot in Transform.SceneObject.GetComponentsInChildren<PointChangeSkin>(true))
        {
            if (spot != _templateSpot)
                spots.RemoveImgPoint(spot);
        }
        _templateSpot.IsUsing = false;
        _spots.Clear();
        BoardPieces.Return(SceneObject);
    }
}
