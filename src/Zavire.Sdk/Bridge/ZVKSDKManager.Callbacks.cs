using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Sdk.Ads;

namespace Zavire.Sdk.Bridge;

// The native callbacks that concern the root. They arrive by message, between frames, on the main thread.
public sealed partial class ZVKSDKManager
{
    public void onBackPressedCallback(string? data)
    {
        var dic = Util.DataParse(data);
        EngineLog.Info("解析的PressedCallbackdic为:" + Util.ToLogText(dic));
        var code = Util.GetString(dic, VideoCallBackCode);
        EngineLog.Info("PressedCallback Code: " + code);
        if (code.Length == 0)
        {
            EngineLog.Info("callback data invalid");
            return;
        }
        BackPressed?.Invoke(code);
    }

    public void onBackPressedCallbackIOS(string? data) => onBackPressedCallback(data);

    /// <summary>The platform asks to start a game by name. The name becomes folder and file names, so only a plain name passes.</summary>
    public void showOrbetGame(string? data)
    {
        EngineLog.Info("收到平台层启动游戏需求:" + data);
        var gameName = Util.GetString(Util.DataParse(data), "gameName");
        if (StartGame is null)
        {
            EngineLog.Info("没有启动游戏的回调");
            return;
        }
        if (!IsPlainGameName(gameName))
        {
            EngineLog.Error("平台层启动游戏的名字不可用: [" + gameName + "]");
            return;
        }
        EngineLog.Info("平台层通知启动O3D游戏===" + gameName);
        StartGame(gameName);
    }

    public void notifyScreenSizeChanged(string? data)
    {
        EngineLog.Info("notifyScreenSizeChanged:" + data);
        AdsManager.Instance?.NotifyScreenSizeChanged();
    }

    public void applicationWillResignActive() => MsgDispatcher.SendMessage("GF_ApplicationWillResignActive", []);

    /// <summary>A game name that may become folder and file names: letters, digits, '_' and '-'.</summary>
    internal static bool IsPlainGameName(string name)
    {
        if (name.Length == 0)
            return false;
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                return false;
        }
        return true;
    }
}
