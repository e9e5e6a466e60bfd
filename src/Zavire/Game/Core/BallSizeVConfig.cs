using Zavire.Framework.Core;

namespace Zavire.Game.Core;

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
