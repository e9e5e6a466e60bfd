using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A language of computer-player names (the key is the language value) and its pick weight.</summary>
public class HeadAINameConfigConfig : BaseConfig
{
    public int id;
    public int randomWeigInA;
    public int randomWeigInG;

    public override object UniqueID => id;
}
