using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Levels;

/// <summary>
/// Holds the process row chosen at start-up, answers its switches and looks level rows up in the active level
/// table. Reached through <see cref="SingleClass{T}.Instance"/>. Main thread.
/// </summary>
public class ProcessControl
{
    private static readonly ProcessConfig s_noProcess = new();

    /// <summary>The chosen process row; set once by <see cref="InitChannelData"/>.</summary>
    public ProcessConfig? curProcrssConfig;

    /// <summary>Whether race participants are drawn with a frame.</summary>
    public readonly bool raceModelNeedFrame = true;

    private ProcessConfig Process => curProcrssConfig ?? s_noProcess;

    /// <summary>The active level table: the debug tool's choice while its switch is on, else the process row's.</summary>
    public ProcessConst.LevelConfigType curUseLevelConfig =>
        AdjustTool.instance is { isOpenLevelConfigDebug: true } tool
            ? tool.curUseLevelConfig
            : (ProcessConst.LevelConfigType)Process.levelDate;

    public int VideoUnlockCount => Process.SkinUnlockVideoCount;

    /// <summary>
    /// Chooses the process row of the build's channel. A missing channel or process row is reported and the first
    /// process row (or all switches off when there is none) is used, so the game still starts.
    /// </summary>
    public void InitChannelData()
    {
        curProcrssConfig = GetProcessConfig(GameInfo.ReleasePlatform, ProcessConst.ChannelType.ChannelA);
        if (curProcrssConfig is not null)
            return;
        curProcrssConfig = ConfigMgr.Instance.dicProcess.Values.FirstOrDefault() ?? new ProcessConfig();
        CLog.Error($"流程配置缺失：渠道{GameInfo.ReleasePlatform}没有可用的流程，使用流程{curProcrssConfig.ProcessID}");
    }

    /// <summary>The process row named by the platform's channel column (<c>channelA</c> for every channel but B and C); null when missing.</summary>
    public ProcessConfig? GetProcessConfig(EReleasePlatform platform, ProcessConst.ChannelType channel)
    {
        var config = ConfigMgr.Instance;
        if (!config.dicProcesChannel.TryGetValue((int)platform, out var row))
            return null;
        var processId = channel switch
        {
            ProcessConst.ChannelType.ChannelB => row.channelB,
            ProcessConst.ChannelType.ChannelC => row.channelC,
            _ => row.channelA,
        };
        return config.dicProcess.GetValueOrDefault(processId);
    }

    /// <summary>The number of rows of the active level table.</summary>
    public int GetLevelNums() => curUseLevelConfig switch
    {
        ProcessConst.LevelConfigType.LevelBConfig => ConfigMgr.Instance.dicLevelB.Count,
        ProcessConst.LevelConfigType.LevelAConfig => ConfigMgr.Instance.dicLevelA.Count,
        _ => ConfigMgr.Instance.dicLevel.Count,
    };

    /// <summary>
    /// The row of the id from the active table. A missing row, or one refused when the tables were loaded, is
    /// reported and answered with row 1 (or the first sound row when row 1 is refused too); null for an empty table.
    /// </summary>
    public ILv? GetCurLevelConfig(int id)
    {
        var config = ConfigMgr.Instance;
        return curUseLevelConfig switch
        {
            ProcessConst.LevelConfigType.LevelBConfig => Lookup(config.dicLevelB, config.badLevelB, id, "关卡表B中不存在关卡配置:Error-"),
            ProcessConst.LevelConfigType.LevelAConfig => Lookup(config.dicLevelA, config.badLevelA, id, "关卡表A中不存在关卡配置:Error-"),
            _ => Lookup(config.dicLevel, config.badLevel, id, "默认关卡表中不存在关卡配置:Error-"),
        };
    }

    public bool IsConstainCoin() => Process.isContainsCoin != 0;

    public bool IsVideoUnlockSkin() => Process.SkinUnlockWay == 0;

    public bool IsUseSameBallAllMove() => Process.IsCanAllSameBall == 1;

    public bool IsOpenMaskModel() => Process.isOpenMaskModel == 1;

    private static ILv? Lookup<T>(Dictionary<int, T> table, HashSet<int> refused, int id, string missing) where T : ILv
    {
        if (table.TryGetValue(id, out var row) && !refused.Contains(id))
            return row;
        EngineLog.Error(missing + id);
        if (table.TryGetValue(1, out var first) && !refused.Contains(1))
            return first;
        foreach (var (key, value) in table)
        {
            if (!refused.Contains(key))
                return value;
        }
        return null;
    }
}
