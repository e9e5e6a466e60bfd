using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;

namespace Zavire.Sdk.Services;

// The intranet check and the debug-console permission.
public sealed partial class SDKToolManager
{
    public const string GmOnlineParam = "gm_tool_param";

    /// <summary>The last intranet check answered code 1.</summary>
    public bool IntranetResult { get; private set; }

    /// <summary>The last intranet check has answered.</summary>
    public bool IsIntranetCheckOver { get; private set; }

    /// <summary>Starts the native intranet check; the answer comes by <c>checkTestModeCallback</c>.</summary>
    public static void CheckTestModeStatic() => SdkRoute.Run(static s => s.CheckTestModeStatic(), SDKToolAndroid.CheckTestModeStatic);

    /// <summary>Completes on the first frame at which the intranet check has answered; never, when it never answers.</summary>
    public async Task Await()
    {
        var host = SceneObject.Host;
        while (!IsIntranetCheckOver)
            await host.NextFrame();
    }

    /// <summary>
    /// Whether the debug console may open: always in a debug build; in a release build when the intranet check answers
    /// code 1, unless the online parameter "gm_tool_param" is set, which then decides alone (1 allows).
    /// </summary>
    public async Task<bool> IsCanShowGM()
    {
        if (isDebugVer)
            return true;
        IsIntranet();
        await Await();
        var result = IntranetResult;
        var online = AppInfoManager.GetOnlineConfigParams_Override(GmOnlineParam);
        if (!string.IsNullOrEmpty(online))
        {
            var value = int.TryParse(online, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
            EngineLog.Info("GM在线参数值为" + value);
            result = false;
            if (value == 1)
            {
                ShowToast("警告！，GM在线参数为1");
                result = true;
            }
        }
        return result;
    }

    private void IsIntranet()
    {
        IntranetResult = false;
        IsIntranetCheckOver = false;
        CheckTestModeStatic();
    }

    private void checkTestModeCallback(string? data)
    {
        EngineLog.Info("获取内网情况：" + data);
        if (Util.GetInt(Util.DataParse(data), "code") == 1)
        {
            IntranetResult = true;
            CLog.SetIsShowLog(true);
            if (GlobalData.IsReleaseVersion)
            {
                ShowToast("警告：正式包开启GM模块");
                ReportManager.Instance.ReportGMLogOpen();
            }
        }
        IsIntranetCheckOver = true;
    }
}
