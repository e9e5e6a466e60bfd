/*
 * Drives one opening of the page, from finding its controls to handing everything back. Refresh
 * parks the page off to the right and applies the skin; OpenLater then requests the cells and
 * starts the slide, which relies on that parked position. LevelSelectUICtrl supplies the cells
 * through two callbacks: one places each spawned cell, the other gives the finished set to the
 * scroll grid. From then on the grid reports its visible range, which decides the top masks.
 * CloseBefore undoes the registrations and recycles the cells.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Screens.Toolkit.Scroll;

namespace Zavire.Game.Screens.LevelSelect;

/// <summary>
/// The level-select page: slides in from the right over the in-level screen in 0.5 s and shows the levels as a
/// recycling grid of cells around the current level; back, or a tap on a cell, slides it out and closes it.
/// </summary>
public partial class LevelSelectUI : BaseUI, ILevelSelectUI
{
    /// <summary>The slide's length in seconds.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>The scroll view reaches this far below its template height, under the bottom decoration.</summary>
    public const float ScrollViewExtraHeight = 140f;

    private Button? btnBack;
    private RectTransform? itemContent, objTop, objBgEff;
    private UScrollRectGrid? LevelItemScrollView;
    private Text? texCoinNum;
    private SceneObject? imgCoin, imgTopMask, imgTopTMask, imgBottonMask, imgBottonMaskBound, imgBottomBgMask, texLig, texTitle;
    private Image? imgBg;
    private RawImage? imgBottom;
    private RectTransform? _scrollRect;
    private Tween? _slide;

    /// <summary>The corner decorations, shown while the skin has no bottom picture.</summary>
    public readonly PlantEffects plantEffects = new();

    public LevelSelectUI()
    {
        UINode = EUINode.UIStory;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    /// <summary>The page's grid, once bound.</summary>
    public UScrollRectGrid? Grid => LevelItemScrollView;

    public bool IsSliding => _slide is { IsActive: true };

    private static LevelSelectUICtrl Select => LevelSelectUICtrl.Instance;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    protected override void InitializeComponent()
    {
        btnBack = Get<Button>(nameof(btnBack));
        itemContent = Get<RectTransform>(nameof(itemContent));
        LevelItemScrollView = Get<UScrollRectGrid>(nameof(LevelItemScrollView));
        texCoinNum = Get<Text>(nameof(texCoinNum));
        imgCoin = Get(nameof(imgCoin));
        imgTopMask = Get(nameof(imgTopMask));
        imgTopTMask = Get(nameof(imgTopTMask));
        imgBottonMask = Get(nameof(imgBottonMask));
        imgBottonMaskBound = Get(nameof(imgBottonMaskBound));
        imgBottomBgMask = Get(nameof(imgBottomBgMask));
        texLig = Get(nameof(texLig));
        texTitle = Get(nameof(texTitle));
        objTop = Get<RectTransform>(nameof(objTop));
        imgBg = Get<Image>(nameof(imgBg));
        objBgEff = Get<RectTransform>(nameof(objBgEff));
        imgBottom = Get<RawImage>(nameof(imgBottom));
        FindSkinColorControls();
    }

    protected override void Initialize()
    {
        base.Initialize();
        plantEffects.Close();
        _scrollRect = LevelItemScrollView?.RectTrans;
        // The choice starts on the current level; cells compare their number with this index when
        // they colour it.
        Select.curSelectIndex = Level.CurLevelIndex;
        Select.levelSelectUI = this;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (sceneling is null)
            return;
        imgCoin?.SetActive(SingleClass<ProcessControl>.Instance.IsConstainCoin());
        // Parks the page one page width to the right: a page 1080 wide starts at x 1080 and slides
        // to 0.
        if (rectTransform is { } page)
            page.AnchoredPosition = new Vector2(page.Rect.Width, 0f);
        if (texCoinNum is not null)
            texCoinNum.Value = ExtesionMethod.IntToString(Level.CoinNum, false);
        RefreshBgSkin();
        RefreshSkinColors();
        FollowSkin(true);
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        LoadLevelItems();
        PlayPageAnim(true);
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        // Scrolling stops before the cells it moves are recycled below.
        LevelItemScrollView?.DisableScroll();
        UtilityWays.Instance.KillTween(ref _slide, true);
        Select.RecycleItems();
        plantEffects.Close();
        // Pairs with the registration in Refresh; without it a skin change would still call into
        // the closed page.
        FollowSkin(false);
        // A different page that has registered itself since keeps its reference.
        if (ReferenceEquals(Select.levelSelectUI, this))
            Select.levelSelectUI = null;
    }

    /// <summary>Slides in from where the page is to x 0, or out to its width and then closes; 0.5 s, linear.</summary>
    public void PlayPageAnim(bool show)
    {
        // Stops the running slide where it stands, so back pressed at x 540 of 1080 covers the
        // remaining 540 in the full time.
        UtilityWays.Instance.KillTween(ref _slide, false);
        if (rectTransform is not { } page)
            return;
        var to = show ? 0f : page.Rect.Width;
        _slide = page.TweenAnchorPos(new Vector2(to, 0f), SlideSeconds).SetEase(Ease.Linear).SetUnscaledTime();
        if (!show)
            _slide.WhenCompleted(CloseSelf);
    }

    /// <summary>Builds the grid: cells from the shared pool around the current level, then the scroller over them.</summary>
    public void LoadLevelItems()
    {
        // Adds to the present height, so a second call on the same page would lengthen the view
        // again.
        if (_scrollRect is { } view)
            view.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, view.Rect.Height + ScrollViewExtraHeight);
        if (itemContent is null)
            return;
        // Hidden while cells arrive; OnLevelItemsLoaded shows it once the grid has them.
        itemContent.SceneObject.SetActive(false);
        Select.LoadLevelItem(itemContent, OnLevelItemSpawned, OnLevelItemsLoaded);
    }

    private void OnLevelItemSpawned(SceneObject? cell)
    {
        if (cell is null)
            return;
        // A cell that arrives after the page is gone goes back to the pool, as nothing here would
        // use it.
        if (m_isDispose || !isInstance || itemContent is null)
        {
            Level.normalPool?.UnSpawn(cell);
            return;
        }
        var t = cell.Transform;
        t.SetParent(itemContent, worldPositionStays: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        // Hung from the content's top centre, so y 0 is the top edge and lower rows have negative
        // y.
        if (t is RectTransform rect)
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
    }

    private void OnLevelItemsLoaded()
    {
        if (m_isDispose || itemContent is null)
            return;
        // Initial state, before any slide report: with 20 positions, level 21 shows the mask and
        // level 20 does not.
        imgTopMask?.SetActive(Select.itemPosXs.Length < Level.CurLevelIndex);
        if (LevelItemScrollView is { } grid)
        {
            var height = itemContent.Rect.Height;
            grid.SetItemPosXs(Select.itemPosXs);
            grid.InitData(Select.levelItems, Select.initStartIndex, 0f, 1, Select.GetCurCanShowMaxLevel(), OnGridSlide);
            grid.SetShowContent(LevelSelectUICtrl.itemH, -height);
            // With a height of 1600 and itemH 200 the lower bound is -1400, where a cell that tall
            // ends on the content's bottom edge.
            grid.SetBoundComPos(0f, LevelSelectUICtrl.itemH - height);
            grid.StartRun();
        }
        itemContent.SceneObject.SetActive(true);
        // Back gets its action after the grid is running, so it cannot start the slide-out while
        // cells are still loading.
        ScreenButtons.Bind(btnBack, () => PlayPageAnim(false));
    }

    private void OnGridSlide((ChildItem First, ChildItem Last) range)
    {
        var first = range.First;
        var y = first.RectTrans?.AnchoredPosition.Y ?? 0f;
        GameLog.LogGreen("SlideCallBack:{0}:{1}:{2}", first.ShowIndex, y, range.Last.ShowIndex);
        // Unmasked only at the very top: level 1 first at y 10 hides both masks, while y 11 or
        // level 2 first shows them.
        var masked = y > 10f || first.ShowIndex != 1;
        imgTopMask?.SetActive(masked);
        imgTopTMask?.SetActive(masked);
    }
}
