using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Rating;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// The window after a won level: the coins of a first clear and the coin bank's share, the multiplier bar a rewarded
/// video stops and pays, the rank roll, and "Next". Everything it pays goes through <see cref="NewGameSettleUICtrl"/>,
/// whose once-only guards make both exits, late video answers and repeated refreshes pay and move on once.
/// </summary>
public sealed class GameSettleUI : BaseUI
{
    /// <summary>The main panel's height, canvas units.</summary>
    public const float PanelHeight = 1586f;

    /// <summary>The rank roll's top on a replay, canvas units below the panel's top: with no coin row it takes the coin
    /// row's place under the ribbon.</summary>
    public const float ReplayRankTop = -140f;

    /// <summary>The panel's height on a replay: with no coin row and no multiplier it closes up around the roll and "Next"
    /// instead of leaving empty bands above and below the roll.</summary>
    public const float ReplayPanelHeight = 1100f;

    private Button? _btnNext;
    private UIVideoBtn? _btnRatioCoinAD;
    private Text? _texRatioCoin, _texCoinNum, _texPigCoinNum, _texRatio;
    private RectTransform? _objRatioV, _imgRatioFlg;
    private SceneObject? _objbtnRatioCoinAD, _objCoin, _obj, _taskBanner, _objRankScroll, _objCatEff, _effRoot;
    private CircleListCtrlMono? _objRankContent;
    private Routine? _rankRoutine, _ribbonRoutine;
    private bool _nextClicked;
    private bool _coinsShown;
    private int _shownRatio = int.MinValue;
    // The bar sweeps back and forth over a few multipliers: their texts are made once per opening.
    private readonly Dictionary<int, string> _ratioTexts = new();
    private readonly Dictionary<int, string> _ratioCoinTexts = new();
    private string? _ratioFormat;

    public GameSettleUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    private static NewGameSettleUICtrl Settle => NewGameSettleUICtrl.Instance;

    /// <summary>The rank roll's list, for the tests and the benchmark.</summary>
    public CircleListCtrlMono? RankList => _objRankContent;

    protected override void InitializeComponent()
    {
        _btnNext = Get<Button>("btnNext");
        _texRatioCoin = Get<Text>("texRatioCoin");
        _btnRatioCoinAD = Get<UIVideoBtn>("btnRatioCoinAD");
        _objRatioV = Get<RectTransform>("objRatioV");
        _imgRatioFlg = Get<RectTransform>("imgRatioFlg");
        _objbtnRatioCoinAD = Get("objbtnRatioCoinAD");
        _texCoinNum = Get<Text>("texCoinNum");
        _texPigCoinNum = Get<Text>("texPigCoinNum");
        _objRankContent = Get<CircleListCtrlMono>("objRankContent");
        _texRatio = Get<Text>("texRatio");
        _objCoin = Get("objCoin");
        _obj = Get("obj");
        _taskBanner = Get("TaskBannerObj");
        _objRankScroll = Get("objRankScroll");
        _objCatEff = Get("objCatEff");
        _effRoot = Get("EffRoot");
    }

    /// <summary>The opening step, once the template is bound: the settlement starts and the rank roll with it.</summary>
    protected override void Initialize()
    {
        _obj?.SetActive(false);
        _nextClicked = false;
        _ratioTexts.Clear();
        _ratioCoinTexts.Clear();
        Settle.GameSettleInit();
        _objRankScroll?.SetActive(true);
        _objCatEff?.SetActive(false);
        if (_obj?.Transform is RectTransform panel)
            panel.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, PanelHeight);
        if (_objRankContent is not null)
            _rankRoutine = UpdateManager.Instance.StartRoutine(Settle.InitRankList(_objRankContent));
    }

    public override void Refresh() => RefreshSettleCoins();

    /// <summary>The coins of a first clear, credited once; a replay hides the coin row.</summary>
    public void RefreshSettleCoins()
    {
        if (!Settle.IsLevelUp)
        {
            _objCoin?.SetActive(false);
            if (_objRankScroll?.Transform is RectTransform roll)
                roll.AnchoredPosition = roll.AnchoredPosition with { Y = ReplayRankTop };
            if (_obj?.Transform is RectTransform panel)
                panel.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, ReplayPanelHeight);
            return;
        }
        // The logic pays once; a later refresh keeps what the first one showed.
        if (Settle.AddSettleCoins() is { } show)
        {
            SettleWindow.SetText(_texCoinNum, show.PassCoinText);
            SettleWindow.SetText(_texPigCoinNum, show.SavePortText);
            _texPigCoinNum?.SceneObject.SetActive(show.SavePortText.Length > 0);
            _coinsShown = true;
        }
        _objCoin?.SetActive(_coinsShown);
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        SettleWindow.PlayOpening(_effRoot, Settle.ShowGameSettleUIEff);
        InitRatioBar();
        // The buttons act from the pop-in's first frame: a tap on "Next" while the panel grows is a tap on "Next", and a
        // pop-in cut short by another one (which never completes) leaves no dead button.
        BindButtons();
        if (_obj is not null)
            UtilityWays.Instance.UI_scaleShow(_obj.Transform, OnShown, true);
        if (_obj?.Transform.Find("Ribbon")?.SceneObject is { } ribbon)
            _ribbonRoutine = UpdateManager.Instance.StartRoutine(YieldRibbonToPrompt(ribbon));
    }

    // The rating prompt may stand over the settlement on its own dimmed layer: its ribbon is then the one in view.
    private IEnumerator YieldRibbonToPrompt(SceneObject ribbon)
    {
        while (!m_isDispose && ribbon.IsAlive())
        {
            var shown = EvaluateUI.Current is not { IsOpen: true };
            if (ribbon.IsActiveSelf != shown)
                ribbon.SetActive(shown);
            yield return null;
        }
    }

    /// <summary>The multiplier bar: only on a first clear, the pointer sweeping over the configured multipliers.</summary>
    public void InitRatioBar()
    {
        if (!Settle.IsLevelUp || _objRatioV is null || _imgRatioFlg is null)
        {
            _objbtnRatioCoinAD?.SetActive(false);
            return;
        }
        FitRatioCells(_objRatioV, Settle.ratioV.Length);
        Settle.RatioAnimVInit(_objRatioV, _imgRatioFlg, OnRatio);
        _objbtnRatioCoinAD?.SetActive(true);
    }

    // Fewer multipliers than the template's cells: the spare cells would show a multiplier the pointer never pays, so
    // they hide and the used ones close up about the centre at the template's spacing.
    private static void FitRatioCells(RectTransform cells, int used)
    {
        if (used <= 0 || used >= cells.ChildCount)
            return;
        var pitch = cells.ChildCount > 1 ? ((RectTransform)cells.GetChild(1)).AnchoredPosition.X - ((RectTransform)cells.GetChild(0)).AnchoredPosition.X : 0f;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = (RectTransform)cells.GetChild(i);
            cell.SceneObject.SetActive(i < used);
            if (i < used)
                cell.AnchoredPosition = cell.AnchoredPosition with { X = (i - (used - 1) / 2f) * pitch };
        }
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        if (_rankRoutine is { IsDone: false })
            UpdateManager.Instance.StopRoutine(_rankRoutine);
        _rankRoutine = null;
        if (_ribbonRoutine is { IsDone: false })
            UpdateManager.Instance.StopRoutine(_ribbonRoutine);
        _ribbonRoutine = null;
        Settle.CloseUIBefore();
    }

    private void OnRatio(int ratio)
    {
        // The pointer reports every frame; the texts change only with the multiplier.
        if (ratio == _shownRatio)
            return;
        _shownRatio = ratio;
        var format = SingleClass<LangConfigHelper>.Instance.GameSettleUI_Get;
        if (!ReferenceEquals(format, _ratioFormat))
        {
            _ratioFormat = format;
            _ratioTexts.Clear();
        }
        if (!_ratioTexts.TryGetValue(ratio, out var text))
            _ratioTexts[ratio] = text = string.Format(format, ratio);
        SettleWindow.SetText(_texRatio, text);
        var coins = ratio * SettleCoins.PassCoin;
        if (!_ratioCoinTexts.TryGetValue(coins, out var coinText))
            _ratioCoinTexts[coins] = coinText = ExtesionMethod.GetAddSignStr(coins);
        SettleWindow.SetText(_texRatioCoin, coinText);
    }

    private void BindButtons()
    {
        if (_btnNext is not null)
            UIExtension.AddClick(_btnNext, OnNext);
        if (_btnRatioCoinAD is not null)
        {
            _btnRatioCoinAD.AddVideoBtnEvent(OnRatioVideoClick);
            _btnRatioCoinAD.AddVideoPlayCallBack(OnRatioVideoResult);
        }
        if (objectList?.GetValueOrDefault("GotoTaskButton")?.GetComponent<Button>() is { } gotoTask)
            UIExtension.AddClick(gotoTask, static () => { });
        if (objectList?.GetValueOrDefault("CloseBannerButton")?.GetComponent<Button>() is { } closeBanner)
            UIExtension.AddClick(closeBanner, () => _taskBanner?.SetActive(false));
    }

    private void OnShown()
    {
        if (_obj is not null)
            _obj.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    private void OnNext()
    {
        if (_nextClicked)
            return;
        _nextClicked = true;
        if (Settle.ClaimNextLevel())
            Leave();
    }

    // Only a click that starts a video stops the pointer: a pause on a refused click would freeze the bar for good.
    private void OnRatioVideoClick(bool willPlay)
    {
        if (willPlay)
            Settle.ratioAnimTw?.Pause();
    }

    private void OnRatioVideoResult(bool watched)
    {
        if (!watched)
        {
            Settle.ratioAnimTw?.Play();
            return;
        }
        // A video answer after the window has left pays nothing and loads nothing.
        if (Settle.GetRatioAdd())
            Leave();
    }

    private void Leave()
    {
        SettleWindow.LoadNextLevel("结算离开：进入下一关");
        CloseSelf();
    }
}
