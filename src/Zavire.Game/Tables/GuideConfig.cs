using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A tutorial step: its trigger (kind 0 = a level guide on the level of the parameter) and its target (kind 0 = a cup of the board).</summary>
public class GuideConfig : BaseConfig
{
    public int GuideID;
    public int GuideStep;
    public int GuideStartType;
    public int GuideStartParam;
    public int GuideTargetType;
    public int GuideTargetParam;
    public int IsForceGuide;

    public override object UniqueID => GuideID;
}
