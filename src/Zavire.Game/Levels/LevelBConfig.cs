/*
 * Keeps one level row in public fields and passes each through an ILv property, so ProcessControl
 * can return it wherever a row of another table would do.
 */
using Zavire.Framework.Config;

namespace Zavire.Game.Levels;

/// <summary>A row of an alternative level table chosen by the process switches; it has no coin-bank credit.</summary>
public class LevelBConfig : BaseConfig, ILv
{
    public int id;
    public int cpuLine;
    /// <summary>
    /// The sum must equal the length of waters, or LevelTableCheck refuses the row: cups of 3 and 2
    /// need five strings. The empty default is refused as well.
    /// </summary>
    public int[] cups = [];
    public int cupWaterNum;
    public string[] waters = [];
    public int passCoinNum;
    public int addCoinRat;
    public int Difficult;

    public override object UniqueID => id;

    public int Interface_id { get => id; set => id = value; }
    public int Interface_cpuLine { get => cpuLine; set => cpuLine = value; }
    public int[] Interface_cups { get => cups; set => cups = value; }
    public int Interface_cupWaterNum { get => cupWaterNum; set => cupWaterNum = value; }
    public string[] Interface_waters { get => waters; set => waters = value; }
    public int Interface_passCoinNum { get => passCoinNum; set => passCoinNum = value; }
    public int Interface_addCoinRat { get => addCoinRat; set => addCoinRat = value; }
    public int Interface_Difficult { get => Difficult; set => Difficult = value; }
}
