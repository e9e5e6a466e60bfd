using System.Globalization;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.ABTest;

/// <summary>
/// Decides the player's A/B test channel once per run: a fresh install keeps its channel when the current version has
/// it, an updated install moves along the mapping, and everything else gets −1 (no test). The native side is told.
/// </summary>
public sealed class ABTestRunTime : Component
{
    private static ABTestRunTime? s_instance;

    public ABMappingData? mappingData;

    static ABTestRunTime() => StaticResets.Register(() => s_instance = null);

    public static ABTestRunTime? I => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The decided channel; no value before <see cref="SetAB"/>.</summary>
    public int? channelID { get; private set; }

    protected override void Awake()
    {
        if (I is not null)
        {
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        s_instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    /// <summary>Reads the mapping from its JSON text asset; a broken one is an error and leaves no mapping.</summary>
    public void LoadMapping(string? text)
    {
        try
        {
            mappingData = ABMappingData.Parse(text ?? "");
        }
        catch (JsonException ex)
        {
            mappingData = null;
            EngineLog.Error("AB测试映射数据无法读取：" + ex.Message);
        }
    }

    /// <summary>The test channel of this run, decided on the first call.</summary>
    public int SetAB()
    {
        if (channelID is { } decided)
            return decided;
        var items = mappingData?.mappingItemDatas ?? [];
        if (AppInfoManager.IsInstallVersion())
        {
            CheckCurrent(AppInfoManager.GetAppChannelId());
        }
        else
        {
            ABTestManager.Instance.Init();
            if (items.Count == 0)
            {
                CheckCurrent(AppInfoManager.GetAppChannelId());
            }
            else if (items.Any(m => m.from.channelID == ChannelID.None))
            {
                AppInfoManager.SetAppChannelId(-1);
                channelID = (int)items[0].to.channelID;
            }
            else
            {
                var channel = AppInfoManager.GetAppChannelId();
                if (ABTestManager.Instance.runTimeMapping.TryGetValue((ChannelID)channel, out var target))
                {
                    AppInfoManager.SetAppChannelId((int)target.channelID);
                    channelID = (int)target.channelID;
                }
                else
                {
                    CheckCurrent(channel);
                }
            }
        }
        channelID ??= -1;
        return channelID.Value;
    }

    private void CheckCurrent(int channel)
    {
        var current = mappingData?.currentABelements ?? [];
        EngineLog.Info("当前AB版本信息" + current.Count.ToString(CultureInfo.InvariantCulture));
        if (current.Any(e => (int)e.channelID == channel))
        {
            channelID = channel;
            return;
        }
        if (channel != -1)
        {
            channelID = -1;
            EngineLog.Error(current.Count == 0
                ? string.Format(CultureInfo.InvariantCulture, "AB测试编辑器没添加当前版本各个包的信息，默认为不做AB测试，返回渠道号{0},渠道号设置为-1", channelID)
                : string.Format(CultureInfo.InvariantCulture, "AB测试编辑器当前版本中不包含渠道号{0}，默认为不做AB测试，返回渠道号{1},渠道号设置为-1", channel, channelID));
        }
        AppInfoManager.SetAppChannelId(-1);
    }
}
