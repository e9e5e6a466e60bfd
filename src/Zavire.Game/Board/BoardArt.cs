using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Board;

/// <summary>
/// The pictures of the board views from the skins in use and how they reach an image: atlas sprites through the atlas
/// manager, skin pictures through the kinds' caches once the classic stack runs. Before the skin kinds are made (a
/// board on a bare host) the default skin 1 is drawn. A picture that is missing leaves the image as it was.
/// </summary>
public static class BoardArt
{
    public const string BallAtlas = NewSkinConst.ballAtlasName;
    public const string BgAtlas = NewSkinConst.bgSkinAtlasName;
    public const string BoardAtlas = "MainFunUI";

    public const string Cap = "cup_cap";
    public const string FlagCan = "flag_can";
    public const string FlagNoCan = "flag_nocan";
    public const string BallMask = "ball_mask";

    /// <summary>The skin drawn while the skin kinds are not made.</summary>
    public const int DefaultSkin = 1;

    /// <summary>The glass pictures of a cup skin.</summary>
    public enum CupPicture
    {
        Glass,
        Half,
        Light,
        FrameLine,
    }

    public static BallSkinControl? BallSkin => ControlBase<NewSkinUIControl>.I.ballSkinControl;

    public static CupSkinControl? CupSkin => ControlBase<NewSkinUIControl>.I.cupSkinControl;

    public static BgSkinControl? BgSkin => ControlBase<NewSkinUIControl>.I.bgSkinControl;

    /// <summary>How bright a completed cup's light gets on the background in use.</summary>
    public static float CupLightAlpha => BgSkin?.GetCupLigAph() ?? BgSkinControl.cupLightAlphas[0];

    /// <summary>The ball picture of a colour in the ball skin in use; <paramref name="tinted"/> when one picture is coloured for every colour.</summary>
    public static string BallName(int colour, out bool tinted)
    {
        if (BallSkin is { } skin)
            return skin.GetCurBallName(colour, out tinted);
        tinted = false;
        return NewSkinConst.Instance.GetBallName(DefaultSkin, colour);
    }

    /// <summary>The bottom-pour mark of the cup skin in use (its inner part with <paramref name="inside"/>), in "BallSkin".</summary>
    public static string TapName(bool inside) => CupSkin?.GetCurTapName(inside) ?? NewSkinConst.Instance.GetTapName(DefaultSkin, inside);

    /// <summary>The platform spot of the background in use, in "BgSkin".</summary>
    public static string SpotName() => BgSkin?.GetCupPlatPointName() ?? NewSkinConst.Instance.GetCupPlatPointName(DefaultSkin);

    public static void SetSprite(Image? image, string atlas, string sprite)
    {
        if (image is null)
            return;
        image.AwaitSprite();
        SpriteAtlasManager.Request(atlas, a =>
        {
            if (!image.IsAlive())
                return;
            if (a.GetSprite(sprite) is { } found)
                image.Sprite = found;
            else
                image.AwaitsSprite = false;
        });
    }

    /// <summary>Shows a glass picture of the cup skin in use on the image; a load that a later skin change overtook is dropped.</summary>
    public static void SetCupPicture(Image? image, CupPicture part)
    {
        if (image is null || !ResourceStackRuns)
            return;
        if (CupSkin is not { } skin)
        {
            LoadSpriteCtrl.Instance.LoadSprite(CupPath(part, DefaultSkin), Setter(image, () => true));
            return;
        }
        var wanted = skin.curResId;
        var set = Setter(image, () => skin.curResId == wanted);
        switch (part)
        {
            case CupPicture.Glass:
                skin.SetCurCupSprite(set);
                break;
            case CupPicture.Half:
                skin.SetCurCupHalfSprite(set);
                break;
            case CupPicture.Light:
                skin.SetCurCupLigSprite(set);
                break;
            default:
                skin.SetCurCupFramLigSprite(set);
                break;
        }
    }

    /// <summary>Shows the cup platform of the background in use on the image.</summary>
    public static void SetPlatformPicture(Image? image)
    {
        if (image is null || !ResourceStackRuns)
            return;
        if (BgSkin is not { } skin)
        {
            LoadSpriteCtrl.Instance.LoadSprite(NewSkinConst.Instance.GetCupPlatName(DefaultSkin), Setter(image, () => true));
            return;
        }
        var wanted = skin.curResId;
        skin.SetCurCupPlat(Setter(image, () => skin.curResId == wanted));
    }

    // Headless hosts without the resource stack keep the plain images.
    private static bool ResourceStackRuns =>
        GameFrameEntry.HaveModule<AssetbundleModule>() is not null && GameFrameEntry.HaveModule<ResourcesModule>() is not null;

    // An image with no picture yet shows nothing, rather than a plain rectangle, until its picture is loaded.
    private static Action<Sprite> Setter(Image image, Func<bool> stillWanted)
    {
        image.AwaitSprite();
        return sprite =>
        {
            if (image.IsAlive() && stillWanted())
                image.Sprite = sprite;
        };
    }

    private static string CupPath(CupPicture part, int r)
    {
        var names = NewSkinConst.Instance;
        return part switch
        {
            CupPicture.Glass => names.GetCupPath(r),
            CupPicture.Half => names.GetCupHalfPath(r),
            CupPicture.Light => names.GetCupLigPath(r),
            _ => names.GetCupLigFramPath(r),
        };
    }
}
