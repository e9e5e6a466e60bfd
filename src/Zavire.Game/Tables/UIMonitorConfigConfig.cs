using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A screen-monitor row; loaded with the other tables, read by nothing.</summary>
public class UIMonitorConfigConfig : BaseConfig
{
    public int id;
    public int nodeId;
    public double[] offect = [];
    public double[] scale = [];
    public string[] tipsEvent = [];
    public string hintStyle = "";
    public int hintType;
    public string monoType = "";

    public override object UniqueID => id;
}
