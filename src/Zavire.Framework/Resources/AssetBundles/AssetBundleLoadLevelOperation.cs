using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Waits until a scene bundle and its dependencies are loaded, then loads the scene by name.</summary>
public sealed class AssetBundleLoadLevelOperation : AssetBundleLoadOperation
{
    private readonly string m_AssetBundleName;
    private readonly string m_LevelName;
    private readonly bool m_IsAdditive;
    private string? m_DownloadingError;
    private AsyncOperation? m_Request;

    public AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive)
    {
        m_AssetBundleName = bundleName;
        m_LevelName = levelName;
        m_IsAdditive = isAdditive;
    }

    public override bool Update()
    {
        if (m_Request is not null)
            return false;
        if (AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError, out _) is null)
            return m_DownloadingError is null;
        m_Request = EngineHost.RequireCurrent().Scenes.LoadAsync(m_LevelName, m_IsAdditive ? LoadSceneMode.Additive : LoadSceneMode.Single);
        return false;
    }

    // The engine activates a loaded scene at once; there is no activation permission to wait for.
    public override bool IsDone() => RequestDoneOrFailed(m_Request, m_DownloadingError);

    public override float Progress() => m_Request?.Progress ?? 0f;
}
