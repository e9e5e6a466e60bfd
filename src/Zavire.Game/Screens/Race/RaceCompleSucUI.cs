using System.Globalization;
using Zavire.Engine;
using Zavire.Game.Flow;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// The race's won window (places 1 to 3): the place and the coins of that place's reward. It pays only in the opening
/// that ended the race, once, however often it is refreshed or opened again.
/// </summary>
public sealed class RaceCompleSucUI : RaceResultUI
{
    private Text? texCoin, txt__rank;
    private bool _payDue;

    /// <summary>The coins this opening paid; 0 when it paid nothing.</summary>
    public int Paid { get; private set; }

    /// <summary>The place shown, the player's place clamped to 1 … 3.</summary>
    public static int ShownPlace => Math.Clamp(PlayerRank, 1, 3);

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        texCoin = Get<Text>(nameof(texCoin));
        txt__rank = Get<Text>(nameof(txt__rank));
    }

    protected override void Initialize()
    {
        base.Initialize();
        Paid = 0;
        _payDue = EndedRace;
        if (Race.isOpenAcitivityFunc && txt__rank is not null)
            txt__rank.Value = ShownPlace.ToString(CultureInfo.InvariantCulture);
    }

    public override void Refresh()
    {
        var coins = Race.RewardCoins();
        if (_payDue)
        {
            _payDue = false;
            Paid = coins;
            SettleCoins.Credit(coins);
        }
        if (texCoin is not null)
            texCoin.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
