using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Timers;

/// <summary>
/// The time module (priority 60): a millisecond clock from a fixed epoch, corrected by a server offset, and three kinds
/// of timers run from its update: loop timers and frame timers on accumulated frame time (frozen while the app has no
/// focus), and wall-clock countdowns, deadlines and periodic handlers on the clock. All timers share one id counter;
/// the first id is 1. Main thread only; callbacks may add or remove timers of any kind.
/// </summary>
public sealed class TimeModule : GameFrameModule
{
    /// <summary>The framework's epoch: the local date-time 1970-01-01 08:00:00, no time zone.</summary>
    public static readonly DateTime DefaultStartTime = new(1970, 1, 1, 8, 0, 0);

    private static DateTime s_startTime = DefaultStartTime;
    private static double s_serverOffset;
    private static bool s_serverTimeSet;
    private static bool s_hasFocus = true;

    private readonly WallClockTimers _wallClock = new();
    private readonly LoopTimerSet _loopTimers = new();
    private readonly FrameTimerSet _frameTimers = new();
    private int _timerId;
    private double _realtimeSinceStartup;

    static TimeModule() => StaticResets.Register(() =>
    {
        s_startTime = DefaultStartTime;
        s_serverOffset = 0d;
        s_serverTimeSet = false;
        s_hasFocus = true;
    });

    /// <summary>Called with the id when a countdown or deadline is reached.</summary>
    public delegate void CompleteHandler(int id);

    /// <summary>Called once per period with the time left until the id's deadline, in the table's unit (0 without a deadline).</summary>
    public delegate void EveryHandle(int id, int value);

    public override int Priority => ModulePriority.TimeModule;

    public override void Init(object?[]? args)
    {
        ClearTimers();
        s_startTime = DefaultStartTime;
        CompleteInit();
    }

    public override void Start()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.NewGamePause, OnNewGamePause);
        MsgDispatcher.AddEventListener(GlobalEventType.GameFocus, OnGameFocus);
    }

    /// <param name="elapse">Scaled seconds of the frame.</param>
    /// <param name="realElapse">Unscaled seconds of the frame.</param>
    public override void Update(float elapse, float realElapse)
    {
        _wallClock.Update(GetNowTime());
        _realtimeSinceStartup = Time.RealtimeSinceStartup;
        _loopTimers.Update(elapse, realElapse, s_hasFocus);
        _frameTimers.Update(elapse, realElapse, s_hasFocus);
    }

    public override void Shutdown()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.NewGamePause, OnNewGamePause);
        MsgDispatcher.RemoveEventListener(GlobalEventType.GameFocus, OnGameFocus);
        ClearTimers();
        initialized = false;
    }

    /// <summary>The module clock: milliseconds (with fraction) from the epoch to the local now, plus the server offset.</summary>
    public double GetNowTime() => LocalMilliseconds() + s_serverOffset;

    /// <summary>Whole seconds from the epoch to the local now, without the server offset.</summary>
    public long GetNowTimeLong() => (long)(LocalMilliseconds() / 1000d);

    /// <inheritdoc cref="GetNowTimeLong"/>
    public int GetNowTimeInt() => (int)(LocalMilliseconds() / 1000d);

    /// <summary>The engine's real time since start-up as read at the last update, in milliseconds.</summary>
    public double RealtimeSinceStartup() => _realtimeSinceStartup * 1000d;

    /// <summary>From now on <see cref="GetNowTime"/> follows the server's clock.</summary>
    /// <param name="seconds">The server's time in seconds on the framework's epoch.</param>
    public void SetServerTime(double seconds)
    {
        if (!s_serverTimeSet)
        {
            _wallClock.LastSecondTick = 0d;
            s_serverTimeSet = true;
        }
        s_serverOffset = seconds * 1000d - LocalMilliseconds();
    }

    /// <summary>Moves the module's epoch to that date at 00:00:00; the helpers of <see cref="TimeHelper"/> keep theirs.</summary>
    public static void SetStartTime(int year, int month, int day) => s_startTime = new DateTime(year, month, day);

    /// <summary>Whole seconds from the epoch to the coming local midnight, without the server offset.</summary>
    public static int GetToDayZeroTime() => SecondsToMidnight(1);

    /// <summary>Whole seconds from the epoch to the midnight after the coming one, without the server offset.</summary>
    public static int GetNextDayTwoTime() => SecondsToMidnight(2);

    /// <inheritdoc cref="AddLoopTimer(int, bool, Action{int}, bool, bool)"/>
    public int AddLoopTimer(int step, Action<int> callback, bool flag, bool useTimeScale) =>
        AddLoopTimer(step, false, callback, flag, useTimeScale);

    /// <summary>A loop timer that calls back with <paramref name="step"/> every <paramref name="step"/> seconds of frame time.</summary>
    /// <param name="step">Seconds per step.</param>
    /// <param name="useGamePause">On a game pause, report the current step's whole seconds and restart the step.</param>
    /// <param name="flag">Ignored: a new loop timer always runs.</param>
    /// <param name="useTimeScale">Count scaled frame time; otherwise unscaled.</param>
    /// <param name="callback">Called with the step each time a step is full.</param>
    /// <returns>The id; the timer counts from the next update.</returns>
    public int AddLoopTimer(int step, bool useGamePause, Action<int> callback, bool flag, bool useTimeScale) =>
        AddLoopTimer(new LoopTimer { LoopSteepTime = step, UseGamePause = useGamePause, UseTimeScale = useTimeScale, IntCallback = callback });

    /// <inheritdoc cref="AddLoopTimer(int, bool, Action{int}, bool, bool)"/>
    public int AddLoopTimer(float step, bool useGamePause, bool useTimeScale, bool flag, Action<float> callback) =>
        AddLoopTimer(new LoopTimer
        {
            LoopSteepTimeFloat = step,
            IsFloatStep = true,
            UseGamePause = useGamePause,
            UseTimeScale = useTimeScale,
            FloatCallback = callback,
        });

    /// <summary>Removes the loop timer at the next update; <paramref name="callback"/> hears its current step's whole seconds now.</summary>
    public void RemoveLoopTimer(int id, Action<int>? callback) => _loopTimers.Remove(id, callback);

    /// <summary>Freezes the loop timer; <paramref name="callback"/> hears its current step's whole seconds.</summary>
    public void PauseLoopTimer(int id, Action<int>? callback) => _loopTimers.Pause(id, callback);

    public void PlayLoopTimer(int id) => _loopTimers.Play(id);

    /// <summary>Restarts the current step, and the total as well when <paramref name="resetTotal"/>.</summary>
    public void ResetLoopTimer(int id, bool resetTotal) => _loopTimers.Reset(id, resetTotal);

    /// <summary>Whole seconds counted by the loop timer; 0 for an unknown id.</summary>
    public int GetLoopTimerValue(int id) => _loopTimers.GetValue(id);

    /// <summary>
    /// A frame timer firing once after <paramref name="duration"/> seconds of frame time, with a per-frame progress callback;
    /// <paramref name="onEverySecond"/>, when given, fires every second under the same id until the timer completes.
    /// </summary>
    public int AddOrbetTimer(float duration, bool useTimeScale, Action? onComplete, Action<float>? onUpdate, Action? onEverySecond)
    {
        var id = ++_timerId;
        _frameTimers.AddMain(new FrameTimer { id = id, Duration = duration, UseTimeScale = useTimeScale, OnComplete = onComplete, OnUpdate = onUpdate });
        if (onEverySecond is not null)
            _frameTimers.AddEverySecond(NewLoopingFrameTimer(id, 1f, useTimeScale, onEverySecond));
        return id;
    }

    /// <summary>A frame timer firing every second of frame time.</summary>
    public int AddOrbetEverySecondTimer(bool useTimeScale, Action? callback)
    {
        var id = ++_timerId;
        _frameTimers.AddEverySecond(NewLoopingFrameTimer(id, 1f, useTimeScale, callback));
        return id;
    }

    /// <summary>A frame timer firing every minute of frame time.</summary>
    public int AddOrbetEveryMinuteTimer(bool useTimeScale, Action? callback)
    {
        var id = ++_timerId;
        _frameTimers.AddEveryMinute(NewLoopingFrameTimer(id, 60f, useTimeScale, callback));
        return id;
    }

    /// <summary>Removes the frame timers of that id at the next update; an unknown id does nothing.</summary>
    public void RemoveOrbetTimer(int id) => _frameTimers.Remove(id);

    /// <summary>A countdown of <paramref name="seconds"/> on the clock; <paramref name="every"/> hears the whole seconds left at each second tick.</summary>
    /// <returns>The id, or -1 without <paramref name="complete"/>.</returns>
    public int SetCountDown(int seconds, CompleteHandler? complete, EveryHandle? every) =>
        complete is null ? -1 : AddDeadline(GetNowTime() + seconds * 1000L, complete, every, everyMillisecond: false);

    /// <summary>A countdown of <paramref name="ms"/> milliseconds; <paramref name="every"/> hears the milliseconds left at each millisecond tick.</summary>
    /// <returns>The id, or -1 without <paramref name="complete"/>.</returns>
    public int SetCountDownByMillisecond(int ms, CompleteHandler? complete, EveryHandle? every) =>
        complete is null ? -1 : AddDeadline(GetNowTime() + ms, complete, every, everyMillisecond: true);

    /// <summary>A deadline at the absolute clock time of <paramref name="seconds"/>; <paramref name="every"/> hears the whole seconds left.</summary>
    /// <returns>The id, or -1 without <paramref name="complete"/>.</returns>
    public int SetDeadLine(int seconds, CompleteHandler? complete, EveryHandle? every) =>
        complete is null ? -1 : AddDeadline(seconds * 1000L, complete, every, everyMillisecond: false);

    /// <summary>A deadline at the absolute clock time of <paramref name="ms"/> milliseconds.</summary>
    /// <inheritdoc cref="SetDeadLine"/>
    public int SetDeadLineMs(double ms, CompleteHandler? complete, EveryHandle? every) =>
        complete is null ? -1 : AddDeadline(ms, complete, every, everyMillisecond: false);

    /// <summary>A deadline at the absolute clock time given as a decimal number of seconds.</summary>
    /// <exception cref="FormatException"><paramref name="seconds"/> is not a number; nothing is added.</exception>
    /// <inheritdoc cref="SetDeadLine"/>
    public int SetDeadLineStr(string seconds, CompleteHandler? complete, EveryHandle? every) =>
        complete is null ? -1 : AddDeadline(double.Parse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture) * 1000d, complete, every, everyMillisecond: false);

    /// <summary>Calls <paramref name="every"/> every <paramref name="n"/> seconds of the clock, with value 0.</summary>
    /// <returns>The id, or -1 without a handler.</returns>
    public int SetEverySecond(EveryHandle? every, int n) => AddEvery(every, (id, handle) => _wallClock.AddEverySecond(id, handle, n));

    /// <summary>Calls <paramref name="every"/> every <paramref name="n"/> minutes of the clock, with value 0.</summary>
    /// <returns>The id, or -1 without a handler.</returns>
    public int SetEveryMinute(EveryHandle? every, int n) => AddEvery(every, (id, handle) => _wallClock.AddEveryMinute(id, handle, n, GetNowTime()));

    /// <summary>Calls <paramref name="every"/> every <paramref name="n"/> milliseconds of the clock, with value 0.</summary>
    /// <returns>The id, or -1 without a handler.</returns>
    public int SetEveryMilliSecond(EveryHandle? every, int n) => AddEvery(every, (id, handle) => _wallClock.AddEveryMillisecond(id, handle, n));

    /// <summary>Removes the wall-clock timer of that id at once, its periodic handler included; an unknown id does nothing.</summary>
    public void RemoveTime(int id) => _wallClock.Remove(id);

    private void ClearTimers()
    {
        _wallClock.Clear();
        _loopTimers.Clear();
        _frameTimers.Clear();
        _timerId = 0;
        _wallClock.LastSecondTick = 0d;
        _wallClock.LastMinuteTick = 0d;
    }

    private int AddLoopTimer(LoopTimer timer)
    {
        timer.id = ++_timerId;
        _loopTimers.Add(timer);
        return timer.id;
    }

    private int AddEvery(EveryHandle? every, Action<int, EveryHandle> add)
    {
        if (every is null)
            return -1;
        var id = ++_timerId;
        add(id, every);
        return id;
    }

    private int AddDeadline(double deadline, CompleteHandler complete, EveryHandle? every, bool everyMillisecond)
    {
        var id = ++_timerId;
        _wallClock.AddDeadline(id, deadline, complete, every, everyMillisecond);
        return id;
    }

    private static FrameTimer NewLoopingFrameTimer(int id, float duration, bool useTimeScale, Action? callback) =>
        new() { id = id, Duration = duration, UseTimeScale = useTimeScale, IsLoop = true, OnComplete = callback };

    private static double LocalMilliseconds() => (Time.WallNow - s_startTime).TotalMilliseconds;

    private static int SecondsToMidnight(int days) => (int)(Time.WallNow.Date.AddDays(days) - s_startTime).TotalSeconds;

    private void OnNewGamePause(object?[]? args)
    {
        if (args is { Length: > 0 } && args[0] is true)
            _loopTimers.OnGamePause();
    }

    private void OnGameFocus(object?[]? args)
    {
        if (args is { Length: > 0 } && args[0] is bool hasFocus)
            s_hasFocus = hasFocus;
    }
}
