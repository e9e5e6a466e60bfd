using System.Globalization;
using Zavire.Engine;

namespace Zavire.Game.Screens.Race;

/// <summary>The race's lost window (place 4 and below): the player's place, no reward.</summary>
public sealed class RaceCompleFailUI : RaceResultUI
{
    private Text? texRank;

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        texRank = Get<Text>(nameof(texRank));
    }

    public override void Refresh()
    {
        if (texRank is not null)
            texRank.Value = PlayerRank.ToString(CultureInfo.InvariantCulture);
    }
}
