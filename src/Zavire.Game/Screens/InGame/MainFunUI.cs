using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Race;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Game.Screens.Toolkit.Layouts;

namespace Zavire.Game.Screens.InGame;

/// <summary>
/// The screen a level is played on: the top bar (level, settings, restart, skins), the board fitted between the bars
/// above the banner, the prop bar, the state tip, the full-screen mask, the skip-level video, the gift and race badges
/// and the background skin. It stays open across levels; <see cref="LoadLevelShow"/> starts each. Main thread.
/// </summary>
public sealed partial class MainFunUI : BaseUI, IMainFunUI
{
    /// <summary>The lift of the bottom bar above the banner, in reference-canvas units.</summary>
    public const float BottomGap = 80f;

    /// <summary>The space kept between the board area and the prop buttons when the board takes the push tip's strip.</summary>
    public const float PropBarMargin = 24f;

    private RectTransform? _objTop;
    private RectTransform? _objMid;
    private RectTransform? _objBottom;
    private RectTransform? _objDownTempRect;
    private Text? _texLevel;
    private Text? _texStateTip;
    private Text? _texPushTip;
    private SceneObject? _objStateTip;
    private SceneObject? _objSkipAD;
    private Image? _imgFullMask;
    private SceneObject? _btnRace;
    private Text? _txtRaceNum;
    private SceneObject? _btnSpecialGift;
    private Text? _txtGiftTime;

    // The opening clip's event and the prop buttons' placing both make the level ready; the second does nothing.
    private bool _levelReady;
    private bool _levelShown;
    private CupCtrl? _board;

    public MainFunUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>The cup area the board is laid out in.</summary>
    public RectTransform? CupArea => _objMid;

    /// <summary>The prop bar, parent of the prop buttons.</summary>
    public RectTransform? PropBar => _objDownTempRect;

    /// <summary>The level label's text.</summary>
    public string LevelText => _texLevel?.Value ?? "";

    /// <summary>The state tip's text and whether its line shows.</summary>
    public string StateTipText => _texStateTip?.Value ?? "";

    public bool StateTipShown => _objStateTip is { IsActiveSelf: true };

    public bool FullMaskShown => _imgFullMask is { } mask && mask.SceneObject.IsActiveSelf;

    public bool SkipShown => _objSkipAD is { IsActiveSelf: true };

    protected override void InitializeComponent()
    {
        _objTop = Get<RectTransform>("objTop");
        _objMid = Get<RectTransform>("objMid");
        _objBottom = Get<RectTransform>("objBottom");
        _texLevel = Get<Text>("texLevel");
        _objDownTempRect = Get<RectTransform>("objDownTempRect");
        _imgFullMask = Get<Image>("imgFullMask");
        _texPushTip = Get<Text>("texPushTip");
        _objStateTip = Get("objStateTip");
        _texStateTip = Get<Text>("texStateTip");
        _objSkipAD = Get("objSkipAD");
        _btnSpecialGift = Get("Btn_SpecialGift");
        _btnRace = Get("Btn_Race");
        _txtGiftTime = Get<Text>("txt_gift_time");
        _txtRaceNum = Get<Text>("txt_tace_num");
        FindSkin();
        FindSkinColorControls();
    }

    protected override void Initialize()
    {
        base.Initialize();
        ResetPlantEffectIds();
        if (_objBottom?.SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.SortingLayerName = EUINode.UIWindow.ToString();
        Hud.mainfunUIAnimIsCom = false;
        Hud.mainFunUI = this;
        ControlBase<LevelControl>.I.levelLoadCom = false;
        _board = SingleClass<CupCtrl>.Instance;
        _board.LevelCompleted += OnLevelCompleted;
    }

    public override void Refresh()
    {
        base.Refresh();
        FitCupArea();
        RefreshBgSkin();
        RefreshSkinColors();
        AddSkinRefreshActions();
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        RefreshLvStateTip(false, "", false);
        if (_objMid is not null)
            Hud.cupAreaRect = _objMid.Rect;
        LoadLevelShow();
        AdControl.Instance.ShowBanner();
    }

    /// <summary>Shows the current level from scratch: report, labels, board, buttons, badges and the first pop-up.</summary>
    public void LoadLevelShow()
    {
        RefreshLvStateTip(false, "", false);
        AdControl.Instance.ReportStartLeve(Level.CurLevelIndex);
        RefreshLevelInfo();
        Hud.clickRestartNum = 0;
        Level.levelLoadCom = false;
        _levelReady = false;
        _levelShown = true;
        FitCupArea();
        if (_objMid is not null)
            SingleClass<CupCtrl>.Instance.LoadLevelCups(_objMid, OnCupsLoaded);
        RefreshRaceModel();
        ControlBase<SpecialGiftUIControl>.I.CheckActivity();
        RefreshSpecialGift();
        Level.ShowPopUI();
    }

    /// <summary>
    /// Fits the board area between the bars above the banner; on a level without the push tip it also takes the strip
    /// the tip would use, down to a margin above the prop buttons, which three-row boards need to keep readable balls.
    /// </summary>
    private void FitCupArea()
    {
        if (_objTop is null || _objMid is null || _objBottom is null)
            return;
        UtilityHelper.AdaptiveMidRect(_objTop, _objMid, _objBottom, true, BottomGap);
        var strip = _objDownTempRect is null ? 0f : _objBottom.Rect.Height - _objDownTempRect.Rect.Height - PropBarMargin;
        if (!Hud.IsShowPutTexTip && strip > 0f)
        {
            _objMid.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, _objMid.Rect.Height + strip);
            _objMid.AnchoredPosition -= new Vector2(0f, strip / 2f);
        }
        Hud.cupAreaRect = _objMid.Rect;
    }

    /// <summary>The level label, the skip-level group and the move tip of the current level.</summary>
    public void RefreshLevelInfo()
    {
        if (!isInstance || m_isDispose)
            return;
        if (_texLevel is not null)
            _texLevel.Value = Hud.GetCurLevelIndexShow();
        _objSkipAD?.SetActive(Hud.IsShowBtnSkipLv);
        _texPushTip?.SceneObject.SetActive(Hud.IsShowPutTexTip);
    }

    private void OnCupsLoaded()
    {
        if (!isInstance || m_isDispose)
            return;
        if (_objDownTempRect is not null)
        {
            var width = Math.Min(Level.screenW, SingleClass<CupCtrl>.Instance.cupPlatformWH_value.CurValue01);
            _objDownTempRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        }
        Hud.LaodMainFunPropItems_MainFunUI(OnPropItemSpawned, OnPropItemsLoaded);
        var cups = SingleClass<CupCtrl>.Instance.cupItemCtrls.ToArray();
        CupItemCtrl.WhenBallsReady(cups, () => BoardReady(cups));
    }

    // The board takes taps from the frame every cup shows its balls: neither the prop bar, which loads beside it, nor the
    // opening clip holds it back. The guide starts here too, so it never looks for its cup before the cups exist.
    private void BoardReady(CupItemCtrl?[] cups)
    {
        if (!isInstance || m_isDispose || Level.levelLoadCom || !SingleClass<CupCtrl>.Instance.cupItemCtrls.SequenceEqual(cups))
            return;
        ControlBase<GuideControl>.I.CheckGuide(GuideConst.GuideStartType.Level, 1, 0);
        Level.levelLoadCom = true;
    }

    private void OnPropItemSpawned(SceneObject? item)
    {
        if (item is null)
            return;
        if (!isInstance || m_isDispose || _objDownTempRect is null)
        {
            Level.normalPool?.UnSpawn(item);
            return;
        }
        var t = item.Transform;
        t.SetParent(_objDownTempRect, false);
        t.LocalScale = System.Numerics.Vector3.One;
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        if (t is RectTransform rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.Zero;
        }
    }

    private void OnPropItemsLoaded()
    {
        if (!isInstance || m_isDispose)
            return;
        _objDownTempRect?.SceneObject.GetComponent<MidLayoutMono>()?.ResetLayOut();
        LevelReady();
    }

    /// <summary>The end of the opening clip (the template's animation event) or of the prop buttons' placing, whichever
    /// comes first: the props usable and the buttons bound, once per level show.</summary>
    public void LevelReady()
    {
        if (_levelReady || !_levelShown || !isInstance || m_isDispose)
            return;
        _levelReady = true;
        Hud.mainfunUIAnimIsCom = true;
        ClickEventRegister();
    }

    /// <summary>Shows or hides the state tip; with <paramref name="autoHide"/> a one-second countdown follows.</summary>
    public void RefreshLvStateTip(bool show, string text, bool autoHide)
    {
        var current = _texStateTip?.Value ?? "";
        if (CLog.IsTagShown(LogTAG.GameTAG1))
            CLog.LogByColor(LogTAG.GameTAG1, "00FF00", string.Format("RefreshLvStateTip:{0}:{1}:{2}:{3}", show, current, text, autoHide));
        // The same text with the same visibility changes nothing; a restart that hid the line lets the tip show again.
        if (current == text && (_objStateTip?.IsActiveSelf ?? false) == show && Hud.tempTimeId == -1)
            return;
        if (_texStateTip is not null)
            _texStateTip.Value = text;
        _objStateTip?.SetActive(show);
        if (autoHide)
            Hud.AddTimeCount(1, OnStateTipTimeUp);
    }

    private void OnStateTipTimeUp(int timerId)
    {
        Hud.RemoveTimeCount();
        if (_texStateTip?.Value != SingleClass<LangConfigHelper>.Instance.MainFunUI_ItemTips)
            return;
        RefreshLvStateTip(false, "", false);
        Hud.CheckCurLevelIsHaveWay();
    }

    /// <summary>The full-screen mask that takes every tap; asked every frame by the prop machines, so only a change is applied.</summary>
    public void SetFullMask(bool on)
    {
        if (_imgFullMask is { } mask && mask.SceneObject.IsActiveSelf != on)
            mask.SceneObject.SetActive(on);
    }

    // Every cup is complete or empty: the board takes no more taps, and the level-complete toast leads to the settlement.
    private void OnLevelCompleted()
    {
        SetFullMask(true);
        UtilityHelper.ShowToastTip(SingleClass<LangConfigHelper>.Instance.TipUI_LevelCom, SingleClass<CupCtrl>.Instance.OnLevelCompleteTipClosed);
    }

    /// <summary>The gift button while an offer runs, with its time left.</summary>
    public void RefreshSpecialGift()
    {
        _btnSpecialGift?.SetActive(ControlBase<SpecialGiftUIControl>.I.isStart);
        RefreshSpecialGiftTimeShow();
    }

    public void RefreshSpecialGiftTimeShow()
    {
        if (_txtGiftTime is not null)
            _txtGiftTime.Value = ExtesionMethod.GetMinSecStr(ControlBase<SpecialGiftUIControl>.I.CurTimeCount, false);
    }

    /// <summary>The race badge while a race runs, with the player's place.</summary>
    public void RefreshRaceModel()
    {
        if (_btnRace is null || _txtRaceNum is null)
            return;
        _btnRace.SetActive(Level.MainFunUiRaceShow());
        var race = SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;
        var rank = race?.raceJointDatas.FirstOrDefault(p => p.isPlayer)?.raceRank ?? 0;
        _txtRaceNum.Value = string.Format(SingleClass<LangConfigHelper>.Instance.Race_Player_Rank, rank);
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        ClosePlantEffects();
        RemoveSkinRefreshActions();
        Hud.RemoveTimeCount();
        Hud.RecycleItems();
        if (Hud.mainFunUI == this)
            Hud.mainFunUI = null;
        if (_board is not null)
            _board.LevelCompleted -= OnLevelCompleted;
        _board = null;
        AdControl.Instance.HideBanner();
    }
}
