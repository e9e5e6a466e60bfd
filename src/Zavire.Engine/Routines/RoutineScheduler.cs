/*
 * Resumes routines from one list, in the order they were started. Start runs a body at once up to
 * its first wait; later, Tick and TickEndOfFrame go through Resume, each taking up only the waits
 * meant for its pass. Advance steps the innermost enumerator until it yields a wait, which
 * BeginWait stores with the clock's values. A finished routine is only marked, and leaves the list
 * at the end of a Resume pass.
 */
using System.Collections;

namespace Zavire.Engine;

/// <summary>Runs routines: once per frame after component updates, and again after the frame was drawn for end-of-frame waits.</summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private readonly List<Routine> _running = new();

    internal RoutineScheduler(EngineHost host) => _host = host;

    /// <summary>Routines not yet finished.</summary>
    public int Count => _running.Count(static r => !r.IsDone);

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or is stopped.</summary>
    public Routine Start(IEnumerator body) => Start(body, owner: null);

    internal Routine Start(IEnumerator body, object? owner)
    {
        var routine = new Routine(body, owner);
        if (owner is Component c && (c.IsDestroyed || !c.SceneObject.IsActiveInHierarchy))
        {
            _host.Log.Warning($"Routine not started: '{c.SceneObject.Name}' is inactive or destroyed.");
            routine.Finish();
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// The count is reread each step, so routines that cleanup starts for this owner are stopped
    /// too.
    /// </summary>
    internal void StopOwnedBy(object owner)
    {
        // By index: a stopped routine's finally blocks may start routines.
        for (var i = 0; i < _running.Count; i++)
            if (IsOwnedBy(_running[i], owner))
                _running[i].Finish();
    }

    private static bool IsOwnedBy(Routine r, object owner) =>
        ReferenceEquals(r.Owner, owner) || (owner is SceneObject so && r.Owner is Component c && c.SceneObject == so);

    internal void TickEndOfFrame() => Resume(endOfFramePass: true);

    internal void Tick() => Resume(endOfFramePass: false);

    private void Resume(bool endOfFramePass)
    {
        // Fixed before the loop: with 3 routines, one started by the second lands at index 3 and
        // is not resumed in this pass.
        var count = _running.Count;
        var clock = _host.Clock;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone)
                continue;
            var wait = r.Wait;
            if (wait is not null)
            {
                if (wait.AtEndOfFrame != endOfFramePass || !IsWaitOver(r, wait, clock))
                    continue;
            }
            else if (endOfFramePass)
                continue;
            r.Wait = null;
            Advance(r);
        }
        // Removed only after the loop, so the indexes above stay valid.
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsWaitOver(Routine r, RoutineWait wait, FrameClock clock)
    {
        try
        {
            return wait.IsComplete(r.WaitStart, clock);
        }
        catch (Exception ex)
        {
            // A wait that throws ends its routine; the others still get their turn.
            _host.Log.Exception(ex, "routine wait");
            r.Finish();
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Top;
            if (top is null)
            {
                r.Finish();
                return;
            }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _host.Log.Exception(ex, "routine");
                r.Finish();
                return;
            }
            // The body may have stopped its own routine, which empties the stack, so the Pop below
            // would throw.
            if (r.IsDone)
                return;
            if (!moved)
            {
                // The outer enumerator goes on in the same frame, without a wait between.
                r.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator inner:
                    r.Push(inner);
                    continue;
                case RoutineWait wait:
                    BeginWait(r, wait);
                    return;
                case Task task:
                    BeginWait(r, new WaitTask(task));
                    return;
                // Anything else, null included, waits with WaitFrames.One.
                default:
                    BeginWait(r, WaitFrames.One);
                    return;
            }
        }
    }

    private void BeginWait(Routine r, RoutineWait wait)
    {
        var clock = _host.Clock;
        r.Wait = wait;
        // The start is kept per routine, so one wait object such as WaitFrames.One can serve
        // several.
        r.WaitStart = new WaitStart(clock.Time, clock.UnscaledTime, clock.FrameCount);
    }
}
