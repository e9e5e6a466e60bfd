namespace Zavire.Framework.Kernel;

/// <summary>The play mode that the analytics facade reports.</summary>
public enum MineGameModel
{
    None = 0,
    LevelModel = 1,
    InterminableModel = 2,
    PVPModel = 3,
    Customize = 4,
}
