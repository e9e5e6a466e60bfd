using Zavire.Engine;

namespace Zavire.Sdk.Ads;

/// <summary>The table of the rewarded-video buttons.</summary>
// Incomplete: the table itself lands with the rewarded-video buttons; only the flag that makes it read again is here.
public static class VideoBtnManager
{
    static VideoBtnManager() => StaticResets.Register(() => isLoaded = false);

    /// <summary>The table has been read; cleared by every SDK start so that it is read again on next use.</summary>
    public static bool isLoaded { get; set; }
}
