using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>
/// The on-screen cup: glass, ball area, hover point, tap, cap and put-flag, its own canvas for its drawing order, and
/// its click. Sizes come from the board (canvas units); pictures from the cup skin in use, followed while the cup is
/// set up. Main thread.
/// </summary>
public sealed partial class NewCupItem : Component, ICupView, IPointerClickHandler
{
    private const int BaseSortingOrder = 112;

    /// <summary>The sorting layer of the level board's cups.</summary>
    public const string BoardLayer = "UIWindow";

    /// <summary>The sound of an accepted tap on a cup.</summary>
    public const int TapSound = 1002;

    private int _effectId = -1;
    private int _timerId = -1;

    private RectTransform _rect = null!;
    private RectTransform _glassHalf = null!;
    private RectTransform _balls = null!;
    private RectTransform _upPoint = null!;
    private RectTransform _tap = null!;
    private RectTransform _tapInside = null!;
    private Image _tapPicture = null!;
    private RectTransform _cap = null!;
    private RectTransform _light = null!;
    private RectTransform _lightFrame = null!;
    private SceneObject _flag = null!;
    private SceneObject _flagCan = null!;
    private SceneObject _flagNoCan = null!;
    private SceneObject _inside = null!;
    private Canvas _canvas = null!;
    private Tween? _capTween;
    private Tween? _tapTween;
    private Tween? _tapInsideTween;
    private Sequence? _squash;
    private CupItemData? _data;

    public BallMoveReader moveReader { get; private set; } = null!;

    public Action? OnClick { get; set; }

    public Transform BallParent => _balls;

    public Vector2 initUpPos => _upPoint.AnchoredPosition;

    public Vector2 initUpScreenPos
    {
        get
        {
            var canvas = _canvas.RootCanvas;
            return canvas.WorldToScreen(_upPoint.Position);
        }
    }

    public Vector2 cupAnchoredPosition
    {
        get => _rect.AnchoredPosition;
        set => _rect.AnchoredPosition = value;
    }

    public float ParentRectY => (_rect.Parent as RectTransform)?.AnchoredPosition.Y ?? 0f;

    /// <summary>
    /// The view of a copy of the cup template, bound on its first use: outlets found through the template's outlet list,
    /// a canvas and click receiver added when the copy lacks them. A copy back from the pool keeps its view.
    /// </summary>
    public static NewCupItem Attach(SceneObject obj)
    {
        if (obj.GetComponent<NewCupItem>() is { } bound)
            return bound;
        var outlets = new BoardOutlets(obj);
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = BoardLayer;
        canvas.SortingOrder = BaseSortingOrder;
        if (obj.GetComponent<GraphicRaycaster>() is null)
            obj.AddComponent<GraphicRaycaster>();
        var view = new NewCupItem();
        view.moveReader = obj.GetComponent<BallMoveReader>() ?? obj.AddComponent<BallMoveReader>();
        obj.AddComponent(view);
        view.Bind(outlets, (RectTransform)obj.Transform, canvas);
        return view;
    }

    private void Bind(BoardOutlets outlets, RectTransform rect, Canvas canvas)
    {
        _rect = rect;
        _canvas = canvas;
        _lightFrame = outlets.Rect("imgLigFrame");
        _light = outlets.Rect("imgLig");
        _inside = outlets.Rect("imgInside").SceneObject;
        _glassHalf = outlets.Rect("imgInsideHalf");
        _balls = outlets.Rect("balls");
        _upPoint = outlets.Rect("objInitTopPoint");
        _tap = outlets.Rect("objTap");
        _tapPicture = outlets.Image("imgTap");
        _tapInside = outlets.Rect("imgTapInside");
        _flag = outlets.Rect("objFlag").SceneObject;
        _flagCan = Art(outlets.Rect("imgFlgCan"), BoardArt.BoardAtlas, BoardArt.FlagCan).SceneObject;
        _flagNoCan = Art(outlets.Rect("imgFlgNoCan"), BoardArt.BoardAtlas, BoardArt.FlagNoCan).SceneObject;
        _cap = Art(outlets.Rect("imgCap"), BoardArt.BoardAtlas, BoardArt.Cap);
        _lightFrame.SceneObject.SetActive(false);
        _light.SceneObject.SetActive(false);
        _tap.SceneObject.SetActive(false);
        _flag.SetActive(false);
        RefreshCupSkin();
    }

    /// <summary>The glass pictures and bottom-pour marks of the cup skin in use; a set-up cup and its balls also take the skin's sizes.</summary>
    public void RefreshCupSkin()
    {
        if (_data is not null)
        {
            ApplyLayout();
            foreach (var ball in _balls.SceneObject.GetComponentsInChildren<BallItem>(true))
                ball.RefreshSize();
        }
        BoardArt.SetCupPicture(_inside.GetComponent<Image>(), BoardArt.CupPicture.Glass);
        BoardArt.SetCupPicture(_glassHalf.GetComponent<Image>(), BoardArt.CupPicture.Half);
        BoardArt.SetCupPicture(_light.GetComponent<Image>(), BoardArt.CupPicture.Light);
        BoardArt.SetCupPicture(_lightFrame.GetComponent<Image>(), BoardArt.CupPicture.FrameLine);
        BoardArt.SetSprite(_tapPicture, BoardArt.BallAtlas, BoardArt.TapName(false));
        BoardArt.SetSprite(_tapInside.GetComponent<Image>(), BoardArt.BallAtlas, BoardArt.TapName(true));
    }

    private static RectTransform Art(RectTransform rect, string atlas, string sprite)
    {
        BoardArt.SetSprite(rect.GetComponent<Image>(), atlas, sprite);
        return rect;
    }

    public void SetParentRow(Transform row)
    {
        _rect.SetParent(row, false);
        _rect.LocalPosition = Vector3.Zero;
        _rect.LocalRotation = Quaternion.Identity;
        _rect.LocalScale = Vector3.One;
        _rect.Pivot = new Vector2(0.5f, 0f);
    }

    public void SetData(CupItemData data) => Bind(data, BoardLayer, takesTaps: true);

    public void SetData(CupItemData data, string sortingLayer) => Bind(data, sortingLayer, takesTaps: false);

    private void Bind(CupItemData data, string sortingLayer, bool takesTaps)
    {
        _canvas.SortingLayerName = sortingLayer;
        if (SceneObject.GetComponent<GraphicRaycaster>() is { } raycaster)
            raycaster.Enabled = takesTaps;
        _data = data;
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0f, 0.5f);
        SceneObject.Name = "Cup" + data.index;
        ApplyLayout();
        BoardArt.CupSkin?.AddRefreshSkinAction(RefreshCupSkin);
        data.parentRectY = ParentRectY;
        SetTapShow(false);
        ShowFlag(false, false);
        _cap.SceneObject.SetActive(false);
    }

    private void ApplyLayout()
    {
        var board = SingleClass<CupCtrl>.Instance;
        var cupH = board.cupHcupW_value.CurValue01;
        _rect.SizeDelta = new Vector2(board.cupRealW, cupH);
        _balls.SizeDelta = new Vector2(board.ballWcupW_value.CurValue01, board.cupFrameWcupW_value.CurValue01);
        _upPoint.AnchoredPosition = new Vector2(0f, cupH + board.NeedAddBallUpDis);
        _tap.SizeDelta = new Vector2(board.tapWH_value.CurValue01, board.tapWH_value.CurValue02);
        _cap.SizeDelta = new Vector2(board.capWcapH_value.CurValue01, board.capWcapH_value.CurValue02);
    }

    public void SetInitPos(Vector2 position) => _rect.AnchoredPosition = position;

    // A cup destroyed with its scene stops following the skin.
    protected override void OnDestroy() => BoardArt.CupSkin?.RemoveRefreshSkinAction(RefreshCupSkin);

    public void ShowFlag(bool show, bool can)
    {
        _flag.SetActive(show);
        _flagCan.SetActive(can);
        _flagNoCan.SetActive(!can);
    }

    public void SetTapShow(bool show)
    {
        _tap.SceneObject.SetActive(show);
        _tapInside.SceneObject.SetActive(show);
        _glassHalf.SceneObject.SetActive(show);
        _inside.SetActive(!show);
    }

    public int SortingOrder => _canvas.SortingOrder;

    public void AddSortingOrder() => _canvas.SortingOrder++;

    public void ResetSortingOrder() => _canvas.SortingOrder = BaseSortingOrder;


    /// <summary>The tap turns open with a springy punch and rests turned; <paramref name="callback"/> runs once, when the body's punch ends.</summary>
    public void PlayTapOpenAnim(Action callback)
    {
        KillTapTweens(true);
        var duration = SingleClass<CupCtrl>.Instance.TapOpenT;
        var open = new Vector3(0f, 0f, 90f);
        _tap.LocalEulerAngles = _tapInside.LocalEulerAngles = open;
        _tapTween = _tap.TweenPunchLocalRotate(open, duration, 10, 1f).WhenCompleted(callback);
        _tapInsideTween = _tapInside.TweenPunchLocalRotate(open, duration, 10, 1f);
    }

    /// <summary>The tap and its inner part turn back shut together; <paramref name="callback"/> runs when they are shut.</summary>
    public void PlayTapCloseAnim(Action callback)
    {
        KillTapTweens(true);
        var tap = _tap;
        var inside = _tapInside;
        var angle = tap.LocalEulerAngles.Z;
        _tapTween = Tweens.To(() => angle, v =>
            {
                angle = v;
                tap.LocalEulerAngles = inside.LocalEulerAngles = new Vector3(0f, 0f, v);
            }, 0f, SingleClass<CupCtrl>.Instance.TapCloseT)
            .SetEase(Ease.InOutExpo)
            .WhenCompleted(callback);
    }

    private void KillTapTweens(bool complete)
    {
        _tapTween?.Kill(complete);
        _tapInsideTween?.Kill(complete);
        _tapTween = _tapInsideTween = null;
    }

    public void ResetCup()
    {
        StopComTimer();
        _squash?.Kill();
        _squash = null;
        KillTapTweens(false);
        _rect.LocalScale = Vector3.One;
        SetTapShow(false);
        _tap.LocalEulerAngles = _tapInside.LocalEulerAngles = Vector3.Zero;
        ShowCap(false);
        ResetSortingOrder();
        ShowFlag(false, false);
        CLog.Log("ResetCup!!!");
    }

    public void Recycle()
    {
        ResetCup();
        BoardArt.CupSkin?.RemoveRefreshSkinAction(RefreshCupSkin);
        OnClick = null;
        BoardPieces.Return(SceneObject);
    }

    /// <summary>A tap: ignored until the level has loaded or without a click action.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!LevelControl.I.levelLoadCom || OnClick is null)
            return;
        UtilityHelper.PlayAudio(TapSound);
        OnClick.Invoke();
    }
}
