namespace Zavire.Engine;

public static class AsyncOperationExtensions
{
    /// <summary>A task that completes when the operation does; awaited on the main thread, the code goes on there.</summary>
    public static Task AsTask(this AsyncOperation operation)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        operation.Completed += _ => done.TrySetResult();
        return done.Task;
    }
}
