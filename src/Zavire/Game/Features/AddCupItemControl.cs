using Zavire.Engine;

namespace Zavire.Game.Features;

/// <summary>The add-cup prop.</summary>
// Incomplete: the saved list stays empty until the props land.
public static class AddCupItemControl
{
    static AddCupItemControl() => StaticResets.Register(() => UseAddCupLevels.Clear());

    /// <summary>Level numbers in which the prop was used; the board adds one cup to the last row of such a level.</summary>
    public static readonly List<int> UseAddCupLevels = new();
}
