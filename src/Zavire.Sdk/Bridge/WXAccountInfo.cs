/*
 * Carries the account answer a WXSdkHandler returns from GetAccountInfoSync; both nested records
 * and their texts start non-null, so an unfilled object reads as empty texts.
 */
namespace Zavire.Sdk.Bridge;

/// <summary>The mini-game host's account information.</summary>
public sealed class WXAccountInfo
{
    public MiniProgram miniProgram = new();
    public Plugin plugin = new();

    public sealed class MiniProgram
    {
        public string appId = "";
        public WXEnvVersion envVersion;
        public string version = "";
    }

    public sealed class Plugin
    {
        public string appId = "";
        public string version = "";
    }
}
