using Zavire.Engine;
using Zavire.Framework.Storage;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>The head (avatar) skins, sprites of the atlas "CountryFlag"; computer players take their heads from the same names.</summary>
public class HeadSkinControl : NewSkinControl<HeadSkinData>
{
    /// <summary>The head a new record puts in use; the head table must contain it.</summary>
    public const int FreshSkinId = 301;

    public HeadSkinControl()
        : base(DataManagerPool.Instance.GetModel<HeadSkinManager>(), static () => new HeadSkinManager())
    {
    }

    /// <summary>The head sprite of the skin in use.</summary>
    public string curSkinName => GetSkinName(curResId);

    public override void InitSkinData()
    {
        skinType = NewSkinConst.SkinType.headSkin;
        skinConfigs = ConfigMgr.Instance.headSkinConfig;
        itemW = 110;
        itemH = 110;
        base.InitSkinData();
    }

    /// <summary>The avatar sprite of a resource index, for any index (computer players too).</summary>
    public string GetSkinName(int resIndex) => NewSkinConst.Instance.GetHeadName(resIndex);

    protected override void PresentUnlocked(NewSkinConfig row, Action<Sprite?>? callback) =>
        PresentByName(GetSkinName(row.resIndex), callback);
}
