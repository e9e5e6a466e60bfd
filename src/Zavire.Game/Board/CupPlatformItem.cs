using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;

namespace Zavire.Game.Board;

/// <summary>
/// The platform under one row of cups, bound to a copy of the platform template, with a spot under each cup taken
/// from the board's spots. Cups stand in it. The platform picture follows the background skin while the platform is
/// set up. A new view binds each copy the pool hands out. Main thread.
/// </summary>
public sealed class CupPlatformItem : BaseItem
{
    private RectTransform _platform = null!;
    private RectTransform _content = null!;
    private readonly List<PointChangeSkin> _spots = new();
    private Image _picture = null!;
    private PointChangeSkin _templateSpot = null!;
    private RectTransform _marker = null!;

    /// <summary>The bound copy of the template.</summary>
    public SceneObject SceneObject => sceneling!;

    public Transform Transform => transform!;

    public RectTransform RectTransform => (RectTransform)transform!;

    /// <summary>Whether the bound copy still exists.</summary>
    public bool IsAlive() => sceneling.IsAlive();

    /// <summary>The rectangle that holds the row's cups.</summary>
    public RectTransform CupContentRect => _content;

    /// <summary>Where the row's cups are put.</summary>
    public Transform CupRow => transform!;

    public float CupContentWidth
    {
        set => _content.SizeDelta = _content.SizeDelta with { X = value };
    }

    /// <summary>The spots in use, one per cup position.</summary>
    public IReadOnlyList<PointChangeSkin> Spots => _spots;

    /// <summary>A new view bound to <paramref name="obj"/>, a copy of the platform template.</summary>
    public static CupPlatformItem Attach(SceneObject obj)
    {
        var item = new CupPlatformItem();
        item.InstantiateNoNewItem(obj);
        return item;
    }

    protected override void InitializeComponent()
    {
        var outlets = new BoardOutlets(sceneling!, objectList);
        _platform = outlets.Rect("imgPlatform");
        _content = outlets.Rect("cupContentRect");
        _marker = outlets.Rect("objPos");
        _picture = outlets.Image("imgPlatform");
        var pot = outlets.Image("imgPot");
        _templateSpot = pot.SceneObject.GetComponent<PointChangeSkin>() ?? pot.SceneObject.AddComponent<PointChangeSkin>();
    }

    protected override void Awake()
    {
        _templateSpot.IsUsing = false;
        RefreshPlatformSkin();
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
    public void RefreshPlatformSkin()
    {
        // A platform destroyed with its scene stops following the skin.
        if (!sceneling.IsAlive())
        {
            BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);
            return;
        }
        BoardArt.SetPlatformPicture(_picture);
    }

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
                var taken = TakeSpot(spots);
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

    /// <summary>Spots other than the template leave the board's list and go; the platform goes back to the pool.</summary>
    public void Recycle()
    {
        if (sceneling is not { } obj)
            return;
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);
        var spots = SingleClass<CupPlatformItemCtrl>.Instance;
        foreach (var spot in obj.GetComponentsInChildren<PointChangeSkin>(true))
        {
            if (spot != _templateSpot)
                spots.RemoveImgPoint(spot);
        }
        _templateSpot.IsUsing = false;
        _spots.Clear();
        BoardPieces.Return(obj);
    }

    /// <summary>Stops following the skin and destroys the platform with its spots.</summary>
    public override void Dispose()
    {
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshPlatformSkin);
        base.Dispose();
    }

    // A free spot of the board first, then the template itself, else a copy of it; beside the template and in use.
    private PointChangeSkin TakeSpot(CupPlatformItemCtrl spots)
    {
        if (!spots.GetImgPoint(out var free))
            free = _templateSpot.IsUsing ? CreateSpot(_templateSpot) : _templateSpot;
        free.Transform.SetParent(_templateSpot.Transform.Parent, false);
        free.IsUsing = true;
        return free;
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
