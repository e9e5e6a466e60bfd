using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Sdk.Services;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// Clock helpers that prefer the server time, the shared waits of resumable routines, tween stopping and the pop-in of popups.
/// Times are milliseconds on the time helper's epoch. Main thread only.
/// </summary>
public sealed class UtilityWays : SingleClass<UtilityWays>
{
    private const float PopInSeconds = 0.2f;
    private const float PopInStartScale = 0.5f;

    // One pop-in per popup: a second popup popping in must not leave the first half-scaled with its buttons unbound.
    private readonly Dictionary<Transform, Tween> _popIns = new();
    private WaitEndOfFrame? _endOfFrame;
    private WaitSeconds? _tenthSecond;

    public WaitEndOfFrame WaitForEndOfFrame_obj => _endOfFrame ??= WaitEndOfFrame.Instance;

    public WaitSeconds WaitForSeconds_obj => _tenthSecond ??= new WaitSeconds(0.1f);

    /// <summary>The device clock as a timestamp; with <paramref name="useServer"/> the server's time once it is known (above 0).</summary>
    public long GetCurTimeSpan(bool useServer)
    {
        if (useServer)
        {
            var server = SDKToolManager.GetServerTimeByServerTimeZone();
            if (server > 0)
                return server;
        }
        return TimeHelper.ToTimestampLong(Time.WallNow);
    }

    public DateTime GetCurDataTime(bool useServer) => TimeHelper.ToDateTime(GetCurTimeSpan(useServer));

    /// <summary>Whole seconds between the two moments, never negative; gaps beyond the int range of milliseconds stop at it.</summary>
    public int GetGapTimeSec(DateTime a, DateTime b)
    {
        var gap = Math.Abs(TimeHelper.ToTimestampLong(a) - TimeHelper.ToTimestampLong(b));
        return (int)Math.Min(gap, int.MaxValue) / 1000;
    }

    public int GetGapTimeSec(DateTime a, int year, int month, int day, int hour, int minute, int second) =>
        GetGapTimeSec(a, new DateTime(year, month, day, hour, minute, second));

    public int GetCurGapTimeSec(DateTime t) => GetGapTimeSec(GetCurDataTime(true), t);

    public int GetCurGapTimeSec(int year, int month, int day, int hour, int minute, int second) =>
        GetGapTimeSec(GetCurDataTime(true), year, month, day, hour, minute, second);

    /// <summary>Whether now lies in [<paramref name="start"/>, <paramref name="end"/>]; <paramref name="ended"/> tells whether it is past the end.</summary>
    public bool CheckCurDayInDuring_newYear(DateTime start, DateTime end, out bool ended)
    {
        var now = GetCurTimeSpan(true);
        var from = TimeHelper.ToTimestampLong(start);
        var to = TimeHelper.ToTimestampLong(end);
        ended = to < now;
        return from <= now && now <= to;
    }

    /// <summary>The same over whole days: from the first day's midnight to the last second of the last day.</summary>
    public bool CheckCurDayInDuring_newYear(int y1, int m1, int d1, int y2, int m2, int d2, out bool ended) =>
        CheckCurDayInDuring_newYear(new DateTime(y1, m1, d1, 0, 0, 0), new DateTime(y2, m2, d2, 23, 59, 59), out ended);

    /// <summary>Kills a running tween (with <paramref name="complete"/> it first ends and runs its completion) and clears the reference.</summary>
    public void KillTween(ref Tween? tween, bool complete)
    {
        if (tween is null || !tween.IsActive)
            return;
        tween.Kill(complete);
        tween = null;
    }

    /// <summary>
    /// Pops the popup in from half size to full over 0.2 s, then runs <paramref name="onComplete"/>.
    /// Popping the same target in again restarts it without the earlier completion; other targets keep theirs.
    /// </summary>
    public void UI_scaleShow(Transform target, Action? onComplete, bool followTimeScale)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_popIns.TryGetValue(target, out var running))
        {
            Tween? previous = running;
            KillTween(ref previous, false);
            _popIns.Remove(target);
        }
        target.LocalScale = new Vector3(PopInStartScale);
        Tween tween = Tweens.To(() =>
        {
            if (!target.SceneObject.IsActiveSelf)
                target.SceneObject.SetActive(true);
            return target.LocalScale;
        }, v => target.LocalScale = v, Vector3.One, PopInSeconds).SetTarget(target).SetUnscaledTime(!followTimeScale);
        tween.WhenKilled(() => Forget(target, tween));
        tween.WhenCompleted(() =>
        {
            Forget(target, tween);
            onComplete?.Invoke();
        });
        _popIns[target] = tween;
    }

    private void Forget(Transform target, Tween tween)
    {
        if (_popIns.TryGetValue(target, out var held) && ReferenceEquals(held, tween))
            _popIns.Remove(target);
    }
}
