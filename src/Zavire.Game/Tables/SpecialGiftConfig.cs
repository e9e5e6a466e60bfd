using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A special-gift offer: three prop packs and a coin price.</summary>
public class SpecialGiftConfig : BaseConfig
{
    public int id;
    public int[] gift1 = [];
    public int[] gift2 = [];
    public int[] gift3 = [];
    public int giftNum;
    public int GiftType;
    public int GiftPrice;

    public override object UniqueID => id;
}
