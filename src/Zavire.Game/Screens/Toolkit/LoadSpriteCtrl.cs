using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Game.Common;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// Loads skin pictures from the textures folder as textures or whole-texture sprites, optionally through a cache the caller owns.
/// A failed load is logged and the caller is not called back. Main thread; completions come on later frames.
/// </summary>
public sealed class LoadSpriteCtrl : SingleClass<LoadSpriteCtrl>
{
    /// <summary>The step that records a freshly loaded asset in the caller's cache.</summary>
    public delegate void LoadOverCallBack<T>(int resId, T asset, Dictionary<int, T> cache) where T : EngineObject;

    public void LoadSprite(int resId, string path, Dictionary<int, Sprite> cache, Action<Sprite>? onLoaded)
    {
        if (cache.TryGetValue(resId, out var cached) && cached.IsAlive())
        {
            onLoaded?.Invoke(cached);
            return;
        }
        Load(path, info => info.LoadSprite(0f, 0f), resId, cache, Record, onLoaded);
    }

    public void LoadSprite(string path, Action<Sprite>? onLoaded) =>
        Load<Sprite>(path, info => info.LoadSprite(0f, 0f), 0, null, null, onLoaded);

    public void LoadTexture(int resId, string path, Dictionary<int, Texture2D> cache, Action<Texture2D>? onLoaded)
    {
        if (cache.TryGetValue(resId, out var cached) && cached.IsAlive())
        {
            onLoaded?.Invoke(cached);
            return;
        }
        Load(path, info => info.mainObject as Texture2D, resId, cache, Record, onLoaded);
    }

    /// <summary>The loaded asset as a texture: null when it is something else.</summary>
    public void LoadTexures(string path, Action<Texture2D?>? onLoaded)
    {
        if (!IsInsideAssets(path))
            return;
        ResLoadHelper.LoadTexture(path, info =>
        {
            if (info?.mainObject is not { } main)
            {
                LogFailed(path);
                return;
            }
            onLoaded?.Invoke(main as Texture2D);
        });
    }

    private static void Load<T>(string path, Func<ResourcesInfo, T?> take, int resId, Dictionary<int, T>? cache,
        LoadOverCallBack<T>? record, Action<T>? onLoaded) where T : EngineObject
    {
        if (!IsInsideAssets(path))
            return;
        ResLoadHelper.LoadTexture(path, info =>
        {
            var asset = info is null ? null : take(info);
            if (asset is null)
            {
                LogFailed(path);
                return;
            }
            if (cache is not null)
                record?.Invoke(resId, asset, cache);
            onLoaded?.Invoke(asset);
        });
    }

    // An entry that is missing or destroyed makes way for the new asset; a live one stays.
    private static void Record<T>(int resId, T asset, Dictionary<int, T> cache) where T : EngineObject
    {
        if (!cache.TryGetValue(resId, out var held) || !held.IsAlive())
            cache[resId] = asset;
    }

    // Skin paths come from tables: keep them inside the textures folder.
    private static bool IsInsideAssets(string path)
    {
        if (!string.IsNullOrEmpty(path) && !Path.IsPathRooted(path) && !path.Replace('\\', '/').Split('/').Contains(".."))
            return true;
        CLog.Error("LoadSpriteCtrl refused the path [" + path + "]");
        return false;
    }

    private static void LogFailed(string path) => CLog.Error("LoadSpriteCtrl could not load [" + path + "]");
}
