using Zavire.Framework.Logging;

namespace Zavire.Game.Start;

/// <summary>The SDK facade operations the start-up calls that the facades do not offer yet.</summary>
// Incomplete: each body becomes the facade's own operation once the ads issue lands;
// until then each only logs that it was asked.
internal static class StartSdkCalls
{
    /// <summary>Feed-ad colours: title, action background, action text.</summary>
    public static void SetInformationFlowUIColor() => CLog.AdsLog("SetInformationFlowUIColor: 尚未接入");
}
