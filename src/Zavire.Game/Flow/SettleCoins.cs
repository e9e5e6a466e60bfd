using Zavire.Framework.Kernel;
using Zavire.Game.Levels;

using static Zavire.Game.Common.UtilityConst;

namespace Zavire.Game.Flow;

/// <summary>The coin rules both settlement windows share.</summary>
internal static class SettleCoins
{
    /// <summary>The pass coins of the row being played (the finished level's, until the next level loads).</summary>
    public static int PassCoin => ControlBase<LevelControl>.I.curLevelConfig?.Interface_passCoinNum ?? 0;

    /// <summary>Adds coins to the balance, then reports the gain with the new balance.</summary>
    public static void Credit(int amount)
    {
        ControlBase<LevelControl>.I.AddCoins(amount);
        AdControl.Instance.ReportItemGet(ItemType.Coin, [amount]);
    }
}
