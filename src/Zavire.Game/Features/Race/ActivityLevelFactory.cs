using Zavire.Game.Levels;

namespace Zavire.Game.Features.Race;

/// <summary>Owns the level activities' controls and is the level flow's entry to them; making it makes the race control.</summary>
public class ActivityLevelFactory
{
    public RaceLevelCtrl raceLevelCtrl;

    public ActivityLevelFactory()
    {
        raceLevelCtrl = new RaceLevelCtrl();
        // Dropped with the other single instances: the race's listener and machines must not outlive it.
        LevelControl.exitGameAction += OnExitGame;
    }

    /// <summary>Run once per won level, before the level number moves on.</summary>
    public void CheckEndActivityLevel() => raceLevelCtrl.CheckEndActivityLevel();

    /// <summary>Nothing: no activity has a level-start step.</summary>
    public void StartActivityLevel()
    {
    }

    /// <summary>Tears the controls down when the single instances are dropped.</summary>
    public void SingleClassToNull() => raceLevelCtrl.Disable();

    private void OnExitGame()
    {
        LevelControl.exitGameAction -= OnExitGame;
        SingleClassToNull();
    }
}
