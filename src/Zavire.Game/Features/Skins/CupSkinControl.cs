using Zavire.Engine;
using Zavire.Framework.Storage;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>The cup skins: the glass pictures of the skin in use, its bottom-pour marks, and the level track that unlocks cups one step after the other.</summary>
public class CupSkinControl : NewSkinControl<CupSkinData>
{
    private readonly Dictionary<int, Sprite> _cupSp = new();
    private readonly Dictionary<int, Sprite> _cupHalfSp = new();
    private readonly Dictionary<int, Sprite> _cupLigSp = new();
    private readonly Dictionary<int, Sprite> _cupFrameLigSp = new();

    public CupSkinControl()
        : base(DataManagerPool.Instance.GetModel<CupSkinManager>(), static () => new CupSkinManager())
    {
    }

    /// <summary>The last step reached on the level track.</summary>
    public int CurUnlockProParam
    {
        get => manager.date.curUnlockProParam;
        set => manager.date.curUnlockProParam = value;
    }

    public override void InitSkinData()
    {
        skinType = NewSkinConst.SkinType.cupSkin;
        skinConfigs = ConfigMgr.Instance.cupSkinConfig;
        if (CurUnlockProParam <= 0)
            CurUnlockProParam = 1;
        itemW = 336;
        itemH = 264;
        base.InitSkinData();
    }

    public void SetCurCupSprite(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetCupPath(curResId), _cupSp, callback);

    public void SetCurCupHalfSprite(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetCupHalfPath(curResId), _cupHalfSp, callback);

    public void SetCurCupLigSprite(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetCupLigPath(curResId), _cupLigSp, callback);

    public void SetCurCupFramLigSprite(Action<Sprite>? callback) => Load(NewSkinConst.Instance.GetCupLigFramPath(curResId), _cupFrameLigSp, callback);

    /// <summary>The bottom-pour mark of the skin in use (its inner part with <paramref name="flag"/>), in the atlas "BallSkin".</summary>
    public string GetCurTapName(bool flag) => NewSkinConst.Instance.GetTapName(curResId, flag);

    public override void LoadIconSprite(int resIndex, Action<Sprite>? callback) =>
        LoadSpriteCtrl.Instance.LoadSprite(resIndex, NewSkinConst.Instance.GetCupIconPath(resIndex), alreadyLoadIconSp, callback);

    /// <summary>
    /// The next step of the level track: unlocks and uses the first cup whose step follows the one reached; false
    /// (nothing changed) when no cup does. The locked list is left as it is.
    /// </summary>
    public bool UnlockOneSkin(Action<Sprite?>? callback)
    {
        var next = NextTrackSkin();
        if (next is null)
            return false;
        CurUnlockProParam++;
        UnlockAndUseSkin(next.id, callback);
        return true;
    }

    /// <summary>The cup the level track gives next: the first row whose step follows the one reached, or null.</summary>
    public NewSkinConfig? NextTrackSkin() => skinConfigs.Values.FirstOrDefault(row => row.unlockParam == CurUnlockProParam + 1);

    private void Load(string path, Dictionary<int, Sprite> cache, Action<Sprite>? callback) =>
        LoadSpriteCtrl.Instance.LoadSprite(curResId, path, cache, callback);
}
