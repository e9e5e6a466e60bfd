using System.Numerics;
using Zavire.Engine;

namespace Zavire.Sdk.ABTest;

/// <summary>The channel mappings of the A/B test: the graph's element pairs and, for the run-time decision, by channel.</summary>
public sealed class ABTestManager
{
    private static ABTestManager? s_instance;

    static ABTestManager() => StaticResets.Register(() => s_instance = null);

    public static ABTestManager Instance => s_instance ??= new ABTestManager();

    public readonly Dictionary<ABVersionEnum, ABVersionInfo> aBVersionInfos = new()
    {
        [ABVersionEnum.Last] = new ABVersionInfo { versionName = "上版本" },
        [ABVersionEnum.Current] = new ABVersionInfo { versionName = "当前版本" },
        [ABVersionEnum.Old] = new ABVersionInfo { versionName = "老版本" },
    };

    public readonly Dictionary<ABVersionEnum, int> currentIndex = new()
    {
        [ABVersionEnum.Last] = 0,
        [ABVersionEnum.Current] = 0,
        [ABVersionEnum.Old] = 0,
    };

    public readonly Dictionary<string, ABVersionEnum> typeEnumMapping = new(StringComparer.Ordinal)
    {
        [nameof(ABLastVersionNode)] = ABVersionEnum.Last,
        [nameof(ABCurrentVersionNode)] = ABVersionEnum.Current,
        [nameof(ABOldVersionNode)] = ABVersionEnum.Old,
    };

    /// <summary>Where the graph places the nodes of each version, one point per channel.</summary>
    public readonly Dictionary<string, List<Vector2>> nodePosMapping = new(StringComparer.Ordinal)
    {
        [nameof(ABLastVersionNode)] = Column(-232),
        [nameof(ABCurrentVersionNode)] = Column(88),
    };

    public ABMappingData mappingData = new();

    public readonly Dictionary<AbElement, AbElement> elementDic = [];

    public readonly Dictionary<ChannelID, AbElement> runTimeMapping = [];

    /// <summary>Rebuilds both mappings from the run-time component's data (an empty mapping without one).</summary>
    public void Init()
    {
        mappingData = ABTestRunTime.I?.mappingData ?? new ABMappingData();
        elementDic.Clear();
        runTimeMapping.Clear();
        foreach (var item in mappingData.mappingItemDatas)
        {
            elementDic[item.from] = item.to;
            runTimeMapping[item.from.channelID] = item.to;
        }
    }

    /// <summary>Maps a previous-version channel to a current one, replacing its earlier target.</summary>
    public void SetMappingData(AbElement from, AbElement to) => elementDic[KeyOf(from.channelID) ?? from] = to;

    public void RemoveMappingData(AbElement element)
    {
        if (KeyOf(element.channelID) is { } key)
            elementDic.Remove(key);
    }

    /// <summary>Whether the channel is mapped already; removes nothing.</summary>
    public bool RemoveConnection(AbElement element) => KeyOf(element.channelID) is not null;

    public void Save()
    {
    }

    private AbElement? KeyOf(ChannelID channel) => elementDic.Keys.FirstOrDefault(k => k.channelID == channel);

    private static List<Vector2> Column(float x) => Enumerable.Range(0, ABData.Count).Select(k => new Vector2(x, -264 + (64 * k))).ToList();
}
