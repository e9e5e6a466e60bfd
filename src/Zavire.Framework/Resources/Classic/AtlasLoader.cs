using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.Classic;

/// <summary>
/// Answers the engine's atlas requests on the classic stack: from an atlas bundle the manager has loaded, at once, or by
/// loading the bundle. Requests waiting for a load are kept per atlas, each answered once with its own atlas.
/// </summary>
public sealed class AtlasLoader : Component
{
    public const string AtlasFolder = "UIAtlas/";
    public const string AtlasExtension = ".spriteatlas";

    /// <summary>While set, requests are ignored.</summary>
    public static bool IsDisabled;

    /// <summary>When off, an atlas that is not loaded is answered with none instead of being loaded.</summary>
    public bool isAutoLoaderAtlas = true;

    private readonly Dictionary<string, List<Action<SpriteAtlas>>> _pending = new(StringComparer.Ordinal);

    static AtlasLoader() => StaticResets.Register(() => IsDisabled = false);

    protected override void OnEnable()
    {
        if (!AppSetting.UseNewRes)
            SpriteAtlasManager.AtlasRequested += OnAtlasRequested;
    }

    protected override void OnDisable()
    {
        if (!AppSetting.UseNewRes)
            SpriteAtlasManager.AtlasRequested -= OnAtlasRequested;
    }

    public void OnAtlasRequested(string tag, Action<SpriteAtlas> callback)
    {
        if (IsDisabled)
            return;
        CLog.AssetBundleLog("RequestAtlas:" + tag);
        var atlas = LoadAtlasFromBundle(ResourceKeys.AtlasBundle(tag), tag);
        if (atlas is not null || !isAutoLoaderAtlas)
        {
            callback(atlas!);
            return;
        }
        // A second request for an atlas already on its way rides on that load.
        if (_pending.TryGetValue(tag, out var waiting))
        {
            waiting.Add(callback);
            return;
        }
        _pending[tag] = [callback];
        if (CLog.IsShowLog)
            CLog.Log(tag + "图集未找到，重新加载");
        ResLoadHelper.LoadAsset(AtlasFolder + tag + AtlasExtension, info => OnAtlasReloaded(tag, info));
    }

    public static SpriteAtlas? LoadAtlasFromBundle(string bundleKey, string atlasName)
    {
        var loaded = AssetBundleManager.GetLoadedAssetBundle(bundleKey, out _, out _);
        if (loaded is null)
        {
            CLog.AssetBundleLog("图集资源包未加载：" + bundleKey);
            return null;
        }
        var atlas = loaded.m_AssetBundle?.LoadAsset<SpriteAtlas>(atlasName);
        if (atlas is null)
            CLog.AssetBundleLog("图集资源加载失败：" + atlasName);
        return atlas;
    }

    private void OnAtlasReloaded(string tag, ResourcesInfo? info)
    {
        _pending.Remove(tag, out var waiting);
        if (info?.mainObject is not SpriteAtlas atlas)
        {
            CLog.Warning("图集加载失败");
            return;
        }
        CLog.Log("图集重新加载成功：" + atlas.Name);
        foreach (var callback in waiting ?? [])
            callback(atlas);
    }
}
