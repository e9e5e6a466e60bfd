using Zavire.Engine;
using Zavire.Framework.Storage;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>The avatar-frame skins, sprites of the atlas "CountryFlag"; computer players take their frames from the same names.</summary>
public class HeadFrameSkinControl : NewSkinControl<HeadFrameSkinData>
{
    /// <summary>The frame a new record puts in use; the head-frame table must contain it.</summary>
    public const int FreshSkinId = 401;

    public HeadFrameSkinControl()
        : base(DataManagerPool.Instance.GetModel<HeadFrameSkinManager>(), static () => new HeadFrameSkinManager())
    {
    }

    /// <summary>The frame sprite of the skin in use.</summary>
    public string curSkinName => GetSkinName(curResId);

    public override void InitSkinData()
    {
        skinType = NewSkinConst.SkinType.headFramSkin;
        skinConfigs = ConfigMgr.Instance.headFrameSkinConfig;
        itemW = 130;
        itemH = 130;
        base.InitSkinData();
    }

    /// <summary>The avatar-frame sprite of a resource index, for any index (computer players too).</summary>
    public string GetSkinName(int resIndex) => NewSkinConst.Instance.GetHeadFrameName(resIndex);

    protected override void PresentUnlocked(NewSkinConfig row, Action<Sprite?>? callback) =>
        PresentByName(GetSkinName(row.resIndex), callback);
}
