using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// One spot image of the cup platforms: shows the background skin's spot and follows background changes while it is
/// enabled; a spot hidden during a change takes the new look when it is shown again. Main thread.
/// </summary>
public sealed class PointChangeSkin : Component
{
    private bool _isUsing;

    public Image? pointImage;

    /// <summary>The spot is in use; setting it shows or hides the spot's object.</summary>
    public bool IsUsing
    {
        get => _isUsing;
        set
        {
            _isUsing = value;
            SceneObject.SetActive(value);
        }
    }

    public RectTransform rectTransform => (RectTransform)Transform;

    public void setPos(Vector2 position) => rectTransform.AnchoredPosition = position;

    private static BgSkinControl? BgSkin => ControlBase<NewSkinUIControl>.I.bgSkinControl;

    protected override void Awake()
    {
        pointImage = GetComponent<Image>();
        SingleClass<CupPlatformItemCtrl>.Instance.AddInstanceImgs(this);
    }

    protected override void OnEnable()
    {
        RefreshPointSprite();
        BgSkin?.AddRefreshSkinAction(RefreshPointSprite);
    }

    protected override void OnDisable() => BgSkin?.RemoveRefreshSkinAction(RefreshPointSprite);

    public void RefreshPointSprite() => BoardArt.SetSprite(pointImage, BoardArt.BgAtlas, BoardArt.SpotName());
}
