using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Levels;
using Zavire.Testing;
using Zavire.Tests.Game.Features.Ranking;

namespace Zavire.Tests.Game.Features.Race;

/// <summary>
/// The rank world's tables and saved models with race settings (races 10–15, 25–30, 40–45 by default, four computer
/// racers), the state-machine module running every frame, and the player's level numbers set by the test.
/// </summary>
internal sealed class RaceWorld : IDisposable
{
    public const string Settings = """
        {"CompeteStart":10,"CompeteCount":5,"NextCompete":10,"AIRandomNums":[8,10,12,14],
         "PlayerRaceProSp":[1,2,3,4],"raceReward":[300,200,100]}
        """;

    public RaceWorld(string? settings = null, int maxLevel = 1, TestHost? host = null, DateTime? now = null)
    {
        _settings = settings;
        Rank = new RankWorld(gameSettings: settings ?? Settings, host: host, now: now);
        Level.MaxUnlockLevelIndex = maxLevel;
        Level.CurLevelIndex = maxLevel;
        // Only the state machines run every frame: the world loads no resources for the other modules.
        var fsm = GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.Initialize(fsm, null, null);
        Host.Host.AddFrameCallback(FramePhase.Update, () => fsm.Update(Time.DeltaTime, Time.UnscaledDeltaTime));
    }

    private readonly string? _settings;

    public RankWorld Rank { get; }

    public TestHost Host => Rank.Host;

    public static LevelControl Level => ControlBase<LevelControl>.I;

    public static RaceLevelCtrl Ctl => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    public static RaceJointData Racer(int slot) => Ctl.raceJointDatas[slot];

    /// <summary>Puts the player at level <paramref name="level"/> (current and furthest).</summary>
    public static void At(int level)
    {
        Level.MaxUnlockLevelIndex = level;
        Level.CurLevelIndex = level;
    }

    /// <summary>Offers the race at its start level and starts it, as the start window's button does.</summary>
    public static void StartRace()
    {
        At(Ctl.startLevelIndex);
        Ctl.CheckStartActivityLevel();
        Level.WaitPopUINames.Clear(); // the start window has taken its place in the queue
        Ctl.StartActivity();
    }

    /// <summary>Wins the current level as the settlement does: the end check, then the next level.</summary>
    public static void WinLevel()
    {
        SingleClass<ActivityLevelFactory>.Instance.CheckEndActivityLevel();
        Level.CurLevelIndex++;
    }

    /// <summary>Saves every model and starts again on the same data folder, as after a restart of the program.</summary>
    public RaceWorld Restart(int maxLevel)
    {
        DataManagerPool.Instance.SaveData();
        LevelControl.exitGameAction?.Invoke();
        var next = Host.Restart(new EngineOptions { WallClock = Rank.Clock });
        return new RaceWorld(_settings, maxLevel, next, Rank.Clock.Now);
    }

    public void Dispose() => Rank.Dispose();
}
