using System.Numerics;

namespace Zavire.Debug.Information;

/// <summary>One accelerometer measurement and the time it covers, in seconds.</summary>
public readonly record struct AccelerationReading(Vector3 Acceleration, float DeltaTime);
