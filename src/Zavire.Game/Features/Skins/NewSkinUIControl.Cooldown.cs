using System.Text;
using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Features.Skins;

// The coin video's cooldown: whole seconds of wall-clock time, ticked by a once-a-second timer while the app runs and
// caught up from a time stamp after time away (the app in the background, the screen closed, the game quit).
public partial class NewSkinUIControl
{
    private readonly StringBuilder _countText = new();
    private readonly Dictionary<string, (string Format, string Tip)> _allUnlockedTips = new();

    /// <summary>Id of the running once-a-second timer; −1 when none runs.</summary>
    public int countdownTimerId = -1;

    /// <summary>Seconds left of the coin video's cooldown; 0 = ready.</summary>
    public int CurTimeCount
    {
        get => skinUIManager.data.curTimeCount;
        set => skinUIManager.data.curTimeCount = value;
    }

    /// <summary>Milliseconds stamp of the cooldown's last accounting; 0 = none.</summary>
    public long LastTimeSpan
    {
        get => skinUIManager.data.lastExitTimeSpan;
        set => skinUIManager.data.lastExitTimeSpan = value;
    }

    /// <summary>Starts a cooldown of <paramref name="seconds"/>; a cooldown already ticking is left as it is.</summary>
    public void AddTimeCount(int seconds)
    {
        if (countdownTimerId != -1)
            return;
        CurTimeCount = seconds;
        LastTimeSpan = Now();
        RefreshScreen();
        if (seconds <= 0 || GameFrameEntry.HaveModule<TimeModule>() is not { } time)
            return;
        countdownTimerId = time.SetEverySecond(OnCountdownTick, 1);
    }

    /// <summary>Charges the time since the last stamp: the count goes on from what is left, or ends at 0. A ticking
    /// timer has already counted that time, and a clock moved back charges nothing.</summary>
    public void ReadSaveTime()
    {
        if (CurTimeCount <= 0 || countdownTimerId != -1)
            return;
        var now = Now();
        var elapsed = LastTimeSpan <= 0 ? 0 : Math.Max(0L, (now - LastTimeSpan) / 1000);
        var left = CurTimeCount - (int)Math.Min(elapsed, CurTimeCount);
        CurTimeCount = left;
        // Stamped again so that a second catch-up does not charge the same time twice.
        LastTimeSpan = now;
        if (left > 0)
        {
            AddTimeCount(left);
            return;
        }
        CurTimeCount = 0;
        RefreshScreen();
    }

    /// <summary>"GamePause": true stops the timer with a time stamp, false catches up the time away.</summary>
    public void PauseGame(object?[]? args)
    {
        if (args is { Length: > 0 } && args[0] is true)
            StopCountdown();
        else
            ReadSaveTime();
    }

    private void OnCountdownTick(int id, int value)
    {
        CurTimeCount--;
        LastTimeSpan = Now();
        RefreshScreen();
        if (CurTimeCount <= 0)
        {
            CurTimeCount = 0;
            StopCountdown();
        }
    }

    private void StopCountdown()
    {
        if (countdownTimerId != -1)
        {
            GameFrameEntry.HaveModule<TimeModule>()?.RemoveTime(countdownTimerId);
            countdownTimerId = -1;
        }
        if (CurTimeCount > 0)
            LastTimeSpan = Now();
    }

    private void RefreshScreen() => newSkinUI?.RefreshTimeCountShow();

    private static long Now() => UtilityWays.Instance.GetCurTimeSpan(true);
}
