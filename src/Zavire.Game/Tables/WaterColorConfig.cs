using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A ball colour: its id (as used in water strings) and its HTML colour text.</summary>
public class WaterColorConfig : BaseConfig
{
    public int id;
    public string colorName = "";

    public override object UniqueID => id;
}
