using Zavire.Framework.Config;

namespace Zavire.Game.Levels;

/// <summary>The game-wide switches of one process: the level table and the move, mask, coin and skin rules.</summary>
public class ProcessConfig : BaseConfig
{
    public int ProcessID;
    /// <summary>The active level table, a <see cref="ProcessConst.LevelConfigType"/> value.</summary>
    public int levelDate;
    public int isContainsCoin;
    /// <summary>0: skins unlock by rewarded video; otherwise by coins.</summary>
    public int SkinUnlockWay;
    public int SkinUnlockVideoCount;
    /// <summary>1: a move carries the whole top run of one colour; otherwise one ball.</summary>
    public int IsCanAllSameBall;
    /// <summary>1: mask-flagged levels are played in mask mode.</summary>
    public int isOpenMaskModel;

    public override object UniqueID => ProcessID;
}
