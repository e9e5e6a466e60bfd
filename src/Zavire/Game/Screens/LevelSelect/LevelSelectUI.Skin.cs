using Zavire.Engine;
using Zavire.Framework.Resources.Classic;
using Zavire.Game.Screens.Toolkit.Fit;

namespace Zavire.Game.Screens.LevelSelect;

// The page's background skin: the picture, the bottom picture or the corner decorations, and the skin's colours.
public partial class LevelSelectUI
{
    /// <summary>The default skin's background and bottom pictures.</summary>
    public const string BgTexture = "SkinImgs/bg_01", BottomTexture = "SkinImgs/bgBottom_01";

    /// <summary>The background and the bottom of the skin; without a bottom picture the corner decorations show.</summary>
    // Incomplete: follows the background skin in use once the skin kinds land; the default skin shows until then.
    public void RefreshBgSkin()
    {
        if (imgBottom is not null)
            imgBottom.Color = imgBottom.Color with { A = 0f };
        _ = ShowBackground();
    }

    /// <summary>The seven skin-coloured controls.</summary>
    // Incomplete: the masks and texts follow the background skin's colours once the skin kinds land.
    protected virtual void FindSkinColorControls()
    {
    }

    // Incomplete: re-colours the masks and texts with the background skin once the skin kinds land.
    protected virtual void RefreshSkinColors()
    {
    }

    private async Task ShowBackground()
    {
        if (imgBg is not null && await LoadHelper.LoadTexture(BgTexture) is { } bg && imgBg.IsAlive())
            imgBg.Texture = bg;
        var bottom = await LoadHelper.LoadTexture(BottomTexture);
        if (m_isDispose)
            return;
        if (bottom is null || imgBottom is null)
        {
            plantEffects.Show(objBgEff);
            return;
        }
        plantEffects.Close();
        imgBottom.Texture = bottom;
        if (imgBottom.GetComponent<SingleUIAdjust>() is { } fit)
        {
            fit.textureOriginSize = new System.Numerics.Vector2(bottom.Width, bottom.Height);
            fit.Scaler();
        }
        imgBottom.Color = imgBottom.Color with { A = 1f };
    }
}
