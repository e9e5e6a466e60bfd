using Zavire.Game.Tables;

namespace Zavire.Game.Features.Gift;

/// <summary>The saved record of the special-gift offer. Times are milliseconds of the current-time service.</summary>
public class SpecialGiftUIData
{
    /// <summary>Seconds left of the running offer, never below 0.</summary>
    public int curTimeCount;

    /// <summary>When the countdown was last paused; 0 when no pause waits to be charged.</summary>
    public long lastTimeSpan;

    public long startTimeSpan;

    /// <summary>Compared with the replay-time setting; nothing advances it.</summary>
    public int rePlayTime;

    /// <summary>The running offer's row, stored whole.</summary>
    public SpecialGiftConfig? specialGiftConfig;

    /// <summary>The level from which the next roll happens.</summary>
    public int startLevel;

    /// <summary>The lower bound of the once-only second start rule.</summary>
    public int startLimitLevel;

    public bool isStart;
    public bool isSellOut1;
    public bool isSellOut2;

    /// <summary>The second start rule has started its offer.</summary>
    public bool isActiveLevel;

    /// <summary>The chance of an offer per roll, in percent.</summary>
    public int specialGiftProbability;

    /// <summary>A fresh record: start levels and chance from the settings.</summary>
    public static SpecialGiftUIData Fresh(SettingConfig? settings) => new()
    {
        startLevel = settings?.SpecialGiftStartLevel ?? 0,
        startLimitLevel = settings?.SpecialGiftStartLevel ?? 0,
        specialGiftProbability = settings?.SpecialGiftProbability ?? 0,
    };
}
