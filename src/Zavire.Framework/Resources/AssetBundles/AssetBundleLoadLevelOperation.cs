using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>Waits until a scene bundle and its dependencies are loaded, then loads the scene by name.</summary>
public sealed class AssetBundleLoadLevelOperation : AssetBundleLoadOperation
{
    private readonly string m_AssetBundleName;
    private readonly string m_LevelName;
    private readonly bool m_IsAdditive;
    private string? m_DownloadingError;
    private SceneLoadOperation? m_Request;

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

    /// <summary>The engine's scene load, once the bundle is loaded; its activation switch holds the scene back.</summary>
    public SceneLoadOperation? Request => m_Request;

    public override bool IsDone() =>
        m_Request is null ? RequestDoneOrFailed(null, m_DownloadingError) : m_Request.IsDone && m_Request.AllowSceneActivation;

    public override float Progress() => m_Request?.Progress ?? 0f;
}
