using Zavire.Game.Common;

namespace Zavire.Game.Levels;

/// <summary>A level row of whichever level table is active; every part reads the level being played through it.</summary>
public interface ILv
{
    int Interface_id { get; set; }

    int Interface_cpuLine { get; set; }

    /// <summary>Cups per platform row of the board.</summary>
    int[] Interface_cups { get; set; }

    /// <summary>Capacity of every cup, in balls.</summary>
    int Interface_cupWaterNum { get; set; }

    /// <summary>One water string per cup, empty cups ("#") last.</summary>
    string[] Interface_waters { get; set; }

    int Interface_passCoinNum { get; set; }

    int Interface_addCoinRat { get; set; }

    /// <summary>The level flag, a <see cref="UtilityConst.LevelFlag"/> value.</summary>
    int Interface_Difficult { get; set; }
}
