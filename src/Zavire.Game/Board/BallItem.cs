using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>
/// One ball on screen, bound to a copy of the ball template: its picture in the ball skin in use, its cover in mask
/// levels and its path follower. A new view binds each copy the pool hands out. Main thread.
/// </summary>
public sealed class BallItem : BaseItem, IBallView
{
    private RectTransform _rect = null!;
    private Image _waterImg = null!;
    private Image _mask = null!;
    private int _colorId;

    public BallMoveReader moveReader { get; private set; } = null!;

    /// <summary>The ball's sibling index when it was bound.</summary>
    public int index { get; private set; }

    /// <summary>The cup controller holding the ball.</summary>
    public CupItemCtrl? cupItem { get; private set; }

    /// <summary>The bound copy of the template.</summary>
    public SceneObject SceneObject => sceneling!;

    public Transform Transform => transform!;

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
            // The skin says whether its picture takes the colour's tint; a tint over a coloured picture would be wrong.
            RefreshBallSkin();
        }
    }

    /// <summary>A new view bound to <paramref name="obj"/>, a copy of the ball template.</summary>
    public static BallItem Attach(SceneObject obj)
    {
        var ball = new BallItem();
        ball.InstantiateNoNewItem(obj);
        return ball;
    }

    protected override void InitializeComponent()
    {
        var outlets = new BoardOutlets(sceneling!, objectList);
        _rect = (RectTransform)transform!;
        _waterImg = outlets.Image("waterImg");
        _mask = outlets.Image("imgWaterMask");
        BoardArt.SetSprite(_mask, BoardArt.BoardAtlas, BoardArt.BallMask);
    }

    protected override void Awake()
    {
        var obj = sceneling!;
        moveReader = obj.GetComponent<BallMoveReader>() ?? obj.AddComponent<BallMoveReader>();
        index = obj.Transform.SiblingIndex;
        _mask.SceneObject.SetActive(false);
    }

    public void SetData(int colour, CupItemCtrl cup)
    {
        ColorId = colour;
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0.5f, 1f);
        _rect.Pivot = new Vector2(0.5f, 0f);
        SetCupItem(cup);
        RefreshBallSkin();
        RefreshBallSize();
        BoardArt.BallSkin?.AddRefreshSkinAction(RefreshBallSkin);
        BoardArt.CupSkin?.AddRefreshSkinAction(RefreshBallSize);
    }

    /// <summary>Takes the board's ball size (it follows the cup skin).</summary>
    public void RefreshBallSize()
    {
        if (!Alive())
            return;
        var board = SingleClass<CupCtrl>.Instance;
        _rect.SizeDelta = new Vector2(board.ballHW_value.CurValue02, board.ballHW_value.CurValue01);
    }

    /// <summary>The picture of the colour in the ball skin in use: a shared picture is tinted, one drawn in its colour is shown untinted.</summary>
    public void RefreshBallSkin()
    {
        if (_waterImg is null || !Alive())
            return;
        var name = BoardArt.BallName(_colorId, out var tinted);
        BoardArt.SetSprite(_waterImg, BoardArt.BallAtlas, name);
        _waterImg.Color = tinted ? UtilityConst.NameToColor(_colorId) : Color.White;
    }

    // A ball destroyed with its scene stops following the skins.
    private bool Alive()
    {
        if (sceneling.IsAlive())
            return true;
        StopFollowingSkins();
        return false;
    }

    private void StopFollowingSkins()
    {
        BoardArt.BallSkin?.RemoveRefreshSkinAction(RefreshBallSkin);
        BoardArt.CupSkin?.RemoveRefreshSkinAction(RefreshBallSize);
    }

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
        if (sceneling is not { } obj)
            return;
        StopFollowingSkins();
        moveReader.ClearAllMoveDatas();
        ShowMask(false);
        cupItem = null;
        // Re-parented before it goes back, so the pool remembers the park and not the last cup as its place.
        _rect.SetParent(BoardPieces.ParkRoot, false);
        _rect.LocalPosition = Vector3.Zero;
        BoardPieces.Return(obj);
    }

    /// <summary>Recycled, then destroyed at once so the pool never hands the dying copy out again.</summary>
    public override void Dispose()
    {
        Recycle();
        if (sceneling is { } obj)
            SceneObject.DestroyImmediate(obj);
        base.Dispose();
    }
}
