using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Features.Race;

/// <summary>
/// The logic of the race's progress window: one row per participant, spawned from the level's pool one every 0.1 s,
/// placed by rank and kept up to date while the window is open. Rows that arrive after the window closed go back to
/// the pool. Main thread.
/// </summary>
public class RaceProShowUICtrl
{
    /// <summary>Row pitch of the progress rows.</summary>
    public int proItemGap = 142;

    public ActivityLevelType activityLevelType = ActivityLevelType.RaceLevel;

    /// <summary>The rows spawned for the open window, in the order they arrived.</summary>
    public readonly List<LevelProItem> levelProItems = [];

    /// <summary>Where the rows go; none once the window has closed.</summary>
    public RectTransform? itemParent;

    public Action? onItemsLoaded;

    // A close and a new opening start a new generation: rows asked for by an older one go back to the pool.
    private int _generation;

    public RaceLevelCtrl raceLevelCtrl => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    /// <summary>The open progress window, else none.</summary>
    public static RaceProShowUI? raceProShowUI => GameFrameEntry.HaveModule<UIModule>()?.GetUI<RaceProShowUI>();

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>The row of place <paramref name="rank"/>: place 1 at the top, each next place one pitch below.</summary>
    public float RowY(int rank) => -(rank - 1) * proItemGap;

    /// <summary>A bar's fill for <paramref name="racer"/> in a race of <paramref name="raceLen"/> levels.</summary>
    public static float ProRatio(RaceJointData racer, int raceLen) => raceLen <= 0 ? 0 : (float)racer.racePro / raceLen;

    /// <summary>The routine of the window's rows: one spawn per participant slot, 0.1 s apart.</summary>
    public IEnumerator LoadLevelProItems(RectTransform parent, Action? onDone)
    {
        RecycleProItems();
        itemParent = parent;
        onItemsLoaded = onDone;
        var generation = _generation;
        var pool = Level.normalPool;
        if (pool is null)
        {
            CLog.Error("竞赛进度：共享对象池不存在");
            yield break;
        }
        var count = raceLevelCtrl.raceJointDatas.Length;
        for (var i = 0; i < count; i++)
        {
            pool.Spawn(UtilityConst.ABPATH.LevelProItem, obj => OnProItemSpawned(obj, generation));
            yield return UtilityWays.Instance.WaitForSeconds_obj;
        }
    }

    /// <summary>Binds a spawned row to the next slot and places it; one that arrives after its window closed goes back.</summary>
    public void OnProItemSpawned(SceneObject? obj, int generation)
    {
        if (obj is null)
            return;
        if (generation != _generation || !itemParent.IsAlive())
        {
            Level.normalPool?.UnSpawn(obj);
            return;
        }
        var slots = raceLevelCtrl.raceJointDatas;
        if (levelProItems.Count >= slots.Length)
        {
            Level.normalPool?.UnSpawn(obj);
            return;
        }
        var item = new LevelProItem();
        levelProItems.Add(item);
        var racer = slots[levelProItems.Count - 1];
        item.InstantiateNoNewItem(obj);
        var t = obj.Transform;
        t.SetParent(itemParent, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        Place(item, racer.raceRank);
        item.SetData(new LevelProItemData
        {
            rank = racer.raceRank,
            name = racer.DisplayName,
            nameKey = racer.HeadName,
            imgFrameName = racer.imgFramName,
            proRatio = ProRatio(racer, raceLevelCtrl.curRaceLen),
        }, racer.isPlayer);
        if (levelProItems.Count == slots.Length)
            onItemsLoaded?.Invoke();
    }

    /// <summary>After a ranking: every row of the open window moves to its racer's place and shows its progress.</summary>
    public void RefreshRankInfo()
    {
        if (!itemParent.IsAlive())
            return;
        var slots = raceLevelCtrl.raceJointDatas;
        foreach (var item in levelProItems)
        {
            if (item.Data is null || FindRacerByName(slots, item.Data.name) is not { } racer)
                continue;
            Place(item, racer.raceRank);
            item.RefreshPro(ProRatio(racer, raceLevelCtrl.curRaceLen), racer.raceRank);
        }
    }

    /// <summary>The window's close: its rows go back to the pool and late ones follow when they arrive.</summary>
    public void CloseUIBefore()
    {
        RecycleProItems();
        itemParent = null;
        onItemsLoaded = null;
    }

    public void RecycleProItems()
    {
        _generation++;
        foreach (var item in levelProItems)
            item.Recycle();
        levelProItems.Clear();
    }

    /// <summary>The first slot whose display name is <paramref name="name"/>; the first slot when none is.</summary>
    public static RaceJointData? FindRacerByName(RaceJointData[] slots, string name) =>
        slots.FirstOrDefault(slot => slot.DisplayName == name) ?? slots.FirstOrDefault();

    private void Place(LevelProItem item, int rank)
    {
        if (item.rectTransform is { } rect)
            rect.AnchoredPosition = new Vector2(0, RowY(rank));
        else if (item.transform is { } t)
            t.LocalPosition = new Vector3(0, RowY(rank), 0);
    }
}
