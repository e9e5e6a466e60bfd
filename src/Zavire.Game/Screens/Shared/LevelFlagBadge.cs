using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Shared;

/// <summary>The difficulty badge of a level, as the home screen and the level cells show it.</summary>
public static class LevelFlagBadge
{
    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>
    /// The badge of a level flag: hidden for none and for a value without a badge; else its sprite, label and the
    /// label's outline colour, applied at once.
    /// </summary>
    public static void Show(Image? badge, Text? label, UtilityConst.LevelFlag flag)
    {
        var sprite = UtilityConst.LevelFlagToImg(flag);
        if (sprite.Length == 0)
        {
            badge?.SceneObject.SetActive(false);
            return;
        }
        if (label is not null)
        {
            label.Value = Level.GetLevelDifficultLabel(flag);
            if (label.GetComponent<FontOutline>() is { } outline)
            {
                outline.OutlineColor = Level.GetLevelFlagOutline(flag);
                outline.Refresh();
            }
        }
        if (badge is null)
            return;
        badge.SceneObject.SetActive(true);
        // A recycled cell often shows the badge it had: no second load for it. With the atlas loaded the new badge shows
        // in this frame, not one frame late over the old one.
        if (badge.Sprite?.Name != sprite && !UIExtension.TrySetLoadedSprite(badge, sprite, UIAtlas.PublickIcon))
            UIExtension.SetSprite(badge, sprite, UIAtlas.PublickIcon);
    }
}
