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

    /// <summary>Builds a cup view with its outlets, not yet in a row.</summary>
    public static NewCupItem Create()
    {
        var rect = RectTransform.Create("newcupitem");
        // The glass pictures are children; the root's clear image only takes the taps.
        rect.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = BoardLayer;
        canvas.SortingOrder = BaseSortingOrder;
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        var view = new NewCupItem();
        view.moveReader = rect.SceneObject.AddComponent<BallMoveReader>();
        rect.SceneObject.AddComponent(view);
        view.Build(rect, canvas);
        return view;
    }

    private void Build(RectTransform rect, Canvas canvas)
    {
        _rect = rect;
        _canvas = canvas;
        _lightFrame = Filled(Child(rect, "imgLigFrame", true));
        _light = Filled(Child(rect, "imgLig", true));
        _inside = Filled(Child(rect, "imgInside", true)).SceneObject;
        _glassHalf = Filled(Child(rect, "imgInsideHalf", false));
        _lightFrame.SceneObject.SetActive(false);
        _light.SceneObject.SetActive(false);
        _balls = RectTransform.Create("balls", rect);
        _balls.AnchorMin = _balls.AnchorMax = _balls.Pivot = new Vector2(0.5f, 0f);
        _upPoint = RectTransform.Create("objInitTopPoint", _balls);
        _upPoint.AnchorMin = _upPoint.AnchorMax = new Vector2(0.5f, 1f);
        _upPoint.Pivot = new Vector2(0.5f, 0f);
        _tap = RectTransform.Create("objTap", rect);
        _tap.SceneObject.SetActive(false);
        Filled(Child(_tap, "imgTap", true));
        _tapInside = Child(rect, "imgTapInside", false);
        var flag = RectTransform.Create("objFlag", rect);
        flag.AnchorMin = flag.AnchorMax = new Vector2(0.5f, 1f);
        flag.AnchoredPosition = new Vector2(0f, FlagLift);
        flag.SizeDelta = new Vector2(FlagSize, FlagSize);
        _flag = flag.SceneObject;
        _flagCan = Art(Filled(Child(flag, "imgFlgCan", true)), BoardArt.BoardAtlas, BoardArt.FlagCan).SceneObject;
        _flagNoCan = Art(Filled(Child(flag, "imgFlgNoCan", true)), BoardArt.BoardAtlas, BoardArt.FlagNoCan).SceneObject;
        _cap = Art(Child(rect, "imgCap", false), BoardArt.BoardAtlas, BoardArt.Cap);
        _cap.AnchorMin = _cap.AnchorMax = new Vector2(0.5f, 1f);
        // Hung by its top edge, so the board's cap height lands it over the glass's rim.
        _cap.Pivot = new Vector2(0.5f, 1f);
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
        BoardArt.SetSprite(_tap.Find("imgTap")?.GetComponent<Image>(), BoardArt.BallAtlas, BoardArt.TapName(false));
        BoardArt.SetSprite(_tapInside.GetComponent<Image>(), BoardArt.BallAtlas, BoardArt.TapName(true));
    }

    private const float FlagSize = 72f, FlagLift = 40f;

    private static RectTransform Art(RectTransform rect, string atlas, string sprite)
    {
        BoardArt.SetSprite(rect.GetComponent<Image>(), atlas, sprite);
        return rect;
    }

    private static RectTransform Filled(RectTransform rect)
    {
        rect.Stretch();
        return rect;
    }

    private static RectTransform Child(Transform parent, string name, bool active)
    {
        var child = RectTransform.Create(name, parent);
        child.SceneObject.AddComponent<Image>().RaycastTarget = false;
        child.SceneObject.SetActive(active);
        return child;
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
        // Incomplete: returned to the scene-object pool when it lands.
        SceneObject.Destroy(SceneObject);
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
