/*
 * Keeps one level row in public fields and passes the shared ones through ILv, which is how
 * LevelControl and LevelTableCheck read it. Setters write straight to the fields, so a change
 * through the interface alters the row itself.
 */
using Zavire.Framework.Config;

namespace Zavire.Game.Levels;

/// <summary>A row of the default level table; the only table with a coin-bank credit (<see cref="savePortCoin"/>).</summary>
public class LevelConfig : BaseConfig, ILv
{
    public int id;
    public int cpuLine;
    public int[] cups = [];
    /// <summary>
    /// LevelTableCheck refuses the row when a string in waters parses to more balls than this.
    /// </summary>
    public int cupWaterNum;
    public string[] waters = [];
    public int Difficult;
    public int passCoinNum;
    public int addCoinRat;
    /// <summary>
    /// LevelControl.SavePortCoinOf reads this after testing for LevelConfig, so 0 here stays
    /// distinct from the null other rows give.
    /// </summary>
    public int savePortCoin;
    public int limitStepOff;
    public int greatStepNum;
    public int comStepNum;

    public override object UniqueID => id;

    public int Interface_id { get => id; set => id = value; }
    public int Interface_cpuLine { get => cpuLine; set => cpuLine = value; }
    public int[] Interface_cups { get => cups; set => cups = value; }
    public int Interface_cupWaterNum { get => cupWaterNum; set => cupWaterNum = value; }
    public string[] Interface_waters { get => waters; set => waters = value; }
    public int Interface_passCoinNum { get => passCoinNum; set => passCoinNum = value; }
    public int Interface_addCoinRat { get => addCoinRat; set => addCoinRat = value; }
    public int Interface_Difficult { get => Difficult; set => Difficult = value; }
    /// <summary>
    /// This and the properties below are not in ILv; callers need a LevelConfig reference.
    /// </summary>
    public int Interface_savePortCoin { get => savePortCoin; set => savePortCoin = value; }
    public int Interface_limitStepOff { get => limitStepOff; set => limitStepOff = value; }
    public int Interface_greatStepNum { get => greatStepNum; set => greatStepNum = value; }
    public int Interface_comStepNum { get => comStepNum; set => comStepNum = value; }
}
