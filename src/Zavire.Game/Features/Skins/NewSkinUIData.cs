namespace Zavire.Game.Features.Skins;

/// <summary>The skins screen's saved record: the videos watched toward the next video unlock and the coin video's cooldown.</summary>
public class NewSkinUIData
{
    /// <summary>Rewarded videos watched toward the next video unlock; one count for every kind.</summary>
    public int skinUIClickAdBtnNum;

    /// <summary>Seconds left of the coin video's cooldown; 0 = ready.</summary>
    public int curTimeCount;

    /// <summary>Milliseconds time stamp of the cooldown's last accounting; 0 = none.</summary>
    public long lastExitTimeSpan;
}
