using System.Text.Json;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Race;

/// <summary>The saved data model of the race.</summary>
[ModelRegister(GameInfo.AppName)]
public class RaceLevelManager : ActivityLevelManagerBase<RaceLevelData>
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public RaceLevelManager() => data = DefaultRecord();

    /// <summary>Reads the record; a missing or unreadable one gives the first race's range, not running.</summary>
    public override void UpdateDataCallBack(string json)
    {
        data = ParseSaved<RaceLevelData>(json, s_json, "使用默认竞赛数据") ?? DefaultRecord();
        data.raceAiInfos ??= new List<string>();
    }

    /// <summary>Rewrites the computer racers' texts from the race, then saves the record.</summary>
    public override void OnSave()
    {
        SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl.RaceDataToStr();
        SaveLocalData(JsonSerializer.Serialize(data, s_json));
    }

    public static RaceLevelData DefaultRecord()
    {
        var settings = ConfigMgr.Instance.settingConfig;
        var start = settings?.CompeteStart ?? 0;
        return new RaceLevelData { startLevelIndex = start, endLevelIndex = start + (settings?.CompeteCount ?? 0) };
    }
}
