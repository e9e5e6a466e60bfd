using Zavire.Framework.Config;

namespace Zavire.Framework.Effects;

/// <summary>One row of the table "EffectConfig".</summary>
public sealed class EffectData : BaseConfig
{
    public int id;

    /// <summary>An <see cref="EffectType"/> value.</summary>
    public int type;

    /// <summary>Template name, relative to the kind's folder under "Effect/".</summary>
    public string res = "";

    /// <summary>Seconds of life after play starts; 0 or less lives until closed. Not used by flying effects.</summary>
    public double duration;

    public override object UniqueID => id;
}
