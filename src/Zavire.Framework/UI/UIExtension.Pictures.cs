using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

public static partial class UIExtension
{
    /// <summary>An atlas sprite for an image, loaded through the live stack; the image changes when the atlas arrives.</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName = UIAtlas.PublickIcon, bool nativeSize = false)
    {
        if (image is null)
            return;
        if (AppSetting.UseNewRes)
            LoadPackageAtlasSprite(image, SetOn(image, nativeSize), spriteName, atlasName, autoRelease: false);
        else
            ResLoadHelper.LoadAsset(ResourceKeys.AtlasPath(atlasName), info => ApplyAtlasSprite(info, image, SetOn(image, nativeSize), spriteName, atlasName), []);
    }

    /// <summary>
    /// Sets an atlas sprite at once when the classic stack already holds the atlas's record, and answers whether it
    /// did; otherwise nothing changes and the caller loads it (<see cref="SetSprite"/> completes a frame later at best).
    /// </summary>
    public static bool TrySetLoadedSprite(Image? image, string spriteName, string atlasName = UIAtlas.PublickIcon)
    {
        if (image is null || AppSetting.UseNewRes
            || GameFrameEntry.HaveModule<Resources.ResourcesModule>()?.GetBundleInfo(ResourceKeys.AtlasBundle(atlasName)) is not
                { isReady: true, isReleased: false, MyAssetBundle: not null } info
            || info.mainObject is not SpriteAtlas atlas)
            return false;
        image.Sprite = atlas.GetSprite(spriteName);
        return true;
    }

    /// <summary>As <see cref="SetSprite"/>, started at once instead of through the load queue.</summary>
    public static void SetSpriteNow(Image? image, string spriteName, string atlasName = UIAtlas.PublickIcon, bool nativeSize = false)
    {
        if (image is null)
            return;
        if (AppSetting.UseNewRes)
            LoadPackageAtlasSprite(image, SetOn(image, nativeSize), spriteName, atlasName, autoRelease: false);
        else
            ResLoadHelper.LoadAssetNow(ResourceKeys.AtlasPath(atlasName), info => ApplyAtlasSprite(info, image, SetOn(image, nativeSize), spriteName, atlasName), []);
    }

    /// <summary>The package stack's form that hands back the asset handle; refused while the classic stack is live.</summary>
    public static AssetHandle? SetSpriteForNewRes(Image? image, string spriteName, string atlasName = UIAtlas.PublickIcon, bool nativeSize = false,
        bool autoRelease = false) =>
        image is null || !CheckNewRes() ? null : LoadPackageAtlasSprite(image, SetOn(image, nativeSize), spriteName, atlasName, autoRelease);

    /// <summary>An atlas sprite for a sprite view, loaded through the live stack; the view changes when the atlas arrives.</summary>
    public static void SetSpriteImage(SpriteView? view, string spriteName, string atlasName = UIAtlas.PublickBg)
    {
        if (view is null)
            return;
        if (AppSetting.UseNewRes)
            LoadPackageAtlasSprite(view, sprite => view.Sprite = sprite, spriteName, atlasName, autoRelease: false);
        else
            ResLoadHelper.LoadAsset(ResourceKeys.AtlasPath(atlasName), info => ApplyAtlasSprite(info, view, sprite => view.Sprite = sprite, spriteName, atlasName), []);
    }

    /// <summary>
    /// As <see cref="SetSpriteForNewRes"/> for a sprite view; <paramref name="nativeSize"/> has no effect, a view always
    /// takes its sprite's size.
    /// </summary>
    public static AssetHandle? SetSpriteImageForNewRes(SpriteView? view, string spriteName, string atlasName = UIAtlas.PublickIcon, bool nativeSize = false,
        bool autoRelease = false) =>
        view is null || !CheckNewRes() ? null : LoadPackageAtlasSprite(view, sprite => view.Sprite = sprite, spriteName, atlasName, autoRelease);

    private static bool CheckNewRes()
    {
        if (AppSetting.UseNewRes)
            return true;
        CLog.Error("此接口只支持新资源加载");
        return false;
    }

    private static Action<Sprite?> SetOn(Image image, bool nativeSize) => sprite =>
    {
        image.Sprite = sprite;
        if (nativeSize)
            image.SetNativeSize();
    };

    private static AssetHandle? LoadPackageAtlasSprite(EngineObject target, Action<Sprite?> apply, string spriteName, string atlasName, bool autoRelease) =>
        NewResLoadHelper.LoadAsset(ResourceKeys.AtlasPath(atlasName), handle =>
        {
            if (handle.Status != PackageOperationStatus.Succeed)
            {
                CLog.Warning("图集[" + atlasName + "]加载失败");
                return;
            }
            if (handle.mainObject is not SpriteAtlas atlas || !target.IsAlive())
                return;
            apply(atlas.GetSprite(spriteName));
            if (autoRelease)
                handle.Release();
        });

    private static void ApplyAtlasSprite(ResourcesInfo? info, EngineObject target, Action<Sprite?> apply, string spriteName, string atlasName)
    {
        // A failed classic load hands over a record without a bundle.
        if (info?.MyAssetBundle is null)
        {
            CLog.Warning("图集[" + atlasName + "]加载失败");
            return;
        }
        if (info.mainObject is not SpriteAtlas atlas || !target.IsAlive())
            return;
        apply(atlas.GetSprite(spriteName));
    }

    /// <summary>A sprite over the texture "Textures/" + <paramref name="textureName"/> + ".png".</summary>
    public static void SetTexturesSprite(Image? image, string textureName, bool nativeSize = false)
    {
        if (image is null)
            return;
        _ = ApplySprite(image, textureName, AppSetting.UseNewRes ? PackageSprite(textureName) : LoadHelper.LoadSprite(textureName), nativeSize);
    }

    private static async Task<Sprite?> PackageSprite(string textureName)
    {
        var handle = await GameFrameEntry.GetModule<YOResourcesModule>().GetSpriteByTexture(textureName);
        return handle.mainObject is Texture2D texture
            ? Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, 100f, name: texture.Name)
            : null;
    }

    /// <summary>A sprite over the texture at a full bundle path.</summary>
    public static void SetTexturesSpriteForAll(Image? image, string path, bool nativeSize = false)
    {
        if (image is null)
            return;
        _ = ApplySprite(image, path, LoadHelper.LoadSpriteForAll(path), nativeSize);
    }

    private static async Task ApplySprite(Image image, string name, Task<Sprite?> load, bool nativeSize)
    {
        var sprite = await load;
        if (sprite is null)
        {
            CLog.Error("图片加载失败[" + name + "]");
            return;
        }
        if (!image.IsAlive())
            return;
        image.Sprite = sprite;
        if (nativeSize)
            image.SetNativeSize();
    }

    /// <summary>The texture "Textures/" + <paramref name="textureName"/> + ".png" on a raw image; a missing one clears it.</summary>
    public static void SetTextures(RawImage? rawImage, string textureName) => _ = SetTexturesAwait(rawImage, textureName);

    /// <summary>As <see cref="SetTextures"/>; completes once the texture was applied.</summary>
    public static async Task SetTexturesAwait(RawImage? rawImage, string textureName)
    {
        if (rawImage is null)
            return;
        Texture2D? texture;
        if (AppSetting.UseNewRes)
        {
            texture = (await NewResLoadHelper.LoadTextureAsync(textureName))?.mainObject as Texture2D;
        }
        else
        {
            texture = await LoadHelper.LoadTexture(textureName);
            if (texture is null)
                CLog.Warning("图片加载失败[" + textureName + "]");
        }
        if (rawImage.IsAlive())
            rawImage.Texture = texture;
    }
}
