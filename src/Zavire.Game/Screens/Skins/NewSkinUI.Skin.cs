/*
 * Paints the skins window in the look of the background skin in use. FindSkin and
 * FindSkinColorControls collect the parts; RefreshSkinColors and RefreshBgSkin paint them, and
 * AddSkinRefreshActions registers both so that a change of background repaints the open window.
 * Pictures arrive through callbacks, which drop a result that no longer belongs to the current
 * skin. The bottom shows either a picture or two corner effects, whose ids are kept in
 * _plantEffectIds.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit.Fit;

namespace Zavire.Game.Screens.Skins;

// The background skin's look of the window: its picture, bottom picture or corner effects, tab marks and bar, the
// page frame's alpha and the colours of eleven parts; followed while the window is open.
public sealed partial class NewSkinUI
{
    private static readonly string[] s_colorParts =
    [
        "imgheadSelectIcon", "texLig", "btnADUnlock", "texTip", "objAddIconADGray", "btnAddIconAD", "btnRandomUnlock",
        "imgCupSelectIcon", "imgBgSelectIcon", "imgBallSelectIcon", "texTitle",
    ];

    // Tab icons by page.
    private static readonly string[] s_tabIcons = ["imgBallSelectIcon", "imgCupSelectIcon", "imgBgSelectIcon", "imgheadSelectIcon"];

    /// <summary>
    /// Left corner, then right. Showing skips a corner that has an id and closing skips one at -1,
    /// so repeating either call does nothing.
    /// </summary>
    private readonly int[] _plantEffectIds = [-1, -1];
    /// <summary>
    /// Keyed by object name, so that RefreshTabIcons can pick out the tab icons without recolouring
    /// the other parts.
    /// </summary>
    private readonly Dictionary<string, SkinColorControl> _colorControls = new(StringComparer.Ordinal);
    private Image? _imgBg, _viewport;
    private RawImage? _imgBottomBg;
    private SingleUIAdjust? _bottomFit;
    private RectTransform? _objBgEff;
    private bool _followsBg;

    /// <summary>The corner effects' ids, −1 where none shows.</summary>
    public IReadOnlyList<int> PlantEffectIds => _plantEffectIds;

    /// <summary>
    /// Null while there is no background control; the methods that use it then return without
    /// painting.
    /// </summary>
    private static BgSkinControl? Bg => ControlBase<NewSkinUIControl>.I.bgSkinControl;

    private void FindSkin()
    {
        _imgBg = Get<Image>("imgBg");
        _viewport = Get<Image>("SkinPageViewport");
        _imgBottomBg = Get<RawImage>("imgBottomBg");
        _bottomFit = Get<SingleUIAdjust>("imgBottomBg");
        _objBgEff = Get<RectTransform>("objBgEff");
    }

    private void FindSkinColorControls()
    {
        _colorControls.Clear();
        // A part without a colour control gets no entry and is left out of later recolouring.
        foreach (var name in s_colorParts)
        {
            if (Get<SkinColorControl>(name) is { } control)
                _colorControls[name] = control;
        }
    }

    /// <summary>
    /// Only forgets the ids and closes nothing: effects still on screen have to go through
    /// ClosePlantEffects.
    /// </summary>
    private void ResetPlantEffectIds()
    {
        _plantEffectIds[0] = -1;
        _plantEffectIds[1] = -1;
    }

    /// <summary>Recolours the eleven skin-coloured parts for the background in use.</summary>
    private void RefreshSkinColors()
    {
        if (Bg is not { } bg)
            return;
        foreach (var (name, control) in _colorControls)
        {
            // Tab icons also take a selected state. Indexes start at 0 and kinds at 1:
            // imgBgSelectIcon has index 2, so it is selected when the shown kind has the value 3.
            // A part that is no tab gives -1 and takes the plain call.
            var tab = Array.IndexOf(s_tabIcons, name);
            if (tab >= 0)
                control.RefreshSkin(bg.curResId, tab + 1 == (int)Skins.curShowSkinType);
            else
                control.RefreshSkin(bg.curResId);
        }
    }

    /// <summary>
    /// A page change alters only which tab is selected, so this leaves the other coloured parts
    /// alone.
    /// </summary>
    private void RefreshTabIcons()
    {
        if (Bg is not { } bg)
            return;
        for (var i = 0; i < s_tabIcons.Length; i++)
        {
            if (_colorControls.TryGetValue(s_tabIcons[i], out var control))
                control.RefreshSkin(bg.curResId, i + 1 == (int)Skins.curShowSkinType);
        }
    }

    private void AddSkinRefreshActions()
    {
        // The flag keeps a second call from registering the two methods again, which would paint
        // twice per refresh.
        if (Bg is not { } bg || _followsBg)
            return;
        _followsBg = true;
        bg.AddRefreshSkinAction(RefreshSkinColors);
        bg.AddRefreshSkinAction(RefreshBgSkin);
    }

    private void RemoveSkinRefreshActions()
    {
        if (Bg is not { } bg)
            return;
        _followsBg = false;
        // Delegates made from the same method and window compare equal, so these match the ones
        // added earlier.
        bg.RemoveRefreshSkinAction(RefreshSkinColors);
        bg.RemoveRefreshSkinAction(RefreshBgSkin);
    }

    /// <summary>The background in use: picture, tab marks and bar, page frame, then its bottom picture or the corner effects.</summary>
    private void RefreshBgSkin()
    {
        if (Bg is not { } bg)
            return;
        // Kept for the callbacks below: if the skin changes from A to B while A's picture loads,
        // A's result finds B's id in use and is ignored.
        var resId = bg.curResId;
        // The bottom picture is made transparent, so the former skin's does not show while the new
        // one loads; it stays so if the new skin has none.
        if (_imgBottomBg is not null)
            _imgBottomBg.Color = _imgBottomBg.Color with { A = 0f };
        bg.SetCurBgSprite(sprite =>
        {
            if (!m_isDispose && _imgBg.IsAlive() && resId == bg.curResId)
            {
                _imgBg.Sprite = sprite;
                _imgBg.Color = Color.White;
            }
        });
        foreach (var mark in s_tabMarks)
            UIExtension.SetSprite(Get<Image>(mark), bg.GetSkinLableSelName(), NewSkinConst.bgSkinAtlasName);
        UIExtension.SetSprite(Get<Image>("objLabelBtns"), bg.GetSkinLableBgName(), NewSkinConst.bgSkinAtlasName);
        if (_viewport is not null)
            UIExtension.SetAlpha(_viewport, bg.GetSkinUI_frameAph());
        bg.SetBgBottomSp(texture =>
        {
            if (m_isDispose || resId != bg.curResId)
                return;
            // No texture means that this skin decorates the bottom with the corner effects.
            if (texture is null)
            {
                if (_objBgEff is not null)
                    ShowPlantEffects(_objBgEff);
                return;
            }
            // Closed before the image is tested, so the effects go even when the image is already
            // destroyed.
            ClosePlantEffects();
            if (!_imgBottomBg.IsAlive())
                return;
            _imgBottomBg.Texture = texture;
            if (_bottomFit is not null)
            {
                // Scaler must run after the size is set, or it would fit the picture by the
                // previous texture's proportions.
                _bottomFit.textureOriginSize = new Vector2(texture.Width, texture.Height);
                _bottomFit.Scaler();
            }
            // Made visible last, once texture and fit are in place.
            _imgBottomBg.Color = _imgBottomBg.Color with { A = 1f };
        });
        RefreshTabIcons();
    }

    private void ShowPlantEffects(RectTransform parent)
    {
        if (GameFrameEntry.HaveModule<EffectModule>() is not { } effects)
            return;
        var size = parent.Rect;
        for (var i = 0; i < _plantEffectIds.Length; i++)
        {
            if (_plantEffectIds[i] != -1)
                continue;
            // The bottom corners, measured from the parent's centre: a parent 1080 wide and 1920
            // high gives (-540, -960) and (540, -960).
            var at = new Vector3((i == 0 ? -1 : 1) * size.Width / 2f, -size.Height / 2f, 0f);
            _plantEffectIds[i] = effects.Show(EffectDefine.plantEffect[i], at, parent, -1, -1);
        }
    }

    private void ClosePlantEffects()
    {
        var effects = GameFrameEntry.HaveModule<EffectModule>();
        for (var i = 0; i < _plantEffectIds.Length; i++)
        {
            if (_plantEffectIds[i] == -1)
                continue;
            // The id is cleared even when there is no effect module, so a later show starts
            // afresh.
            effects?.Close(_plantEffectIds[i]);
            _plantEffectIds[i] = -1;
        }
    }
}
