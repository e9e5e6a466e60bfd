using Zavire.Engine;
using Zavire.Framework.Storage;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// The background skins: the screen background, pop-up top, cup platform and bottom of the skin in use, and the names,
/// cell backgrounds and alphas that the screens take from it.
/// </summary>
public class BgSkinControl : NewSkinControl<BgSkinData>
{
    /// <summary>The alpha of the skins screen's page viewport, by background resIndex − 1.</summary>
    public static readonly float[] skinUIFrameAlphas = [12 / 255f, 17 / 255f, 17 / 255f, 17 / 255f, 17 / 255f, 17 / 255f];

    /// <summary>The alpha a completed cup's light fades in to, by background resIndex − 1.</summary>
    public static readonly float[] cupLightAlphas = [127 / 255f, 183 / 255f, 127 / 255f, 127 / 255f];

    // The cell-background set of backgrounds 1 to 6; any other background uses set 1.
    private static readonly int[] s_iconBgSets = [1, 2, 1, 1, 1, 6];

    private readonly Dictionary<int, Sprite> _bgSp = new();
    private readonly Dictionary<int, Sprite> _popTopSp = new();
    private readonly Dictionary<int, Sprite> _cupPlatSp = new();
    private readonly Dictionary<int, Sprite> _iconBgUnlockedSp = new();
    private readonly Dictionary<int, Sprite> _iconBgLockedSp = new();
    private readonly Dictionary<int, Texture2D> _bottomTex = new();

    public BgSkinControl()
        : base(DataManagerPool.Instance.GetModel<BgSkinManager>(), static () => new BgSkinManager())
    {
    }

    public override void InitSkinData()
    {
        skinType = NewSkinConst.SkinType.bgSkin;
        skinConfigs = ConfigMgr.Instance.bgSkinConfig;
        itemW = 336;
        itemH = 264;
        base.InitSkinData();
    }

    public void SetCurBgSprite(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetBgPath(curResId), _bgSp, callback);

    public void SetPopUIbgSp(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetPopUIBGPath(curResId), _popTopSp, callback);

    public void SetCurCupPlat(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetCupPlatName(curResId), _cupPlatSp, callback);

    /// <summary>The bottom texture of the background in use; null at once for a background drawn without one.</summary>
    public void SetBgBottomSp(Action<Texture2D?>? callback)
    {
        if (CurSkinConfig?.typeParam == 1)
        {
            callback?.Invoke(null);
            return;
        }
        LoadSpriteCtrl.Instance.LoadTexture(curResId, NewSkinConst.Instance.GetBgBottomPath(curResId), _bottomTex,
            callback is null ? null : texture => callback(texture));
    }

    /// <summary>A skins-screen cell background of the background in use: the unlocked look with <paramref name="flag"/>, else the locked one.</summary>
    public void SetCurSkinIconBgSprite(bool flag, Action<Sprite>? callback)
    {
        var set = curResId is >= 1 and <= 6 ? s_iconBgSets[curResId - 1] : 1;
        LoadSpriteCtrl.Instance.LoadSprite(set, NewSkinConst.Instance.GetSkinIconBgName(set, flag),
            flag ? _iconBgUnlockedSp : _iconBgLockedSp, callback);
    }

    /// <summary>The selected tab mark of the skins screen, in the atlas "BgSkin".</summary>
    public string GetSkinLableSelName() => NewSkinConst.Instance.GetSkinLableSelName(curResId);

    /// <summary>The tab bar of the skins screen, in the atlas "BgSkin"; background 4 shares set 1's.</summary>
    public string GetSkinLableBgName() => NewSkinConst.Instance.GetSkinLableBgName(curResId == 4 ? 1 : curResId);

    /// <summary>The level cell frame, in the atlas "BgSkin"; only backgrounds 1, 2 and 6 have their own.</summary>
    public string GetLevelItemFramName(bool selected) =>
        NewSkinConst.Instance.GetLevelItemName(curResId is 1 or 2 or 6 ? curResId : 1, selected);

    /// <summary>The spot under each cup on the platforms, in the atlas "BgSkin".</summary>
    public string GetCupPlatPointName() => NewSkinConst.Instance.GetCupPlatPointName(curResId);

    /// <summary>The prop buttons' face in the atlas "PublickIcon".</summary>
    public string GetMainFunPropBtnImgName() => curResId == 6 ? "qpx_qp_b1" : "qpx_ty_b1";

    public float GetCupLigAph() => AlphaOf(cupLightAlphas);

    public float GetSkinUI_frameAph() => AlphaOf(skinUIFrameAlphas);

    // An index the table does not reach (0 too) reads as its first entry.
    private float AlphaOf(float[] table) => curResId >= 1 && curResId <= table.Length ? table[curResId - 1] : table[0];

    private void Load(string path, Dictionary<int, Sprite> cache, Action<Sprite>? callback) =>
        LoadSpriteCtrl.Instance.LoadSprite(curResId, path, cache, callback);
}
