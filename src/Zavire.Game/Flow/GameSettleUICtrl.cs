using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Tables;

namespace Zavire.Game.Flow;

/// <summary>The classic settlement window's logic: level advance, pass coins and the gift bar. Like the new
/// settlement it advances the level once and pays each credit once per settlement.</summary>
public class GameSettleUICtrl : SingleClass<GameSettleUICtrl>
{
    /// <summary>The shown settlement effect's id, −1 for none.</summary>
    public int effectId = -1;

    /// <summary>The gift-bar fill tween.</summary>
    public Tween? giftProTw;

    private bool _running;
    private bool _coinsPaid;
    private bool _giftClaimed;

    /// <summary>The level's pass coins as last credited.</summary>
    public int normalCoin { get; private set; }

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>The open classic settlement window, or null.</summary>
    public GameSettle_LumoUI? gameSettle_LumoUI => GameFrameEntry.HaveModule<UIModule>()?.GetUI<GameSettle_LumoUI>();

    /// <summary>Starts the settlement: complete report, interstitial and rating rules, bank check, then the level advance.
    /// A second call before the window closes is ignored.</summary>
    public void GameSettleUIInit()
    {
        if (_running)
        {
            CLog.Warning("结算已开始，忽略重复的结算：" + Level.CurLevelIndex);
            return;
        }
        _running = true;
        _coinsPaid = false;
        _giftClaimed = false;
        AdControl.Instance.ReportLevelSucceed(Level.CurLevelIndex);
        AdControl.Instance.ShowInsertAD();
        AdControl.Instance.ShowEvaluate();
        Level.CheckUnlockSavePort();
        Level.CurLevelIndex += 1;
    }

    /// <summary>Credits the current row's pass coins and reports the gain; once per settlement.</summary>
    public void AddPassLvCoin()
    {
        if (!_running || _coinsPaid)
            return;
        _coinsPaid = true;
        normalCoin = SettleCoins.PassCoin;
        SettleCoins.Credit(normalCoin);
    }

    /// <summary>Adds one level's share to the gift progress, kept within 0..1.</summary>
    public void UpdateGiftPro()
    {
        var step = (ConfigMgr.Instance.settingConfig?.perLevelGiftPro ?? 0) / 100f;
        Level.CurGiftProValue = Math.Clamp(Level.CurGiftProValue + step, 0f, 1f);
    }

    /// <summary>Fills the gift bar from the getter's value to the saved progress in 0.5 s, then calls <paramref name="done"/>.</summary>
    public void PlayFillAmountDoT(Func<float> getter, Action<float> setter, Action? done)
    {
        giftProTw?.Kill();
        giftProTw = Tweens.To(getter, setter, Level.CurGiftProValue, 0.5f).SetEase(Ease.Linear)
            .WhenCompleted(() => done?.Invoke());
    }

    /// <summary>The percent text of <paramref name="n"/>, e.g. "30%".</summary>
    public string ShowProNum(int n) => ExtesionMethod.IntToString(n, false) + ExtesionMethod.signEnumToStr(ExtesionMethod.SignT.precentSign);

    /// <summary>Claims the gift: progress back to 0 and the pass coins × (rate − 1) extra; once per settlement.</summary>
    public void GetCoinGift()
    {
        if (!_running || _giftClaimed)
            return;
        _giftClaimed = true;
        Level.CurGiftProValue = 0f;
        SettleCoins.Credit(normalCoin * ((ConfigMgr.Instance.settingConfig?.AddcoinRate ?? 1) - 1));
    }

    /// <summary>The window's closing: effect closed, banner rule, gift tween stopped; the settlement ends.</summary>
    public void CloseBeforeUI()
    {
        effectId = SettleEffect.Close(effectId);
        AdControl.Instance.ShowBanner();
        giftProTw?.Kill();
        giftProTw = null;
        _running = false;
    }

    /// <summary>Shows the settlement effect under <paramref name="parent"/> unless one is shown.</summary>
    public void ShowGameSettleUIEff(Transform parent) => effectId = SettleEffect.Show(effectId, parent);
}
