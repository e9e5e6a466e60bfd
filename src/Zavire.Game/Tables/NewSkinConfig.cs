using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A skin of any kind (1 ball, 2 cup, 3 background, 4 head, 5 head frame) with its unlock rule (0 coin, 1 level) and resources.</summary>
public class NewSkinConfig : BaseConfig
{
    public int id;
    public int skinType;
    public int rawIndex;
    public int unlockType;
    public int unlockParam;
    public int resIndex;
    public int typeParam;

    public override object UniqueID => id;
}
