using Zavire.Game.Tables;

namespace Zavire.Game.Levels;

/// <summary>The player's level progress, coins and coin bank as saved by <see cref="LevelManager"/> (JSON keys = field names).</summary>
public class LevelSaveData
{
    public int curLevelIndex = 1;
    public int coinNum;
    public bool isFirstEnterGame = true;
    public int maxUnlockLevelIndex = 1;
    public double giftProValue;
    public int curGiftListIndex;
    public bool isUnlockSavePort;
    /// <summary>The bank's one-time notice is due and not yet closed: a quit over it shows it again at the next start.</summary>
    public bool savePortNoticePending;
    public bool savePortIsFill;
    public int savePortCoinNum;
    public int CompeteStartLevel;
    public int CompeteEndLevel;
    public List<int> waitPopUINames = new();

    /// <summary>The record of a new player: level 1 with the configured starting coins.</summary>
    public static LevelSaveData NewPlayer() => new() { coinNum = ConfigMgr.Instance.settingConfig?.initCoinNum ?? 0 };
}
