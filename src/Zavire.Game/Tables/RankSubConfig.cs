using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A rank band (keys 1..n in order of rank) with the range of its random rank drop.</summary>
public class RankSubConfig : BaseConfig, IRSub
{
    public int id;
    public int areaValue;
    public int[] randValue = [];
    public int[] randDownValue = [];

    public override object UniqueID => id;

    public int Interface_id { get => id; set => id = value; }
    public int Interface_areaValue { get => areaValue; set => areaValue = value; }
    public int[] Interface_randValue { get => randValue; set => randValue = value; }
    public int[] Interface_randDownValue { get => randDownValue; set => randDownValue = value; }
}
