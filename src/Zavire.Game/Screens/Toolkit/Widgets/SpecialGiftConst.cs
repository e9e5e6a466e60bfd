/*
 * Numbers two gift kinds from 1, so the enum's default, 0, names neither.
 */
namespace Zavire.Game.Screens.Toolkit.Widgets;

public static class SpecialGiftConst
{
    public enum SpecialGiftType
    {
        coinGift = 1,
        AdGift = 2,
    }
}
