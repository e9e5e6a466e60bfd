using System.Collections;

namespace Zavire.Engine;

/// <summary>A running resumable routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Routine : RoutineWait
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Routine(IEnumerator body, object? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    /// <summary>The component that hosts it, or another owner key; null for host-level routines.</summary>
    internal object? Owner { get; }

    internal RoutineWait? Wait { get; set; }
    internal WaitStart WaitStart { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine; it is not resumed again.</summary>
    public void Stop() => Finish();

    internal void Finish()
    {
        IsDone = true;
        Wait = null;
        // Innermost first, so the using and finally blocks of a stopped routine run as they would on a normal end.
        while (_stack.Count > 0)
        {
            try
            {
                (_stack.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, "routine cleanup");
            }
        }
    }

    internal IEnumerator? Top => _stack.Count > 0 ? _stack.Peek() : null;

    internal void Push(IEnumerator inner) => _stack.Push(inner);

    internal void Pop() => _stack.Pop();

    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => IsDone;
}
