namespace Zavire.Engine;

/// <summary>A piece of work that finishes on a later frame (a load, a request). Routines can yield it.</summary>
public class AsyncOperation : RoutineWait
{
    private Action<AsyncOperation>? _completed;

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the work failed; read after <see cref="IsDone"/>.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Raised once on completion; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the operation done (progress 1) and raises <see cref="Completed"/>. Later calls do nothing.</summary>
    public void Complete(bool succeeded = true)
    {
        if (IsDone)
            return;
        Progress = 1f;
        Succeeded = succeeded;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    protected internal override bool IsComplete(in WaitStart start, FrameClock clock) => IsDone;
}
