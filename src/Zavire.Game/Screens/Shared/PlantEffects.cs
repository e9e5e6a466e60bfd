using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.Shared;

/// <summary>
/// The two decorations in the bottom corners (effects 2006 left and 2007 right) that the home, in-level, level-select
/// and skin screens show; each screen keeps its own pair. Showing again while shown does nothing. Main thread.
/// </summary>
public sealed class PlantEffects
{
    /// <summary>The instance id of each corner's effect, left then right; -1 while not shown.</summary>
    public readonly int[] ids = [-1, -1];

    public bool IsShown => ids[0] != -1 || ids[1] != -1;

    /// <summary>Shows each corner not shown yet under <paramref name="parent"/>, at (∓ screen width / 2, - screen height / 2).</summary>
    public void Show(Transform? parent)
    {
        var level = ControlBase<LevelControl>.I;
        for (var i = 0; i < ids.Length; i++)
        {
            if (ids[i] != -1)
                continue;
            var at = new Vector3((2 * i - 1) * level.screenW / 2f, -level.screenH / 2f, 0f);
            ids[i] = SingleClass<EffectDefine>.Instance.ShowEffect(EffectDefine.plantEffect[i], at, Vector3.Zero, parent);
        }
    }

    /// <summary>Closes each corner that is shown.</summary>
    public void Close()
    {
        for (var i = 0; i < ids.Length; i++)
        {
            if (ids[i] == -1)
                continue;
            SingleClass<EffectDefine>.Instance.CloseEffect(ids[i]);
            ids[i] = -1;
        }
    }
}
