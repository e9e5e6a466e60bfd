/*
 * Turns short asset names into resource paths and passes each request to a module looked up at
 * call time, keeping no state of its own. Every load method first asks CheckOldResMode, so the
 * setting is read anew per call and no module is touched while the package stack is in use. A
 * refused request is dropped without invoking its callback; only LoadAsset and
 * LoadSpriteAtlasAsync show the refusal to the caller, by returning null.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.Classic;

/// <summary>
/// The classic stack's load facade: forms the path for the asset kind and hands the request to <see cref="ResourcesModule"/>
/// (atlases to <see cref="AssetbundleModule"/>). Every call refuses, with one error line, while the package stack is in use.
/// </summary>
public static class ResLoadHelper
{
    private static ResourcesModule Resources => GameFrameEntry.GetModule<ResourcesModule>();

    /// <summary>
    /// Logs on refusal, so a caller that only wants to know the mode also writes an error line.
    /// </summary>
    public static bool CheckOldResMode()
    {
        if (!AppSetting.UseNewRes)
            return true;
        CLog.Error("当前使用的是新资源加载，请使用NewResLoadHelper");
        return false;
    }

    /// <summary>
    /// Takes the path as given, extension included; AtlasLoader, for example, passes "UIAtlas/" +
    /// tag + ".spriteatlas".
    /// </summary>
    public static ResLoader? LoadAsset(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null) =>
        CheckOldResMode() ? Resources.LoadAsset(path, onComplete, args) : null;

    public static void LoadAssetNoExtName(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        if (CheckOldResMode())
            Resources.LoadAssetNoExtName(path, onComplete, args);
    }

    public static void LoadAssetNow(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        if (CheckOldResMode())
            Resources.LoadAssetImmediate(path, onComplete, args);
    }

    public static void LoadPrefabOri(string path, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        if (CheckOldResMode())
            Resources.LoadPrefab(path, onComplete, args);
    }

    public static void LoadPrefab(string name, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        // LoadPrefabOri checks again, but a refusal stops here first, which keeps it to one error
        // line.
        if (CheckOldResMode())
            LoadPrefabOri("Prefabs/" + name, onComplete, args);
    }

    public static void LoadModelPrefab(string name, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        if (CheckOldResMode())
            Resources.LoadPrefab("Model/" + name, onComplete, args);
    }

    public static void LoadTexture(string name, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        // No extension is added here, unlike LoadHelper.LoadTexture, which appends ".png".
        if (CheckOldResMode())
            Resources.LoadAsset("Textures/" + name, onComplete, args);
    }

    public static void LoadMaterial(string name, LoadAssetCompleteHandler? onComplete, object?[]? args = null)
    {
        if (CheckOldResMode())
            Resources.LoadAsset(ResourceKeys.MaterialPath(name), onComplete, args);
    }

    public static void LoadScene(string path, LoadAssetCompleteHandler? onComplete, bool isAdditive, LoadProgressHandler? onProgress)
    {
        if (CheckOldResMode())
            Resources.LoadScene(path, onComplete, isAdditive, onProgress);
    }

    public static void LoadSpriteAtlas(string atlasName, Action<SpriteAtlas?> onLoaded)
    {
        if (CheckOldResMode())
            GameFrameEntry.GetModule<AssetbundleModule>().SynLoadSpriteAtlas(atlasName, onLoaded);
    }

    public static async Task<SpriteAtlas?> LoadSpriteAtlasAsync(string atlasPath)
    {
        if (!CheckOldResMode())
            return null;
        // The folder and extension go into the bundle path only: "ui/Common" asks for asset
        // "Common" in "UIAtlas/ui/Common.spriteatlas".
        return await GameFrameEntry.GetModule<AssetbundleModule>()
            .LoadAsset<SpriteAtlas>(ResourceKeys.AtlasPath(atlasPath), ResourceKeys.FileName(atlasPath));
    }
}
