/*
 * Runs the skins window's pages, tabs, unlock area, coin counter and video buttons, and asks
 * NewSkinUIControl for the rules. InitializeComponent finds the parts, Refresh fills them and sets
 * up the pager, and OpenLater wires the buttons and starts loading the cells. The pager reports
 * each page to OnPageChanged, which stores it as the shown kind; the tab icons, the unlock area
 * and the unlock handlers all work from that value. CloseBefore takes back the listeners and
 * effects.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Screens.Toolkit.Widgets;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.Skins;

/// <summary>
/// The skins window: four pages of skin cells (balls, cups, backgrounds, heads with head frames) behind tabs, the
/// coins, the random unlock of the shown kind (for coins, or after counted videos) and the coin video with its
/// cooldown, all styled by the background skin in use. The logic is <see cref="NewSkinUIControl"/>'s. Main thread.
/// </summary>
public sealed partial class NewSkinUI : BaseUI
{
    /// <summary>Rows of the video button table.</summary>
    public const int VideoUnlockId = 4001;
    public const int CoinVideoId = 4002;

    /// <summary>
    /// In page order: index i belongs to page i + 1. s_tabMarks and s_tabIcons must keep the same
    /// order, or a tab would light up for another page.
    /// </summary>
    private static readonly string[] s_tabs = ["btnBallSkinLable", "btnCupSkinLable", "btnBgSkinLable", "btnheadSkinLable"];
    private static readonly string[] s_tabMarks = ["imgBallSkinSelect", "imgCupSkinSelect", "imgBgSkinSelect", "imgheadSkinSelect"];

    private Text? _coinNum, _needCoinNum, _watchCount, _tip, _timeDown, _addCoinNum;
    private SceneObject? _normalUnlock, _randomUnlock, _videoArea, _adPare, _adGray, _flyCoins, _coinTarget;
    private UIVideoBtn? _videoUnlock, _coinVideo;
    private NorSliderScrollRect? _pager;
    private FlyCoinAnima? _flyCoin;
    private RectTransform? _labelBar;
    /// <summary>
    /// Price texts by price, filled by ShowPrice as prices first appear.
    /// </summary>
    private readonly Dictionary<int, string> _priceTexts = new();

    public NewSkinUI()
    {
        UINode = EUINode.UIAlert;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    private static NewSkinUIControl Skins => ControlBase<NewSkinUIControl>.I;

    /// <summary>The pager of the four pages.</summary>
    public NorSliderScrollRect? Pager => _pager;

    /// <summary>
    /// The names are lookup keys and must match exactly, including the space at the end of
    /// "objFlyCoins ". The skin parts are collected here too, because Refresh paints them.
    /// </summary>
    protected override void InitializeComponent()
    {
        _coinNum = Get<Text>("texCoinNum");
        _needCoinNum = Get<Text>("texNeedCoinNum");
        _watchCount = Get<Text>("txt_watchcount");
        _tip = Get<Text>("texTip");
        _timeDown = Get<Text>("texTimeDown");
        _addCoinNum = Get<Text>("texAddCoinNum");
        _normalUnlock = Get("objNormalUnlock");
        _randomUnlock = Get("btnRandomUnlock");
        _videoArea = Get("objBChennelAD");
        _adPare = Get("objAddIconADPare");
        _adGray = Get("objAddIconADGray");
        _flyCoins = Get("objFlyCoins ");
        _coinTarget = Get("imgTopCoinIcon");
        _videoUnlock = Get<UIVideoBtn>("btnADUnlock");
        _coinVideo = Get<UIVideoBtn>("btnAddIconAD");
        _pager = Get<NorSliderScrollRect>("skinContent");
        FindSkin();
        FindSkinColorControls();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // The window starts with no corner effect of its own; an id left from before would make
        // ShowPlantEffects skip that corner.
        ResetPlantEffectIds();
        Get("imgCoin")?.SetActive(SingleClass<ProcessControl>.Instance.IsConstainCoin());
        // Puts the buttons' own canvas on the sorting layer of the node this window opens in.
        if (Get<Canvas>("objOperaBtns") is { } canvas)
            canvas.SortingLayerName = EUINode.UIAlert.ToString();
        _labelBar = Get<RectTransform>("objLabelBtns");
    }

    public override void Refresh()
    {
        base.Refresh();
        // The tab bar's height above its anchor grows with the window: 110 at 1920 high, 137.5 at
        // 2400. Without a rect, 1920 is assumed.
        if (_labelBar is not null)
            _labelBar.AnchoredPosition = new Vector2(0f, 110f * ((rectTransform?.Rect.Height ?? 1920f) / 1920f));
        _flyCoins?.SetActive(false);
        if (_flyCoins is not null)
            _flyCoin = new FlyCoinAnima(_flyCoins, _coinTarget?.Transform, null, null);
        if (_pager is not null)
        {
            // Must come before InitData: it sizes the pages to the frame and gives the pager its
            // page width.
            if (_pager.Content is { } pages && _pager.Transform is RectTransform frame)
                FitPagesToFrame(frame, pages);
            // Registered before InitData, so the callback is in place for whatever slide the
            // pager's start on page 1 brings.
            _pager.AddAfterSlideComCallBack(OnPageChanged);
            _pager.InitData(1, -1);
        }
        if (_addCoinNum is not null)
            _addCoinNum.Value = Skins.adCanAddCoinNum.ToString();
        RefreshCoinNum();
        // A cooldown still running is read from the save again before it is shown.
        if (Skins.CurTimeCount > 0)
            Skins.ReadSaveTime();
        RefreshTimeCountShow();
        // Both paint the present background at once; the registration after them covers later
        // changes.
        RefreshSkinColors();
        RefreshBgSkin();
        AddSkinRefreshActions();
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        if (Get<Button>("btnBack") is { } back)
            UIExtension.AddClick(back, CloseSelf);
        for (var i = 0; i < s_tabs.Length; i++)
        {
            if (Get<Button>(s_tabs[i]) is { } tab)
            {
                // A fresh variable per pass, because the lambda runs at click time: if it used i,
                // every tab would ask for the page after the loop's last value. Tab 0 opens page
                // 1.
                var page = i + 1;
                UIExtension.AddClick(tab, () => _pager?.ShowPage(page, true));
            }
        }
        if (Get<Button>("btnRandomUnlock") is { } random)
            UIExtension.AddClick(random, OnRandomUnlock);
        // Both buttons are the same widget; the table row and the callback tell the coin video
        // from the unlock video.
        _coinVideo?.ResetVideoBtnData(CoinVideoId);
        _coinVideo?.AddVideoPlayCallBack(OnCoinVideo);
        _videoUnlock?.ResetVideoBtnData(VideoUnlockId);
        _videoUnlock?.AddVideoPlayCallBack(OnUnlockVideo);
        LoadCells();
    }

    /// <summary>The cooldown as mm:ss; the grey coin video while it runs, the live one when it is over.</summary>
    public void RefreshTimeCountShow()
    {
        // Never below zero: a cooldown that has run past its end shows as 00:00, and 75 seconds
        // show as 01:15.
        var left = Math.Max(0, Skins.CurTimeCount);
        TextValues.SetMinSec(_timeDown, left);
        // Where videos unlock skins, RefreshUnlockArea hides both looks of the coin button, so a
        // cooldown update must not bring one back.
        if (!SingleClass<ProcessControl>.Instance.IsVideoUnlockSkin())
        {
            _adGray?.SetActive(left > 0);
            _adPare?.SetActive(left <= 0);
        }
    }

    /// <summary>The unlock area of kind <paramref name="kind"/>: the all-unlocked tip, the video count or the price.</summary>
    public void RefreshUnlockArea(NewSkinConst.SkinType kind)
    {
        // With nothing left to unlock, the tip replaces the whole unlock area and no price or
        // count is worked out.
        if (Skins.IsUnlockAllSkin(kind, out var tip))
        {
            _normalUnlock?.SetActive(false);
            if (_tip is not null)
            {
                _tip.Value = tip;
                _tip.SceneObject.SetActive(true);
            }
            return;
        }
        _tip?.SceneObject.SetActive(false);
        // Decides in both modes whether the unlock button shows; a kind that cannot be unlocked at
        // random still shows its price or keeps its count up to date.
        var sellable = Skins.CanRandomUnlock(kind);
        if (SingleClass<ProcessControl>.Instance.IsVideoUnlockSkin())
        {
            TextValues.SetCount(_watchCount, Skins.SkinUIClickAdBtnNum, Skins.VideosPerUnlockCount);
            _randomUnlock?.SetActive(false);
            _adGray?.SetActive(false);
            _adPare?.SetActive(false);
            // A kind that is not sold counts no video: the video unlock is hidden rather than wasted.
            _videoArea?.SetActive(sellable);
        }
        else
        {
            _videoArea?.SetActive(false);
            ShowPrice(Skins.GetUnlockParam(kind));
            _randomUnlock?.SetActive(sellable);
            // Chooses between the grey and the live coin button.
            RefreshTimeCountShow();
        }
        // Shown last, after its contents are set for this kind; it may have been hidden by a page
        // whose skins are all unlocked.
        _normalUnlock?.SetActive(true);
    }

    // Each page shows its own kind's price: the texts are kept, so that a page change makes no string.
    private void ShowPrice(int price)
    {
        if (_needCoinNum is null)
            return;
        // The text is made once per price and reused when a page with that price comes up again.
        if (!_priceTexts.TryGetValue(price, out var text))
            _priceTexts[price] = text = price.ToString(CultureInfo.InvariantCulture);
        // An equal text is not assigned again, which spares the label a needless update.
        if (!string.Equals(_needCoinNum.Value, text, StringComparison.Ordinal))
            _needCoinNum.Value = text;
    }

    private void OnPageChanged(int page)
    {
        // The page number, counted from 1, is the kind's value. It is stored first because
        // RefreshTabIcons reads it. Head frames have no page of their own: they sit on the heads'
        // page.
        Skins.curShowSkinType = (NewSkinConst.SkinType)page;
        for (var i = 0; i < s_tabMarks.Length; i++)
            Get(s_tabMarks[i])?.SetActive(i + 1 == page);
        RefreshTabIcons();
        RefreshUnlockArea(Skins.curShowSkinType);
    }

    private void OnRandomUnlock()
    {
        // A refused unlock changes nothing on screen. After a successful one both the unlock area
        // and the coins are redrawn, as the kind may now be complete and the price has been paid.
        if (!Skins.RamdomUnlockOneSkin())
            return;
        RefreshUnlockArea(Skins.curShowSkinType);
        RefreshCoinNum();
    }

    // Paid at the video's result: the coins that fly are decoration, so closing the screen mid-flight loses nothing.
    private void OnCoinVideo(bool success)
    {
        // A video without success pays nothing and starts no cooldown, so the button stays live.
        if (!success)
            return;
        var level = ControlBase<LevelControl>.I;
        level.AddCoins(Skins.adCanAddCoinNum);
        AdControl.Instance.ReportItemGet(UtilityConst.ItemType.Coin, [Skins.adCanAddCoinNum]);
        _flyCoin?.StartFlyCoin();
        GameSounds.Instance.Play(AudioDefine.coin);
        // Read after AddCoins, so the counter shows the new total at once and does not wait for
        // the flying coins.
        RefreshCoinNum();
        Skins.AddTimeCount(Skins.adGetCoinTimeCount);
    }

    private void OnUnlockVideo(bool success)
    {
        if (!success)
            return;
        // Counted before the redraw, which reads the count, and which shows the tip if this video
        // completed the kind.
        Skins.AddAdUnlockNum();
        RefreshUnlockArea(Skins.curShowSkinType);
    }

    private void RefreshCoinNum()
    {
        TextValues.SetNumber(_coinNum, ControlBase<LevelControl>.I.CoinNum);
    }

    /// <summary>
    /// Undoes what Refresh and OpenLater set up: corner effects, background registrations, the coin
    /// animation and the video listeners. The control is told last, when the window no longer
    /// listens to anything it might set off.
    /// </summary>
    protected override void CloseBefore()
    {
        base.CloseBefore();
        ClosePlantEffects();
        RemoveSkinRefreshActions();
        _flyCoin?.KillAnimaSqe();
        _coinVideo?.RemoveVideoBtnListeners();
        _videoUnlock?.RemoveVideoBtnListeners();
        Skins.CloseNewSkinUI();
    }
}
