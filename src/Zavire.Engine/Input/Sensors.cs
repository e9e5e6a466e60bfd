namespace Zavire.Engine;

/// <summary>
/// The phone sensors a desktop does not have: location, gyroscope and compass. Switching them on is accepted and
/// changes nothing, so they read as stopped or off, as a device without the hardware reports them.
/// </summary>
public sealed class Sensors
{
    public static Sensors For(EngineHost host) => host.Services.GetOrAdd(() => new Sensors());

    public bool LocationEnabledByUser => false;

    public LocationServiceStatus LocationStatus => LocationServiceStatus.Stopped;

    public bool GyroscopeEnabled => false;

    public bool CompassEnabled => false;

    public bool TouchSupported => false;

    // No hardware behind these: the calls are accepted and the readings stay off.
    public void StartLocation()
    {
    }

    public void StopLocation()
    {
    }

    public void SetGyroscopeEnabled(bool on)
    {
    }

    public void SetCompassEnabled(bool on)
    {
    }
}
