using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Resources.Packages;

public sealed partial class YOResourcesModule
{
    public AssetHandle LoadAsset(string location, Action<AssetHandle>? callback, List<object?>? args = null) =>
        StartAssetLoad(location.ToLowerInvariant(), callback, args);

    public void LoadAssetNoExtName(string location, Action<AssetHandle>? callback, List<object?>? args = null) =>
        StartAssetLoad(location.ToLowerInvariant(), callback, args);

    /// <summary>The template at <paramref name="path"/> (no extension).</summary>
    public AssetHandle LoadPrefab(string path, Action<AssetHandle>? callback, List<object?>? args = null) =>
        StartAssetLoad((path + ".prefab").ToLowerInvariant(), callback, args);

    /// <summary>The atlas "UIAtlas/{name}.spriteatlas", its capitals kept.</summary>
    public AssetHandle LoadSpriteAtlas(string atlasName, Action<AssetHandle>? callback, List<object?>? args = null) =>
        StartAssetLoad("UIAtlas/" + atlasName + ".spriteatlas", callback, args);

    public AllAssetsHandle LoadAllAssets(string location, Action<AllAssetsHandle> callback)
    {
        var handle = Package(location).LoadAllAssetsAsync(location);
        handle.Completed += _ => callback(handle);
        return handle;
    }

    /// <summary>The scene "scene/{name}.orbet", added to the open scenes when <paramref name="additive"/>; progress is reported each frame until it ends.</summary>
    public SceneHandle LoadScene(string sceneName, Action<SceneHandle>? callback, bool additive = false, LoadProgressHandler? progress = null,
        List<object?>? args = null)
    {
        var location = "scene/" + sceneName.ToLowerInvariant() + ".orbet";
        var handle = Package(location).LoadSceneAsync(location, additive ? LoadSceneMode.Additive : LoadSceneMode.Single);
        handle.Args = args;
        if (progress is not null)
            UpdateManager.Instance.StartRoutine(ReportProgress(handle, progress));
        handle.Completed += _ => callback?.Invoke(handle);
        return handle;
    }

    public async Task<AssetHandle> LoadAssetAsync<T>(string assetBundleName) where T : EngineObject =>
        await _LoadAssetAsync<T>(assetBundleName);

    public async Task<AssetHandle> _LoadAssetAsync<T>(string assetBundleName) where T : EngineObject
    {
        var handle = Package(assetBundleName).LoadAssetAsync<T>(assetBundleName);
        await handle.Task;
        if (typeof(T) == typeof(Template) && handle.mainObject is { } template)
            Utils.ResetShader(template);
        return handle;
    }

    /// <summary>The template at a path without extension; <paramref name="assetName"/> is unused, the path names it.</summary>
    public Task<AssetHandle> LoadPrefabAsync(string assetBundleName, string assetName = "") =>
        LoadAssetAsync<Template>((assetBundleName + ".prefab").ToLowerInvariant());

    public Task<AssetHandle> LoadSpriteAtlasAsync(string uiAtlasName) =>
        _LoadAssetAsync<SpriteAtlas>(("UIAtlas/" + uiAtlasName + ".spriteatlas").ToLowerInvariant());

    /// <summary>The texture of a name ("Textures/{name}.png") or of a path already under "Textures/" (taken as it is); the caller makes the sprite.</summary>
    public Task<AssetHandle> GetSpriteByTexture(string assetBundleName)
    {
        var location = assetBundleName.Contains("Textures/", StringComparison.Ordinal) ? assetBundleName : "Textures/" + assetBundleName + ".png";
        return LoadAssetAsync<Texture2D>(location.ToLowerInvariant());
    }

    /// <summary>Loaded before the call returns; null with the error "not Initialize" before a successful start-up.</summary>
    public AssetHandle? LoadAssetSync<T>(string location) where T : EngineObject
    {
        location = location.ToLowerInvariant();
        if (initialized && resourcePackage is not null)
            return resourcePackage.LoadAssetSync<T>(location);
        CLog.Error("not Initialize");
        return null;
    }

    /// <summary>Frees what no unreleased handle holds.</summary>
    public void UnloadUnusedAssets() => resourcePackage?.UnloadUnusedAssets();

    /// <summary>The stored file name of the bundle that holds <paramref name="location"/>.</summary>
    public string GetBundleName(string location) => Package(location).GetBundleName(location);

    // The arguments go on the handle first, so a callback that runs at once (asset loaded before) already sees them.
    private AssetHandle StartAssetLoad(string location, Action<AssetHandle>? callback, List<object?>? args)
    {
        var handle = Package(location).LoadAssetAsync(location);
        handle.Args = args;
        handle.Completed += _ => callback?.Invoke(handle);
        return handle;
    }

    private static IEnumerator ReportProgress(SceneHandle handle, LoadProgressHandler progress)
    {
        while (!handle.IsDone)
        {
            progress(handle.Progress);
            yield return null;
        }
        progress(1f);
    }
}
