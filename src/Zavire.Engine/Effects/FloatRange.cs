namespace Zavire.Engine.Effects;

/// <summary>A value picked evenly between <see cref="Min"/> and <see cref="Max"/> for each particle; equal bounds give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}
