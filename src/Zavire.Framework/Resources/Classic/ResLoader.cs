namespace Zavire.Framework.Resources.Classic;

/// <summary>
/// Carries the load of one bundle key for <see cref="ResourcesModule"/>: the callbacks of everybody waiting for it, and on
/// completion the record handed to all of them at once. Kept per key for the module's life and reused. Main thread only.
/// </summary>
public abstract class ResLoader
{
    private static int nextId;

    /// <summary>The arguments of the last request, copied into the record on completion.</summary>
    public object?[]? args;

    public LoadAssetCompleteHandler? onComplete;

    public LoadProgressHandler? onProgress;

    public ResourcesInfo? resInfo;

    public ResourcesModule module = null!;

    public string bundleName = "";

    public LoadState state;

    protected ResLoader() => id = nextId++;

    /// <summary>Taken from a process-wide counter at construction and again at every start.</summary>
    public int id { get; private set; }

    public virtual bool isLoading => state == LoadState.State_Loading;

    public virtual bool isComplete => state is LoadState.State_Error or LoadState.State_Complete;

    public virtual void LoadBundle()
    {
    }

    public virtual void Complete()
    {
        CallBack();
        module.OnLoaderFinished(this);
    }

    public virtual void Error()
    {
        CallBack();
        module.OnLoaderFailed(this);
    }

    public virtual void Start(bool immediate) => id = nextId++;

    /// <summary>Calls and clears the callbacks without finishing the loader.</summary>
    public void FireEvent() => CallBack();

    // The lists are cleared before the calls, so a callback that asks for the key again waits for the next completion.
    private void CallBack()
    {
        if (onComplete is not { } complete)
            return;
        onComplete = null;
        onProgress = null;
        var info = resInfo;
        foreach (var callback in complete.GetInvocationList())
        {
            info?.CountDelivery();
            ((LoadAssetCompleteHandler)callback)(info);
        }
    }

    internal static void ResetIds() => nextId = 0;
}
