using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.Resources.Classic;

/// <summary>
/// The record of one completed bundle load: the bundle, its main asset (taken on first use), the caller's arguments and
/// the release hook. Every delivery of the record is counted; each <see cref="Release"/> takes one back and only the last
/// one lets the bundle go, so a holder that still has the record keeps its bundle. Main thread only.
/// </summary>
public class ResourcesInfo : IResCallBackInfo
{
    private AssetBundle? bundle;
    private EngineObject? mainObjectCache;
    private Sprite? spriteCache;
    private Texture2D? textureCache;
    private int _deliveries;

    public bool isReleased;

    /// <summary>Called once when the last holder releases the record with notice; the loader sets it.</summary>
    public OnUnloadedHandler? onUnloaded;

    /// <summary>The lower-case bundle key.</summary>
    public string bundleName = "";

    /// <summary>The arguments of the load that completed the record.</summary>
    public object?[]? args;

    public ResourcesInfo(string bundleName, AssetBundle? bundle)
    {
        this.bundleName = bundleName;
        this.bundle = bundle;
    }

    public AssetBundle? MyAssetBundle => bundle;

    public bool isReady { get; set; }

    /// <summary>Holders of the record: deliveries not yet released.</summary>
    public int refCount => _deliveries;

    public virtual EngineObject? mainObject => mainObjectInner;

    public virtual EngineObject? mainObjectInner
    {
        get
        {
            if (mainObjectCache is null && isReady)
            {
                if (bundle is null || bundle.IsUnloaded)
                {
                    CLog.AssetBundleLog("LoadrID" + bundleName + "异常");
                    return null;
                }
                var names = bundle.GetAllAssetNames();
                if (names.Length > 0)
                    mainObjectCache = bundle.LoadAsset(names[0]);
            }
            return mainObjectCache;
        }
    }

    /// <summary>The first argument that is a <typeparamref name="T"/>.</summary>
    public T? GetArg<T>()
    {
        if (args is null)
            return default;
        foreach (var arg in args)
            if (arg is T t)
                return t;
        return default;
    }

    public virtual T? GetArg<T>(int index) =>
        args is null || index < 0 || index >= args.Length || args[index] is not { } arg ? default : (T)arg;

    /// <summary>A named asset of the bundle; null when the bundle is gone.</summary>
    public T? LoadAsset<T>(string assetName) where T : EngineObject =>
        bundle is null || bundle.IsUnloaded ? null : bundle.LoadAsset<T>(assetName);

    public virtual SceneObject? Instantiate(bool active)
    {
        if (mainObject is not Template template)
            return null;
        Utils.ResetShader(template);
        // An inactive copy is made inactive, not woken and then switched off: its components see one enable, when shown.
        return Copy(template.Instantiate(null, false, active), template, active);
    }

    public virtual SceneObject? Instantiate() => Instantiate(true);

    public virtual SceneObject? Instantiate(Vector3 position, Quaternion rotation, bool active)
    {
        if (mainObject is not Template template)
            return null;
        Utils.ResetShader(template);
        return Copy(template.Instantiate(position, rotation, null, active), template, active);
    }

    private static SceneObject Copy(SceneObject copy, Template template, bool active)
    {
        copy.SetActive(active);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>A sprite over the whole main texture, made once; later pivots are ignored.</summary>
    public virtual Sprite? LoadSprite(float pivotX, float pivotY)
    {
        if (spriteCache is not null)
            return spriteCache;
        if (mainObject is not Texture2D texture)
            return null;
        spriteCache = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(pivotX, pivotY), name: texture.Name);
        return spriteCache;
    }

    /// <summary>One sprite of the main atlas copied into a texture of its own, made once; later names are ignored.</summary>
    public virtual Texture2D? LoadTextureForAtlas(string spriteName)
    {
        if (textureCache is not null)
            return textureCache;
        if (mainObject is not SpriteAtlas atlas || atlas.GetSprite(spriteName) is not { } sprite)
            return null;
        textureCache = AtlasSpriteCopy.ToTexture(sprite);
        return textureCache;
    }

    internal void CountDelivery() => _deliveries++;

    /// <summary>Takes one delivery back; true when it was the last, and the record was then emptied.</summary>
    internal bool ReleaseOne(bool notify)
    {
        if (_deliveries > 1)
        {
            _deliveries--;
            return false;
        }
        _deliveries = 0;
        Release(notify);
        return true;
    }

    /// <summary>Drops the contents and, with <paramref name="notify"/>, tells the loader, which gives the bundle back.</summary>
    public virtual void Release(bool notify)
    {
        bundle = null;
        spriteCache = null;
        args = null;
        mainObjectCache = null;
        if (notify && onUnloaded is { } unloaded)
        {
            onUnloaded = null;
            unloaded(this);
        }
        isReleased = true;
    }
}
