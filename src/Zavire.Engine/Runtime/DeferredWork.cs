namespace Zavire.Engine;

/// <summary>
/// Runs the work of an asynchronous engine operation (a bundle open, an asset load) on the main thread at the start of
/// the next frame, so that it always finishes on a later frame than the call and in a frame count that tests can rely on.
/// </summary>
internal static class DeferredWork
{
    /// <summary>The <paramref name="done"/> callback gets the result, or the exception the work threw.</summary>
    public static void Run<T>(EngineHost host, Func<T> work, Action<T?, Exception?> done) => host.RunNextFrame(() =>
    {
        T? result = default;
        Exception? error = null;
        try
        {
            result = work();
        }
        catch (Exception ex)
        {
            error = ex;
        }
        done(result, error);
    });
}
