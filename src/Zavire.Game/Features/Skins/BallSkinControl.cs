using Zavire.Framework.Storage;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>The ball skins: each colour's picture in the atlas "BallSkin", or one picture tinted per colour.</summary>
public class BallSkinControl : NewSkinControl<BallSkinData>
{
    public BallSkinControl()
        : base(DataManagerPool.Instance.GetModel<BallSkinManager>(), static () => new BallSkinManager())
    {
    }

    public override void InitSkinData()
    {
        skinType = NewSkinConst.SkinType.ballSkin;
        skinConfigs = ConfigMgr.Instance.ballSkinConfig;
        itemW = 364;
        itemH = 288;
        base.InitSkinData();
    }

    /// <summary>
    /// The sprite of a ball colour in the skin in use; <paramref name="tinted"/> tells that one shared picture stands for
    /// every colour and is to be coloured. "" for a row of an unknown kind of picture.
    /// </summary>
    public string GetCurBallName(int colour, out bool tinted)
    {
        tinted = false;
        switch ((NewSkinConst.BallClassifyType)(CurSkinConfig?.typeParam ?? 0))
        {
            case NewSkinConst.BallClassifyType.Img:
                return NewSkinConst.Instance.GetBallName(curResId, colour);
            case NewSkinConst.BallClassifyType.Color:
                tinted = true;
                return NewSkinConst.Instance.GetBallName(curResId, -1);
            default:
                return "";
        }
    }
}
