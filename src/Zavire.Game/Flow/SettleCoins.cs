using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Levels;

using static Zavire.Game.Common.UtilityConst;

namespace Zavire.Game.Flow;

/// <summary>The coin rules both settlement windows share.</summary>
internal static class SettleCoins
{
    /// <summary>The pass coins of the row being played (the finished level's, until the next level loads).</summary>
    public static int PassCoin => ControlBase<LevelControl>.I.curLevelConfig?.Interface_passCoinNum ?? 0;

    /// <summary>Adds coins to the balance, then reports the gain with the new balance; the coins are heard.</summary>
    public static void Credit(int amount)
    {
        var level = ControlBase<LevelControl>.I;
        level.AddCoins(amount);
        // The level is finished and paid: a kill from here on must not take it back.
        SavePoint.Now("level " + (level.CurLevelIndex - 1) + " settled with " + level.CoinNum + " coins");
        AdControl.Instance.ReportItemGet(ItemType.Coin, [amount]);
        GameSounds.Instance.Play(AudioDefine.coin);
    }
}
