using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;

namespace Zavire.Game.Board;

/// <summary>
/// The default skin's pictures of the board views and how they reach an image: atlas sprites through the atlas manager,
/// whole textures through the classic stack once it runs. A picture that is missing leaves the image as it was.
/// </summary>
// Incomplete: the skin in use and its changes come with the skin kinds; every view shows skin 1 until then.
public static class BoardArt
{
    public const string BallAtlas = "BallSkin";
    public const string BgAtlas = "BgSkin";
    public const string BoardAtlas = "MainFunUI";

    public const string Cup = "SkinImgs/cup_01";
    public const string CupHalf = "SkinImgs/cupHalf_01";
    public const string CupLight = "SkinImgs/cupLig_01";
    public const string CupFrameLight = "SkinImgs/cupFrameLine_01";
    public const string Platform = "SkinImgs/cupPlat_01";
    public const string Tap = "tap01";
    public const string TapInside = "tap01_01";
    public const string Spot = "cupPlatPoint_01";
    public const string Cap = "cup_cap";
    public const string FlagCan = "flag_can";
    public const string FlagNoCan = "flag_nocan";
    public const string BallMask = "ball_mask";

    /// <summary>How bright the completion light gets on the default background.</summary>
    public const float CupLightAlpha = 1f;

    /// <summary>The ball picture of a colour: skin 1 draws each colour itself, so the picture is not tinted.</summary>
    public static string BallName(int colour, out bool tinted)
    {
        tinted = false;
        return $"ball01_{Math.Clamp(colour, 1, 16):00}";
    }

    public static void SetSprite(Image? image, string atlas, string sprite)
    {
        if (image is null)
            return;
        SpriteAtlasManager.Request(atlas, a =>
        {
            if (image.IsAlive() && a.GetSprite(sprite) is { } found)
                image.Sprite = found;
        });
    }

    public static async void SetTexture(Image? image, string texture)
    {
        // Headless hosts without the resource stack keep the plain images.
        if (image is null || GameFrameEntry.HaveModule<AssetbundleModule>() is null || GameFrameEntry.HaveModule<ResourcesModule>() is null)
            return;
        try
        {
            if (await LoadHelper.LoadSprite(texture) is { } sprite && image.IsAlive())
                image.Sprite = sprite;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or GameFrameworkException)
        {
            EngineLog.Warning($"Board picture '{texture}' could not be loaded: {ex.Message}");
        }
    }
}
