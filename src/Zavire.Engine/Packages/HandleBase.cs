namespace Zavire.Engine;

/// <summary>
/// What a package load returns: status, error and completion (a routine can yield it; <see cref="Task"/> can be awaited).
/// The caller owns it and calls <see cref="Release"/> when done; what no handle holds is freed by the package's
/// unload of unused assets.
/// </summary>
public abstract class HandleBase : AsyncOperation
{
    private readonly TaskCompletionSource _task = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action? _release;

    private protected HandleBase(Action? release)
    {
        _release = release;
        Completed += _ => _task.TrySetResult();
    }

    public PackageOperationStatus Status { get; private set; } = PackageOperationStatus.Processing;

    public string LastError { get; private set; } = "";

    /// <summary>False once released.</summary>
    public bool IsValid => _release is not null;

    /// <summary>Completes (never faults) when the load ends.</summary>
    public Task Task => _task.Task;

    /// <summary>The caller's arguments of the load; null by default.</summary>
    public List<object?>? Args { get; set; }

    public T? GetArg<T>(int index) =>
        Args is { } args && index >= 0 && index < args.Count && args[index] is { } arg ? (T)arg : default;

    /// <summary>Gives the handle's hold on its asset back; later reads of the asset answer null. A second call does nothing.</summary>
    public void Release()
    {
        var release = _release;
        _release = null;
        release?.Invoke();
    }

    internal void Finish(string error)
    {
        if (IsDone)
            return;
        LastError = error;
        Status = error.Length == 0 ? PackageOperationStatus.Succeed : PackageOperationStatus.Failed;
        Complete(error.Length == 0);
    }

    /// <summary>True when valid; otherwise warns that an invalid handle was read.</summary>
    private protected bool CheckValid(string what)
    {
        if (IsValid)
            return true;
        EngineLog.Warning($"{GetType().Name}: {what} read from a released handle.");
        return false;
    }
}
