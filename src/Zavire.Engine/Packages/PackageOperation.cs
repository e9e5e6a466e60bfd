namespace Zavire.Engine;

/// <summary>An asynchronous step of a package (start-up, version request, manifest update, download), finishing on the main thread.</summary>
public class PackageOperation : AsyncOperation
{
    private readonly TaskCompletionSource _task = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public PackageOperation()
        : this(PackageOperationStatus.Processing)
    {
    }

    /// <summary>An operation that starts in <paramref name="status"/> (a downloader waits in None until begun).</summary>
    protected PackageOperation(PackageOperationStatus status)
    {
        Status = status;
        Completed += _ => _task.TrySetResult();
    }

    public PackageOperationStatus Status { get; private set; }

    /// <summary>Why it failed, or "".</summary>
    public string Error { get; private set; } = "";

    /// <summary>Completes (never faults) when the operation ends, successful or not.</summary>
    public Task Task => _task.Task;

    internal void MarkProcessing() => Status = PackageOperationStatus.Processing;

    internal void Succeed()
    {
        Status = PackageOperationStatus.Succeed;
        Complete(succeeded: true);
    }

    internal void Fail(string error)
    {
        Error = error;
        Status = PackageOperationStatus.Failed;
        Complete(succeeded: false);
    }
}
