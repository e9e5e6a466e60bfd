/*
 * Numbers the skin kinds, one for each control NewSkinUIControl creates, and the two unlock types.
 */
namespace Zavire.Game.Features.Skins;

/// <summary>The enumerations of the skin feature.</summary>
public class NewSkinConst
{
    public enum SkinType
    {
        ballSkin = 1,
        cupSkin = 2,
        bgSkin = 3,
        headSkin = 4,
        headFramSkin = 5,
    }

    public enum UnlockType
    {
        Coin = 0,
        Level = 1,
    }
}
