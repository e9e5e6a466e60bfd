using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;

namespace Zavire.Game.Screens.Toolkit.Async;

/// <summary>One template load for one path, shared by everything that waits for that path. A failure ends with a placeholder.</summary>
public sealed class AsyncAssetLoadRequest
{
    public const string EmptyPathError = "资源路径为空错误";

    public readonly string assetPath;

    public IObjectTemplate? template;

    public AsyncLoadState loadState;

    private readonly AsyncPrefabAssetPool _pool;

    public AsyncAssetLoadRequest(string path, AsyncPrefabAssetPool pool)
    {
        assetPath = path;
        _pool = pool;
        Start();
    }

    public bool IsDone => loadState == AsyncLoadState.LoadFinished;

    private void Start()
    {
        if (loadState != AsyncLoadState.None)
            return;
        // An empty path can never load: fail at once so that nobody waits for it.
        if (string.IsNullOrEmpty(assetPath))
        {
            CLog.Error(EmptyPathError);
            Finish(ErrorTemplate.Instance);
            return;
        }
        loadState = AsyncLoadState.Loading;
        ResLoadHelper.LoadAsset(assetPath, OnLoaded);
    }

    private void OnLoaded(ResourcesInfo? info)
    {
        if (info?.mainObject is IObjectTemplate loaded)
        {
            Finish(loaded);
            return;
        }
        CLog.Error("加载错误:" + assetPath);
        Finish(ErrorTemplate.Instance);
    }

    private void Finish(IObjectTemplate loaded)
    {
        template = loaded;
        if (_pool.IsAlive())
            _pool.AddTemplate(assetPath, loaded);
        loadState = AsyncLoadState.LoadFinished;
    }

    /// <summary>Stands in for a template that failed: every waiter gets an empty object named "error".</summary>
    private sealed class ErrorTemplate : IObjectTemplate
    {
        public static readonly ErrorTemplate Instance = new();

        public SceneObject Instantiate() => new("error");
    }
}
