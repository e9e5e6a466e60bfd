using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;

namespace Zavire.Game.Features.Props;

/// <summary>
/// One in-level prop: its saved record (unlock and count), its settings, the use flags and the machine that drives its
/// button's face and mask. Owned by <see cref="MainFunUICtrl"/>. Main thread.
/// </summary>
public abstract class MainFunPropControl<T> where T : MainFunPropData, new()
{
    /// <summary>The atlas of every prop icon.</summary>
    public const string IconAtlas = "MainFunUI";

    /// <summary>The prop's saved record.</summary>
    public MainFunPropManager<T> manager;

    /// <summary>The level number from which the prop is available.</summary>
    public int unlockLv;

    /// <summary>The count granted when the prop unlocks.</summary>
    public int initNum;

    /// <summary>The count one rewarded video adds; 0: a video uses the prop at once.</summary>
    public int addNumByAD;

    /// <summary>The button desaturates its two grey faces (and only then do they take taps).</summary>
    public bool isNeedGray;

    /// <summary>The rewarded-video row of the button.</summary>
    public int videoID;

    public string iconName = "";

    public string iconAtlasName = IconAtlas;

    /// <summary>The bound button; null when none is bound.</summary>
    public IMainFunProp? mainFunPropItem;

    /// <summary>The face last shown; the button writes it.</summary>
    public ItemState curItemState;

    /// <summary>The prop's effect is in force.</summary>
    public bool isUsing;

    /// <summary>A use has started and not ended.</summary>
    public bool isStartUse;

    public readonly UtilityConst.ItemType propType;

    /// <summary>The button's state machine while a button is bound.</summary>
    public ComFsmManager<PropStateBase<T>>? fsmManager;

    protected MainFunPropControl(UtilityConst.ItemType propType, MainFunPropManager<T> fresh)
    {
        this.propType = propType;
        manager = FindManager(fresh);
        InitPropData();
    }

    /// <summary>The saved count; never below 0.</summary>
    public int curHaveNum
    {
        get => manager.data.curHaveNum;
        set
        {
            manager.data.curHaveNum = Math.Max(0, value);
            SavePoint.Request();
        }
    }

    public bool IsUnlock
    {
        get => manager.data.isUnlock;
        set
        {
            manager.data.isUnlock = value;
            SavePoint.Request();
        }
    }

    protected static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    protected static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    // The data pool made and loaded the model at start-up; a host without one keeps the record for this run only.
    private static MainFunPropManager<T> FindManager(MainFunPropManager<T> fresh)
    {
        if (DataManagerPool.Instance.models.TryGetValue(fresh.GetType(), out var model) && model is MainFunPropManager<T> saved)
            return saved;
        CLog.Warning("[" + fresh.DataKey + "]道具数据模型未注册，计数只保存在本次运行中");
        fresh.data = new T();
        return fresh;
    }

    /// <summary>The prop's settings; each prop sets its own and ends with <see cref="CheckUnlockItem"/>.</summary>
    protected virtual void InitPropData() => curItemState = ItemState.None;

    /// <summary>Sets the prop's settings row, with no use under way.</summary>
    protected void Configure(int unlockLevel, int grantAtUnlock, int perVideo, bool greyFaces, int videoRow, string icon)
    {
        unlockLv = unlockLevel;
        initNum = grantAtUnlock;
        addNumByAD = perVideo;
        isNeedGray = greyFaces;
        videoID = videoRow;
        iconName = icon;
        iconAtlasName = IconAtlas;
        isUsing = false;
        isStartUse = false;
    }

    /// <summary>Unlocks the prop once the current level reaches its unlock level, adding its starting count to the count held.</summary>
    public void CheckUnlockItem()
    {
        if (IsUnlock || ControlBase<LevelControl>.I.CurLevelIndex < unlockLv)
            return;
        IsUnlock = true;
        // Added, not assigned: a count granted while the prop was locked (a gift, the console) is kept.
        curHaveNum += initNum;
    }

    /// <summary>Whether a use may start now: not already started or under way, and the board at rest.</summary>
    public virtual bool IsCanUseItem() => !isStartUse && !isUsing && Board.CheckWaterOperateIsOver();

    /// <summary>Uses <paramref name="count"/> when that many are held.</summary>
    public virtual void Use(int count, bool fromButton)
    {
        if (curHaveNum >= count)
            UseDirect(count, true);
    }

    /// <summary>Starts a use: a lifted cup is put back first; with <paramref name="consume"/> the count is taken and reported.</summary>
    public virtual void UseDirect(int count, bool consume)
    {
        Board.ResetSelectedCup();
        isStartUse = true;
        PropOperate();
        if (!consume || !ConsumeAfterOperate())
            return;
        curHaveNum -= count;
        AdControl.Instance.ReportItemCost(propType, [-count]);
    }

    /// <summary>Whether the use just made takes its count; a use its prop refused takes none.</summary>
    protected virtual bool ConsumeAfterOperate() => true;

    /// <summary>The prop's own effect.</summary>
    protected virtual void PropOperate()
    {
    }

    /// <summary>The reward of the button's video: <see cref="addNumByAD"/> more, or with none one use at once, free.</summary>
    public void UseItemByAD()
    {
        if (addNumByAD != 0)
            AddItemNum(addNumByAD);
        else
            UseDirect(1, false);
    }

    public void AddItemNum(int n)
    {
        curHaveNum += n;
        AdControl.Instance.ReportItemGet(propType, [n]);
    }

    /// <summary>Ends a use, then runs the dead-end check.</summary>
    public virtual void UseOver()
    {
        isUsing = false;
        isStartUse = false;
        Hud.CheckCurLevelIsHaveWay();
    }

    /// <summary>Makes the button's machine (named after the prop type) with its four states and starts it.</summary>
    public void CreateFsm()
    {
        DestoryExistFsm();
        fsmManager = new ComFsmManager<PropStateBase<T>>();
        fsmManager.Regist(propType.ToString(),
        [
            new NormalBtnState<T>(this), new NormalBtnGrayState<T>(this), new VideoBtnState<T>(this), new VideoBtnGrayState<T>(this),
        ]);
        InitFsmState();
    }

    /// <summary>Starts the machine in the state the flags and the count call for.</summary>
    public void InitFsmState()
    {
        if (fsmManager is null)
            return;
        if (isUsing && curHaveNum > 0)
            fsmManager.StartState<NormalBtnGrayState<T>>();
        else if (isUsing)
            fsmManager.StartState<VideoBtnGrayState<T>>();
        else if (curHaveNum > 0)
            fsmManager.StartState<NormalBtnState<T>>();
        else
            fsmManager.StartState<VideoBtnState<T>>();
    }

    public void DestoryExistFsm()
    {
        fsmManager?.DestoryFsm();
        fsmManager = null;
    }

    /// <summary>When the in-level window closes: the machine goes, and the button back to the pool.</summary>
    public void RecycleItem()
    {
        DestoryExistFsm();
        curItemState = ItemState.None;
        mainFunPropItem?.Recycle();
        mainFunPropItem = null;
    }
}
