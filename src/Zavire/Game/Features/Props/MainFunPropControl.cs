using Zavire.Framework.Kernel;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The shared state of the four in-level props: unlock by level, the count held, the use flags and the button.</summary>
// Incomplete: the button faces, video rewards and the saved counts land with the props; until then a count lives for
// the run.
public abstract class MainFunPropControl<T> where T : MainFunPropControl<T>
{
    /// <summary>The prop's item kind.</summary>
    public readonly UtilityConst.ItemType propType;

    /// <summary>The prop is unlocked (from its unlock level on).</summary>
    public bool IsUnlock;

    /// <summary>The prop's use has started and not ended.</summary>
    public bool isStartUse;

    /// <summary>The prop is in use (for the add-cup prop: it was used in this level).</summary>
    public bool isUsing;

    /// <summary>Count held.</summary>
    public int curHaveNum;

    /// <summary>The prop's button while one exists.</summary>
    public MainFunPropItem<T>? mainFunPropItem;

    protected MainFunPropControl(UtilityConst.ItemType propType)
    {
        this.propType = propType;
        CheckUnlockItem();
    }

    /// <summary>The first level at which the prop unlocks.</summary>
    protected abstract int UnlockLevel(SettingConfig settings);

    /// <summary>The count granted when the prop unlocks.</summary>
    protected abstract int InitNum(SettingConfig settings);

    /// <summary>Unlocks the prop once the current level reaches its unlock level, granting its starting count.</summary>
    public void CheckUnlockItem()
    {
        var settings = ConfigMgr.Instance.settingConfig;
        if (IsUnlock || settings is null || ControlBase<LevelControl>.I.CurLevelIndex < UnlockLevel(settings))
            return;
        IsUnlock = true;
        curHaveNum = InitNum(settings);
    }

    /// <summary>Whether a use may start now: not already started or under way, and the board at rest.</summary>
    public virtual bool IsCanUseItem() => !isStartUse && !isUsing && SingleClass<CupCtrl>.Instance.CheckWaterOperateIsOver();

    /// <summary>Uses <paramref name="count"/> when that many are held.</summary>
    public void Use(int count, bool fromButton)
    {
        if (curHaveNum >= count)
            UseDirect(count, true);
    }

    /// <summary>Starts a use: a lifted cup is put back first; with <paramref name="consume"/> the count is taken and reported.</summary>
    public virtual void UseDirect(int count, bool consume)
    {
        SingleClass<CupCtrl>.Instance.ResetSelectedCup();
        isStartUse = true;
        // Incomplete: the props' state machine refreshes the mask every update once it lands; until then a use does.
        SingleClass<MainFunUICtrl>.Instance.CheckFullMask();
        PropOperate();
        if (!consume)
            return;
        curHaveNum -= count;
        AdControl.Instance.ReportItemCost(propType, [-count]);
    }

    /// <summary>The prop's own effect.</summary>
    protected virtual void PropOperate()
    {
    }

    /// <summary>Ends a use: clears the in-use and started flags.</summary>
    public virtual void UseOver()
    {
        isUsing = false;
        isStartUse = false;
        SingleClass<MainFunUICtrl>.Instance.CheckFullMask();
    }

    /// <summary>Returns the prop's button to the pool.</summary>
    public void RecycleItem()
    {
        mainFunPropItem?.Recycle();
        mainFunPropItem = null;
    }
}
