using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Framework.UI.Input;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>
/// The on-screen cup, bound to a copy of the cup template: glass, ball area, hover point, tap, cap and put-flag, its own
/// canvas for its drawing order, and its click. Sizes come from the board (canvas units); pictures from the cup skin in
/// use, followed while the cup is set up. A new view binds each copy the pool hands out. Main thread.
/// </summary>
public sealed partial class NewCupItem : BaseItem, ICupView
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
    private SkinColorControl? _lightColor;
    private Canvas? _canvas;
    private Tween? _capTween;
    private Tween? _tapTween;
    private Tween? _tapInsideTween;
    private Sequence? _squash;
    private CupItemData? _data;

    public BallMoveReader moveReader { get; private set; } = null!;

    public Action? OnClick { get; set; }

    /// <summary>The bound copy of the template.</summary>
    public SceneObject SceneObject => sceneling!;

    public Transform Transform => transform!;

    public Transform BallParent => _balls;

    public Vector2 initUpPos => _upPoint.AnchoredPosition;

    /// <summary>The hover point on the screen, through the cup's own canvas (the canvas it is drawn in when it has none).</summary>
    public Vector2 initUpScreenPos
    {
        get
        {
            var canvas = _canvas.IsAlive() ? _canvas : _rect.SceneObject.GetComponentInParent<Canvas>();
            var world = _upPoint.Position;
            return canvas?.RootCanvas.WorldToScreen(world) ?? new Vector2(world.X, world.Y);
        }
    }

    public Vector2 cupAnchoredPosition
    {
        get => _rect.AnchoredPosition;
        set => _rect.AnchoredPosition = value;
    }

    public float ParentRectY => (_rect.Parent as RectTransform)?.AnchoredPosition.Y ?? 0f;

    /// <summary>A new view bound to <paramref name="obj"/>, a copy of the cup template.</summary>
    public static NewCupItem Attach(SceneObject obj)
    {
        var view = new NewCupItem();
        view.InstantiateNoNewItem(obj);
        return view;
    }

    protected override void InitializeComponent()
    {
        var outlets = new BoardOutlets(sceneling!, objectList);
        _rect = (RectTransform)transform!;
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
        CacheLightColorControl();
    }

    /// <summary>
    /// Every bind: no effect or timer, the cup's own sorting canvas and its click receiver (added when a copy has lost
    /// them, as a demo cup does), the click handler, the idle look.
    /// </summary>
    protected override void Awake()
    {
        _effectId = -1;
        _timerId = -1;
        var obj = sceneling!;
        _canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        _canvas.OverrideSorting = true;
        _canvas.SortingLayerName = BoardLayer;
        _canvas.SortingOrder = BaseSortingOrder;
        if (obj.GetComponent<GraphicRaycaster>() is null)
            obj.AddComponent<GraphicRaycaster>();
        UIExtension.AddClick(obj, OnCupClick);
        moveReader = obj.GetComponent<BallMoveReader>() ?? obj.AddComponent<BallMoveReader>();
        _lightFrame.SceneObject.SetActive(false);
        _light.SceneObject.SetActive(false);
        _tap.SceneObject.SetActive(false);
        _flag.SetActive(false);
        RefreshCupSkin();
    }

    /// <summary>The light's skin colours (the "imgLig" colour control), when its template has them.</summary>
    public void CacheLightColorControl() => _lightColor = _light.SceneObject.GetComponent<SkinColorControl>();

    /// <summary>The light in the colour of the background in use.</summary>
    public void RefreshLightColor()
    {
        // A cup destroyed with its scene stops following the skin.
        if (!sceneling.IsAlive())
        {
            BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshLightColor);
            return;
        }
        if (_lightColor.IsAlive() && BoardArt.BgSkin is { } bg)
            _lightColor.RefreshSkin(bg.curResId);
    }

    /// <summary>The glass pictures and bottom-pour marks of the cup skin in use; a set-up cup also takes the skin's sizes.</summary>
    public void RefreshCupSkin()
    {
        if (!sceneling.IsAlive())
        {
            BoardArt.CupSkin?.RemoveRefreshSkinAction(RefreshCupSkin);
            return;
        }
        if (_data is not null)
            ApplyLayout();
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

    public void SetData(CupItemData data) => Bind(data, BoardLayer);

    /// <summary>A cup of a demo board drawn inside a window: as the board's, then without its own canvas and click receiver, so it takes no taps.</summary>
    public void SetData(CupItemData data, string sortingLayer)
    {
        Bind(data, sortingLayer);
        var obj = sceneling!;
        // At once, so a copy given back and taken again in this frame gets fresh ones at its next bind.
        SceneObject.DestroyImmediate(obj.GetComponent<GraphicRaycaster>());
        SceneObject.DestroyImmediate(obj.GetComponent<EventListener>());
        SceneObject.DestroyImmediate(_canvas);
        _canvas = null;
    }

    private void Bind(CupItemData data, string sortingLayer)
    {
        _data = data;
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0f, 0.5f);
        sceneling!.Name = "Cup" + data.index;
        ApplyLayout();
        RefreshLightColor();
        BoardArt.CupSkin?.AddRefreshSkinAction(RefreshCupSkin);
        BoardArt.BgSkin?.AddRefreshSkinAction(RefreshLightColor);
        data.parentRectY = ParentRectY;
        if (_canvas is not null)
            _canvas.SortingLayerName = sortingLayer;
        SetTapShow(false);
        ShowFlag(false, false);
        _cap.SceneObject.SetActive(false);
    }

    public void SetInitPos(Vector2 position) => _rect.AnchoredPosition = position;

    public void ShowFlag(bool show, bool can)
    {
        _flag.SetActive(show);
        _flagCan.SetActive(can);
        _flagNoCan.SetActive(!can);
    }

    /// <summary>The own canvas's sorting order; 0 for a demo cup, which has none.</summary>
    public int SortingOrder => _canvas?.SortingOrder ?? 0;

    public void AddSortingOrder()
    {
        if (_canvas is not null)
            _canvas.SortingOrder++;
    }

    public void ResetSortingOrder()
    {
        if (_canvas is not null)
            _canvas.SortingOrder = BaseSortingOrder;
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

    /// <summary>Back to the idle look, no longer following the skins, given back to the level's pool.</summary>
    public void Recycle()
    {
        if (sceneling is not { } obj)
            return;
        ResetCup();
        BoardArt.CupSkin?.RemoveRefreshSkinAction(RefreshCupSkin);
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshLightColor);
        BoardPieces.Return(obj);
        OnClick = null;
    }

    /// <summary>Recycled, then destroyed at once so the pool never hands the dying copy out again.</summary>
    public override void Dispose()
    {
        Recycle();
        if (sceneling is { } obj)
            SceneObject.DestroyImmediate(obj);
        base.Dispose();
    }

    /// <summary>A tap: ignored until the level has loaded or without a click action.</summary>
    private void OnCupClick()
    {
        if (!LevelControl.I.levelLoadCom || OnClick is null)
            return;
        UtilityHelper.PlayAudio(TapSound);
        OnClick.Invoke();
    }
}
