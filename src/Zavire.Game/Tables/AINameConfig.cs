using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>A computer player's name in every language, one text column per language.</summary>
public class AINameConfig : BaseConfig
{
    public int id;
    public string zh_ch = "";
    public string zh_tw = "";
    public string en = "";
    public string ja = "";
    public string ko = "";
    public string ru = "";
    public string sp = "";
    public string fr = "";
    public string po = "";
    public string ge = "";
    public string In = "";
    public string It = "";
    public string Ma = "";

    public override object UniqueID => id;
}
