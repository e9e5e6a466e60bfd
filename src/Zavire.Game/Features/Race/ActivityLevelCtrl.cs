using Zavire.Framework.Kernel;
using Zavire.Game.Levels;

namespace Zavire.Game.Features.Race;

/// <summary>
/// What every level-range activity shares: when it is offered, runs, counts a won level and ends, decided from the
/// player's level numbers; its record lives in <see cref="manager"/>. Every step is silent while the switch is off. Main thread.
/// </summary>
public abstract class ActivityLevelCtrl<T> where T : ActivityLevelDataBase
{
    public ActivityLevelManagerBase<T> manager = null!;

    public ActivityLevelType activityLevelType;

    /// <summary>The feature switch.</summary>
    public bool isOpenAcitivityFunc;

    public int startLevelIndex { get => manager.data.startLevelIndex; set => manager.data.startLevelIndex = value; }

    public int endLevelIndex { get => manager.data.endLevelIndex; set => manager.data.endLevelIndex = value; }

    public bool IsInActivity
    {
        get => isOpenAcitivityFunc && manager.data.isInActivity;
        set => manager.data.isInActivity = value;
    }

    protected static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>Runs <see cref="OnActivityLevelStart"/> when the activity runs at the current level; the level flow does not call it.</summary>
    public bool StartActivityLevel()
    {
        if (!isOpenAcitivityFunc || !IsInActivity || !IsAtActivityLevel())
            return false;
        OnActivityLevelStart();
        return true;
    }

    public virtual void OnActivityLevelStart()
    {
    }

    /// <summary>Sets the range of the next run.</summary>
    public virtual void ScheduleNextActivity()
    {
    }

    /// <summary>Run once per won level, before the level number moves on: counts it and ends a range that has passed.</summary>
    public virtual void CheckEndActivityLevel()
    {
        if (!isOpenAcitivityFunc || !IsInActivity || !IsAtActivityLevel())
            return;
        UpdateActivityProgress();
        if (Level.CurLevelIndex > endLevelIndex)
            EndActivity(true);
    }

    /// <summary>Counts a won level for the activity.</summary>
    public virtual void UpdateActivityProgress()
    {
    }

    /// <summary>Offers, re-enters or ends the activity by the furthest of the current and unlocked level.</summary>
    public virtual void CheckStartActivityLevel()
    {
        if (!isOpenAcitivityFunc)
            return;
        var level = Math.Max(Level.CurLevelIndex, Level.MaxUnlockLevelIndex);
        var inside = level >= startLevelIndex && level <= endLevelIndex;
        if (inside && !IsInActivity)
            PreStartActivity();
        else if (inside)
            StartActivity();
        else if (IsInActivity)
            EndActivity(false);
    }

    /// <summary>Offers the activity to the player.</summary>
    public virtual void PreStartActivity()
    {
    }

    public virtual bool IsAtActivityLevel() => isOpenAcitivityFunc && Level.CurLevelIndex >= startLevelIndex;

    /// <summary>Teardown.</summary>
    public virtual void Disable()
    {
    }

    public virtual void StartActivity()
    {
        if (isOpenAcitivityFunc)
            IsInActivity = true;
    }

    public virtual void EndActivity(bool scheduleNext)
    {
    }
}
