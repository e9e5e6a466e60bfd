using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit.Fit;

namespace Zavire.Game.Screens.InGame;

public sealed partial class MainFunUI
{
    private readonly PlantEffects _plantEffects = new();
    private readonly SkinColorSet _skinColors = new();
    private Image? _imgBg;
    private RawImage? _imgBottomBg;
    private SingleUIAdjust? _bottomFit;
    private RectTransform? _objBgEff;

    /// <summary>The corner effects' ids, −1 where none shows.</summary>
    public IReadOnlyList<int> PlantEffectIds => _plantEffects.ids;

    private void FindSkin()
    {
        _imgBg = Get<Image>("imgBg");
        _imgBottomBg = Get<RawImage>("imgBottomBg");
        _bottomFit = Get<SingleUIAdjust>("imgBottomBg");
        _objBgEff = Get<RectTransform>("objBgEff");
    }

    private void ResetPlantEffectIds() => _plantEffects.Close();

    // The level label, the skins button's caption and the two tips: white fills whose outlines take the skin's ink.
    private void FindSkinColorControls() =>
        _skinColors.Find(Get("texLig"), Get("texStateTip"), Get("texPushTip"), Get("texLevel"));

    /// <summary>Re-colours the skin-coloured texts for the background skin in use.</summary>
    public void RefreshSkinColors() => _skinColors.Refresh();

    private static BgSkinControl? BgSkin => ControlBase<NewSkinUIControl>.I.bgSkinControl;

    // A new background skin re-colours the open screen at once.
    private void AddSkinRefreshActions()
    {
        if (BgSkin is not { } bg)
            return;
        bg.AddRefreshSkinAction(RefreshSkinColors);
        bg.AddRefreshSkinAction(RefreshBgSkin);
    }

    private void RemoveSkinRefreshActions()
    {
        if (BgSkin is not { } bg)
            return;
        bg.RemoveRefreshSkinAction(RefreshSkinColors);
        bg.RemoveRefreshSkinAction(RefreshBgSkin);
    }

    /// <summary>The background of the skin in use: its picture, then its bottom picture or, without one, the corner effects.</summary>
    public void RefreshBgSkin()
    {
        if (BgSkin is not { } bg)
            return;
        if (_imgBottomBg is not null)
            _imgBottomBg.Color = _imgBottomBg.Color with { A = 0f };
        bg.SetCurBgSprite(sprite =>
        {
            if (m_isDispose || !_imgBg.IsAlive())
                return;
            _imgBg!.Sprite = sprite;
            _imgBg.Color = Color.White;
        });
        bg.SetBgBottomSp(texture =>
        {
            if (m_isDispose || !_imgBottomBg.IsAlive())
                return;
            if (texture is null)
            {
                if (_objBgEff is not null)
                    ShowPlantEffects(_objBgEff);
                return;
            }
            ClosePlantEffects();
            _imgBottomBg!.Texture = texture;
            if (_bottomFit is not null)
            {
                _bottomFit.textureOriginSize = new System.Numerics.Vector2(texture.Width, texture.Height);
                _bottomFit.Scaler();
            }
            _imgBottomBg.Color = _imgBottomBg.Color with { A = 1f };
        });
    }

    private void ShowPlantEffects(RectTransform parent) => _plantEffects.Show(parent);

    private void ClosePlantEffects() => _plantEffects.Close();
}
