using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

public abstract partial class UIObject
{
    /// <summary>The handle of the sprite last loaded for each target, on the package stack; made by the first <see cref="SetSprite(Image, string, string, bool)"/>.</summary>
    protected Dictionary<EngineObject, AssetHandle?>? spriteHandles;

    /// <summary>An atlas sprite for an image through the package stack, keeping one handle per target.</summary>
    public void SetSprite(Image image, string spriteName, string atlasName = UIAtlas.PublickIcon, bool nativeSize = false)
    {
        if (!CheckNewRes())
            return;
        Keep(image, UIExtension.SetSpriteForNewRes(image, spriteName, atlasName, nativeSize, false));
    }

    /// <summary>The same for a sprite view.</summary>
    public void SetSprite(SpriteView view, string spriteName, string atlasName = UIAtlas.PublickIcon, bool nativeSize = false)
    {
        if (!CheckNewRes())
            return;
        Keep(view, UIExtension.SetSpriteImageForNewRes(view, spriteName, atlasName, nativeSize, false));
    }

    /// <summary>Releases every kept sprite handle and asks the package stack to free what nothing holds.</summary>
    public void ReleaseDynamicResLoad()
    {
        if (spriteHandles is null)
            return;
        foreach (var handle in spriteHandles.Values)
            handle?.Release();
        spriteHandles = null;
        GameFrameEntry.GetModule<YOResourcesModule>().UnloadUnusedAssets();
    }

    private static bool CheckNewRes()
    {
        if (AppSetting.UseNewRes)
            return true;
        CLog.Error("仅支持新资源加载");
        return false;
    }

    // The new load starts before the old handle goes, so an atlas both sprites share always keeps a holder.
    private void Keep(EngineObject target, AssetHandle? handle)
    {
        spriteHandles ??= new Dictionary<EngineObject, AssetHandle?>();
        if (spriteHandles.Remove(target, out var previous))
            previous?.Release();
        spriteHandles[target] = handle;
    }
}
