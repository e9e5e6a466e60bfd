/*
 * Runs one opening of the special-gift window, from reading the offer to closing. OpenLater takes
 * the offer from the gift control, builds the gift list and draws it, and both buy paths then work
 * from that list. A coin purchase pays first and joins the video path in Claim, which grants the
 * props before it starts any animation, so closing early costs the player nothing already claimed.
 * The window closes once the count of finished flights reaches the number of gifts.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.Rewards;

/// <summary>
/// The running special-gift offer: its props with their counts, the coin price, a free claim by video and the time
/// left. The bundle is claimed once: the props are granted, their slots fly to the target and the window closes when
/// the flights end; a later tap on either buy button is ignored. It closes by itself when the time runs out. Main thread.
/// </summary>
public sealed class SpecialGiftUI : BaseUI
{
    public const float FlySeconds = 0.5f;
    /// <summary>
    /// The shrink ends at 0.1 + 0.5 = 0.6 s but the move at 0.5 s, so the close after the last move
    /// can cut the shrink short.
    /// </summary>
    public const float ShrinkDelay = 0.1f;

    /// <summary>
    /// Lookups by item type use the indexer, which throws for a missing key, so a prop type that an
    /// offer can carry needs an entry here as well as a case in Grant.
    /// </summary>
    private static readonly Dictionary<UtilityConst.ItemType, (string Slot, string Count)> s_slots = new()
    {
        [UtilityConst.ItemType.Revoca] = ("item_Revoca", "txt_revoca_num"),
        [UtilityConst.ItemType.TipItem] = ("item_Tip", "txt_tip_num"),
        [UtilityConst.ItemType.AddTap] = ("item_AddTap", "txt_addtap_num"),
        [UtilityConst.ItemType.AddCup] = ("item_AddCup", "txt_addcup_num"),
    };

    private readonly List<SpecialGiftItem> _gifts = [];
    /// <summary>
    /// Holds two tweens per flying slot, the move and the shrink, so its count is not the number of
    /// flights.
    /// </summary>
    private readonly List<Tween> _flights = [];
    private SpecialGiftConfig? _offer;
    /// <summary>
    /// Counts gifts whose move has ended, plus those that had nothing to animate; shrinks are not
    /// counted.
    /// </summary>
    private int _flightsDone;
    private bool _claimed;

    public SpecialGiftUI()
    {
        UINode = EUINode.UITip;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    private static SpecialGiftUIControl Gift => ControlBase<SpecialGiftUIControl>.I;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>The gift list built from the offer's row.</summary>
    public IReadOnlyList<SpecialGiftItem> Gifts => _gifts;

    /// <summary>The bundle was claimed in this opening.</summary>
    public bool IsClaimed => _claimed;

    protected override void Initialize()
    {
        base.Initialize();
        _flightsDone = 0;
        _claimed = false;
        _gifts.Clear();
        if (Get<Button>("btn_exit") is { } exit)
            UIExtension.AddClick(exit, CloseSelf);
        if (Get<Button>("btn_buy_gold") is { } gold)
            UIExtension.AddClick(gold, BuyWithCoins);
        if (Get<UIVideoBtn>("btn_buy_ad") is { } video)
        {
            video.AddVideoBtnEvent(static _ => { });
            video.AddVideoPlayCallBack(success =>
            {
                if (success)
                    Claim();
            });
        }
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        _offer = Gift.GiftConfig;
        // The list must exist before ShowBundle walks it, and the time comes last because
        // RefreshTime may close the window.
        GetProps();
        ShowBundle();
        RefreshTime();
    }

    /// <summary>The gift list from the offer's row; only props are offered.</summary>
    public void GetProps()
    {
        _gifts.Clear();
        if (_offer is null)
        {
            CLog.Error("SpecialGift null");
            return;
        }
        _gifts.AddRange(SpecialGiftRewards.Of(_offer));
    }

    /// <summary>The time left; at 0 the window closes.</summary>
    public void RefreshTime()
    {
        if (Get<Text>("txt_time") is not { } time)
            return;
        time.Value = string.Format(CultureInfo.InvariantCulture, SingleClass<LangConfigHelper>.Instance.SpecialGiftCountDown,
            ExtesionMethod.GetMinSecStr_H(Gift.CurTimeCount, false));
        if (Gift.CurTimeCount <= 0)
            CloseSelf();
    }

    private void ShowBundle()
    {
        // Hiding all mapped slots first leaves only the offered props visible, and none when there
        // is no offer.
        foreach (var (slot, _) in s_slots.Values)
            Get(slot)?.SetActive(false);
        if (_offer is null)
            return;
        if (Get<Text>("txt_cost") is { } cost)
            cost.Value = _offer.GiftPrice.ToString(CultureInfo.InvariantCulture);
        foreach (var gift in _gifts)
        {
            var (slot, count) = s_slots[gift.itemType];
            Get(slot)?.SetActive(true);
            if (Get<Text>(count) is { } text)
                text.Value = gift.itemNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void BuyWithCoins()
    {
        // Repeats Claim's guard because the coins are taken before Claim runs: without it, a
        // refused claim would still cost the price.
        if (_claimed || _offer is null || !Gift.isStart)
            return;
        // A balance equal to the price is enough: at a price of 100, 99 coins give the toast and
        // 100 leave 0.
        if (Level.CoinNum < _offer.GiftPrice)
        {
            UtilityHelper.ShowToastTip(SingleClass<LangConfigHelper>.Instance.SkinUI_LackCoinTip, null);
            return;
        }
        Level.AddCoins(-_offer.GiftPrice);
        AdControl.Instance.ReportItemCost(UtilityConst.ItemType.Coin, [_offer.GiftPrice]);
        Claim();
    }

    private void Claim()
    {
        if (_claimed || _offer is null || !Gift.isStart)
            return;
        // Set before anything is granted, so a second tap or a video ending during the flights
        // cannot grant the bundle again.
        _claimed = true;
        // An enabled layout group would go on placing its children and work against the slot
        // moves.
        if (Get<HorizontalLayoutGroup>("items") is { } layout)
            layout.Enabled = false;
        var target = Get<RectTransform>("aniTarget");
        foreach (var gift in _gifts)
        {
            Grant(gift);
            if (Get(s_slots[gift.itemType].Slot)?.Transform is not { } slot || target is null)
            {
                // A gift that cannot fly counts as done at once, otherwise the total would never
                // be reached: with three gifts and one slot missing, the count starts at 1 and two
                // flights bring it to 3.
                _flightsDone++;
                continue;
            }
            var flight = slot.TweenLocalMove(target.LocalPosition, FlySeconds).WhenCompleted(OnFlightDone);
            _flights.Add(flight);
            _flights.Add(slot.TweenScale(0f, FlySeconds).SetDelay(ShrinkDelay));
        }
        Gift.GiftComplete();
        // True here when nothing took off, including an empty gift list (0 >= 0); no completion
        // callback would come to close the window.
        if (_flightsDone >= _gifts.Count)
            CloseSelf();
    }

    private static void Grant(SpecialGiftItem gift)
    {
        var props = SingleClass<MainFunUICtrl>.Instance;
        switch (gift.itemType)
        {
            case UtilityConst.ItemType.Revoca: props.revoItemControl.AddItemNum(gift.itemNum); break;
            case UtilityConst.ItemType.TipItem: props.tipItemControl.AddItemNum(gift.itemNum); break;
            case UtilityConst.ItemType.AddTap: props.tapItemControl.AddItemNum(gift.itemNum); break;
            case UtilityConst.ItemType.AddCup: props.addCupItemControl.AddItemNum(gift.itemNum); break;
        }
    }

    private void OnFlightDone()
    {
        _flightsDone++;
        // The dispose check keeps a completion that arrives after the window has gone from closing
        // it again.
        if (_flightsDone >= _gifts.Count && !m_isDispose)
            CloseSelf();
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        foreach (var flight in _flights)
            if (flight.IsActive)
                flight.Kill(false);
        _flights.Clear();
        _gifts.Clear();
        Level.ShowPopUI();
    }
}
