using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Tables;

namespace Zavire.Game.Flow;

/// <summary>
/// The level select grid's logic: cells from the shared pool numbered around the current level, the column positions,
/// the range the grid scrolls over and the choice of a level. A level above the highest one reached is never started.
/// </summary>
public class LevelSelectUICtrl : SingleClass<LevelSelectUICtrl>
{
    /// <summary>Cell size and gaps in canvas units.</summary>
    public const float itemW = 204f, itemH = 204f, itemGapW = 6f, itemGapH = 6f;

    public float[] itemPosXs = [];
    public readonly List<NewLevelItem> levelItems = new();

    /// <summary>The level number of the first cell.</summary>
    public int initStartIndex = 1;

    /// <summary>Cells to make: rows × columns × 2.</summary>
    public int itemCount;

    /// <summary>The selected level; the screen sets it to the current level when it is made.</summary>
    public int curSelectIndex;

    /// <summary>The open level select screen, or null.</summary>
    public ILevelSelectUI? levelSelectUI;

    private readonly int _showRange = ConfigMgr.Instance.settingConfig?.showLevelNum ?? 0;
    private int _columns = 1;
    private Action<SceneObject>? _onCell;
    private Action? _onCellsDone;

    // Counts the fillings and closings: a cell ordered by an earlier one arrives stale.
    private int _filling;

    /// <summary>Cell pitch, 210 units each way.</summary>
    public float itemSpaceW => itemW + itemGapW;

    public float itemSpaceH => itemH + itemGapH;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>Fills a content area of the given size with cells from the shared pool; <paramref name="onCell"/> runs
    /// per cell object, <paramref name="onCellsDone"/> once all exist.</summary>
    public void LoadLevelItem(RectTransform content, Action<SceneObject>? onCell, Action? onCellsDone)
    {
        RecycleItems();
        _onCell = onCell;
        _onCellsDone = onCellsDone;
        var size = content.Rect;
        var rows = (int)(size.Height / itemH);
        _columns = (int)(size.Width / itemW);
        if (_columns < 1 || rows < 1)
        {
            CLog.Error($"关卡选择区域太小：{size.Width}x{size.Height}");
            _columns = Math.Max(1, _columns);
            rows = Math.Max(1, rows);
        }
        itemCount = rows * _columns * 2;
        itemPosXs = ColumnPositions(_columns);
        var current = Level.CurLevelIndex;
        initStartIndex = Math.Max(1, current + 1 - _columns - WrapMod(current, _columns));
        var pool = Level.normalPool;
        if (pool is null)
        {
            CLog.Error("关卡选择：共享对象池不存在");
            return;
        }
        var filling = _filling;
        for (var i = 0; i < itemCount; i++)
            pool.Spawn(UtilityConst.ABPATH.LevelItem, cell => OnCellSpawned(cell, filling));
    }

    /// <summary>Returns every cell to the pool; cells still on their way go back when they arrive.</summary>
    public void RecycleItems()
    {
        _filling++;
        foreach (var item in levelItems)
            item.Recycle();
        levelItems.Clear();
    }

    /// <summary>Selects <paramref name="level"/> and refreshes every cell's selected look.</summary>
    public void RefreshItemSelectStateShow(int level)
    {
        curSelectIndex = level;
        foreach (var item in levelItems)
            item.SetSelect(level);
    }

    /// <summary>The highest level the grid scrolls to: the show range past the highest level's hundred, and never
    /// below the highest level reached.</summary>
    public int GetCurCanShowMaxLevel()
    {
        var max = Level.MaxUnlockLevelIndex;
        return Math.Max(max, max - WrapMod(max, 100) + _showRange);
    }

    /// <summary>The first level of the highest level's grid row.</summary>
    public int GetCurCanShowMinLevel()
    {
        var max = Level.MaxUnlockLevelIndex;
        return max - WrapMod(max, _columns) + 1;
    }

    /// <summary>A cell's tap: plays <paramref name="level"/> when it differs from the current one, then closes the screen.
    /// A level above the highest one reached is refused and the screen stays.</summary>
    public void ChooseLevel(int level)
    {
        if (level < 1 || level > Level.MaxUnlockLevelIndex)
        {
            CLog.Warning("关卡未解锁，不能选择：" + level);
            return;
        }
        if (level != Level.CurLevelIndex)
        {
            GuideControl.I.GuideOver(false);
            Level.CurLevelIndex = level;
            SingleClass<MainFunUICtrl>.Instance.mainFunUI?.LoadLevelShow();
        }
        levelSelectUI?.PlayPageAnim(false);
    }

    /// <summary>Column x positions, 210 apart and centred on 0.</summary>
    public static float[] ColumnPositions(int columns)
    {
        var xs = new float[columns];
        var pitch = itemW + itemGapW;
        for (var i = 0; i < columns; i++)
            xs[i] = (i - (columns - 1) / 2f) * pitch;
        return xs;
    }

    // n mod m, or m when that is 0.
    private static int WrapMod(int n, int m)
    {
        var r = n % m;
        return r == 0 ? m : r;
    }

    private void OnCellSpawned(SceneObject? cell, int filling)
    {
        if (cell is null)
            return;
        if (filling != _filling)
        {
            Level.normalPool?.UnSpawn(cell);
            return;
        }
        var item = new NewLevelItem(cell);
        item.SetData(initStartIndex + levelItems.Count);
        item.SetSelect(curSelectIndex);
        item.onClick = ChooseLevel;
        levelItems.Add(item);
        _onCell?.Invoke(cell);
        if (levelItems.Count == itemCount)
            _onCellsDone?.Invoke();
    }
}
