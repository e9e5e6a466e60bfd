using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit.Widgets;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.Rewards;

/// <summary>
/// The coin bank: its coins against the capacity, a top-up video while it is not full and a collect video that pays
/// the whole bank into the coin balance, the coins then flying to the counter. An empty bank shows the collect
/// buttons greyed and takes no tap on them. The buttons are bound once the body has popped in. Main thread.
/// </summary>
public sealed class SavePortUI : PopInRewardUI
{
    /// <summary>The bank picture, "1" not full and "2" full, in the atlas <see cref="PigAtlas"/>.</summary>
    public const string PigSpriteFormat = "spx_cqgsc_jz{0}";
    public const string PigAtlas = "PublickIcon";

    /// <summary>The coin flight to the counter, made at each refresh.</summary>
    public FlyCoinAnima? flyCoinAnima;

    private SceneObject? _objNoFill, _objFill, _objFillFlag, _objAddCoinAD, _objBuyFillAD, _objBuyOpenAD;
    private SceneObject? _btnNoBuyOpenAD, _objFlyCoins;
    private Button? _btnExit;
    private UIVideoBtn? _btnAddCoinAD, _btnBuyFillAD, _btnBuyOpenAD;
    private Image? _imgPig, _imgCoin;
    private Text? _texTip, _texSavePortCoinNum, _texAddCoinNum, _texCoinNum;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    private static SettingConfig? Settings => ConfigMgr.Instance.settingConfig;

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        _btnExit = Get<Button>("btnExit");
        _ = Get<Image>("imgMask");
        _texTip = Get<Text>("texTip");
        _imgPig = Get<Image>("imgPig");
        _texSavePortCoinNum = Get<Text>("texSavePortCoinNum");
        _objNoFill = Get("objNoFill");
        _objFill = Get("objFill");
        _objFillFlag = Get("objFillFlag");
        _texAddCoinNum = Get<Text>("texAddCoinNum");
        _objAddCoinAD = Get("objAddCoinAD");
        _btnAddCoinAD = Get<UIVideoBtn>("btnAddCoinAD");
        _objBuyFillAD = Get("objBuyFillAD");
        _objBuyOpenAD = Get("objBuyOpenAD");
        _btnBuyFillAD = Get<UIVideoBtn>("btnBuyFillAD");
        _btnBuyOpenAD = Get<UIVideoBtn>("btnBuyOpenAD");
        _btnNoBuyOpenAD = Get("btnNoBuyOpenAD");
        _objFlyCoins = Get("objFlyCoins");
        _imgCoin = Get<Image>("imgCoin");
        _texCoinNum = Get<Text>("texCoinNum");
        _ = Get("img_title");
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_texAddCoinNum is not null)
            _texAddCoinNum.Value = ExtesionMethod.GetAddSignStr(Settings?.AddSavePortByAD ?? 0);
        RefreshFillShow();
        if (_objFlyCoins is not null)
            flyCoinAnima = new FlyCoinAnima(_objFlyCoins, _imgCoin?.Transform, null, RefreshFillShow);
    }

    protected override bool BindClicks()
    {
        if (_btnExit is null)
            return false;
        UIExtension.AddClick(_btnExit, CloseSelf);
        foreach (var collect in new[] { _btnBuyFillAD, _btnBuyOpenAD })
        {
            collect?.AddVideoBtnEvent(static _ => { });
            collect?.AddVideoPlayCallBack(success =>
            {
                if (success)
                    GetCurSavePortCoin();
            });
        }
        _btnAddCoinAD?.AddVideoBtnEvent(static _ => { });
        _btnAddCoinAD?.AddVideoPlayCallBack(success =>
        {
            if (!success)
                return;
            Level.AddSavePortCoin(Settings?.AddSavePortByAD ?? 0);
            RefreshFillShow();
        });
        return true;
    }

    /// <summary>Redraws the bank; also the coin flight's end.</summary>
    public void RefreshFillShow()
    {
        if (!isInstance || m_isDispose)
            return;
        var full = Level.SavePortIsFill;
        var coins = Level.SavePortCoinNum;
        var texts = SingleClass<LangConfigHelper>.Instance;
        if (_texSavePortCoinNum is not null)
            _texSavePortCoinNum.Value = coins.ToString(CultureInfo.InvariantCulture);
        if (_imgPig is not null)
            UIExtension.SetSprite(_imgPig, string.Format(CultureInfo.InvariantCulture, PigSpriteFormat, full ? 2 : 1), PigAtlas, false);
        if (_texTip is not null)
            _texTip.Value = full ? texts.SavePortUI_Fill : string.Format(CultureInfo.InvariantCulture, texts.SavePortUI_NoFill, Level.savePortFillCoin);
        _objFill?.SetActive(full);
        _objFillFlag?.SetActive(full);
        _objNoFill?.SetActive(!full);
        _objAddCoinAD?.SetActive(!full);
        _objBuyFillAD?.SetActive(true);
        _objBuyOpenAD?.SetActive(true);
        // An empty bank has nothing to collect: both collect buttons look greyed and take no tap.
        var empty = coins <= 0;
        _btnNoBuyOpenAD?.SetActive(empty);
        if (_btnBuyFillAD is not null)
            _btnBuyFillAD.Interactable = !empty;
        if (_btnBuyOpenAD is not null)
            _btnBuyOpenAD.Interactable = !empty;
        if (_texCoinNum is not null)
            _texCoinNum.Value = Level.CoinNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the bank into the coin balance and empties it; nothing while it is empty.</summary>
    public void GetCurSavePortCoin()
    {
        var coins = Level.SavePortCoinNum;
        if (coins <= 0)
            return;
        Level.AddCoins(coins);
        AdControl.Instance.ReportItemGet(UtilityConst.ItemType.Coin, [coins]);
        flyCoinAnima?.StartFlyCoin();
        GameSounds.Instance.Play(AudioDefine.coin);
        Level.ResetSavePort();
        RefreshFillShow();
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        flyCoinAnima?.KillAnimaSqe();
    }
}
