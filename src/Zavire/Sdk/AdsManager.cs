namespace Zavire.Sdk;

/// <summary>The ads facade; none exists until the SDK layer creates it.</summary>
// Incomplete: filled in when the ads layer lands; nothing creates an instance yet.
public sealed class AdsManager
{
    /// <summary>The game's name as the ads layer reports it: game name, comma, play-mode name.</summary>
    public static string GameName = "";

    public static AdsManager? Instance { get; private set; }

    public void HideBanner()
    {
    }
}
