using Zavire.Engine;

namespace Zavire.Sdk.Bridge;

/// <summary>The SDK layer's persistent manager; the native side answers it by messages to its object.</summary>
// Incomplete: filled in when the SDK bridge lands; until then it initialises nothing.
public sealed class ZVKSDKManager : Component
{
    /// <summary>Initialises the SDK layer; safe to call again.</summary>
    public static void InitSDK()
    {
    }
}
