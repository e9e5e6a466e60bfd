using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>One ball on screen: its picture in the ball skin in use, its cover in mask levels and its path follower. Main thread.</summary>
public sealed class BallItem : Component, IBallView
{
    private RectTransform _rect = null!;
    private Image _waterImg = null!;
    private Image _mask = null!;
    private int _colorId;

    public BallMoveReader moveReader { get; private set; } = null!;

    /// <summary>The cup controller holding the ball.</summary>
    public CupItemCtrl? cupItem { get; private set; }

    public bool comMove => !moveReader.isStartRead;

    public Vector2 AnchoredPosition
    {
        get => _rect.AnchoredPosition;
        set => _rect.AnchoredPosition = value;
    }

    public bool IsMasked => _mask.SceneObject.IsActiveSelf;

    public int ColorId
    {
        get => _colorId;
        set
        {
            _colorId = value;
            RefreshBallSkin();
        }
    }

    /// <summary>The view of a copy of the ball template, bound on its first use; a copy back from the pool keeps its view.</summary>
    public static BallItem Attach(SceneObject obj)
    {
        if (obj.GetComponent<BallItem>() is { } bound)
            return bound;
        var outlets = new BoardOutlets(obj);
        var ball = new BallItem { _rect = (RectTransform)obj.Transform };
        ball.moveReader = obj.GetComponent<BallMoveReader>() ?? obj.AddComponent<BallMoveReader>();
        obj.AddComponent(ball);
        ball._waterImg = outlets.Image("waterImg");
        ball._mask = outlets.Image("imgWaterMask");
        BoardArt.SetSprite(ball._mask, BoardArt.BoardAtlas, BoardArt.BallMask);
        ball._mask.SceneObject.SetActive(false);
        return ball;
    }

    public void SetData(int colour, CupItemCtrl cup)
    {
        ColorId = colour;
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0.5f, 1f);
        _rect.Pivot = new Vector2(0.5f, 0f);
        SetCupItem(cup);
        BoardArt.BallSkin?.AddRefreshSkinAction(RefreshBallSkin);
        RefreshSize();
    }

    /// <summary>Takes the board's ball size (it follows the cup skin).</summary>
    public void RefreshSize()
    {
        var board = SingleClass<CupCtrl>.Instance;
        _rect.SizeDelta = new Vector2(board.ballHW_value.CurValue02, board.ballHW_value.CurValue01);
    }

    /// <summary>The picture of the colour in the ball skin in use: a shared picture is tinted, one drawn in its colour is shown untinted.</summary>
    public void RefreshBallSkin()
    {
        var name = BoardArt.BallName(_colorId, out var tinted);
        BoardArt.SetSprite(_waterImg, BoardArt.BallAtlas, name);
        _waterImg.Color = tinted ? UtilityConst.NameToColor(_colorId) : Color.White;
    }

    // A ball destroyed with its scene stops following the skin.
    protected override void OnDestroy() => BoardArt.BallSkin?.RemoveRefreshSkinAction(RefreshBallSkin);

    public void SetCupItem(CupItemCtrl cup)
    {
        cupItem = cup;
        ShowMask(LevelControl.I.curIsMaskLevel);
    }

    public void SetParent(Transform parent, bool worldPositionStays) => _rect.SetParent(parent, worldPositionStays);

    public void ShowMask(bool show) => _mask.SceneObject.SetActive(show);

    /// <summary>Stops any move, hides the cover and gives the ball back to the pool, parked at (0, 0) under the pool's root.</summary>
    public void Recycle()
    {
        BoardArt.BallSkin?.RemoveRefreshSkinAction(RefreshBallSkin);
        moveReader.ClearAllMoveDatas();
        ShowMask(false);
        cupItem = null;
        // Re-parented before it goes back, so the pool remembers the park and not the last cup as its place.
        _rect.SetParent(BoardPieces.ParkRoot, false);
        _rect.LocalPosition = Vector3.Zero;
        BoardPieces.Return(SceneObject);
    }
}
