/*
 * Forwards resource loads to the package module, adding a folder or extension to short names where
 * the module does not do so itself. A guarded load first checks the mode setting; when that
 * refuses, the module is not touched and the callback does not run, so callers must not wait on
 * it. Otherwise the module starts the load and its handle comes back to the caller, who releases
 * it. No state is kept here.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.Packages;

/// <summary>
/// The package stack's load facade: the module's loads with the framework's folders filled in. Every load refuses,
/// with one error line and a null result, while the classic stack is live.
/// </summary>
public static class NewResLoadHelper
{
    /// <summary>
    /// Looked up on each use, so no module reference is held between calls.
    /// </summary>
    private static YOResourcesModule Module => GameFrameEntry.GetModule<YOResourcesModule>();

    public static bool CheckNewResMode()
    {
        if (AppSetting.UseNewRes)
            return true;
        CLog.Error("当前使用的是旧资源加载，请使用ResLoadHelper");
        return false;
    }

    public static AssetHandle? LoadAsset(string location, Action<AssetHandle>? callback, List<object?>? args = null) =>
        CheckNewResMode() ? Module.LoadAsset(location, callback, args) : null;

    /// <summary>
    /// "Stone" becomes "Materials/Stone.mat", which the module lower-cases to
    /// "materials/stone.mat".
    /// </summary>
    public static AssetHandle? LoadMaterial(string materialName, Action<AssetHandle>? callback, List<object?>? args = null) =>
        CheckNewResMode() ? Module.LoadAsset("Materials/" + materialName + ".mat", callback, args) : null;

    public static AssetHandle? LoadPrefabOri(string path, Action<AssetHandle>? callback, List<object?>? args = null) =>
        CheckNewResMode() ? Module.LoadPrefab(path, callback, args) : null;

    /// <summary>
    /// "Hero" ends as "prefabs/hero.prefab": the module adds the extension and lower-cases. A
    /// refusal stops at this outer check, so the inner one does not log a second error.
    /// </summary>
    public static AssetHandle? LoadPrefab(string prefabName, Action<AssetHandle>? callback, List<object?>? args = null) =>
        CheckNewResMode() ? LoadPrefabOri("Prefabs/" + prefabName, callback, args) : null;

    /// <summary>"Textures/" + name, with no extension added.</summary>
    public static void LoadTexture(string textureName, Action<AssetHandle>? callback, List<object?>? args = null)
    {
        if (CheckNewResMode())
            Module.LoadAsset("Textures/" + textureName, callback, args);
    }

    /// <summary>The atlas itself is handed to <paramref name="callback"/> (null when the load failed).</summary>
    public static AssetHandle? LoadSpriteAtlas(string atlasName, Action<SpriteAtlas?> callback) =>
        CheckNewResMode() ? Module.LoadSpriteAtlas(atlasName, handle => callback((SpriteAtlas?)handle.mainObject), null) : null;

    public static AllAssetsHandle? LoadAllAssets(string location, Action<AllAssetsHandle> callback) =>
        CheckNewResMode() ? Module.LoadAllAssets(location, callback) : null;

    public static SceneHandle? LoadScene(string sceneName, Action<SceneHandle>? callback, bool additive = false, LoadProgressHandler? progress = null) =>
        CheckNewResMode() ? Module.LoadScene(sceneName, callback, additive, progress, null) : null;

    /// <summary>
    /// The location is passed as written, whereas LoadAsset has it lower-cased. A refusal yields a
    /// completed task holding null, so awaiting the result still works.
    /// </summary>
    public static Task<AssetHandle?> LoadAssetAsync<T>(string location) where T : EngineObject =>
        CheckNewResMode() ? Nullable(Module.LoadAssetAsync<T>(location)) : Task.FromResult<AssetHandle?>(null);

    /// <summary>
    /// Lower-cased here because the module's generic async load leaves case alone: "Main" becomes
    /// "uiatlas/main.spriteatlas".
    /// </summary>
    public static Task<AssetHandle?> LoadSpriteAtlasAsync(string uiAtlasName) =>
        CheckNewResMode()
            ? Nullable(Module.LoadAssetAsync<SpriteAtlas>(("UIAtlas/" + uiAtlasName + ".spriteatlas").ToLowerInvariant()))
            : Task.FromResult<AssetHandle?>(null);

    /// <summary>"Textures/" + name + ".png", capitals kept.</summary>
    public static Task<AssetHandle?> LoadTextureAsync(string location) =>
        CheckNewResMode() ? Nullable(Module.LoadAssetAsync<Texture2D>("Textures/" + location + ".png")) : Task.FromResult<AssetHandle?>(null);

    /// <summary>
    /// Null comes from the module, which logs and returns it until its start-up has succeeded.
    /// </summary>
    public static AssetHandle? LoadAssetSync<T>(string location) where T : EngineObject => Module.LoadAssetSync<T>(location);

    public static void UnloadUnusedAssets() => Module.UnloadUnusedAssets();

    /// <summary>
    /// Awaiting rewraps the result as nullable, giving both branches of the callers' conditionals
    /// one task type; a failed load still throws to the awaiter.
    /// </summary>
    private static async Task<AssetHandle?> Nullable(Task<AssetHandle> load) => await load;
}
