using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Common;

namespace Zavire.Game.Board;

/// <summary>The platform under one row of cups, with a spot under each cup. Cups stand in it. Main thread.</summary>
// Incomplete: background skins and the shared spot registry land with the skin feature; spots are plain images until then.
public sealed class CupPlatformItem : Component
{
    private RectTransform _platform = null!;
    private RectTransform _content = null!;
    private readonly List<RectTransform> _spots = new();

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
    public IReadOnlyList<RectTransform> Spots => _spots;

    public static CupPlatformItem Create()
    {
        var rect = RectTransform.Create("CupPlatformItem");
        var item = rect.SceneObject.AddComponent<CupPlatformItem>();
        item._platform = RectTransform.Create("imgPlatform", rect);
        var picture = item._platform.SceneObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        BoardArt.SetTexture(picture, BoardArt.Platform);
        item._content = RectTransform.Create("cupContentRect", rect);
        return item;
    }

    /// <summary>Takes the row's cup positions: sizes the platform picture and places the spots.</summary>
    public void SetData(Vector2[] cupPositions)
    {
        RefreshPlatformSize();
        SetPoints(cupPositions);
    }

    public void RefreshPlatformSize()
    {
        var board = SingleClass<CupCtrl>.Instance;
        _platform.SizeDelta = new Vector2(board.cupPlatformWH_value.CurValue01, board.cupPlatformWH_value.CurValue02);
        _platform.AnchoredPosition = new Vector2(0f, -board.cupHcupW_value.CurValue01 / 2f);
    }

    /// <summary>One spot under each cup position, at the skin's bottom gap; spare spots are hidden and reused.</summary>
    public void SetPoints(Vector2[] cupPositions)
    {
        var board = SingleClass<CupCtrl>.Instance;
        _platform.AnchoredPosition = new Vector2(0f, -board.cupHcupW_value.CurValue01 / 2f);
        var size = new Vector2(board.cupPointWH_value.CurValue01, board.cupPointWH_value.CurValue02);
        for (var i = 0; i < Math.Max(cupPositions.Length, _spots.Count); i++)
        {
            if (i >= cupPositions.Length)
            {
                _spots[i].SceneObject.SetActive(false);
                continue;
            }
            if (i == _spots.Count)
            {
                var spot = RectTransform.Create("imgPot", Transform);
                spot.AnchorMin = spot.AnchorMax = new Vector2(0f, 0.5f);
                var image = spot.SceneObject.AddComponent<Image>();
                image.RaycastTarget = false;
                BoardArt.SetSprite(image, BoardArt.BgAtlas, BoardArt.Spot);
                _spots.Add(spot);
            }
            _spots[i].SceneObject.SetActive(true);
            _spots[i].SizeDelta = size;
            _spots[i].AnchoredPosition = cupPositions[i] + new Vector2(0f, board.cupBotGapHcupH_value.CurValue01);
        }
    }

    public void Recycle()
    {
        // Incomplete: returned to the scene-object pool when it lands.
        SceneObject.Destroy(SceneObject);
    }
}
