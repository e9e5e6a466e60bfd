using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Tables;

namespace Zavire.Game.Flow;

/// <summary>
/// The settlement after a finished level: the complete report, the level advance, the coins of a first clear and the
/// multiplier wheel. One settlement runs from <see cref="GameSettleInit"/> to <see cref="CloseUIBefore"/>; it advances
/// the level once and pays once, however often a window button or a video answer arrives.
/// </summary>
public class NewGameSettleUICtrl : SingleClass<NewGameSettleUICtrl>
{
    public bool isOpenLater;
    public bool loadRankItemCom;
    public int initCoinNum;
    public int lastRank;
    public BigInteger lastScore;
    public int listCanShowNum = 5;
    public int[] ratioV = [];

    /// <summary>One sweep of the wheel pointer, in seconds.</summary>
    public float ratioAnimT;

    /// <summary>The multiplier under the pointer.</summary>
    public int currentRatio;

    /// <summary>The pointer sweep; the window pauses it while the video plays.</summary>
    public Tween? ratioAnimTw;

    /// <summary>Rank list times in seconds and the player row's scale.</summary>
    public float sliderMaxT, perSliderT, moveDownOneT, playerItemScaleT, upInfoHideT, playerItemScaleV;

    public bool flyCoinAnimCom;

    /// <summary>The made-up rows of the rank roll.</summary>
    public DymicRankInfo rankInfo;

    private readonly List<(float X, float HalfWidth)> _labels = [];
    private readonly SettleRankRoll _rankRoll;
    private Action<int>? _onRatio;
    private RectTransform? _pointer;
    private bool _running;
    private bool _coinsPaid;
    private bool _claimed;

    public NewGameSettleUICtrl()
    {
        var settings = ConfigMgr.Instance.settingConfig;
        ratioV = settings?.ratioAnimV_f ?? [];
        ratioAnimT = (settings?.GSRatioAnimT ?? 0) / 1000f;
        var rank = ConfigMgr.Instance.newRankSettingConfig;
        sliderMaxT = (rank?.rankSliderT ?? 0) / 1000f;
        perSliderT = (rank?.perItemSliderT ?? 0) / 1000f;
        moveDownOneT = (rank?.moveDownOneT ?? 0) / 1000f;
        playerItemScaleT = (rank?.playerItemScaleT ?? 0) / 1000f;
        upInfoHideT = (rank?.upInfoHidT ?? 0) / 1000f;
        playerItemScaleV = (rank?.playerItemscaleV ?? 0) / 10f;
        var gaps = rank?.GM_RankGapRe ?? [];
        rankInfo = new DymicRankInfo(gaps.Length > 0 ? gaps[0] : 0, gaps.Length > 1 ? gaps[1] : 0, rank?.rankAnimUpMaxNum ?? 0);
        _rankRoll = new SettleRankRoll(this);
    }

    /// <summary>The rank roll's list rows, as they arrived from the pool.</summary>
    public IReadOnlyList<RankItemMono> rankItems => _rankRoll.Rows;

    /// <summary>The player's row of the rank roll, once it has arrived.</summary>
    public RankItemMono? playerRankItem => _rankRoll.Player;

    /// <summary>This settlement is the first clear of the highest level reached.</summary>
    public bool IsLevelUp { get; private set; }

    /// <summary>The level's pass coins as last credited.</summary>
    public int normalCoin { get; private set; }

    /// <summary>The shown settlement effect's id, −1 for none.</summary>
    public int effectId = -1;

    /// <summary>True from <see cref="GameSettleInit"/> until <see cref="CloseUIBefore"/>.</summary>
    public bool IsSettling => _running;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>Starts the settlement of the level just finished: reports it complete, then advances the level.
    /// A second call before the window closes or moves on to the next level is ignored, so the level advances once.</summary>
    public void GameSettleInit()
    {
        if (_running && !_claimed)
        {
            CLog.Warning("结算已开始，忽略重复的结算：" + Level.CurLevelIndex);
            return;
        }
        _running = true;
        _coinsPaid = false;
        _claimed = false;
        isOpenLater = false;
        loadRankItemCom = false;
        SingleClass<ActivityLevelFactory>.Instance.CheckEndActivityLevel();
        initCoinNum = 0;
        var rank = ControlBase<RankControl>.I;
        lastScore = rank.CurPlayerScore;
        AdControl.Instance.ReportLevelSucceed(Level.CurLevelIndex);
        AdControl.Instance.ShowEvaluate();
        Level.CheckUnlockSavePort();
        IsLevelUp = Level.CurLevelIndex >= Level.MaxUnlockLevelIndex;
        Level.CurLevelIndex += 1;
        if (!IsLevelUp)
            return;
        Level.CheckUnlockSavePort();
        rank.AddPlayerScore(Level.curLvGetScore);
    }

    /// <summary>Credits the current row's pass coins and reports the gain.</summary>
    public void AddPassLvCoin()
    {
        normalCoin = SettleCoins.PassCoin;
        SettleCoins.Credit(normalCoin);
    }

    /// <summary>The coins of a first clear, once per settlement: the pass coins and the coin bank's credit.
    /// Null on a replay (no coins, no multiplier) or when already paid.</summary>
    public SettleCoinShow? AddSettleCoins()
    {
        if (!_running || !IsLevelUp || _coinsPaid)
            return null;
        _coinsPaid = true;
        initCoinNum = Level.CoinNum;
        var passText = ExtesionMethod.GetAddSignStr(SettleCoins.PassCoin);
        AddPassLvCoin();
        return new SettleCoinShow(passText, BankCredit());
    }

    /// <summary>Sets up and starts the multiplier wheel: labels "×n" under <paramref name="labels"/>, the pointer swept
    /// from the left edge of the first label to the right edge of the last and back, endlessly.</summary>
    public void RatioAnimVInit(RectTransform labels, RectTransform pointer, Action<int> onRatio)
    {
        _labels.Clear();
        for (var i = 0; i < ratioV.Length && i < labels.ChildCount; i++)
        {
            var label = labels.GetChild(i);
            label.SceneObject.SetActive(true);
            // The window sets the bar up before its panel pops in, so the label is found while still hidden.
            var text = label.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
            if (text is not null)
                text.Value = "×" + ExtesionMethod.IntToString(ratioV[i], false);
            var rect = (RectTransform)label;
            _labels.Add((rect.AnchoredPosition.X, rect.Rect.Width / 2f));
        }
        if (_labels.Count < ratioV.Length)
            CLog.Error("倍率标签不足：" + _labels.Count + "/" + ratioV.Length);
        _onRatio = onRatio;
        ratioAnimTw?.Kill();
        _pointer = pointer;
        if (_labels.Count == 0)
            return;
        var left = _labels[0].X - _labels[0].HalfWidth;
        var right = _labels[^1].X + _labels[^1].HalfWidth;
        pointer.AnchoredPosition = pointer.AnchoredPosition with { X = left };
        RefreshRatio();
        ratioAnimTw = Tweens.To(() => pointer.AnchoredPosition.X, x => pointer.AnchoredPosition = pointer.AnchoredPosition with { X = x },
                right, ratioAnimT)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).WhenUpdated(RefreshRatio);
    }

    /// <summary>Pays the multiplier after a successful video: the player ends with pass coins × multiplier.
    /// False, paying nothing, when this settlement already paid or moved on.</summary>
    public bool GetRatioAdd()
    {
        if (!_running || !IsLevelUp || !_coinsPaid || !ClaimNextLevel())
        {
            CLog.Warning("倍率奖励已领取或结算已结束，忽略");
            return false;
        }
        normalCoin = SettleCoins.PassCoin;
        CLog.Log("curRatio : " + currentRatio);
        SettleCoins.Credit(SettleCoins.PassCoin * (currentRatio - 1));
        return true;
    }

    /// <summary>The window's move to the next level; true once per settlement (a repeated press or a late video answer gets false).</summary>
    public bool ClaimNextLevel()
    {
        if (!_running || _claimed)
            return false;
        _claimed = true;
        return true;
    }

    /// <summary>The rank roll's routine for <paramref name="list"/>: the climb of a first clear (sets the player's place and
    /// <see cref="lastRank"/>), the made-up rows, and the seven pooled rows asked for one a frame.</summary>
    public IEnumerator InitRankList(CircleListCtrlMono list) => _rankRoll.Run(list, rankInfo);

    /// <summary>Shows the settlement effect under <paramref name="parent"/> unless one is shown.</summary>
    public void ShowGameSettleUIEff(Transform parent) => effectId = SettleEffect.Show(effectId, parent);

    /// <summary>The window's closing: effect closed, banner rule, sweep stopped; the settlement ends.</summary>
    public void CloseUIBefore()
    {
        effectId = SettleEffect.Close(effectId);
        AdControl.Instance.ShowBanner();
        ratioAnimTw?.Kill();
        ratioAnimTw = null;
        _onRatio = null;
        _pointer = null;
        _rankRoll.Recycle();
        _running = false;
    }

    public void GameSettleUIInit()
    {
    }

    // A row without a bank credit leaves the bank alone and shows nothing.
    private static string BankCredit()
    {
        if (LevelControl.SavePortCoinOf(Level.curLevelConfig) is not { } coin)
            return "";
        return Level.AddSavePortCoin(coin)
            ? ExtesionMethod.GetAddSignStr(coin)
            : SingleClass<LangConfigHelper>.Instance.GameSettleUI_SavePortFill;
    }

    private void RefreshRatio()
    {
        if (_pointer is null)
            return;
        var x = _pointer.AnchoredPosition.X;
        for (var i = 0; i < _labels.Count; i++)
        {
            if (MathF.Abs(x - _labels[i].X) <= _labels[i].HalfWidth)
            {
                currentRatio = ratioV[i];
                break;
            }
        }
        _onRatio?.Invoke(currentRatio);
    }
}
