namespace Zavire.Framework.Effects;

/// <summary>The kind of a configured effect; it picks the effect class and the template folder.</summary>
public enum EffectType
{
    Normal = 0,
    Fly = 1,
    Line = 2,
    Scene = 3,
}
