using System.Numerics;

namespace Zavire.Engine;

/// <summary>A location fix: degrees, metres, and the time of the fix in seconds since 1970.</summary>
public readonly record struct LocationReading(
    float Latitude, float Longitude, float Altitude, float HorizontalAccuracy, float VerticalAccuracy, double Timestamp);

/// <summary>A gyroscope reading: its interval in seconds, the device's attitude, and vectors in the device's frame.</summary>
public readonly record struct GyroscopeReading(
    float UpdateInterval, Quaternion Attitude, Vector3 Gravity, Vector3 RotationRate, Vector3 RotationRateUnbiased, Vector3 UserAcceleration);

/// <summary>A compass reading: headings in degrees, the raw geomagnetic vector, and the time of the reading in seconds since 1970.</summary>
public readonly record struct CompassReading(
    float HeadingAccuracy, float MagneticHeading, Vector3 RawVector, double Timestamp, float TrueHeading);
