using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Popups;

/// <summary>
/// The new skin's popup: its icon over a glow and an icon background, and the take button that closes it. Opened with
/// (icon sprite) for ball, cup and background skins, or (null, sprite name) for a head or head frame of the atlas
/// "CountryFlag". Everything it started (the glow, its refresh actions) ends in <see cref="CloseBefore"/>, so a close of
/// every window cleans up as its own button does. Main thread.
/// </summary>
public class UnlockUI : BaseUI
{
    private SkinColorControl? _takeColor;
    private readonly Action _refreshIconBg;
    private readonly Action _refreshColors;

    /// <summary>The part of a ball skin's icon sprite name.</summary>
    public const string BallIconMark = "iconBall_";

    /// <summary>The icon background of a skin that is not a ball.</summary>
    public const string PlainIconBg = "qpx_fs_andi";
    public const string PlainIconBgAtlas = "SkinUI";
    public const float PlainIconBgAlpha = 62f / 255f;

    /// <summary>Heads and frames sit on a background of this size and are drawn this much larger than their sprite.</summary>
    public const string HeadAtlas = "CountryFlag";
    public const float HeadBgSize = 300f;
    public const float HeadScale = 2.5f;

    /// <summary>The glow's effect instance; −1 while none is shown.</summary>
    public int glowEffectId = -1;

    private Image? _skinIcon;
    private Image? _iconBg;
    private SceneObject? _glowParent;
    private Sprite? _iconSprite;
    private string? _spriteName;

    public UnlockUI()
    {
        UINode = EUINode.UIStory;
        _refreshIconBg = RefreshBallIconBg;
        _refreshColors = RefreshSkinColors;
    }

    /// <summary>The icon sprite the popup was opened with, or null for a head or frame.</summary>
    public Sprite? IconSprite => _iconSprite;

    /// <summary>The head or frame sprite name it was opened with, or null.</summary>
    public string? SpriteName => _spriteName;

    protected override void InitializeComponent()
    {
        _skinIcon = Get<Image>("imgSkinIcon");
        _iconBg = Get("imgIcon")?.GetComponent<Image>();
        _glowParent = Get("imgLig");
        _ = Get<Button>("btnGet");
        FindSkinColorControls();
    }

    protected override void Initialize()
    {
        base.Initialize();
        glowEffectId = -1;
        _iconSprite = _args is { Length: > 0 } ? _args[0] as Sprite : null;
        _spriteName = _args is { Length: > 1 } ? _args[1] as string : null;
        if (Get<Button>("btnGet") is { } take)
            UIExtension.AddClick(take, CloseSelf);
        if (Get<Canvas>("imgIcon") is { } canvas)
            canvas.SortingLayerName = EUINode.UIStory.ToString();
    }

    /// <summary>Finds the skin-colour control of the take button.</summary>
    protected virtual void FindSkinColorControls() => _takeColor = Get("btnGet")?.GetComponent<SkinColorControl>();

    /// <summary>Colours the take button in the background skin's colours.</summary>
    protected virtual void RefreshSkinColors()
    {
        if (_takeColor.IsAlive() && BoardArt.BgSkin is { } bg)
            _takeColor!.RefreshSkin(bg.curResId);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_iconSprite is { } icon && _iconBg is { } bg)
        {
            if (icon.Name.Contains(BallIconMark, StringComparison.Ordinal))
            {
                bg.SetAlpha(1f);
                RefreshBallIconBg();
                RefreshSkinColors();
                BoardArt.BgSkin?.AddRefreshSkinAction(_refreshColors);
                BoardArt.BgSkin?.AddRefreshSkinAction(_refreshIconBg);
            }
            else
            {
                bg.SetAlpha(PlainIconBgAlpha);
                UIExtension.SetSprite(bg, PlainIconBg, PlainIconBgAtlas, false);
            }
        }
        if (glowEffectId == -1 && _glowParent is not null)
            glowEffectId = SingleClass<EffectDefine>.Instance.ShowEffect(EffectDefine.GlowEffect, Vector3.Zero, Vector3.Zero, _glowParent.Transform);
        RefreshSkinColors();
        BoardArt.BgSkin?.AddRefreshSkinAction(_refreshColors);
    }

    // A ball skin sits on the skins screen's cell background of the background skin in use.
    private void RefreshBallIconBg() => BoardArt.BgSkin?.SetCurSkinIconBgSprite(true, sprite =>
    {
        if (_iconBg.IsAlive())
            _iconBg!.Sprite = sprite;
    });

    protected override void OpenLater()
    {
        base.OpenLater();
        if (sceneling?.Transform.Find("Panel") is { } panel)
            UtilityWays.Instance.UI_scaleShow(panel, null, false);
        if (_skinIcon is null)
            return;
        if (_iconSprite is not null)
        {
            _skinIcon.Sprite = _iconSprite;
            _skinIcon.Transform.LocalScale = Vector3.One;
        }
        if (_spriteName is { Length: > 0 } name)
        {
            UIExtension.SetSprite(_skinIcon, name, HeadAtlas, true);
            if (_iconBg?.RectTransform is { } bgRect)
            {
                bgRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, HeadBgSize);
                bgRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, HeadBgSize);
            }
            _skinIcon.Transform.LocalScale = new Vector3(HeadScale, HeadScale, 1f);
        }
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        BoardArt.BgSkin?.RemoveRefreshSkinAction(_refreshIconBg);
        BoardArt.BgSkin?.RemoveRefreshSkinAction(_refreshColors);
        if (glowEffectId != -1)
            SingleClass<EffectDefine>.Instance.CloseEffect(glowEffectId);
        glowEffectId = -1;
    }
}
