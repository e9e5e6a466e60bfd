namespace Zavire.Engine.Effects;

/// <summary>Where new particles appear, in the emitter's x-y plane.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter's origin.</summary>
    Point,
    /// <summary>Anywhere inside a circle of <see cref="ParticleEmitter.ShapeRadius"/>.</summary>
    Circle,
    /// <summary>Anywhere inside a rectangle of <see cref="ParticleEmitter.ShapeSize"/> centred on the origin.</summary>
    Box,
}
