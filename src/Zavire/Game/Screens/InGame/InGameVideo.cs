using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.InGame;

/// <summary>Asks for one rewarded video for a button of the in-level screen and hands back whether it was watched.</summary>
// Incomplete: the rewarded-video button of the ads layer (its table row, states and desktop video) replaces this; until
// it lands the ads facade answers, and without a facade the video counts as not watched.
public static class InGameVideo
{
    /// <summary>Requests the video of table row <paramref name="videoId"/>; <paramref name="onResult"/> runs once, on a later frame.</summary>
    public static void Watch(int videoId, Action<bool> onResult)
    {
        _ = videoId;
        if (AdsManager.Instance is not { } ads)
        {
            onResult(false);
            return;
        }
        ads.ShowVide(VideFlag.Flag1, (_, watched) => onResult(watched));
    }
}
