using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Sdk.Ads;

/// <summary>The table "VideoBtnConfig" of the rewarded-video buttons, read on the first lookup after start-up or after
/// each SDK start. Main thread.</summary>
public static class VideoBtnManager
{
    public const string TableName = "VideoBtnConfig";

    private static Dictionary<int, VideoBtnData> videoBtnDatas = [];

    static VideoBtnManager() => StaticResets.Register(() =>
    {
        isLoaded = false;
        videoBtnDatas = [];
    });

    /// <summary>The table has been read; cleared by every SDK start so that it is read again on next use.</summary>
    public static bool isLoaded { get; set; }

    /// <summary>The row of that id; null, with a log line, when there is none or the table cannot be read yet.</summary>
    public static VideoBtnData? GetVideoBtnData(int id)
    {
        LoadVideoBtnConfig();
        if (videoBtnDatas.TryGetValue(id, out var row))
            return row;
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "未找到视频按钮数据===[{0}]", id));
        return null;
    }

    /// <summary>Makes the next lookup read the table again.</summary>
    public static void ResetVideoBtnConfig() => isLoaded = false;

    /// <summary>Replaces the table and marks it read.</summary>
    public static void SetVideoBtnData(Dictionary<int, VideoBtnData> table)
    {
        videoBtnDatas = table;
        isLoaded = true;
    }

    private static void LoadVideoBtnConfig()
    {
        if (isLoaded)
            return;
        // Without the configuration bundle the table stays unread, so a later lookup tries again.
        if (ConfigRead.configRes is null && !AppSetting.UseNewRes)
        {
            CLog.Error("videoBtn:配置文件AB资源为null");
            return;
        }
        CLog.Log("videoBtn:读取视频按钮数据");
        var table = new Dictionary<int, VideoBtnData>();
        foreach (var row in ConfigRead.ReadConfigListByName<VideoBtnData>(TableName) ?? [])
        {
            if (row is null)
                continue;
            if (!table.TryAdd(row.id, row))
                CLog.Error(string.Format(CultureInfo.InvariantCulture, "表[视频表]中有相同键({0})", row.id));
        }
        videoBtnDatas = table;
        isLoaded = true;
    }
}
