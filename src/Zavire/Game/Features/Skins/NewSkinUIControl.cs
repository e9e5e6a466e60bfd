using Zavire.Framework.Kernel;

namespace Zavire.Game.Features.Skins;

/// <summary>The logic control of the skins: holds the five skin kinds, made when it initialises, for the whole run.</summary>
// Incomplete: the skins screen's logic (cooldowns, video unlocks, the shown kind) comes with the skins screen.
public class NewSkinUIControl : ControlBase<NewSkinUIControl>, IControl
{
    public CupSkinControl? cupSkinControl;

    public BgSkinControl? bgSkinControl;

    public BallSkinControl? ballSkinControl;

    public HeadSkinControl? headSkinControl;

    public HeadFrameSkinControl? headFrameSkinControl;

    public bool ActiveUpdate { get; set; }

    /// <summary>Makes the kinds, in the order cup, background, ball, head, head frame; the data pool has loaded their records.</summary>
    public void OnInit()
    {
        cupSkinControl = NewSkinControlFactory<CupSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.cupSkin) as CupSkinControl;
        bgSkinControl = NewSkinControlFactory<BgSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.bgSkin) as BgSkinControl;
        ballSkinControl = NewSkinControlFactory<BallSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.ballSkin) as BallSkinControl;
        headSkinControl = NewSkinControlFactory<HeadSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.headSkin) as HeadSkinControl;
        headFrameSkinControl = NewSkinControlFactory<HeadFrameSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.headFramSkin) as HeadFrameSkinControl;
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();

    /// <summary>Unlocks every skin of the five kinds (the debug command).</summary>
    public void UnlockAllSkins()
    {
        cupSkinControl?.UnlockAllSkin();
        bgSkinControl?.UnlockAllSkin();
        ballSkinControl?.UnlockAllSkin();
        headSkinControl?.UnlockAllSkin();
        headFrameSkinControl?.UnlockAllSkin();
    }
}
