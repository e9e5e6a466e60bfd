using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>Per-language image names; the localisation module reads the same file as its image rows.</summary>
public class MLanguageImageConfig : BaseConfig
{
    public string id = "";
    public string[] zh_cn = [];
    public string[] zh_tw = [];
    public string[] en = [];
    public string[] ja = [];
    public string[] ko = [];
    public string[] ru = [];
    public string[] sp = [];
    public string[] fr = [];
    public string[] po = [];
    public string[] ge = [];

    public override object UniqueID => id;
}
