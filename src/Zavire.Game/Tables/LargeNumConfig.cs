using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A big-number unit suffix and the decimal magnitude (count of digits) it stands for.</summary>
public class LargeNumConfig : BaseConfig
{
    public int mag;
    public string magName = "";

    public override object UniqueID => mag;
}
