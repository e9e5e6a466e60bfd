using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit.Fit;

namespace Zavire.Game.Screens.LevelSelect;

// The page's background skin: the picture, the bottom picture or the corner decorations, and the skin's colours.
public partial class LevelSelectUI
{
    private readonly SkinColorSet _skinColors = new();

    /// <summary>The background and the bottom of the skin in use; without a bottom picture the corner decorations show.</summary>
    public void RefreshBgSkin()
    {
        if (imgBottom is not null)
            imgBottom.Color = imgBottom.Color with { A = 0f };
        if (BoardArt.BgSkin is not { } skin)
        {
            plantEffects.Show(objBgEff);
            return;
        }
        skin.SetCurBgSprite(sprite =>
        {
            if (imgBg.IsAlive())
                imgBg.Sprite = sprite;
        });
        skin.SetBgBottomSp(ShowBottom);
    }

    /// <summary>The seven skin-coloured controls (those their template gives one).</summary>
    protected virtual void FindSkinColorControls() =>
        _skinColors.Find(imgTopTMask, imgBottomBgMask, imgBottonMaskBound, texTitle, texLig, imgBottonMask, imgTopMask);

    /// <summary>Colours them for the background skin in use.</summary>
    protected virtual void RefreshSkinColors() => _skinColors.Refresh();

    private void FollowSkin(bool follow)
    {
        if (BoardArt.BgSkin is not { } skin)
            return;
        if (follow)
        {
            skin.AddRefreshSkinAction(RefreshBgSkin);
            skin.AddRefreshSkinAction(RefreshSkinColors);
            return;
        }
        skin.RemoveRefreshSkinAction(RefreshBgSkin);
        skin.RemoveRefreshSkinAction(RefreshSkinColors);
    }

    private void ShowBottom(Texture2D? bottom)
    {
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
            fit.textureOriginSize = new Vector2(bottom.Width, bottom.Height);
            fit.Scaler();
        }
        imgBottom.Color = imgBottom.Color with { A = 1f };
    }
}
