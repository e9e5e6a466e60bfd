namespace Zavire.NativeDesktop.Ads;

/// <summary>
/// How the desktop's ad simulator behaves ("ads" in the native side's settings file). No ad network can be reached from
/// a PC, so every ad is a labelled card drawn by the simulator; these settings let a developer try the other answers.
/// </summary>
public sealed class AdSimulatorSettings
{
    /// <summary>The banner's height as a share of the window height.</summary>
    public float BannerScale { get; set; } = 0.08f;

    /// <summary>Seconds a rewarded video runs before "Claim" appears.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>Seconds an interstitial shows before it can be closed.</summary>
    public float InterstitialSeconds { get; set; } = 3f;

    /// <summary>Seconds after start and after each video until the next video is ready.</summary>
    public float VideoReadySeconds { get; set; } = 1f;

    /// <summary>False: no ad is ever available (no fill), so nothing is shown and every video request fails.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>True: every rewarded video fails to play and is answered "not watched" without a card.</summary>
    public bool VideosFail { get; set; }

    /// <summary>The feed-ad status answered while there is fill: 1 picture only, 2 picture and footer, 3 ended.</summary>
    public int FeedStatus { get; set; } = 2;

    /// <summary>The answer of a failed rewarded video: neither "0" (watched) nor "1" (closed early).</summary>
    public const string FailedResult = "2";
}
