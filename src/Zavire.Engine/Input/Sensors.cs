using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// The phone sensors a desktop does not have: location, gyroscope and compass. Switching them on is accepted and
/// changes nothing, so they read as stopped or off, and their readings are the zero values a device without the
/// hardware reports. A host whose platform has sensors registers a derived one in its services before first use.
/// </summary>
public class Sensors
{
    public static Sensors For(EngineHost host) => host.Services.GetOrAdd(() => new Sensors());

    public virtual bool LocationEnabledByUser => false;

    public virtual LocationServiceStatus LocationStatus => LocationServiceStatus.Stopped;

    /// <summary>The last location fix; all zero before any.</summary>
    public virtual LocationReading LastLocation => default;

    public virtual bool GyroscopeEnabled => false;

    public virtual GyroscopeReading Gyroscope => new(0f, Quaternion.Identity, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public virtual bool CompassEnabled => false;

    public virtual CompassReading Compass => default;

    public virtual bool TouchSupported => false;

    // No hardware behind these: the calls are accepted and the readings stay off.
    public virtual void StartLocation()
    {
    }

    public virtual void StopLocation()
    {
    }

    public virtual void SetGyroscopeEnabled(bool on)
    {
    }

    public virtual void SetCompassEnabled(bool on)
    {
    }
}
