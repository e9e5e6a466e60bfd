using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.LevelSelect;

/// <summary>One cell of the level select grid: its level number, locked and selected looks and its tap action.</summary>
// Incomplete: the cell's number text, lock, frame and difficulty label land with the level select screen; until then
// it keeps the state they show.
public class NewLevelItem
{
    public NewLevelItem(SceneObject cell) => this.cell = cell;

    /// <summary>The pooled cell object.</summary>
    public readonly SceneObject cell;

    /// <summary>Runs with the cell's level after its tap.</summary>
    public Action<int>? onClick;

    public int Level { get; private set; }

    /// <summary>Above the highest level reached: shown locked.</summary>
    public bool IsLocked { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Shows level <paramref name="level"/>: locked above the highest level reached.</summary>
    public void SetData(int level)
    {
        Level = level;
        IsLocked = level > ControlBase<LevelControl>.I.MaxUnlockLevelIndex;
    }

    /// <summary>Shows the selected look when <paramref name="level"/> is this cell's.</summary>
    public void SetSelect(int level) => IsSelected = level == Level;

    /// <summary>The player's tap: runs <see cref="onClick"/> with the cell's level.</summary>
    public void Click() => onClick?.Invoke(Level);

    /// <summary>Returns the cell to the shared pool.</summary>
    public void Recycle()
    {
        onClick = null;
        ControlBase<LevelControl>.I.normalPool?.UnSpawn(cell);
    }
}
