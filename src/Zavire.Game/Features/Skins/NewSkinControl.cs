using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// One skin kind: its saved record, the skins still locked, the coin price, the random unlock, putting a skin in use
/// and telling the skin-change listeners (synchronously, in registration order), and its cells on the skins screen.
/// Made once at start-up by <see cref="NewSkinUIControl"/>. Main thread.
/// </summary>
public abstract partial class NewSkinControl<T> : ISkinKind where T : NewSkinData, new()
{
    public NewSkinManager<T> manager;

    /// <summary>Height and width of one of the kind's cells on the skins screen.</summary>
    public float itemH, itemW;

    public NewSkinConst.UnlockType unlockType;

    public List<SkinItemCtrl> skinItemCtrls = new();

    public NewSkinConst.SkinType skinType;

    /// <summary>The kind's table by id, in table order; shared with <see cref="ConfigMgr"/>.</summary>
    public Dictionary<int, NewSkinConfig> skinConfigs = new();

    public Dictionary<int, Sprite> alreadyLoadIconSp = new();

    /// <summary>Ids locked at start-up and not taken by the random unlock since; not saved.</summary>
    public List<int> lockedSkinIds = new();

    public List<Action?> refreshSkinActions = new();

    /// <param name="model">The kind's model from the data pool; without one (reported) the kind keeps a new record in memory only.</param>
    /// <param name="makeUnsaved">Makes that in-memory model.</param>
    protected NewSkinControl(NewSkinManager<T>? model, Func<NewSkinManager<T>> makeUnsaved)
    {
        itemH = 288;
        itemW = 362;
        if (model is null)
        {
            CLog.Error("[" + GetType().Name + "]皮肤数据模型不存在，皮肤不会保存");
            model = makeUnsaved();
            model.date = new T();
            model.InitDefaultData();
        }
        manager = model;
        manager.date.curUnlockSkinIds ??= [manager.date.curUseSkinId];
        InitSkinData();
    }

    /// <summary>The coin price of one random unlock.</summary>
    public int unlockParam { get; private set; }

    public int CurUseSkinId
    {
        get => manager.date.curUseSkinId;
        set
        {
            manager.date.curUseSkinId = value;
            SavePoint.Request();
        }
    }

    public List<int> UnlockedSkinIds => manager.date.curUnlockSkinIds ??= [];

    /// <summary>The row in use; null only when the kind's table is empty.</summary>
    public NewSkinConfig? CurSkinConfig => skinConfigs.GetValueOrDefault(CurUseSkinId);

    /// <summary>The resource number of the skin in use; 0 when the kind's table is empty.</summary>
    public int curResId => CurSkinConfig?.resIndex ?? 0;

    /// <summary>Every skin of the table is unlocked; saved ids the table no longer has do not count.</summary>
    public bool isUnlockAll
    {
        get
        {
            // A loop, not a query: the skins screen asks at every page change.
            foreach (var id in skinConfigs.Keys)
                if (!CheckIsUnlock(id))
                    return false;
            return true;
        }
    }

    public bool CheckIsUnlock(int id) => UnlockedSkinIds.Contains(id);

    /// <summary>Adds the id to the unlocked ones unless present.</summary>
    public void AddUnlockSkinId(int id)
    {
        if (UnlockedSkinIds.Contains(id))
            return;
        UnlockedSkinIds.Add(id);
        SavePoint.Request();
    }

    /// <summary>Puts the skin in use, reports it and runs the skin-change callbacks. Callers pass an unlocked id.</summary>
    public void UseSkin(int id)
    {
        AdControl.Instance.ReportItemUse(UtilityConst.ItemType.Skin, skinType, [id]);
        CurUseSkinId = id;
        // A listener may remove itself (or add another) while it runs: walk the list as it was.
        foreach (var action in refreshSkinActions.ToArray())
            action?.Invoke();
    }

    /// <summary>Registers a skin-change callback once: the same target and method stay one entry.</summary>
    public void AddRefreshSkinAction(Action action)
    {
        if (!refreshSkinActions.Contains(action))
            refreshSkinActions.Add(action);
    }

    public void RemoveRefreshSkinAction(Action action) => refreshSkinActions.Remove(action);

    /// <summary>
    /// Checks, charges and unlocks one random locked skin; <paramref name="callback"/> receives its icon (or null).
    /// A level-track kind is not sold: <see cref="NewSkinConst.UnlockResult.NotForSale"/> and nothing changes.
    /// </summary>
    public NewSkinConst.UnlockResult CheckRandomIsCanUnlock(Action<Sprite?>? callback)
    {
        if (unlockType != NewSkinConst.UnlockType.Coin)
            return NewSkinConst.UnlockResult.NotForSale;
        DropUnlockedFromLocked();
        if (lockedSkinIds.Count == 0)
            return NewSkinConst.UnlockResult.AllUnlocked;
        if (!SingleClass<ProcessControl>.Instance.IsVideoUnlockSkin())
        {
            var level = LevelControl.I;
            if (level.CoinNum < unlockParam)
            {
                UtilityHelper.ShowToastTip(SingleClass<LangConfigHelper>.Instance.SkinUI_LackCoinTip, null);
                return NewSkinConst.UnlockResult.GoldNotEnough;
            }
            level.AddCoins(-unlockParam);
            AdControl.Instance.ReportItemCost(UtilityConst.ItemType.Coin, [unlockParam]);
        }
        RandomUnlockOneSkin(callback);
        return NewSkinConst.UnlockResult.Success;
    }

    /// <summary>Unlocks and uses one of the still locked skins, each equally likely; nothing when none is left.</summary>
    public void RandomUnlockOneSkin(Action<Sprite?>? callback)
    {
        DropUnlockedFromLocked();
        if (lockedSkinIds.Count == 0)
            return;
        var index = RandomHelper.Random(0, lockedSkinIds.Count - 1);
        var id = lockedSkinIds[index];
        lockedSkinIds.RemoveAt(index);
        UnlockAndUseSkin(id, callback);
    }

    /// <summary>Unlocks the skin, reports the gain, puts it in use and presents it.</summary>
    public void UnlockAndUseSkin(int id, Action<Sprite?>? callback)
    {
        AddUnlockSkinId(id);
        AdControl.Instance.ReportItemGet(UtilityConst.ItemType.Skin, [(int)skinType, id]);
        UseSkin(id);
        if (skinConfigs.TryGetValue(id, out var row))
            PresentUnlocked(row, callback);
    }

    /// <summary>Unlocks every locked skin without reports or callbacks; the skin in use stays (debug command).</summary>
    public void UnlockAllSkin()
    {
        foreach (var id in lockedSkinIds)
            AddUnlockSkinId(id);
        lockedSkinIds.Clear();
    }

    /// <summary>Loads the icon of a resource number into the icon cache; the ball and background kinds load theirs here.</summary>
    public virtual void LoadIconSprite(int resIndex, Action<Sprite>? callback)
    {
        var names = NewSkinConst.Instance;
        var path = skinType switch
        {
            NewSkinConst.SkinType.ballSkin => names.GetBallIconPath(resIndex),
            NewSkinConst.SkinType.bgSkin => names.GetBgIconPath(resIndex),
            _ => null,
        };
        if (path is not null)
            LoadSpriteCtrl.Instance.LoadSprite(resIndex, path, alreadyLoadIconSp, callback);
    }

    /// <summary>Sets the kind, its table and cell size, then runs the shared set-up; each kind overrides and calls this last.</summary>
    public virtual void InitSkinData()
    {
        refreshSkinActions = new List<Action?>();
        alreadyLoadIconSp = new Dictionary<int, Sprite>();
        skinItemCtrls = new List<SkinItemCtrl>();
        var fallback = ConfigMgr.Instance.GetDefaultSkinId(skinConfigs);
        if (CurUseSkinId == 0)
            CurUseSkinId = fallback;
        else if (!skinConfigs.ContainsKey(CurUseSkinId) && fallback != 0)
        {
            // The table changed between versions: the saved skin no longer exists.
            CLog.Warning("[" + GetType().Name + "]使用中的皮肤" + CurUseSkinId + "不在表中，改用默认皮肤" + fallback);
            CurUseSkinId = fallback;
        }
        AddUnlockSkinId(CurUseSkinId);
        AddUnlockSkinId(fallback);
        lockedSkinIds = skinConfigs.Keys.Where(id => !CheckIsUnlock(id)).Distinct().ToList();
        ReadUnlockPrice();
    }

    /// <summary>What a kind shows of a newly unlocked skin: its icon for the callback (the head kinds open the unlock window).</summary>
    protected virtual void PresentUnlocked(NewSkinConfig row, Action<Sprite?>? callback) =>
        LoadIconSprite(row.resIndex, callback is null ? null : sprite => callback(sprite));

    /// <summary>A head or frame has no icon to load: the callback gets none and the unlock window shows the sprite of the atlas "CountryFlag".</summary>
    protected static void PresentByName(string spriteName, Action<Sprite?>? callback)
    {
        callback?.Invoke(null);
        GameFrameEntry.HaveModule<UIModule>()?.Show<UnlockUI>(null, spriteName);
    }

    // The cells and the level track unlock without taking ids off the list: never draw one of those again.
    private void DropUnlockedFromLocked() => lockedSkinIds.RemoveAll(CheckIsUnlock);

    private void ReadUnlockPrice()
    {
        unlockParam = 0;
        unlockType = NewSkinConst.UnlockType.Coin;
        foreach (var row in skinConfigs.Values)
        {
            if (row.unlockParam == 0)
                continue;
            unlockType = (NewSkinConst.UnlockType)row.unlockType;
            unlockParam = row.unlockParam;
            return;
        }
    }
}
