/*
 * Names the modes held by LevelControl.CurLevelModelType, which starts as None because that is the
 * zero value.
 */
namespace Zavire.Game.Levels;

/// <summary>The level modes.</summary>
public static class LevelModelConst
{
    public enum LevelModelType
    {
        None = 0,
        NormalModel = 1,
        DairlyChallLevel = 2,
        OnlineTimeLevel = 3,
        NewYearLevel = 4,
        ValentineLevel = 5,
        EndlessTimeLevel = 6,
        EveryChallLevel = 7,
        TrophyChallLevel = 8,
    }
}
