using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>Ball size ratios; loaded with the other tables.</summary>
public class BallSizeVConfig : BaseConfig
{
    public int id;
    public int ballH;
    public int ballW;
    public int ballBottomGapH;
    public int ballTopGapH;

    public override object UniqueID => id;
}
