using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A country: the language of its computer players' names, its flag, its codes and its pick weight (0 or less: never picked).</summary>
public class CountryConfigConfig : BaseConfig
{
    public int id;
    public int LangKey;
    public string countryFlagName = "";
    public string[] countryCode = [];
    public int randomWeight;

    public override object UniqueID => id;
}
