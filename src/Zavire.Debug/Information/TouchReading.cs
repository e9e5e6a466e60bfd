using System.Numerics;
using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>One touch as the touch page lists it.</summary>
public readonly record struct TouchReading(Vector2 Position, Vector2 DeltaPosition, Vector2 RawPosition, float Pressure, PointerPhase Phase);
