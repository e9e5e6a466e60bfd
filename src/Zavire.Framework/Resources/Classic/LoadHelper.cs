using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Resources.Classic;

/// <summary>
/// The classic stack's short-name facade over <see cref="AssetbundleModule"/>: "Prefabs/", "Model/" and "Textures/" paths,
/// callback forms that hand out a load id first, sprites over whole textures, and atlas sprites copied into textures.
/// Does not look at the stack switch: callers use it only while the classic stack is live.
/// </summary>
public static class LoadHelper
{
    private static int lastLoadID;

    private static AssetbundleModule Module => GameFrameEntry.GetModule<AssetbundleModule>();

    /// <summary>1, 2, … 2,147,483,646, then 0 and on again.</summary>
    internal static int NextLoadID()
    {
        lastLoadID++;
        if (lastLoadID == int.MaxValue)
            lastLoadID = 0;
        return lastLoadID;
    }

    internal static void ResetLoadId(int value = 0) => lastLoadID = value;

    public static void LoadPrefab(string PrefabsName, Action<int, SceneObject?>? CallBack, Action<int>? LoadTakId)
    {
        var id = Take(LoadTakId);
        Module.SynLoadPrefab("Prefabs/" + PrefabsName, o => CallBack?.Invoke(id, o));
    }

    public static Task<SceneObject?> LoadPrefab(string PrefabsName) => Module.LoadPrefab("Prefabs/" + PrefabsName);

    public static void LoadModelPrefab(string PrefabsName, Action<int, SceneObject?>? CallBack, Action<int>? LoadTakId)
    {
        var id = Take(LoadTakId);
        Module.SynLoadPrefab("Model/" + PrefabsName, o => CallBack?.Invoke(id, o));
    }

    public static Task<SceneObject?> LoadModelPrefab(string PrefabsName) => Module.LoadPrefab("Model/" + PrefabsName);

    public static void LoadTexture(string assetBundleName, Action<int, Texture2D?>? CallBack, Action<int>? LoadTakId)
    {
        var id = Take(LoadTakId);
        Module.SynLoadAsset<Texture2D>(TexturePath(assetBundleName), ResourceKeys.FileName(assetBundleName), t => CallBack?.Invoke(id, t));
    }

    public static Task<Texture2D?> LoadTexture(string assetBundleName) =>
        Module.LoadAsset<Texture2D>(TexturePath(assetBundleName), ResourceKeys.FileName(assetBundleName));

    public static void LoadAsset<T>(string assetBundleName, Action<int, T?>? CallBack, Action<int>? LoadTakId, string? assetName = null) where T : EngineObject
    {
        var id = Take(LoadTakId);
        Module.SynLoadAsset<T>(assetBundleName, AssetName(assetBundleName, assetName), a => CallBack?.Invoke(id, a));
    }

    public static Task<T?> LoadAsset<T>(string assetBundleName, string? assetName = null) where T : EngineObject =>
        Module.LoadAsset<T>(assetBundleName, AssetName(assetBundleName, assetName));

    public static Task<AudioClip?> LoadSound(string assetBundleName) => Module.LoadAsset<AudioClip>(assetBundleName, Stem(assetBundleName));

    public static async void LoadScene(string sceneName, Action<int>? CallBack, Action<int>? LoadTakId, bool isAdditive, Action<float>? cbProgress)
    {
        var id = Take(LoadTakId);
        await LoadScene(sceneName, isAdditive, cbProgress);
        CallBack?.Invoke(id);
    }

    public static Task LoadScene(string sceneName, bool isAdditive, Action<float>? cbProgress) => Module.LoadScene(sceneName, isAdditive, cbProgress);

    /// <summary>A sprite over the texture at the full path <paramref name="assetBundleName"/>, made once and cached under that path.</summary>
    public static async Task<Sprite?> LoadSpriteForAll(string assetBundleName)
    {
        if (Module.GetSprite(assetBundleName) is { } cached)
            return cached;
        var file = ResourceKeys.FileName(assetBundleName);
        var dot = file.LastIndexOf('.');
        var texture = await Module.LoadAsset<Texture2D>(assetBundleName, dot < 0 ? file : file[..dot]);
        return texture is null ? null : CacheSprite(assetBundleName, texture);
    }

    /// <summary>A sprite over "Textures/" + <paramref name="assetBundleName"/> + ".png", made once and cached under the name.</summary>
    public static async Task<Sprite?> LoadSprite(string assetBundleName)
    {
        if (Module.GetSprite(assetBundleName) is { } cached)
            return cached;
        var texture = await LoadTexture(assetBundleName);
        return texture is null ? null : CacheSprite(assetBundleName, texture);
    }

    /// <summary>One atlas sprite copied into a texture of its own, cached under the sprite's name alone.</summary>
    public static async Task<Texture2D?> LoadTexture2DForAtlas(string uiAtlas, string spriteName)
    {
        if (Module.GetTexture2D(spriteName) is { } cached)
            return cached;
        var atlas = await Module.LoadSpriteAtlas(uiAtlas);
        if (atlas?.GetSprite(spriteName) is not { } sprite)
            return null;
        var texture = AtlasSpriteCopy.ToTexture(sprite);
        Module.AddGetTexture2D(spriteName, texture);
        return texture;
    }

    private static Sprite CacheSprite(string key, Texture2D texture)
    {
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, 100f, name: texture.Name);
        Module.AddSprite(key, sprite);
        return sprite;
    }

    private static int Take(Action<int>? loadTakId)
    {
        var id = NextLoadID();
        loadTakId?.Invoke(id);
        return id;
    }

    private static string TexturePath(string name) => "Textures/" + name + ".png";

    private static string AssetName(string path, string? assetName) => string.IsNullOrEmpty(assetName) ? Stem(path) : assetName;

    /// <summary>The file name cut at its first ".".</summary>
    private static string Stem(string path)
    {
        var file = ResourceKeys.FileName(path);
        var dot = file.IndexOf('.');
        return dot < 0 ? file : file[..dot];
    }
}
