using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// The classic settlement window: the level's pass coins, the gift bar that every won level fills, and one rewarded
/// video: the next cup of the level track once the bar is full (while one is left), else the coins times the gift rate.
/// What it pays goes through <see cref="GameSettleUICtrl"/>, whose once-only guards pay each credit once.
/// </summary>
public sealed class GameSettle_LumoUI : BaseUI
{
    private Button? _btnNext;
    private UIVideoBtn? _btnCoinAD, _btnSkinAD;
    private Text? _texCoinNum, _texGiftPro, _texCoinAD;
    private Image? _imgGiftPro, _imgGiftIcon;
    private Sprite? _giftSprite;
    private SceneObject? _obj, _effRoot;
    private float _barShown;
    private bool _leaving;

    public GameSettle_LumoUI()
    {
        UINode = EUINode.UITip;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    private static GameSettleUICtrl Settle => GameSettleUICtrl.Instance;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    private static CupSkinControl? Cups => ControlBase<NewSkinUIControl>.I.cupSkinControl;

    /// <summary>The gift bar's shown fill, 0 to 1.</summary>
    public float GiftBarShown => _barShown;

    /// <summary>The bar is full and the level track has a cup left: the video unlocks it instead of paying coins.</summary>
    public static bool OffersSkin => Level.CurGiftProValue >= 1f && Cups is { isUnlockAll: false } cups && cups.NextTrackSkin() is not null;

    protected override void InitializeComponent()
    {
        _btnNext = Get<Button>("btnNext");
        _btnCoinAD = Get<UIVideoBtn>("btnCoinAD");
        _btnSkinAD = Get<UIVideoBtn>("btnSkinAD");
        _texCoinNum = Get<Text>("texCoinNum");
        _texGiftPro = Get<Text>("texGiftPro");
        _texCoinAD = Get<Text>("texCoinAD");
        _imgGiftPro = Get<Image>("imgGiftPro");
        _imgGiftIcon = Get<Image>("imgGiftIcon");
        _obj = Get("obj");
        _effRoot = Get("EffRoot");
    }

    /// <summary>The opening step: the settlement starts, the pass coins are paid and the level's share joins the gift bar.</summary>
    protected override void Initialize()
    {
        _obj?.SetActive(false);
        _leaving = false;
        _giftSprite = _imgGiftIcon?.Sprite;
        Settle.GameSettleUIInit();
        Settle.AddPassLvCoin();
        _barShown = Level.CurGiftProValue;
        Settle.UpdateGiftPro();
        SettleWindow.SetText(_texCoinNum, ExtesionMethod.GetAddSignStr(Settle.normalCoin));
        var rate = ConfigMgr.Instance.settingConfig?.AddcoinRate ?? 1;
        SettleWindow.SetText(_texCoinAD, string.Format(SingleClass<LangConfigHelper>.Instance.GameSettleUI_CoinT, rate));
        ShowBar(_barShown);
        // The offer waits for the bar to fill: a full bar's cup shows when the bar gets there.
        _btnCoinAD?.SceneObject.SetActive(false);
        _btnSkinAD?.SceneObject.SetActive(false);
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        SettleWindow.PlayOpening(_effRoot, Settle.ShowGameSettleUIEff);
        if (_obj is not null)
            UtilityWays.Instance.UI_scaleShow(_obj.Transform, OnShown, true);
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        Settle.CloseBeforeUI();
    }

    private void OnShown()
    {
        if (_obj is not null)
            _obj.Transform.LocalScale = System.Numerics.Vector3.One;
        if (_btnNext is not null)
            UIExtension.AddClick(_btnNext, Leave);
        _btnCoinAD?.AddVideoPlayCallBack(OnCoinVideo);
        _btnSkinAD?.AddVideoPlayCallBack(OnSkinVideo);
        FillBar();
    }

    private void FillBar() => Settle.PlayFillAmountDoT(() => _barShown, ShowBar, RefreshOffer);

    private void ShowBar(float value)
    {
        _barShown = value;
        if (_imgGiftPro is not null)
            _imgGiftPro.FillAmount = value;
        SettleWindow.SetText(_texGiftPro, Settle.ShowProNum((int)MathF.Round(value * 100f)));
    }

    private void RefreshOffer()
    {
        var skin = OffersSkin;
        _btnSkinAD?.SceneObject.SetActive(skin);
        _btnCoinAD?.SceneObject.SetActive(!skin);
        if (_imgGiftIcon is null)
            return;
        _imgGiftIcon.Sprite = _giftSprite;
        // The prize shows on the bar: the cup the video gives, else the gift box.
        if (skin && Cups?.NextTrackSkin() is { } next)
            Cups.LoadIconSprite(next.resIndex, sprite =>
            {
                if (!m_isDispose && OffersSkin)
                    _imgGiftIcon.Sprite = sprite;
            });
    }

    private void OnCoinVideo(bool watched)
    {
        if (!watched || _leaving)
            return;
        Settle.GetCoinGift();
        SettleWindow.SetText(_texCoinNum, ExtesionMethod.GetAddSignStr(Settle.normalCoin * (ConfigMgr.Instance.settingConfig?.AddcoinRate ?? 1)));
        Leave();
    }

    private void OnSkinVideo(bool watched)
    {
        if (!watched || _leaving || Cups is not { } cups)
            return;
        if (!cups.UnlockOneSkin(NewSkinUIControl.ShowUnlockedSkin))
        {
            CLog.Warning("关卡皮肤已全部解锁，视频不再给皮肤");
            RefreshOffer();
            return;
        }
        Level.CurGiftProValue = 0f;
        _btnSkinAD?.SceneObject.SetActive(false);
        FillBar();
    }

    private void Leave()
    {
        if (_leaving)
            return;
        _leaving = true;
        SettleWindow.LoadNextLevel("经典结算离开：进入下一关");
        CloseSelf();
    }
}
